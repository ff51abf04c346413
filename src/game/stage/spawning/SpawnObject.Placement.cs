/*
 * Gives a unit its starting spot and first order, whether it was just made or is a listed child
 * being woken. SetSpawnData copies spawner options to the unit, positions it, picks an end or
 * path, joins it to the group, issues the move and finally lets a siren override that move.
 * Position specs are offsets from the spawner, turned into world points by GetTypePosition. In
 * survival mode the start specs come from listEnableStartPos, which InitSurvival must have filled
 * beforehand. The outline methods draw the same specs.
 */
namespace Trevost.Game;

// Where a new unit appears and where it goes first.
public sealed partial class SpawnObject
{
    /// <summary>Places a new or woken unit and gives it its first move.</summary>
    public void SetSpawnData(Character enemy, int index)
    {
        if (IsOption(Option.KeepFirstMove)) enemy.AddOption(ObjectBase.Option.KeepFirstMove);
        if (IsOption(Option.CallParent)) enemy.callParent = parent;
        if (IsOption(Option.Guerrilla)) enemy.AddOption(ObjectBase.Option.Guerrilla);
        // Woken children keep the spot where they were placed. Positioning comes before the move
        // orders because the heading and the siren test both read the unit's position.
        if (!IsOption(Option.OnlyActive)) enemy.Node.Position = StartPosition(enemy, index);

        int end = ChooseEnd(enemy);
        bool followsLeader = false;
        // Members of a player group other than the leader skip the end spec, but a way point path
        // is still given to them.
        if (unitGroup != null && legionType == LegionType.Player)
        {
            unitGroup.AddMember(enemy);
            followsLeader = !unitGroup.IsLeader(enemy);
        }

        if (IsOption(Option.MoveNearWayPoint)) Walk(enemy, end);
        else if (!followsLeader && posEnds.Length > 0) SendTo(posEnds[end], enemy, index);

        // Runs last so that a siren replaces the path or goal given above.
        AnswerSiren(enemy);
    }

    /// <summary>A world position inside a spec that is placed around the spawner.</summary>
    public Vec2 GetTypePosition(Pos2Info info, Character? enemy)
    {
        Vec2 center = Position.XY + info.pos;
        return info.posType switch
        {
            PosType.Rect or PosType.Circle => center + PositionRules.Scatter(info.posType, info.size),
            PosType.Player when enemy != null => PositionRules.NearPlayer(enemy.GetObjectSize()),
            PosType.PointInfo when info.pInfo != null => info.pInfo.GetTypePosition(enemy),
            PosType.Current when enemy != null => enemy.Position.XY,
            _ => center,
        };
    }

    Vec2 StartPosition(Character unit, int index)
    {
        if (posStart.Length == 0) return Position.XY;

        // Survival draws from the specs inside the ring. With FixedMoveIndex the index wraps, so
        // index 5 with 3 specs takes spec 2.
        int spec = IsOption(Option.Survival) ? listEnableStartPos[Rng.Range(0, listEnableStartPos.Count)]
            : IsOption(Option.FixedMoveIndex) ? index % posStart.Length
            : Rng.Range(0, posStart.Length);
        return GetTypePosition(posStart[spec], unit);
    }

    /// <summary>
    /// The result indexes posEnds, except under MoveNearWayPoint, where SetSpawnData hands it to
    /// Walk as a path index. With a caller but neither nearness option, the first end is taken.
    /// </summary>
    int ChooseEnd(Character unit)
    {
        if (parent == null) return Rng.Range(0, posEnds.Length);
        if (IsOption(Option.MoveNearPosition))
            return PositionRules.NearestIndex(posEnds.Select(spec => Position.XY + spec.pos), parent.Position);
        if (IsOption(Option.MoveNearWayPoint))
            return PositionRules.NearestIndex(wayPoints.Select(path => path.GetPos(0, unit)), parent.Position);
        return 0;
    }

    void SendTo(Pos2Info end, Character unit, int index)
    {
        switch (end.posType)
        {
            case PosType.WayPoint:
                Walk(unit, IsOption(Option.FixedMoveIndex) ? index : Rng.Range(0, wayPoints.Length));
                break;
            case PosType.TargetSearch:
                Hunt(unit);
                break;
            default:
                // Rect and Circle ends scatter at each call, so the goal is worked out once and
                // shared by the move and the facing.
                Vec2 goal = GetTypePosition(end, unit);
                unit.SetFirstMovePos(goal);
                unit.SetToMove(goal, ObjectBase.State.Chase);
                unit.SetDefaultDirection(goal - unit.Position.XY);
                unit.AddPlayOption(ObjectBase.PlayOption.SpawnFirstMove);
                break;
        }
    }

    /// <summary>
    /// Needs at least one path, since the remainder by zero throws. Index 4 with 3 paths gives path
    /// 1.
    /// </summary>
    void Walk(Character unit, int path) => unit.SetWayPoint(wayPoints[path % wayPoints.Length], ObjectBase.State.Move);

    /// <summary>
    /// Units of other legions return early with no option and no search, so a TargetSearch end
    /// gives them no order.
    /// </summary>
    static void Hunt(Character unit)
    {
        if (unit.IsLegionType(LegionType.Enemy)) unit.AddOption(ObjectBase.Option.ChasePlayer);
        else if (unit.IsLegionType(LegionType.Player)) unit.AddOption(ObjectBase.Option.TargetSearchChase);
        else return;

        unit.RunTargetSearchChase();
    }

    static void AnswerSiren(Character unit)
    {
        if (!unit.IsLegionType(LegionType.Enemy) || !GameOption.instance.IsPlayOption(GameOption.PlayOption.Siren)) return;
        if (unit.IsOption(ObjectBase.Option.EventUnit | ObjectBase.Option.SkillUnit)) return;

        GameManager game = GameManager.instance;
        if (!game.currentStage.listSiren.Present().Any(siren => siren.IsOn && siren.InSiren(unit.GetCenter()))) return;

        unit.ClearWayPoint();
        unit.SetToMove(game.GetCurrentPosition(), ObjectBase.State.Chase);
    }

    protected override void OnDrawOutline(Outline draw)
    {
        // Survival spawners show only their start specs, without ends or connecting lines.
        Pos2Info[] ends = IsOption(Option.Survival) ? [] : posEnds;
        draw.Color = Color.Green;
        if (posStart.Length > 0) draw.Label(CenterOf(posStart[0]), Name);
        foreach (Pos2Info end in ends) DrawSpec(draw, end);

        for (int i = 0; i < posStart.Length; i++)
        {
            // Magenta marks a start spec that the ring currently allows. The lines to the ends
            // take the same colour.
            draw.Color = listEnableStartPos.Contains(i) ? Color.Magenta : Color.Red;
            DrawSpec(draw, posStart[i]);
            foreach (Pos2Info end in ends) draw.Line(CenterOf(posStart[i]), CenterOf(end));
        }
    }

    void DrawSpec(Outline draw, Pos2Info spec) =>
        draw.DrawPosition(spec.IsPosType(PosType.PointInfo) ? PosType.Point : spec.posType, CenterOf(spec), spec.size);

    /// <summary>
    /// A PointInfo spec is drawn where its linked point stands, or at its own offset when no point
    /// is linked.
    /// </summary>
    Vec2 CenterOf(Pos2Info spec) =>
        spec.IsPosType(PosType.PointInfo) && spec.pInfo != null ? spec.pInfo.Position.XY : Position.XY + spec.pos;
}
