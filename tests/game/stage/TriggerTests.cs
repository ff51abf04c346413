/*
 * Plays the trial stage "triggers", where each event sits on a node named after what sets it off.
 * Causes pairs each name with an action that provokes it, and its keys feed the theory, so a new
 * entry becomes a new case by itself. The other tests cover how far noise and spotting carry, and
 * how a list check answers as parts are offered, destroyed, hidden or killed.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class TriggerTests : StageTest
{
    /// <summary>
    /// The actions take the test as an argument because the table is static, while xUnit builds a
    /// new instance, and with it a new stage, for each case.
    /// </summary>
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
        // An event that had already gone off would pass the last check without its cause, so it
        // has to be active first.
        Assert.True(Part(trigger).ActiveSelf);
        Causes[trigger](this);
        Eventually(() => !Part(trigger).ActiveSelf);
    }

    [Fact]
    public void ANoiseBeyondItsRangeGoesUnheard()
    {
        // The cause in the table makes its noise one Vec2.Up away from this same event; here it is
        // 2.5 times as far.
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
        // The leader will stand one below the foe and the event lies further down the same line.
        // For 1.5 that puts it 2.5 from the foe and 1.5 from the leader.
        Part("noise").Position = foe.Position + Vec2.Down * (1 + distance);
        GoTo(foe.Position + Vec2.Down);
        Eventually(foe.IsTarget);
        Game.Wait(2);
        Assert.Equal(runs, Part<PlayEvent>("noise").IsRun);
    }

    /// <summary>Offers parts in turn to a list check over the crate, the foe and the friend; "+" marks an offer that passes.</summary>
    [Theory]
    [InlineData(PlayEvent.TargetType.ListAll, "", "crate-, foe-, friend+")]
    [InlineData(PlayEvent.TargetType.ListAll, "crate gone", "friend-, foe+")]
    [InlineData(PlayEvent.TargetType.ListAll, "friend hidden", "crate-, foe-")]
    [InlineData(PlayEvent.TargetType.ListAllCharacter, "friend hidden, foe dead", "crate+")]
    [InlineData(PlayEvent.TargetType.ListOne, "", "jeep-, foe+, foe-, crate+")]
    public void AListCheckStrikesOutWhatComesAndPassesAsItSays(PlayEvent.TargetType kind, string before, string offers)
    {
        var check = Part<PlayEvent>("area");
        check.checkTargetType = kind;
        check.checkTargetList = [Part("crate"), Part("foe"), Part("friend")];
        // Each pair is a part's name and what happens to it: "friend hidden, foe dead" hides the
        // friend and kills the foe. A word other than "gone" or "hidden" means a kill.
        foreach (var (name, change) in Words(before))
        {
            if (change == "gone") Part(name).Destroy();
            else if (change == "hidden") Part(name).SetActive(false);
            else Kill(name);
        }
        Game.Step();

        // The last character is the expected answer and the rest is the name, so "foe-" offers the
        // foe and expects a refusal. The offers share one check, so their order counts: under
        // ListOne the foe passes once and is refused the second time. The offer stands on both
        // sides of the comparison so that a failure names it.
        foreach (var offer in offers.Split(", "))
            Assert.Equal((offer, offer[^1] == '+'), (offer, check.CheckTargetType(Part(offer[..^1]))));

        static IEnumerable<(string, string)> Words(string text) =>
            text.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(pair => (pair.Split(' ')[0], pair.Split(' ')[1]));
    }

    [Fact]
    public void AUnitsDeathRunsTheListEventItCarriesWhateverTheOthersInTheList()
    {
        // The friend stays alive and on the list, yet the foe's death has to run the event within
        // the single step that Kill takes.
        var waiting = Part<PlayEvent>("hears");
        waiting.checkTargetType = PlayEvent.TargetType.ListAll;
        waiting.checkTargetList = [Part("foe"), Part("friend")];
        Kill("foe");
        Assert.True(waiting.IsRun);
    }

    /// <summary>
    /// Holds the key until the rules report a waiting vehicle, since E is of use for boarding only
    /// then.
    /// </summary>
    void OrderAboard(Key towards)
    {
        Game.Hold(towards);
        Eventually(() => Rules.waitVehicle != null);
        Game.Release(towards);
        Game.Press(Key.E);
    }
}
