namespace Trevost.Lab;

/// <summary>Things that a player does with the squad that take several inputs.</summary>
public static class SquadMoves
{
    /// <summary>Clicks the roster row of the first soldier of a specialty.</summary>
    public static void Steer(this Session game, MosType specialty) =>
        game.Click(game.Game.listPlayer.First(soldier => soldier.mosType == specialty).uiUnit!.Node);

    /// <summary>Holds a soldier's roster row until it is selected for a change of formation.</summary>
    public static void HoldRow(this Session game, Player soldier)
    {
        game.MovePointer(Ui.ScreenCentreOf(soldier.uiUnit!.Node));
        game.HoldFor(Key.MouseLeft, game.Screens.panelFormation.squadderSelectDelay + 0.1f);
    }

    /// <summary>Sends soldiers off as a new squad, in the first free slot.</summary>
    public static void Divide(this Session game, params IEnumerable<Player> soldiers)
    {
        foreach (var soldier in soldiers) game.HoldRow(soldier);
        game.Click("btnDivide");
        game.Click("btnSquad-0");
        game.Click("btnFormation");
    }

    public static void HoldFor(this Driver game, Key key, float seconds)
    {
        game.Hold(key);
        game.Wait(seconds);
        game.Release(key);
        game.Step();
    }

    /// <summary>Parks a vehicle to the right of the leader, walks up to it and gets in.</summary>
    public static Vehicle Board(this Session game, string template)
    {
        var vehicle = game.Spawn<Vehicle>(template, new Vec2(1.2f, 0));
        game.Hold(Key.D);
        game.WaitUntil(() => game.Game.waitVehicle == vehicle, "the offer to board", 5);
        game.Release(Key.D);
        game.Press(Key.E);
        game.WaitUntil(() => game.Game.currentVehicle == vehicle, "the squad to board", 10);
        game.Wait(2);
        return vehicle;
    }
}
