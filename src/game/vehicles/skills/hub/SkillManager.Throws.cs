namespace Trevost.Game;

// Letting go of the grenade, rocket and knife pads.
public sealed partial class SkillManager
{
    /// <summary>How long the soldier holds a shared weapon before he is back at his own gun.</summary>
    const float HandBackSeconds = 0.1f;
    const float PausedFrameTime = 0.001f;

    static bool IsPaused => Time.Delta < PausedFrameTime;

    static bool MayUseSubWeapon =>
        Game.currentPlayer != null && Options.IsUIMode(UIMode.Normal)
        && !Options.IsPlayOption(GameOption.PlayOption.LockSubAction);

    public void ShootSubGrenade()
    {
        if (!MayUseSubWeapon) return;

        ReleaseSubWeaponDown(Game.touchPadGrenade);
        if (!IsPaused) Throw(gunSubGrenade, ref Game.currentSquad.grenadeCount, SubGrenadeReady);
    }

    public void ShootSubRocket()
    {
        if (!MayUseSubWeapon || IsPaused) return;

        ReleaseSubWeaponDown(Game.touchPadRocket);
        Throw(gunSubRocket, ref Game.currentSquad.missileCount, SubRocketReady);
    }

    /// <summary>A gun that has been put away is hidden and cannot reload by itself, so the hub times its cooldown.</summary>
    void Throw(Gun gun, ref int stock, Action ready)
    {
        var soldier = Game.currentPlayer;
        if (stock <= 0 || IsShootCancelRange() || !soldier.ChangeSubWeapon(gun, true, HandBackSeconds)) return;

        stock--;
        UIManager.instance.UpdateSquadBullet(soldier.GetSquadIndex());
        RestartCall(ready, gun.reloadInterval);
    }

    public void SubGrenadeReady() => gunSubGrenade.InitReload();

    public void SubRocketReady() => gunSubRocket.InitReload();

    /// <summary>True when a knife was thrown. The specialist counts them.</summary>
    public bool ShootKnife()
    {
        var soldier = Game.currentPlayer;
        if (soldier.NowWeapon() == gunSkillKnife) return false;

        ReleaseSubWeaponDown(Game.touchPadKnife);
        if (IsPaused || IsShootCancelRange()) return false;

        gunSkillKnife.InitReload();
        soldier.ChangeSubWeapon(gunSkillKnife, false, HandBackSeconds);
        return gunSkillKnife.ShootOn();
    }
}
