namespace Trevost.Game.Tests;

/// <summary>One soldier, who never fires back and cannot fall, at the middle of the outpost.</summary>
public abstract class Outpost : Drill
{
    const float AmpleHealth = 100000;

    protected Outpost()
    {
        Play.StartStage("trials/outpost", MosType.SPECIALIST).Dismiss().Wait(0.3f);
        Leader.InitHP(AmpleHealth);
        Leader.Position = Vec3.Zero;
        Options.rateHalfDieAI = 0;
    }

    protected float HarmDone => AmpleHealth - Leader.hp;

    protected static bool IsBattleOn => Options.IsPlayOption(GameOption.PlayOption.Battle);

    protected void WaitForPeace() => Play.WaitUntil(() => !IsBattleOn, "the battle to end", 6);

    /// <summary>A unit at a point of the stage, looking one way for as long as nothing disturbs it.</summary>
    protected Enemy Post(string template, Vec2 point, Vec2 look)
    {
        var unit = Play.Spawn<Enemy>(template, point - Leader.Position.XY);
        unit.delayRandomDirMax = 0;
        unit.baseDirection = look;
        unit.SetLookDir(look);
        return unit;
    }

    protected Enemy Facing(string template, Vec2 point) => Post(template, point, Leader.Position.XY - point);

    protected static WayPoint Send(Enemy unit, WayPoint.Option goal, params WPoint[] points)
    {
        var path = new Node("path").Add<WayPoint>();
        (path.option, path.wPoints) = (goal, [.. points]);
        unit.SetWayPoint(path, ObjectBase.State.Move);
        return path;
    }

    protected void WaitForArrival(Enemy unit, Vec2 point, float within = 0.15f) =>
        Play.WaitUntil(() => Vec2.Distance(unit.Position, point) < within, $"{unit.Name} to reach {point}");

    /// <summary>Runs the game, looking at every frame.</summary>
    protected void Watch(float seconds, Action look)
    {
        for (float end = Time.Now + seconds; Time.Now < end; Play.Step()) look();
    }

    protected static string Clip(Enemy unit) => unit.animator!.StateName;
}
