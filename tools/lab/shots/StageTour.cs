/*
 * Starts the first mission with four riflemen and pictures the landing, then three landmarks. The
 * squad is set down at each landmark instead of walking there.
 */
namespace Trevost.Lab;

/// <summary>The landmarks of the first mission, as the squad comes upon them.</summary>
public sealed class StageTour : Tour
{
    public override IEnumerable<string> Walk(Session game)
    {
        game.StartMission(1, MosType.RIFLEMAN, MosType.RIFLEMAN, MosType.RIFLEMAN, MosType.RIFLEMAN);
        // The briefing must be up before it can be dismissed, and only then is the squad walked
        // on.
        game.WaitUntil(() => game.Screens.panelDialogue.ActiveInScene, "the briefing");
        game.Dismiss().HoldFor(Key.D, 0.5f);
        yield return "mission-landing";

        (string Name, Vec2 Place)[] landmarks =
            [("gun", new(-0.8f, -0.7f)), ("camp", new(7, -0.8f)), ("lighthouse", new(10.2f, 3))];
        foreach (var (name, place) in landmarks)
        {
            game.Game.InitSquadStartPosition(place, Vec3.Right);
            game.Wait(1.5f);
            yield return $"mission-{name}";
        }
    }
}
