namespace Trevost.Game;

// Booking the riflemen's support calls. A booking is paid in TP, and stays until it is used or cancelled.
public sealed partial class PanelGear
{
    const int NoSupport = -1;

    /// <summary>How far to the right of its slot's button the menu opens.</summary>
    const float SupportMenuOffset = 13f;

    /// <summary>The three slots, and the lock over each.</summary>
    public Button[] btnEquipSupport = [];
    public Node[] lockEquipSupport = [];
    public Node imgEquipSupportLock = null!;
    public Label textTPRequire = null!;
    public Sprite spSupportEmpty = null!;
    public Node noticeSupport = null!;

    /// <summary>The menu of calls. It is its parent, a backdrop, that is shown and hidden.</summary>
    public UiRect panelSupportMenu = null!;

    /// <summary>The menu's entries, in the order of <see cref="RiflemanSupport"/>.</summary>
    public Button[] btnSupportMenu = [];
    public Node[] lockSupportMenu = [];
    public Label[] textSupportPrice = [];
    public Node imgSupportMenuFocus = null!;

    /// <summary>The slot that the menu is open for.</summary>
    int selectEquipSupport;

    static int PriceOf(int support) => support >= 0 ? Tables.GetRiflemanSupportData(support)?.price ?? 0 : 0;

    void ShowSupportPrices()
    {
        for (var i = 0; i < textSupportPrice.Length; i++) textSupportPrice[i].Text = $"{PriceOf(i)} TP";
    }

    void HideSlotMenus()
    {
        panelSupportMenu.SetHolderActive(false);
        panelHaveConsumabeItem.SetActive(false);
    }

    bool IsAvailable(int support) => missionData is { } mission && (RiflemanSupport)support switch
    {
        RiflemanSupport.AirScout => mission.useScout,
        RiflemanSupport.Atrillery => mission.useArtillery,
        RiflemanSupport.CloseAirSupport => mission.useVehicle,
        RiflemanSupport.DeployNormalTank or RiflemanSupport.DeployTrevostTank =>
            mission.useVehicle && Options.IsOnAcademySkill(AcademySkillName.CallIFVAFV),
        _ => mission.useVehicle && Options.IsOnAcademySkill(AcademySkillName.UseCallAllHelicopter),
    };

    /// <summary>The area is open when the mission allows some support and a rifleman is there to call it.</summary>
    public void UpdateSupportEquip(SquadderInfo? info)
    {
        var isOpen = missionData is { useScout: true } or { useArtillery: true } or { useVehicle: true }
            && listUnitItem.Exists(card => card.info?.mosID == (int)MosType.RIFLEMAN);
        imgEquipSupportLock.SetActive(!isOpen);
        textTPRequire.SetActive(isOpen);

        for (var slot = 0; slot < Profile.support.Length; slot++) SetSupportEquip(slot, Profile.support[slot]);
        UpdateSupportEquipPrice();
    }

    /// <summary>Shows a booking, and locks it, here and in play, if this mission does not allow it.</summary>
    public void SetSupportEquip(int slot, int index)
    {
        var isBooked = index >= 0 && index < btnSupportMenu.Length;
        btnEquipSupport[slot].SetIcon(isBooked ? btnSupportMenu[index].Image!.Sprite : spSupportEmpty);

        var isLocked = isBooked && !IsAvailable(index);
        lockEquipSupport[slot].SetActive(isLocked);
        Ui.panelSkill.lockRiflemanSkill[slot].SetActive(isLocked);
    }

    public void UpdateSupportEquipPrice() => textTPRequire.Text = $"{-Profile.support.Sum(support => PriceOf(support))}";

    public void OnBtnSupport(int slot)
    {
        selectEquipSupport = slot;
        panelHaveConsumabeItem.SetActive(false);
        panelSupportMenu.SetHolderActive(true);
        panelSupportMenu.AnchoredPosition =
            panelSupportMenu.AnchoredPosition with { X = btnEquipSupport[slot].Node.Rect.AnchoredPosition.X + SupportMenuOffset };

        for (var i = 0; i < btnSupportMenu.Length; i++)
        {
            btnSupportMenu[i].Interactable = IsAvailable(i);
            lockSupportMenu[i].SetActive(!IsAvailable(i));
        }

        var booked = btnSupportMenu.ElementAtOrDefault(Profile.support[slot]);
        if (booked != null) imgSupportMenuFocus.CenterOn(booked.Node);
        else imgSupportMenuFocus.SetActive(false);
        Game.SetNoticeLobby(NoticeLobbyType.RifleSupport, false);
    }

    /// <summary>Books a call in place of the slot's present one; only the difference in price is paid or refunded.</summary>
    public void OnBtnSupportEquip(int index)
    {
        if (Game.UseMoney(MoneyType.TP, PriceOf(index) - PriceOf(Profile.support[selectEquipSupport]), true)) Book(index);
    }

    public void OnBtnSupportSelectRemove()
    {
        var booked = Profile.support[selectEquipSupport];
        if (booked == NoSupport) return;

        Game.AddTP(PriceOf(booked));
        Book(NoSupport);
    }

    void Book(int support)
    {
        Profile.support[selectEquipSupport] = (short)support;
        Game.isUserSave = true;
        SetSupportEquip(selectEquipSupport, support);
        UpdateSupportEquipPrice();
        HideSlotMenus();
    }
}
