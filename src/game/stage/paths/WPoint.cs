namespace Trevost.Game;

/// <summary>One point of a <see cref="WayPoint"/> path, with what a walker does on reaching it.</summary>
[Shorthand(nameof(pos))]
public sealed class WPoint
{
    [Flags]
    public enum Event
    {
        /// <summary>Stand and watch for <see cref="fValue"/> seconds.</summary>
        Stop = 1,
        /// <summary>A vehicle unloads here.</summary>
        Drop = 2,
        /// <summary>Those unloaded head for the player.</summary>
        TargetPlayer = 4,
        SetWall = 8,
        FollowPlayer = 16,
        OnFieldCollider = 32,
        OffFieldCollider = 64,
        PlayEvent = 128,
        /// <summary>The point is wherever the unit that called the walker in stands.</summary>
        ParentAround = 256,
        /// <summary>A helicopter stays on the ground after unloading.</summary>
        LandIdle = 512,
        /// <summary>The point is drawn at random within <see cref="scale"/>.</summary>
        PosCircle = 1024,
        /// <summary>The point is where a flying walker's shadow should be.</summary>
        AddHeight = 2048,
        UseExternPosition = 4096,
        OnEventMove = 8192,
        EndEventMove = 16384,
        /// <summary>The walker can be hurt from here on.</summary>
        OnDamage = 32768,
    }

    /// <summary>Offset from the path's node.</summary>
    public Vec2 pos;
    public float scale = 0.5f;
    public Event wEvent;
    public PlayEvent? playEvent;
    public float fValue;

    // For content: each adds to the point's events.
    [Authored(Copied = false)] public Event Does { set => wEvent |= value; }
    [Authored(Copied = false)] public float Wait { set => (wEvent, fValue) = (wEvent | Event.Stop, value); }
    [Authored(Copied = false)] public PlayEvent Runs { set => (wEvent, playEvent) = (wEvent | Event.PlayEvent, value); }

    public WPoint() { }
    public WPoint(Vec2 offset) => (pos, scale) = (offset, 1f);

    public bool IsEvent(Event type) => (wEvent & type) == type;

    /// <summary>The events that mean the same whether a unit or a vehicle has arrived.</summary>
    public void RunScript(Character walker)
    {
        if (IsEvent(Event.PlayEvent) && playEvent != null) playEvent.Run();
        if (IsEvent(Event.EndEventMove)) walker.RemovePlayOption(ObjectBase.PlayOption.EventMove);
        else if (IsEvent(Event.OnEventMove)) walker.AddPlayOption(ObjectBase.PlayOption.EventMove);
    }

    /// <summary>The offset to walk to. The origin is where the path stands, which tells where the walls are.</summary>
    public Vec2 GetTypePosition(Character? enemy, Vec2 origin = default)
    {
        if (!IsEvent(Event.PosCircle)) return pos;

        float radius = enemy != null ? enemy.GetObjectSize() : 0f;
        for (int i = 0; i < PositionRules.Tries; i++)
        {
            Vec2 offset = pos + Rng.InsideUnitCircle * scale;
            if (PositionRules.IsClearOfWalls(origin + offset, radius)) return offset;
        }
        return pos;
    }
}
