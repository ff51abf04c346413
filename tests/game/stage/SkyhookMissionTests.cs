/*
 * Flies mission 20 from the helicopter that the squad starts in, to check its pick-ups, the loss
 * of its passengers and the events along its route. The constructor starts the mission and listens
 * through the opening. Tests then chain LiftOff, TouchDown and FlyAcross, which pass time through
 * the listening helpers so that lines spoken on the way still reach heard. LiftOff comes first,
 * since the other two place the helicopter by its height in the air.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class SkyhookMissionTests : StageTest
{
    public SkyhookMissionTests()
    {
        Game.StartMission(20, MosType.RIFLEMAN, MosType.RIFLEMAN);
        NoteNames();
        Listen(5);
    }

    Helicopter Skyhook => Part<Helicopter>("skyhook");

    [Fact]
    public void ThePilotGreetsThePassengersAtTheFirstPickUpOnly()
    {
        var survivor = Part<Character>("survivor-0");
        Assert.Equal(Skyhook, Rules.currentVehicle);
        LiftOff();
        TouchDown(Part("landing-0").Position.XY);
        ListenUntil(() => survivor.IsState(ObjectBase.State.FollowPlayer), 2);
        // The survivor is already following but has not boarded, so this first pick-up is broken
        // off and has to be made again.
        LiftOff();   // before he is aboard
        Listen(3);
        Assert.DoesNotContain(survivor, Skyhook.listPassenger);

        TouchDown(Part("landing-0").Position.XY);
        Listen(8);
        Assert.Contains(survivor, Skyhook.listPassenger);
        // Two landings have been made by now, and each greeting must still have been heard just
        // once.
        Assert.Single(heard, line => line.StartsWith("Passengers!"));
        Assert.Single(heard, line => line.StartsWith("Is there an Emil"));
    }

    [Fact]
    public void MenLostWithTheHelicopterAreCountedAsLostAlone()
    {
        var fetch = Part<StageObjective>("fetch");
        var row = World.FindAll<UIStageObjectiveElement>(includeHidden: true).Single(shown => shown.objective == fetch);
        var survivors = Enumerable.Range(0, 3).Select(i => Part<Character>($"survivor-{i}")).ToList();
        LiftOff();
        TouchDown(Part("landing-0").Position.XY);
        // Waits until the three are really aboard, not just following, so that they go down with
        // the helicopter.
        ListenUntil(() => survivors.All(Skyhook.listPassenger.Contains), 15);
        Assert.Equal((3, 0), (fetch.CheckObjectCount, fetch.DieCount));
        LiftOff();

        Skyhook.Damage(null, int.MaxValue, Skyhook.Position);
        Listen(1);
        Assert.All(survivors, man => Assert.True(man.IsDie()));
        // The men had been counted as fetched. Their deaths take them out of that count and into
        // the lost, so (3, 0) becomes (0, 3) and the row goes back to none of three.
        Assert.Equal((0, 3, false), (fetch.CheckObjectCount, fetch.DieCount, fetch.isClear));
        Assert.EndsWith("(0/3)", row.title.Text);
        Assert.False(row.toggle.IsOn);

        var results = Game.Screens.panelResult;
        ListenUntil(() => results.ActiveInScene, 20);
        // The result line is found by the objective's title. OfType drops the children that have
        // no toggle, and lines that are not shown are passed over.
        var shown = results.objContainer.Children.Select(child => child.Get<UIToggle>()).OfType<UIToggle>()
            .Single(line => line.ActiveSelf && line.text?.Text == fetch.title);
        Assert.False(shown.toggle.IsOn);
    }

    [Fact]
    public void LtSeoWarnsOfTheMissileAsTheSkyhookFliesEastPastTheBus()
    {
        LiftOff();
        FlyAcross("missileWarning", Key.D);
        Assert.Single(heard, line => line.StartsWith("There is a missile"));
    }

    [Fact]
    public void ThePursuerAndWrenComeAsTheSkyhookFliesHome()
    {
        // Clearing both objectives by hand skips the earlier flights and brings the mission
        // straight to the way home.
        Rules.ClearObjective(Part<StageObjective>("airlift"));
        Rules.ClearObjective(Part<StageObjective>("search"));
        // The line alone is not enough: play has to be running again before the helicopter can be
        // flown.
        ListenUntil(() => heard.Exists(line => line.StartsWith("They say there is one more")) && Rules.IsState(GameState.Play), 10);
        var (pursuer, wren) = (Part<Helicopter>("pursuer"), Part<Helicopter>("wren"));
        LiftOff();
        Assert.False(pursuer.ActiveSelf || wren.ActiveSelf);

        FlyAcross("chase", Key.A);
        Assert.Single(heard, line => line.StartsWith("Gunship, from the north!"));
        Assert.True(pursuer.ActiveSelf && wren.ActiveSelf);
        ListenUntil(() => wren.IsOption(ObjectBase.Option.CoverPlayer), 3);
    }

    /// <summary>Carried in the air to one side of an event's line, then flown over it by hand.</summary>
    void FlyAcross(string line, Key towards)
    {
        // The side is where the flight starts. Flying right gives -1: it begins 1.2 left of the
        // line, where the product below is 1.2, and ends once the helicopter is more than 1.2
        // right of it, where the product falls below -1.2.
        float side = towards == Key.D ? -1 : 1;
        Vec2 start = Part(line).Position.XY + new Vec2(side * 1.2f, 0);
        Skyhook.Position = start + Vec2.Up * Skyhook.height;
        Game.Hold(towards);
        ListenUntil(() => (Skyhook.Position.X - Part(line).Position.X) * side < -1.2f, 5);
        Game.Release(towards);
        // Gives the lines set off by the crossing time to be heard before the caller checks them.
        Listen(2);
    }

    void LiftOff()
    {
        Game.Hold(Key.W);
        // The key is held while listening, so that nothing said during the take-off is missed.
        Listen(0.2f);
        Game.Release(Key.W);
        ListenUntil(() => Skyhook.height == Skyhook.maxHeight, 5);
    }

    /// <summary>Carried over a spot, then set down on it.</summary>
    void TouchDown(Vec2 spot)
    {
        Skyhook.Position = spot + Vec2.Up * Skyhook.height;
        Game.Press(Key.E);
        ListenUntil(() => Skyhook.IsState(ObjectBase.State.LandIdle), 5);
    }
}
