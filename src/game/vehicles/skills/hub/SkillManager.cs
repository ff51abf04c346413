namespace Trevost.Game;

/// <summary>
/// The skill hub. It owns the weapons that the whole squad shares, shows their aiming aids, switches the support modes and
/// applies consumable items.
/// </summary>
[Order(-40)]
public sealed partial class SkillManager : Component
{
    /// <summary>What opened the support targeting that is under way.</summary>
    public enum RunType
    {
        None,
        Skill,
        PlayEvent,
    }

    const float MissileReticleScale = 2f;

    public static SkillManager instance = null!;

    public Gun gunSubGrenade = null!;
    public Gun gunSubRocket = null!;
    public Gun gunSkillKnife = null!;
    public Gun gunSkillArtillery = null!;
    public Gun gunSkillMissile = null!;
    public GunSystem gunSkillMissileInfo = null!;
    public SkillSniper skillSniper = null!;
    public Animator skillEffectScout = null!;

    public SkillCure srcSkillCure = null!;
    public KickGrenade srcKickGrenade = null!;
    public SkillGhost srcSkillGhost = null!;
    public SkillTrapDetect srcSkillTrapDetect = null!;
    public SkillRadioJamming srcSkillRadioJammming = null!;
    public SkillMessage srcSkillMessage = null!;

    /// <summary>Where a radio bubble hangs, relative to its soldier.</summary>
    public Vec3 posSkillMessage = new(0f, 0.3f, 0f);

    /// <summary>The parent of the specialists' cloaks, which must keep running while their soldiers are hidden.</summary>
    public Node runSkills = null!;

    [RunTime] public RunType runType;

    static GameManager Game => GameManager.instance;
    static GameOption Options => GameOption.instance;

    public static SkillManager Instance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        Init();
    }

    public void SetRunType(RunType type) => runType = type;

    public bool IsRunType(RunType type) => runType == type;

    /// <summary>Takes the shared guns back from whoever holds them, and puts everything away.</summary>
    public void Init()
    {
        foreach (var gun in new[] { gunSubGrenade, gunSubRocket, gunSkillArtillery, gunSkillMissile, gunSkillKnife })
        {
            gun.Node.SetParent(Node);
            gun.SetActive(false);
        }

        Component[] idle =
            [srcSkillMessage, skillEffectScout, skillSniper, srcSkillCure, srcSkillTrapDetect, srcSkillRadioJammming];
        foreach (var part in idle) part.SetActive(false);
        runType = RunType.None;
    }

    /// <summary>Loads the guns' table rows, once the tables are there.</summary>
    public void InitWeaponData()
    {
        gunSkillKnife.InitData();
        gunSkillMissile.InitData();
        gunSubGrenade.InitData();
        gunSubRocket.InitData();
        ReleaseSubWeaponDown(null);
    }

    /// <summary>Names the soldier who gets the credit for artillery kills.</summary>
    public void SetCurrentOwner(Character character) => gunSkillArtillery.owner = character;

    /// <summary>Takes down the support mode that is being left, and sets up the new one.</summary>
    public void OnGunSupportWeapon(UIMode newMode, UIMode preMode)
    {
        if (preMode == UIMode.SkillMissile) LeaveMissileMode();
        else if (preMode == UIMode.Sniper) LeaveSniperMode();

        switch (newMode)
        {
            case UIMode.Sniper:
                skillSniper.SetActive(true);
                skillSniper.Run();
                break;
            case UIMode.SkillMissile when Game.currentPlayer.mosBase is Rocketman rocketman:
                ShoulderMissile(Game.currentPlayer, rocketman);
                break;
            case UIMode.SupportAtillery or UIMode.SupportTransport:
                break;
            default:
                return;
        }
        Game.TouchDisableWhenSkillMode();
    }

    static void LeaveMissileMode()
    {
        if (Game.currentPlayer != null) Game.currentPlayer.ReturnMainWeapon();
        Game.searchPoint.SetAimDefault();
    }

    void LeaveSniperMode()
    {
        skillSniper.Stop();
        skillSniper.SetActive(false);
    }

    void ShoulderMissile(Player soldier, Rocketman rocketman)
    {
        gunSkillMissile.LocalPosition = Vec3.Zero;
        soldier.ChangeSubWeapon(gunSkillMissile, false, 0f);
        Game.searchPoint.SetAimUI(gunSkillMissile, gunSkillMissileInfo.info);

        var reticle = ObjectManager.instance.targetLock;
        reticle.SetOwner(soldier);
        reticle.SetScale(MissileReticleScale);
        gunSkillMissile.SetTargetLock(reticle);
        if (rocketman.bulletCount <= 0) return;

        gunSkillMissile.SetCurrent();
        gunSkillMissile.SetEventShoot(UIManager.instance.panelSkill.EndMisileShoot);
    }

    public bool ShootSniper()
    {
        var gun = Game.currentPlayer.NowWeapon();
        return gun != null && gun.ShootOn();
    }

    /// <summary>Starts the barrage on the spot where the artillery gun has been put.</summary>
    public void ShootSkillArtillery()
    {
        // Shown first: the gun reads its weapon row when it is created, and refuses to fire without one.
        gunSkillArtillery.SetActive(true);
        gunSkillArtillery.ShootReset();
        gunSkillArtillery.ShootOn();
    }

    /// <summary>Has a soldier radio for a kind of <see cref="RiflemanSupport"/>.</summary>
    public void OnSkillMessage(int type, Player player)
    {
        var bubble = srcSkillMessage.Copy();
        bubble.OnSkillMessage(type, player);
        bubble.LocalPosition = posSkillMessage;
    }

    public SkillGhost AddSkillGhost() => srcSkillGhost.Copy(runSkills);

    protected override void OnDrawOutline(Outline draw)
    {
        if (Game == null) return;

        draw.Icon(Game.GetSearchPos(), "circle_8g");
        if (Game.GetCurrentPlayCharacter() != null) draw.Icon(Game.GetCurrentCenterPosition(), "circle_8r");
    }
}
