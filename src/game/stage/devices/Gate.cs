namespace Trevost.Game;

/// <summary>A trigger area that takes in units of one kind: it can hide them, move them to an exit and send them on.</summary>
public sealed class Gate : Component
{
    public enum TargetType { Player, Ally, NPC, Enemy }

    [Flags]
    public enum Option { DeActive = 1 }

    public TargetType targetType;
    public Option option;
    /// <summary>Units treat the gathering point as their post and return to it when idle.</summary>
    public bool isKeepFirstMove;
    public PointInfo? exit;
    public PointInfo? gatherPoint;

    public bool IsOption(Option type) => (option & type) != 0;

    protected override void OnTriggerEnter(Collider other)
    {
        Character? unit = other.Get<Character>();
        if (unit == null || !Takes(unit)) return;

        if (IsOption(Option.DeActive)) unit.SetActive(false);
        if (exit != null) PutAt(exit.GetTypePosition(unit), unit);
        if (gatherPoint != null) SendTo(gatherPoint.GetTypePosition(unit), unit);
    }

    protected override void OnDrawOutline(Outline draw) => draw.DrawNamed(this);

    bool Takes(Character unit) => targetType switch
    {
        TargetType.Player => unit.IsObjectType(ObjectType.Player),
        TargetType.Ally => unit.IsObjectType(ObjectType.Ally),
        TargetType.NPC => unit.IsObjectType(ObjectType.NPC),
        TargetType.Enemy => unit.IsObjectType(ObjectType.Enemy),
        _ => true,
    };

    static void PutAt(Vec2 point, Character unit)
    {
        unit.NavAgentOn(false);
        unit.MoveStop();
        unit.Node.Position = unit.Position with { X = point.X, Y = point.Y };
    }

    void SendTo(Vec2 point, Character unit)
    {
        unit.SetToMove(point, ObjectBase.State.Chase);
        if (!isKeepFirstMove)
        {
            unit.RemoveOption(ObjectBase.Option.KeepFirstMove);
            return;
        }

        unit.SetFirstMovePos(point);
        unit.AddOption(ObjectBase.Option.KeepFirstMove);
    }
}
