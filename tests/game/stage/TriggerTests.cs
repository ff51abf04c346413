namespace Trevost.Game.Tests.Stages;

public sealed class TriggerTests : StageTest
{
    static readonly Dictionary<string, Action<TriggerTests>> Causes = new()
    {
        ["start"] = t => t.Game.Step(),
        ["area"] = t => t.GoTo("area"),
        ["noise"] = t => t.Bang(t.Part("noise").Position + Vec2.Up),
        ["rubble"] = t => t.Kill("crate"),
        ["broken"] = t => t.Kill("crate"),
        ["dies"] = t => t.Kill("foe"),
        ["hears"] = t => t.Bang(t.Part("foe").Position + Vec2.Left),
        ["spots"] = t => t.GoTo(t.Part("foe").Position + Vec2.Down),
        ["kills"] = t => t.Part<Enemy>("foe").AddKill(t.Game.Leader),
        ["allyDies"] = t => t.Kill("friend"),
        ["boarded"] = t => t.OrderAboard(Key.D),
        ["boarding"] = t => t.OrderAboard(Key.A),
    };

    public TriggerTests() => Play("triggers");

    public static TheoryData<string> Triggers => [.. Causes.Keys];

    [Theory]
    [MemberData(nameof(Triggers))]
    public void ItsCauseSetsAnEventOff(string trigger)
    {
        // Units are deaf for their first second.
        Game.Wait(1.1f);
        Assert.True(Part(trigger).ActiveSelf);
        Causes[trigger](this);
        Eventually(() => !Part(trigger).ActiveSelf);
    }

    [Fact]
    public void ANoiseBeyondItsRangeGoesUnheard()
    {
        Bang(Part("noise").Position + Vec2.Up * 2.5f);
        Game.Wait(3);
        Assert.False(Part<PlayEvent>("noise").IsRun);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(5, false)]
    public void BeingSpottedSetsOffOnlyTheEventsWithinRange(float distance, bool runs)
    {
        var foe = Part<Enemy>("foe");
        foe.playEvents = [];
        foe.nowWeapon!.SetSilence(0);
        Part("noise").Position = foe.Position + Vec2.Down * (1 + distance);
        GoTo(foe.Position + Vec2.Down);
        Eventually(foe.IsTarget);
        Game.Wait(2);
        Assert.Equal(runs, Part<PlayEvent>("noise").IsRun);
    }

    void OrderAboard(Key towards)
    {
        Game.Hold(towards);
        Eventually(() => Rules.waitVehicle != null);
        Game.Release(towards);
        Game.Press(Key.E);
    }
}
