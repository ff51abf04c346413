/*
 * Draws a soldier's navigation, weapon range and follow point for the map tool through
 * OnDrawOutline; the two flags gate only the navigation parts.
 */
namespace Trevost.Game;

public sealed partial class Player
{
    /// <summary>What the map tool draws of his navigation.</summary>
    public bool showPath = true, showAhead = true;

    protected override void OnDrawOutline(Outline draw)
    {
        const float followMarkRadius = 0.02f;
        if (showPath) DrawPath(draw);
        if (showAhead) DrawAhead(draw);
        if (Options == null) return;

        draw.Color = Color.Red;
        if (nowWeapon != null && Options.IsDebugOption(GameOption.DebugOption.ShowPlayerRange))
        {
            draw.DrawCircularSector(GetCenter(), lookDir, GetResultWeaponRange(), SearchAngle(), SectorLines);
        }

        draw.Color = Color.Green;
        if (Options.unitCheckCircle > 0f) draw.Circle(Position, Options.unitCheckCircle);
        draw.Color = Color.Cyan;
        // UpdateMoveSqaudder sets this point, so it stays where it was while he halts or leads.
        draw.Circle(followPos, followMarkRadius);
    }
}
