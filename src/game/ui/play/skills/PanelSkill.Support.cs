namespace Trevost.Game;

public sealed partial class PanelSkill
{
    /// <summary>What an unfilled or spent support slot holds.</summary>
    public const short EmptySlot = -1;

    const int ArtilleryFireIcon = 0, TransportFireIcon = 1;
    const float SupportRestSeconds = 5f;

    /// <summary>The supports that arrive by transport, in the order of the transport's vehicle templates.</summary>
    static readonly RiflemanSupport[] Transports =
    [
        RiflemanSupport.CallAttackHelicopter, RiflemanSupport.CallUtilityHelicopter,
        RiflemanSupport.DeployTrevostTank, RiflemanSupport.DeployNormalTank,
    ];

    public Node panelRifleman = null!, riflemanChild = null!;

    /// <summary>One button for each support slot, and the marks that the loadout puts over forbidden ones.</summary>
    public Button[] btnRiflemanSkill = [];
    public Node[] lockRiflemanSkill = [];
    public Button btnFireRifleman = null!;

    /// <summary>Marker on the chosen slot.</summary>
    public Node selectRifleman = null!;
    public SkillTransport skillTransport = null!;
    public SkillAirCraft skillAirCraft = null!;

    /// <summary>The slots as they were when play began, for a retry.</summary>
    short[] support = [];

    /// <summary>The slot that will be spent when its support arrives.</summary>
    Button? selectButton;
    int selectSupportIndex;

    /// <summary>The transport being aimed, as a <see cref="RiflemanSupport"/> value.</summary>
    int skillType;
    Vec3 savePosition;
    int skillBeginDialogueID = -1;

    /// <summary>False for a few seconds after a support has been carried out.</summary>
    public bool IsEnableSkill { get; private set; } = true;

    static bool IsScripted => Skills.IsRunType(SkillManager.RunType.PlayEvent);

    void ResetSupport()
    {
        foreach (var button in btnRiflemanSkill) button.SetActive(true);
        selectRifleman.SetActive(false);
        selectButton = null;
        support = [.. Profile.support];
        foreach (short value in support) Log.Info($"Init Play Support Value : {value}");
    }

    /// <summary>Gives back the supports that a failed attempt spent.</summary>
    public void ReStart()
    {
        Log.Info("Panel Skill ReStart");
        for (int i = 0; i < support.Length; i++)
        {
            Profile.support[i] = support[i];
            Log.Info($"Restart Support Value : {support[i]}");
        }
    }

    void ShowRifleman(Player rifleman)
    {
        ShowFrames();
        panelRifleman.SetActive(true);
        riflemanChild.SetActive(true);
        btnFireRifleman.SetActive(false);

        bool isPending = rifleman.IsSkillMessage();
        selectRifleman.SetActive(isPending);
        for (int i = 0; i < btnRiflemanSkill.Length; i++)
        {
            var button = btnRiflemanSkill[i];
            short value = Profile.support[i];
            button.SetActive(value != EmptySlot);
            if (value != EmptySlot) button.SetIcon(Art.spRiflemanSkill[value]);
            if (!isPending) button.Enabled = button.Interactable = true;
        }
    }

    public void BtnRiflemanSupport(int index)
    {
        Log.Info($"Rifleman Skill Button : {index}");
        if (lockRiflemanSkill[index].ActiveSelf) return;

        var kind = (RiflemanSupport)Profile.support[index];
        if (kind == RiflemanSupport.CloseAirSupport && !skillAirCraft.CanBeCalled) return;

        var button = btnRiflemanSkill[index];
        selectSupportIndex = index;

        if (kind is RiflemanSupport.AirScout or RiflemanSupport.CloseAirSupport)
        {
            RequestByRadio(kind);
            OnButtonSelect(button);
            if (kind == RiflemanSupport.CloseAirSupport) skillAirCraft.OnSupportAircraft();
        }
        else if (kind == RiflemanSupport.Atrillery)
        {
            OnSupportAtillery(button);
        }
        else if (Transports.Contains(kind))
        {
            OnSupportTransport(button);
            SelectSkillType((int)kind);
        }
    }

    public void SelectSkillType(int type) => skillType = type;

    public void OnButtonSelect(Button button)
    {
        ChooseSlot(button);
        button.Enabled = false;
    }

    public void OnSupportAtillery(Button button) => SwitchAiming(UIMode.SupportAtillery, ArtilleryFireIcon, button);

    public void OnSupportTransport(Button button) => SwitchAiming(UIMode.SupportTransport, TransportFireIcon, button);

    /// <summary>Starts aiming a support; a second press on its slot backs out.</summary>
    void SwitchAiming(UIMode mode, int fireIcon, Button button)
    {
        if (Options.IsUIMode(mode))
        {
            EndAiming();
            AllowOtherSlots(button, true);
            selectRifleman.SetActive(false);
            return;
        }

        Options.SetUIMode(mode);
        btnFireRifleman.SetIcon(Art.spSkillFireButton[fireIcon]);
        btnFireRifleman.SetActive(true);
        ChooseSlot(button);
    }

    void EndAiming()
    {
        Options.SetUIModeNormalSimple();
        btnFireRifleman.SetActive(false);
    }

    void ChooseSlot(Button button)
    {
        AllowOtherSlots(button, false);
        selectRifleman.ShowOn(button.Node);
        selectButton = button;
    }

    void AllowOtherSlots(Button chosen, bool isAllowed)
    {
        foreach (var button in btnRiflemanSkill)
        {
            if (button != chosen) button.Interactable = isAllowed;
        }
    }

    void RequestByRadio(RiflemanSupport kind)
    {
        if (curPlayer != null) Skills.OnSkillMessage((int)kind, curPlayer);
    }

    void FireArtillery()
    {
        if (skillBeginDialogueID > 0)
        {
            Ui.panelDialogue.Open(skillBeginDialogueID, false, null);
            skillBeginDialogueID = 0;
        }

        savePosition = Game.searchPoint.GetPosition();
        EndAiming();
        if (IsScripted)
        {
            if (curPlayer != null) CarryOut(RiflemanSupport.Atrillery);
            Ui.OnSkill(false);
            Ui.panelPlay.SetSkillButton(true);
        }
        else
        {
            RequestByRadio(RiflemanSupport.Atrillery);
        }
        Options.RemovePlayOption(GameOption.PlayOption.HoldCursor);
    }

    void CallTransport()
    {
        var spot = Game.searchPoint.GetPosition();
        if (!Game.CheckVehicleLandingArea(spot, Options.checkLandingCircle)) return;

        EndAiming();
        savePosition = spot;
        var kind = (RiflemanSupport)skillType;
        RequestByRadio(kind);
        skillTransport.OnTransport(Array.IndexOf(Transports, kind), savePosition);
    }

    /// <summary>The radio request has been spoken: carries out the support and spends its slot.</summary>
    public void RunRiflemanSkill(int skillType)
    {
        CarryOut((RiflemanSupport)skillType);
        if (selectButton == null) return;

        AllowOtherSlots(selectButton, true);
        selectButton.SetActive(false);
        selectButton = null;
        selectRifleman.SetActive(false);
        Profile.support[selectSupportIndex] = EmptySlot;
        if (Game.currentPlayer != null && !Ui.panelPlay.OnSkillButton(Game.currentPlayer)) Ui.OnSkill(false);
    }

    /// <summary>Aircraft and transports set off when they are asked for, so only the scout and the guns act here.</summary>
    void CarryOut(RiflemanSupport kind)
    {
        IsEnableSkill = false;
        RestartCall(SkillDelay, SupportRestSeconds);

        if (kind == RiflemanSupport.AirScout)
        {
            Skills.skillEffectScout.SetActive(true);
            Options.isMapScan = true;
        }
        else if (kind == RiflemanSupport.Atrillery)
        {
            Skills.gunSkillArtillery.Node.Position = savePosition;
            Skills.ShootSkillArtillery();
            MoveCursorToPlayer();
        }
    }

    public void SkillDelay() => IsEnableSkill = true;

    /// <summary>A scripted event hands the player an artillery strike to aim. It costs no slot.</summary>
    public void OnSupportAtilleryEvent(int skillBeginDialogueID, bool isHold, Vec3 holdPos)
    {
        curPlayer = Game.currentPlayer;
        if (ActiveSelf)
        {
            SetTrigger(CloseTrigger);
            SetTrigger(CloseChildTrigger);
        }

        Options.SetUIMode(UIMode.SupportAtillery);
        Skills.SetRunType(SkillManager.RunType.PlayEvent);
        Ui.panelPlay.btnSkill.SetHolderActive(false);
        SetActive(true);
        this.skillBeginDialogueID = skillBeginDialogueID;
    }

    /// <summary>A scripted event fires the artillery itself. It costs no slot.</summary>
    public void RunEventArtillery(Vec3 pos)
    {
        savePosition = pos;
        CarryOut(RiflemanSupport.Atrillery);
        Options.SetUIMode(UIMode.Normal);
        if (IsScripted)
        {
            Ui.panelPlay.SetSkillButton(true);
            var unit = Game.GetCurrentPlayCharacter();
            if (unit != null && unit.mosBase != null) unit.mosBase.Select();
        }
        Skills.SetRunType(SkillManager.RunType.None);
        MoveCursorToPlayer();
    }
}
