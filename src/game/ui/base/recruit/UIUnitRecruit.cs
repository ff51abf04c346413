namespace Trevost.Game;

/// <summary>The card of a candidate at the gate, or of a wounded soldier in the hospital. It sits on its toggle's node.</summary>
public sealed class UIUnitRecruit : GameWidget, IPointerTarget
{
    const float LongPressSeconds = 0.5f;
    const int MinPricePerRank = 100, MaxPricePerRank = 500;

    public Image imgCharacter = null!, imgMos = null!, imgRank = null!;
    public Label textMos = null!, textName = null!, textHP = null!;
    /// <summary>Speed, aim, reload, agility, stamina and silence.</summary>
    public Slider[] sliderStat = [];
    /// <summary>On a candidate's card.</summary>
    public Label? textMoney;
    /// <summary>On a hospital card.</summary>
    public Label? textTimeToDie;

    /// <summary>What the candidate costs, in gold.</summary>
    [RunTime] public int price;
    [RunTime] public SquadderInfo info = null!;
    /// <summary>The candidate's figure in the yard.</summary>
    [RunTime] public UIVolunteer? unitVolunteer;
    [RunTime] public SquadderHospital? infoHospital;

    bool isCheckDownLong;

    /// <summary>The card's tick.</summary>
    public Toggle toggle => Require<Toggle>();
    public bool IsChosen => ActiveSelf && toggle.IsOn;

    public int GetUnitRank() => info.rank;

    public void SetData(UIVolunteer unit, SquadderInfo candidate)
    {
        CancelCall(SetBtnDown);
        unitVolunteer = unit;
        Show(candidate);
    }

    public void SetData(SquadderHospital patient)
    {
        infoHospital = patient;
        Show(patient.unitInfo);
        StopRoutine(nameof(CrtTimeUpdate));
        StartRoutine(CrtTimeUpdate(patient));
    }

    public void SetOn(bool b)
    {
        toggle.IsOn = b;
        Log.Info($"{Time.Frame} : Toggle On : {b} : Unit : {Name}");
        CancelCall(SetBtnDown);
    }

    /// <summary>Fills the card and draws the candidate's price.</summary>
    public void UpdateUI()
    {
        var specialty = (MosType)info.mosID;
        imgCharacter.SetNativeSprite(Art.GetSpritePlayerBase(info.mosID));
        imgRank.SetNativeSprite(Art.GetSpriteRank(info.rank));
        imgMos.SetNativeSprite(Art.GetSpriteMosType(specialty));
        textName.Text = info.NameText();
        textMos.Text = specialty.MemberName();
        textHP.Text = $"HP : {info.hp}";

        price = Rng.Range(MinPricePerRank, MaxPricePerRank + 1) * (info.rank + 1);
        if (textMoney != null) textMoney.Text = price.ToString();

        (float value, float full)[] stats =
        [
            (info.speed, KTDefine.Max_CharacterStat_Speed), (info.aim, KTDefine.Max_CharacterStat_Aim),
            (info.reload, KTDefine.Max_CharacterStat_Reload), (info.agility, KTDefine.Max_CharacterStat_Agility),
            (info.stamina, KTDefine.Max_CharacterStat_Stamina), (info.silence, KTDefine.Max_CharacterStat_Silence),
        ];
        foreach ((Slider bar, (float value, float full)) in sliderStat.Zip(stats))
        {
            bar.Min = 0f;
            bar.Max = full;
            bar.Value = value;
        }
    }

    /// <summary>A long press on a candidate ticks or clears every card.</summary>
    public void SetBtnDown()
    {
        isCheckDownLong = true;
        Ui.panelRecruit.ToggleCheckAll();
    }

    void IPointerTarget.OnPointerDown(PointerEvent pointer)
    {
        isCheckDownLong = false;
        if (infoHospital == null) RestartCall(SetBtnDown, LongPressSeconds);
    }

    void IPointerTarget.OnPointerUp(PointerEvent pointer)
    {
        // The click that follows flips the tick back, so this card ends up like the others.
        if (isCheckDownLong) toggle.IsOn = !toggle.IsOn;
        isCheckDownLong = false;
        CancelCall(SetBtnDown);
    }

    void Show(SquadderInfo soldier)
    {
        info = soldier;
        toggle.IsOn = false;
        UpdateUI();
    }

    IEnumerator<Wait> CrtTimeUpdate(SquadderHospital patient)
    {
        while (new TimeSpan(patient.tickTimeToDie - Clock.Now.Ticks) is { Ticks: >= 0 } left)
        {
            if (textTimeToDie != null) textTimeToDie.Text = left.Days > 0 ? $"{left.Days} Day" : left.AsClock();
            yield return Wait.Seconds(1f);
        }

        SetActive(false);
        Ui.panelHospital.UpdatePrice();
    }
}
