namespace Trevost.Lab;

/// <summary>Short cuts to the loadout, for tests and pictures.</summary>
public static class ArmouryMoves
{
    /// <summary>Opens the loadout for a story mission, as the mission map does.</summary>
    public static PanelGear OpenLoadout(this Session game, int mission)
    {
        game.Game.SetSelectStageIndex(mission - 1);
        game.Screens.panelMissionMap.selectMissionID = mission;
        game.Screens.OnPanelGear(mission);
        game.Step();
        return game.Screens.panelGear;
    }
}
