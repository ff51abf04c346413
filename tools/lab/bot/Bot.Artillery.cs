namespace Trevost.Lab;

sealed partial class Bot
{
    const float ShellDanger = 1.15f;
    const float BomberDanger = 1.3f;

    /// <summary>The way out from under the shells that are marked on the ground.</summary>
    Vec2? LeaveBarrage()
    {
        if (IsFlying || !Stage.listChildEnemy.Exists(crew => IsAlive(crew) && crew.IsTarget())) return null;

        var marks = World.FindAll<Bullet>()
            .Where(shell => shell.IsWeaponType(WeaponType.Artillery) && IsAt(shell.Position, ShellDanger)).ToList();
        if (marks.Count == 0) return null;

        return marks.Aggregate(Vec2.Zero, (away, shell) => away + (Here - shell.Position.XY).Normalized);
    }

    /// <summary>A particleman is best shot while walking backwards.</summary>
    Vec2? GiveGround(ObjectBase? target) =>
        Unit is not Vehicle && target is Enemy enemy && enemy.IsMosType(MosType.PARTICLEMAN) && DistanceTo(enemy) < BomberDanger
            ? Here - enemy.Position.XY
            : null;

    /// <summary>A strike that the mission grants goes on the quarry or, if that is too near, on the largest crowd.</summary>
    bool CallStrike(Intent intent)
    {
        if (!Rules.gameOption.IsUIMode(UIMode.SupportAtillery) || intent.Goal is not { } spot) return false;

        if (IsAt(spot, 2 * ShellDanger))
        {
            var crowd = Hostiles.Where(enemy => DistanceTo(enemy) > 2 * ShellDanger)
                .MaxBy(enemy => Hostiles.Count(other => Vec2.Distance(other.Position, enemy.Position) < ShellDanger));
            if (crowd == null) return false;
            spot = crowd.Position;
        }

        hands.PointAt(spot, Here);
        if (++throwFrames % (AimFrames * 4) == 0) hands.Tap(Key.MouseLeft);
        return true;
    }
}
