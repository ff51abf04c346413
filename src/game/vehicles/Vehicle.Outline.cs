/*
 * Draws the vehicle's look direction, size and last contact point, and once it is initialised also
 * its aim, ranges, target, move goal and unloading areas. The collision callbacks maintain
 * listColPosition, which OnDrawOutline only reads. The colour set on the Outline stays in force
 * for the calls after it, so each group sets its own before drawing.
 */
namespace Trevost.Game;

// What the map tool shows of a vehicle. None of it appears in play.
public abstract partial class Vehicle
{
    const float AimMarkRadius = 0.1f;

    public bool showPath;
    public bool showAhead;

    readonly List<Vec2> listColPosition = [];

    protected override void OnCollisionExit(Collision hit) => listColPosition.Clear();

    protected override void OnCollisionStay(Collision hit)
    {
        // Clearing first keeps one point, the latest, however long the contact lasts.
        listColPosition.Clear();
        listColPosition.Add(hit.Point);
    }

    protected override void OnDrawOutline(Outline draw)
    {
        if (showPath) DrawPath(draw);
        if (showAhead) DrawAhead(draw);

        var eye = GetCenter() + lookDir.Normalized;
        draw.Color = Color.Yellow;
        draw.Line(GetCenter(), eye);
        draw.Icon(eye, "eye_001.png");
        draw.Color = Color.Cyan;
        draw.Circle(Position, objectSize);
        foreach (var contact in listColPosition) draw.Icon(contact, "circle_8r.png");
        // What follows needs the game manager and the guns, AI and stats that StartInit prepares.
        // StartInit adds this option as its last step.
        if (Controller == null || !IsPlayOption(PlayOption.StartInit)) return;

        draw.Color = Color.Blue;
        draw.Circle(GetAimPos(), AimMarkRadius);
        if (vehicleAI != null) DrawIntentions(draw);
        foreach (var side in UnloadingSides) DrawUnloadingArea(draw, side);
    }

    void DrawIntentions(Outline draw)
    {
        draw.Color = Color.Red;
        draw.DrawCircularSector(GetCenter(), lookDir, GetResultWeaponRange(), SearchAngle(), SectorLines);
        draw.DrawCircularSector(GetCenter(), lookDir, SearchDistanceNear(), SearchAngleNear(), SectorLines);

        var target = GetTarget();
        if (target != null) draw.Line(GetCenter(), target.GetCenter());
        // GetMovePos gives an answer even when no move is under way, so the goal is drawn just for
        // a running one.
        if (!IsToMove()) return;

        draw.Color = Color.Green;
        draw.Line(GetCenter(), GetMovePos());
        draw.Icon(GetMovePos(), "feet_001.png");
    }

    void DrawUnloadingArea(Outline draw, KTGlobal.DirType side)
    {
        var box = UnloadingBox(side);
        draw.Color = IsFreeToUnload(side) ? Color.Red : Color.Cyan;
        if (Options.isDropTypeRect) draw.DrawRect(box);
        else draw.Circle(box.Center, Options.sizeDropArea.X);
    }
}
