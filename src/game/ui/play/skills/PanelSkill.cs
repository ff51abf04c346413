namespace Trevost.Game;

/// <summary>The overlay of the steered soldier's skill. It sets the UI mode and leaves the work to the skill hub.</summary>
public sealed partial class PanelSkill : GameWidget
{
    /// <summary>The closing animation; it ends by calling <see cref="CloseSkill"/>.</summary>
    public const string CloseTrigger = "normal_off";
    public const string CloseChildTrigger = "childpanel_off";

    const int CloakIcon = 4;

    public Node imgSkillOn = null!, imgFocus = null!;

    /// <summary>Parts elsewhere on the HUD that come and go with the panel.</summary>
    public Node[] panelSkillChilds = [];

    public Node rocketmanChild = null!;

    /// <summary>One mark for each missile that the rocketman has left.</summary>
    public Node[] imgBullet = [];

    public Node[] panelSniper = [];
    public SightCircle sightCircleShader = null!;
    public Toggle toggleHeartHold = null!;

    public Node panelSpecialist = null!, panelSpecialistRight = null!;
    public Label textKnifeCount = null!, textCoolTime = null!;

    /// <summary>The cloak switch.</summary>
    public Toggle toggleSpecialistSkill = null!;

    /// <summary>The soldier whom the panel was opened for.</summary>
    Player? curPlayer;

    protected override void OnCreate() => HideParts();

    public void InitPlay()
    {
        Log.Info("Panel Skill Init Play");
        ResetSupport();
        imgSkillOn.SetActive(false);
        toggleSpecialistSkill.Interactable = true;
        toggleSpecialistSkill.IsOn = false;
        textCoolTime.SetActive(false);
    }

    public void SetActiveObject(bool bActive)
    {
        SetActive(bActive);
        panelSkillChilds.SetAllActive(bActive);
    }

    public void SetTrigger(string trigger) => Node.TriggerAnimator(trigger);

    /// <summary>Fills the panel for the steered soldier.</summary>
    public void OnSkill()
    {
        curPlayer = Game.currentPlayer;
        Ui.panelPlay.UpdateSkillLockButton();
        if (curPlayer == null) return;

        switch (curPlayer.mosType)
        {
            case MosType.RIFLEMAN: ShowRifleman(curPlayer); break;
            case MosType.ROCKETMAN when curPlayer.mosBase is Rocketman rocketman: ShowRocketman(rocketman); break;
            case MosType.SNIPER: ShowSniper(curPlayer); break;
            case MosType.SPECIALIST: ShowSpecialist(curPlayer); break;
            case MosType.MEDIC or MosType.SAPPER: imgFocus.SetActive(false); break;
        }
    }

    void ShowFrames()
    {
        imgFocus.SetActive(true);
        imgSkillOn.SetActive(true);
    }

    void ShowRocketman(Rocketman rocketman)
    {
        ShowFrames();
        rocketmanChild.SetActive(true);
        imgBullet.ShowFirst(rocketman.bulletCount);
        Options.SetUIMode(UIMode.SkillMissile);
    }

    void ShowSniper(Player sniper)
    {
        ShowFrames();
        panelSniper.SetAllActive(true);
        Ui.panelPlay.btnCrawlRoot.SetActive(false);
        Options.SetUIMode(UIMode.Sniper);

        sightCircleShader.circleRadius = sniper.GetResultWeaponRange();
        sightCircleShader.parentCircle = sniper.Node;
        sightCircleShader.SetActive(true);
        if (sniper.mosBase != null) sniper.mosBase.OnSkill(true);
    }

    void ShowSpecialist(Player soldier)
    {
        panelSpecialist.SetActive(true);
        imgFocus.SetActive(false);
        if (soldier.mosBase is Specialist specialist) ShowKnives(specialist);

        bool hasCloak = Options.IsOnAcademySkill(AcademySkillName.UseClocking);
        toggleSpecialistSkill.SetHolderActive(hasCloak);
        if (!hasCloak)
        {
            textCoolTime.SetActive(false);
            return;
        }
        toggleSpecialistSkill.SetIcon(Art.spSkillButton[CloakIcon]);
        toggleSpecialistSkill.IsOn = soldier.IsESkillOption(ESkillOptionC.Ghost);
    }

    void ShowKnives(Specialist specialist)
    {
        panelSpecialistRight.SetActive(specialist.countKnife > 0);
        textKnifeCount.Text = $"{specialist.countKnife}";
    }

    /// <summary>Hides the parts of every specialty and gives the HUD its crawl button back.</summary>
    public void CloseUI()
    {
        HideParts();
        Ui.panelPlay.btnCrawlRoot.SetActive(true);
    }

    void HideParts()
    {
        panelRifleman.SetActive(false);
        riflemanChild.SetActive(false);
        panelSniper.SetAllActive(false);
        rocketmanChild.SetActive(false);
        panelSpecialist.SetActive(false);
        panelSpecialistRight.SetActive(false);
        toggleSpecialistSkill.SetHolderActive(false);
        imgSkillOn.SetActive(false);
        sightCircleShader.SetActive(false);
    }

    public void CloseSkill()
    {
        var soldier = Game.currentPlayer;
        if (soldier != null && soldier.mosBase != null) soldier.mosBase.OnSkill(false);
        CloseUI();
        SetActive(false);
        if (IsScripted) return;

        Options.SetUIMode(UIMode.Normal);
        MoveCursorToPlayer();
        OfferVehicleAtHand();
    }

    /// <summary>While the panel was up no vehicle was offered; one that the soldier stands against is offered now.</summary>
    void OfferVehicleAtHand()
    {
        var stage = Game.currentStage;
        if (stage == null) return;

        foreach (var vehicle in stage.listWaitVehicle)
        {
            if (vehicle == null) continue;

            Game.OfferVehicleAtHand(vehicle);
            if (Game.waitVehicle == vehicle) return;
        }
    }

    /// <summary>The fire button: what it fires depends on the UI mode.</summary>
    public void BtnFire()
    {
        if (Options.IsUIMode(UIMode.SupportAtillery)) FireArtillery();
        else if (Options.IsUIMode(UIMode.SupportTransport)) CallTransport();
        else if (Options.IsUIMode(UIMode.Sniper)) FireSniper();
        else ThrowKnife();
    }

    void FireSniper()
    {
        if (Skills.ShootSniper()) toggleHeartHold.IsOn = false;
    }

    void ThrowKnife()
    {
        var soldier = Game.currentPlayer;
        if (soldier != null && soldier.mosBase is Specialist specialist && specialist.ShootKnife()) ShowKnives(specialist);
    }

    /// <summary>The sniper's breath hold.</summary>
    public void ToggleSub(Toggle toggle)
    {
        if (!Options.IsUIMode(UIMode.Sniper)) return;

        Skills.skillSniper.SetHold(toggle.IsOn);
        Log.Info("Toggle On");
    }

    /// <summary>The specialist's cloak.</summary>
    public void ToggleSkill(Toggle toggle)
    {
        var soldier = Game.currentPlayer;
        if (soldier != null && soldier.mosBase is Specialist specialist) specialist.OnSkill(toggle.IsOn);
    }

    /// <summary>Counts off a fired missile; the last one ends the skill.</summary>
    public void EndMisileShoot()
    {
        if (curPlayer == null || curPlayer.mosBase is not Rocketman rocketman) return;

        imgBullet.ShowFirst(--rocketman.bulletCount);
        if (rocketman.bulletCount > 0) return;

        Skills.gunSkillMissile.Enabled = false;
        Game.touchPadShoot.touchCallBack = null;
        rocketman.EndBuff();
        Ui.panelPlay.btnSkill.SetHolderActive(false);
        Ui.OnSkill(false);
    }

    public void MoveCursorToPlayer()
    {
        var soldier = Game.currentPlayer;
        if (soldier != null) Game.SetSearchPos(soldier.Position.XY + soldier.GetLookDirection(), true);
    }

    /// <summary>The soldier's state has changed. The panel keeps nothing that depends on it.</summary>
    public void Clear()
    {
    }
}
