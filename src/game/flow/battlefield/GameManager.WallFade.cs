/*
 * Cuts holes in the stage's wall overlay, one for each squad member on foot or a single one at a
 * controlled land vehicle, and leaves the overlay alone when there is no current unit to follow.
 */
namespace Trevost.Game;

// Roofs and crowns fade over the controlled squad.
public sealed partial class GameManager
{
    void UpdateWallFade()
    {
        var overlay = currentStage.wallOver;
        if (overlay == null) return;

        if (gameOption.IsControlMode(ControlMode.Vehicle))
        {
            if (currentVehicle != null && currentVehicle.IsFieldType(FieldType.Land)) SetWallAlpha(currentVehicle.Position, 0);
            return;
        }

        if (currentPlayer == null) return;
        var members = currentSquad.members;
        // The loop below runs to this capped count, so members past MAX_SQUADMEMBER get no hole.
        overlay.HoleCount = Math.Min(members.Count, KTDefine.MAX_SQUADMEMBER);
        for (var i = 0; i < overlay.HoleCount; i++) overlay.SetHole(i, members[i].Position);
    }

    /// <summary>Fades the wall overlay round a single point.</summary>
    public void SetWallAlpha(Vec3 pos, int squadderIndex)
    {
        if (currentStage == null || currentStage.wallOver == null) return;

        currentStage.wallOver.HoleCount = 1;
        currentStage.wallOver.SetHole(0, pos);
    }
}
