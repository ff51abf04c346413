/*
 * Draws a unit's facing, ranges, target and movement goals on the development map. OnDrawOutline
 * uses draw.Color as shared state, so a shape takes the colour set last, be it there or in a
 * helper. Until StartInit is set, drawing ends after the planned points and the facing.
 */
namespace Trevost.Game;

// What the development map shows of a unit's mind.
public partial class Enemy
{
    const float DegreesPerSegment = 10f;

    public bool showPatht;
    public bool showAheadt;
    public Vec2 hitMovePos;

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Yellow;
        if (showAheadt) draw.Line(Position, Position + Node.Up * 0.5f);
        DrawTrail(draw, movePoint);
        if (!IsPlayOption(PlayOption.StartInit))
        {
            draw.Line(Position, Position + lookDir);
            draw.Icon(Position + lookDir, "eye_001.png");
            return;
        }

        if (Options.IsDebugOption(GameOption.DebugOption.ShowEnemyRange)) DrawRanges(draw);
        if (target != null) draw.Line(Position, target.Position);
        if (IsState(State.Move, State.Chase)) DrawGoals(draw);
        draw.Icon(hitMovePos, "circle_8y");

        draw.Color = Color.Blue;
        if (showPatht && navMeshAgent != null) DrawTrail(draw, navMeshAgent.Corners);
        draw.Color = Color.Cyan;
        draw.Line(Position, Position + lookDir);
        draw.Color = Color.Green;
        if (Options.unitCheckCircle > 0) draw.Circle(Position, Options.unitCheckCircle);
    }

    void DrawRanges(Outline draw)
    {
        if (characterData == null) return;

        draw.Color = Color.Red;
        // A weapon in hand narrows or widens the two outer firing sectors to its own aim; the near
        // sector does not depend on it.
        var spread = nowWeapon != null ? nowWeapon.aim : SearchAngle();
        DrawSector(draw, GetResultWeaponRange(), spread);
        DrawSector(draw, GetResultMiddleRange(), spread);
        DrawSector(draw, GetResultMinRange(), SearchAngleNear());
        // OnDrawOutline draws the target line next without choosing a colour, so red must not be
        // left behind.
        draw.Color = Color.Yellow;
        DrawSector(draw, characterData.searchDistance, SearchAngle());
        DrawSector(draw, SearchDistanceNear(), SearchAngleNear());
    }

    /// <summary>
    /// One segment covers about 10 degrees: an angle of 95 gives 9 segments, and one below 10 is
    /// raised from 0 to 1.
    /// </summary>
    void DrawSector(Outline draw, float radius, float angle) =>
        draw.DrawCircularSector(GetCenter(), lookDir, radius, angle, Math.Max(1, (int)(angle / DegreesPerSegment)));

    void DrawGoals(Outline draw)
    {
        // The two marks part when the unit walks to a point in between, as WalkTo changes only
        // toMovePos.
        draw.Line(Position, toMovePos);
        draw.Icon(toMovePos, "circle_8w.png");
        draw.Line(Position, toMoveLast);
        draw.Icon(toMoveLast, "feet_001.png");
        if (RunningAgent == null) return;

        draw.Color = Color.Green;
        DrawTrail(draw, RunningAgent.Corners);
        foreach (var corner in RunningAgent.Corners) draw.Icon(corner, "triangle_G.png");
        draw.Icon(RunningAgent.SteeringTarget, "spade_Y.png");
    }

    void DrawTrail(Outline draw, IEnumerable<Vec2> points)
    {
        var from = Position.XY;
        foreach (var point in points)
        {
            draw.Line(from, point);
            from = point;
        }
    }
}
