/*
 * Checks how a squad is split and joined, and how the roster follows. Holding a soldier's row
 * selects him, and the buttons then act on that selection: the formation panel asks for a squad
 * and a share of supplies, while the quick button of test mode moves the soldiers at once.
 * Game.listSquad is indexed by squad slot, so the tests look there for the members and supplies.
 * The later tests let soldiers fall and check selection, rows and slots afterwards.
 */
namespace Trevost.Game.Tests;

public sealed class FormationTests : OnTheRange
{
    /// <summary>
    /// Only buttons visible in the scene count, so this gives the squads that the panel offers at
    /// the moment.
    /// </summary>
    IEnumerable<string> OfferedSquads =>
        Screens.panelFormation.textBtnSquad.Where(label => label.ActiveInScene).Select(label => label.Text);

    [Fact]
    public void DividingSharesOutSuppliesAndJoiningPoolsThem()
    {
        DeployRiflemen(4);
        Supply(2, 1);
        var (red, blue) = (Game.listSquad[0], Game.listSquad[1]);
        // Taken before the split, because these soldiers leave red's list.
        var leaving = red.members[2..];

        foreach (var soldier in leaving) game.HoldRow(soldier);
        game.Click("btnDivide");
        Assert.Equal(["BLUE", "GREEN", "PURPLE"], OfferedSquads);
        game.Click("btnSquad-0");
        // Three clicks for two grenades: the share stops at what the squad owns. The single rocket
        // was not shared out, so it stays with red.
        for (int i = 0; i < 3; i++) game.Click("grenadeShare/more");
        game.Click("btnFormation");

        Assert.Equal(leaving, blue.members);
        Assert.Equal((0, 1, 2, 0), (red.grenadeCount, red.missileCount, blue.grenadeCount, blue.missileCount));
        Assert.True(leaving[0].uiUnit!.imgSquadMark.ActiveSelf);
        // The new squad's rows stand below the last row of the old one.
        Assert.True(leaving[0].uiUnit!.Position.Y < red.members[^1].uiUnit!.Position.Y);

        foreach (var soldier in leaving) game.HoldRow(soldier);
        game.Click("btnJoin");
        // Joining offers only squads that exist, and not the soldiers' own.
        Assert.Equal(["RED"], OfferedSquads);
        game.Click("btnSquad-0");

        Assert.Equal((4, 2), (red.members.Count, red.grenadeCount));
        Assert.Single(Screens.listSquad);
        Assert.False(leaving[0].uiUnit!.imgSquadMark.ActiveSelf);
    }

    [Fact]
    public void TheQuickSplitOfTestModeSendsTheSelectionOffWithoutSupplies()
    {
        // Test mode is switched on before the squad deploys; the quick split is used under this
        // option.
        Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        DeployRiflemen(3);
        Supply(2, 1);
        var (leader, third) = (game.Leader, Squad.members[2]);
        game.HoldRow(leader);
        game.HoldRow(third);

        game.Click("btnSquadSeparate");

        var (red, blue) = (Game.listSquad[0], Game.listSquad[1]);
        Assert.Equal(new HashSet<Player> { leader, third }, blue.members.ToHashSet());
        Assert.Equal((2, 1, 0, 0), (red.grenadeCount, red.missileCount, blue.grenadeCount, blue.missileCount));
        // The leader is among those sent off, so control goes with him to the new squad.
        Assert.Equal((blue, leader), (Squad, game.Leader));
        Assert.Equal(2, Screens.listSquad.Count);
    }

    [Fact]
    public void TheQuickSplitTakesAFreeSlotWhenALostSquadLeftAGap()
    {
        Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        DeployRiflemen(4);
        var (second, green, lost) = (Squad.members[1], Squad.members[2], Squad.members[3]);
        // The two splits fill slots 1 and 2. The death of the only soldier in slot 1 then leaves a
        // gap between two living squads.
        Divide(lost);
        Divide(green);
        Kill(lost);

        game.HoldRow(second);
        game.Click("btnSquadSeparate");

        // The new squad must take slot 1 and leave green in slot 2. Using the number of living
        // squads as the index would give 2 and collide with green.
        Assert.Equal([second], Game.listSquad[1].members);
        Assert.Equal([green], Game.listSquad[2].members);
    }

    [Fact]
    public void HoldingARowTwiceDoesNotCountAsTheWholeSquad()
    {
        DeployRiflemen(2);
        // A second hold neither deselects the soldier nor counts him again. Two counts would equal
        // the squad's size and disable the button, since a whole squad cannot be divided.
        game.HoldRow(Squad.members[1]);
        game.HoldRow(Squad.members[1]);
        Assert.True(Screens.panelFormation.btnDivide.Interactable);

        game.HoldRow(Squad.members[0]);
        Assert.False(Screens.panelFormation.btnDivide.Interactable);
    }

    [Fact]
    public void ASelectedSoldierWhoFallsIsLeftOutOfTheNewSquad()
    {
        DeployRiflemen(3);
        var (fallen, survivor) = (Squad.members[1], Squad.members[2]);
        game.HoldRow(fallen);
        game.HoldRow(survivor);

        // He dies between selection and split, so the selection has to be checked for the living
        // when it is used.
        Kill(fallen);
        Divide();

        Assert.Equal([survivor], Game.listSquad[1].members);
    }

    [Fact]
    public void TheRowsCloseUpWhenASoldierFalls()
    {
        DeployRiflemen(3);
        var (second, third) = (Squad.members[1], Squad.members[2]);
        // Read before the death, as the fallen soldier's row goes away and the next one moves into
        // its place.
        var place = second.uiUnit!.Position;

        Kill(second);

        Assert.Equal(place, third.uiUnit!.Position);
    }

    [Fact]
    public void TheRosterIsLeftEmptyWhenTheLastSoldierFalls()
    {
        DeployRiflemen(1);
        game.Leader.Damage(null, 100_000, game.Leader.Position);
        game.WaitUntil(() => Game.IsState(GameState.Over), "the defeat");
        // Runs the layout once more with nobody left, which must not fail on an empty squad.
        Screens.UpdateSquadUIPosition();

        Assert.Empty(Screens.listSquad);
    }
}
