/*
 * Puts a soldier behind the scope and takes him out again. The skill hub activates the component
 * and calls Run, which binds curPlayer, starts the sway and sets up gun, picture and camera; on
 * leaving, it calls Stop and then deactivates the component. In between, OnUpdate tests the line
 * of fire, using the clear radius that SetScopeImage derives from the picture. The breath methods
 * share the walker and curPlayer, whose squad supplies the stamina.
 */
namespace Trevost.Game;

/// <summary>The sniper's scope: its picture, its sway, and holding the breath to steady it.</summary>
public sealed partial class SkillSniper : Component
{
    /// <summary>World units round the aim point, per pixel of the scope's width, in which nothing counts as cover.</summary>
    const float ClearRadiusPerPixel = 0.004f;
    const float PixelsPerUnit = 100f;

    public float cameraFollowRate = 0.8f;

    /// <summary>Shown while the line of fire is blocked.</summary>
    public Node sightBlock = null!;
    public Image imgScope = null!;
    public UiRect rtScope = null!;
    public UiRect rtCamMask = null!;
    public UiRect rtCamBackGround = null!;
    public float sizeAddBackGround = 4f;

    [RunTime] public Player curPlayer = null!;
    [RunTime] public float sqrCheckSize = 0.25f;

    static GameManager Game => GameManager.instance;

    public void Run()
    {
        ResumeSway();
        SwayScale = Vec3.One;
        // Must be set before Lungs is read below, or the slider would show the stamina of the
        // previous soldier's squad.
        curPlayer = Game.currentPlayer;
        UIManager.instance.sliderStamina.Value = Lungs.GetStaminaRate();
        isHoldBreath = false;

        var gun = curPlayer.NowWeapon();
        if (gun != null) gun.AddPlayOption(GunPlayOption.Accurate);
        SetScopeImage();
        Game.gameCamera.SetFollowRate(cameraFollowRate);
    }

    public void Stop()
    {
        bezierWalker.Enabled = false;
        bezierWalker.Restart();
        bezierWalker.LocalPosition = Vec3.Zero;

        // Asks the soldier bound in Run, since control may have passed to another by now.
        var gun = curPlayer != null ? curPlayer.NowWeapon() : null;
        if (gun != null) gun.RemovePlayOption(GunPlayOption.Accurate);
        Game.gameCamera.DefaultFollowRate();
    }

    /// <summary>Shows the picture of the soldier's optics, else that of his sniper rifle, else the plain one.</summary>
    public void SetScopeImage()
    {
        var name = ScopeName();
        var picture = name != null ? WeaponManager.instance.GetScopeImage(name) : null;
        picture ??= WeaponManager.instance.GetScopeImage(0);
        if (picture == null) return;

        var size = picture.Size * PixelsPerUnit;
        imgScope.Sprite = picture;
        imgScope.Rect.SizeDelta = rtCamMask.SizeDelta = size;
        if (name != null) rtScope.SizeDelta = size;
        rtCamBackGround.SizeDelta = size + Vec2.One * sizeAddBackGround;

        // A picture 5 units wide is 500 pixels, which gives a radius of 2 and a stored square of
        // 4.
        var clearRadius = size.X * ClearRadiusPerPixel;
        sqrCheckSize = clearRadius * clearRadius;
    }

    /// <summary>
    /// The first fitted optics with a named picture wins over the rifle's own. Null makes the
    /// caller use the plain picture and leave the size of rtScope alone.
    /// </summary>
    string? ScopeName()
    {
        foreach (var id in curPlayer.unitInfo.gunAcc)
            if (id > 0 && DataManager.instance.GetGunAccDataByID(id) is { type: GunAccType.Optics, property: not "" } optics)
                return optics.property;

        var gun = curPlayer.NowWeapon();
        return gun != null && gun.weaponData is { type: WeaponType.SR, property: not "" } rifle ? rifle.property : null;
    }

    protected override void OnUpdate()
    {
        var soldier = Game.currentPlayer;
        var gun = soldier != null ? soldier.NowWeapon() : null;
        if (soldier == null || gun == null || !Game.IsState(GameState.Play)) return;

        var marker = SkillManager.instance.rayCollision;
        var isBlocked =
            Game.LinecastFloor(MosType.UNKNOWN, soldier.GetFloor(), gun.Position, soldier.GetAimPos(), sqrCheckSize, marker);
        sightBlock.SetActive(isBlocked);
        marker.SetActive(isBlocked);
    }

    /// <summary>
    /// The marker is reached through the hub and is not switched off by Stop, so it is hidden here.
    /// </summary>
    protected override void OnDisable()
    {
        if (SkillManager.instance != null) SkillManager.instance.rayCollision.SetActive(false);
    }
}
