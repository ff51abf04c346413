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

    /// <summary>A strike that the mission hands over goes on whatever the plan is after.</summary>
    bool CallStrike(Intent intent)
    {
        if (!Rules.gameOption.IsUIMode(UIMode.SupportAtillery) || intent.Goal is not { } spot) return false;

        hands.PointAt(spot, Here);
        if (++throwFrames % (AimFrames * 4) == 0) hands.Tap(Key.MouseLeft);
        return true;
    }
}
