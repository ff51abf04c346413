/*
 * Tests how control moves between soldiers and squads when men die, divide or merge.
 * Game.listSquad holds the slots, Squad is the one under control and game.Leader the man being
 * steered, so a change of control is checked against all three.
 */
namespace Trevost.Game.Tests;

public sealed class SquadCommandTests : OnTheRange
{
    [Fact]
    public void ControlPassesWithinTheSquadThenToTheNextAndTheLastLossEndsTheMission()
    {
        DeployRiflemen(3);
        var (first, second, scout) = (Squad.members[0], Squad.members[1], Squad.members[2]);
        Divide(scout);

        Kill(first);
        Assert.Equal(second, game.Leader);
        Kill(second);
        Assert.Equal((scout, Game.listSquad[1]), (game.Leader, Squad));
        // The first slot has lost all its men. Dividing zero by zero in floats gives NaN without
        // an exception, so the stamina is checked explicitly.
        Assert.False(float.IsNaN(Game.listSquad[0].stamina));
        Assert.Equal(GameState.Play, Game.gameState);

        Kill(scout);
        Assert.Equal(GameState.Over, Game.gameState);
    }

    [Fact]
    public void ASquadDividedIntoTheSlotOfALostVehicleIsLedByItsOwn()
    {
        DeployRiflemen(3);
        var (driver, stays, leaves) = (Squad.members[0], Squad.members[1], Squad.members[2]);
        Divide(stays, leaves);
        var tank = game.Board("vehicles/tank");

        tank.Damage(null, 1_000_000, tank.Position);
        game.WaitUntil(() => game.Leader != driver, "control to pass on");
        game.Step();
        // The driver's slot is empty after the loss of the tank, and this division fills it again.
        // Its leader must be the man who moved in, not the dead driver.
        Divide(leaves);

        Assert.Contains(driver, Game.listStageDie);
        Assert.Equal(leaves, Game.listSquad[0].leader);
        Assert.True(game.IsShown("btnReload"));
    }

    [Fact]
    public void MergingNeedsAMarkAndEndsInTheLowerSlot()
    {
        DeployRiflemen(3);
        var scout = Squad.members[2];
        Divide(scout);
        game.Click(scout.uiUnit!.Node);

        Game.SquadMerge();
        // With no target marked the first merge does nothing, so there are still two squads.
        Assert.Equal(2, Game.GetNumSquad());
        Game.mergeTargetSquadIndex = 0;
        Game.SquadMerge();

        Assert.Equal((Game.listSquad[0], 3, scout), (Squad, Squad.members.Count, Squad.leader));
    }

    [Fact]
    public void TheCameraFollowsTheLeaderAsFarAsTheMapGoes()
    {
        DeployRiflemen(1);
        game.HoldFor(Key.W, 2);
        game.Wait(3);
        AssertNear(game.Leader.Position, Game.gameCamera.Position, 0.5f);

        game.HoldFor(Key.W, 15);

        // The long walk takes the leader past the point where the camera may follow; it stops at
        // its limit and must still have him in view.
        Assert.Equal(Game.gameCamera.posMax.Y, Game.gameCamera.Position.Y, 0.01f);
        Assert.True(Game.gameCamera.IsInCamera(game.Leader.Position, 0));
    }
}
