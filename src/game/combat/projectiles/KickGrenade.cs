namespace Trevost.Game;

using State = ObjectBase.State;

/// <summary>A soldier's skill: grenades that come to rest near him are kicked off the way he faces.</summary>
public sealed class KickGrenade : SkillBase
{
    const float FirstCheckSeconds = 0.1f;
    const float CheckSeconds = 0.2f;
    const float WeakestKick = 0.5f;

    public Character? owner;
    public float sqrRadius = 0.5f;
    /// <summary>False for a moment after a kick on demand.</summary>
    public bool isOn;

    public void SetData(Character soldier)
    {
        owner = soldier;
        isOn = true;
        RestartCall(CheckGranede, FirstCheckSeconds);
    }

    public void SetOn() => isOn = true;

    /// <summary>The periodic check, which kicks everything in reach of a soldier in the controlled squad. Always false.</summary>
    public bool CheckGranede()
    {
        if (owner != null && CanKick(owner) && owner.IsCurrentSquad())
            foreach (var grenade in GameManager.instance.currentStage.listGrenade) TryKick(owner, grenade);

        RestartCall(CheckGranede, CheckSeconds);
        return false;
    }

    /// <summary>Kicks one grenade on demand; true when there was one.</summary>
    public bool CheckGranedeWaiter()
    {
        if (!isOn || owner == null || !CanKick(owner)) return false;

        foreach (var grenade in GameManager.instance.currentStage.listGrenade)
        {
            if (!TryKick(owner, grenade)) continue;

            isOn = false;
            RestartCall(SetOn, CheckSeconds);
            return true;
        }

        return false;
    }

    static bool CanKick(Character soldier) =>
        GameManager.instance.currentStage != null && soldier.ActiveInScene && !soldier.IsAerial() && !soldier.IsDie()
        && !soldier.IsState(State.InActive, State.Crawl, State.Sliding, State.InVehicle);

    bool TryKick(Character soldier, Bullet grenade)
    {
        if (grenade == null || (grenade.Position.XY - Position.XY).LengthSquared >= sqrRadius) return false;

        var arc = grenade.Get<MoveAerial>();
        if (arc == null || !arc.IsResting) return false;

        arc.SetAerial(soldier.GetLookDirection(), Rng.Range(WeakestKick, 1f));
        return true;
    }

    protected override void OnDrawOutline(Outline draw) => draw.Circle(Position, MathF.Sqrt(sqrRadius));
}
