/*
 * Limits the scope while the player steers this unit and picks targets when he acts by himself.
 * Switching the skill on stores the weapon's range and starts an evade buff; each frame then pulls
 * the search point back inside that range. UpdateAction works apart from this: it keeps one target
 * between calls and starts the gun on it.
 */
namespace Trevost.Game;

/// <summary>Under control he shoots through a scope; as a follower he picks off enemy rocketmen and snipers by himself.</summary>
[Order(-40)]
public sealed class Sniper : MosBase
{
    const EMosType Quarry = EMosType.Rocketman | EMosType.Sniper;

    public Player player = null!;

    /// <summary>How far from him the scope may wander.</summary>
    public float range;

    ObjectBase? target;
    BuffRun? buffBulletEvade;

    protected override void OnUpdate()
    {
        if (!isOn || !Options.IsUIMode(UIMode.Sniper) || !Controller.CheckTouch()) return;
        if (!Controller.IsCurrentPlayCharacter(player)) return;

        // Only the length is cut, so the direction survives: with range 5, an offset of (6, 8) has
        // length 10 and becomes (3, 4).
        var offset = Controller.GetSearchPos() - Position.XY;
        if (offset.Length > range) Controller.SetSearchPos(Position.XY + offset.Normalized * range, true);
    }

    public override bool IsTarget() => target != null;
    public override ObjectBase? GetTarget() => target;
    public override Vec2 GetTargetPosition() => target != null ? target.Position.XY : Vec2.Zero;
    public override void Select() => target = null;
    public override void UnSelect() => EndBuff();

    public override void Clear()
    {
        target = null;
        EndBuff();
    }

    public override void OnSkill(bool on)
    {
        isOn = on;
        if (!on)
        {
            EndBuff();
            return;
        }

        range = player.GetResultWeaponRange();
        RunBuff();
    }

    public override bool UpdateAction()
    {
        var gun = player.NowWeapon();
        if (gun == null || !HoldOrFindTarget()) return false;

        if (!gun.isShoot) gun.ShootOn();
        return true;
    }

    public void RunBuff()
    {
        // Ending the old buff first keeps a repeated switch-on from leaving two running.
        EndBuff();
        float evade = Options.GetAcademySkillValue(AcademySkillName.SniperModeDodge);
        if (evade > 0f) buffBulletEvade = player.AddBuff(BuffType.ALLDAMAGE_EVADE, evade, 0f);
    }

    public void EndBuff() => Release(player, ref buffBulletEvade);

    bool HoldOrFindTarget()
    {
        if (target != null)
        {
            // A lost target ends this call with false; the search for another waits for the next
            // call, and only that search needs him to be in view.
            if (!player.CheckTarget(target, true)) target = null;
            return target != null;
        }

        if (!Controller.gameCamera.IsInCamera(Position, 0f)) return false;

        target = Controller.SearchTarget(player, Quarry);
        if (target == null) return false;

        player.SetLookDir(target.Position - Position);
        return true;
    }
}
