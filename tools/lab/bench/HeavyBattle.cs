/*
 * Sets up a battle that runs on by itself: the constructor opens the stage, turns damage off,
 * scatters props and units round each middle, then aims and holds the mouse button. The button is
 * still held on return, so callers need only step the world.
 */
namespace Trevost.Lab;

/// <summary>Six soldiers, 18 allies, 100 enemies and 8 vehicles, all fighting. Nobody is hurt, so the load is steady.</summary>
sealed class HeavyBattle
{
    static readonly Vec2 FieldSize = new(11, 7);
    static readonly string[] allies = ["allies/rifleman", "allies/rifleman", "allies/gunner"];
    /// <summary>
    /// Scatter deals templates in turn, so of 100 enemies the doubled rifleman gets 40 and the
    /// others 20 each.
    /// </summary>
    static readonly string[] enemies =
        ["enemies/rifleman", "enemies/rifleman", "enemies/elite", "enemies/gunner", "enemies/grenadier"];
    static readonly string[] vehicles =
        ["vehicles/allied-tank", "vehicles/enemy-tank", "vehicles/enemy-jeep", "vehicles/enemy-gunship"];

    readonly Session game;

    /// <param name="fields">The middles of the fields, each of which gets such a battle.</param>
    public HeavyBattle(Session game, params Vec2[] fields)
    {
        this.game = game;
        game.StartStage("trials/range", [.. Enumerable.Repeat(MosType.RIFLEMAN, 6)]).Dismiss();
        game.Game.gameOption.isDamageE = game.Game.gameOption.isDamageP = false;
        foreach (var soldier in game.Game.listPlayer) soldier.Position += fields[0];
        foreach (var middle in fields)
        {
            Scatter(["props/boulder", "props/oak"], 24, middle);
            // The six soldiers stand in the first field, so 18 allies there match the 24
            // elsewhere.
            Scatter(allies, middle == fields[0] ? 18 : 24, middle);
            Scatter(enemies, 100, middle);
            Scatter(vehicles, 8, middle);
        }

        game.PointAt(game.Leader.Position + Vec2.Right);
        game.Hold(Key.MouseLeft);
        game.Wait(10);
    }

    void Scatter(string[] templates, int count, Vec2 middle)
    {
        for (int i = 0; i < count; i++)
        {
            // Places lie within 5.5 across and 3.5 up or down from the middle.
            var place = middle + Vec2.Scale(new Vec2(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f)), FieldSize);
            Assets.Template(templates[i % templates.Length])!.Copy(place, 0, game.Stage.Node).SetActive(true);
        }
    }
}
