/*
 * Checks how two squads become one again through the merge button. SplitAndMeet makes a second
 * squad of one soldier and walks the leader to him, and LookAt then puts the search cursor on a
 * point, which may bring up the offer. The button and the search point take turns: while one
 * shows, the other is off.
 */
namespace Trevost.Game.Tests;

public sealed class SquadMergeTests : OnTheRange
{
    Player scout = null!;

    /// <summary>Splits the last soldier off into a squad of his own, and has the leader walk up beside him.</summary>
    void SplitAndMeet()
    {
        DeployRiflemen(3);
        Supply(2, 1);
        scout = Squad.members[2];
        Divide(scout);
        Game.listSquad[1].grenadeCount = 1;
        // The leader is sent to a point 0.15 left of the scout, which brings the squads close
        // together.
        game.ClickAt(Camera.Main.WorldToScreen(scout.Position + new Vec2(-0.15f, 0)), Key.MouseRight);
        game.WaitUntil(() => !game.Leader.IsMove, "the leader to stop", 5);
    }

    /// <summary>Holds the look-around key with the pointer on a point of the field, and lets go.</summary>
    void LookAt(Vec2 point)
    {
        game.PointAt(point);
        game.HoldFor(Key.Shift, 0.3f);
    }

    [Fact]
    public void TwoSquadsMergeThroughTheButtonThatTheCursorOnTheOtherSquadOffers()
    {
        SplitAndMeet();
        var (red, blue) = (Game.listSquad[0], Game.listSquad[1]);
        Assert.False(game.IsShown("btnSquadMerge"));

        LookAt(scout.GetCenter());
        Assert.True(game.IsShown("btnSquadMerge"));
        Assert.False(Game.searchPoint.IsOn);

        game.Press(Key.J);

        // Two soldiers and two grenades in the first squad plus one of each from the second make
        // three and three.
        Assert.Equal((1, 3, 3), (Game.GetNumSquad(), red.members.Count, red.grenadeCount));
        Assert.Equal((red, 0), (Squad, blue.members.Count));
        Assert.Single(Screens.listSquad);
        Assert.False(game.IsShown("btnSquadMerge"));
        Assert.True(Game.searchPoint.IsOn);
    }

    [Theory]
    [InlineData("a pad", true)]
    [InlineData("a row", true)]
    [InlineData("nobody", false)]
    public void TheOfferIsWithdrawnByTouchingAPadOrARowAndIsNotMadeForOpenGround(string touched, bool isOffered)
    {
        SplitAndMeet();
        // Open ground is a point 1.5 above the scout's centre, so the squads are as close as in
        // the other cases and the cursor alone differs.
        LookAt(isOffered ? scout.GetCenter() : scout.GetCenter() + new Vec2(0, 1.5f));
        Assert.Equal(isOffered, game.IsShown("btnSquadMerge"));

        if (touched == "a pad") game.HoldFor(Key.G, 0.1f);
        if (touched == "a row") game.Click(game.Leader.uiUnit!.Node);
        // The merge key is pressed in the three cases alike, and without a standing offer it must
        // leave two squads.
        game.Press(Key.J);

        Assert.Equal(2, Game.GetNumSquad());
        Assert.False(game.IsShown("btnSquadMerge"));
        Assert.True(Game.searchPoint.IsOn);
    }
}
