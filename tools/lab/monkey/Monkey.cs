/*
 * Drives a Session with random input until the time is up or the game seems stuck, and collects
 * what it finds. Each Act plays, clicks a widget or fidgets, then runs some frames and checks for
 * a dead end. Keys that Play presses stay down across acts and are listed in held until Play or
 * LetGo releases them. One Random makes all choices, so adding or moving a draw changes what a
 * seed does.
 */
namespace Trevost.Lab;

/// <summary>Presses whatever there is to press, to find errors and screens with no way out.</summary>
public sealed class Monkey
{
    /// <summary>Longer than any fade, banner or cut-scene that takes no input.</summary>
    const float PatienceSeconds = 45;

    static readonly Key[] keys = [.. Enum.GetValues<Key>().Except([Key.None, Key.F11])];
    /// <summary>
    /// The left button is listed twice, so it comes up in 2 of 9 picks and each other key in 1.
    /// </summary>
    static readonly Key[] playKeys = [Key.W, Key.A, Key.S, Key.D, Key.MouseLeft, Key.MouseLeft, Key.G, Key.Q, Key.Shift];

    readonly Session game;
    readonly Random random;
    readonly HashSet<Key> held = [];
    /// <summary>
    /// Unscaled time of the last act that began in play or with a widget to click.
    /// </summary>
    float lastFreeAt;

    Monkey(Session game, int seed) => (this.game, random) = (game, new Random(seed));

    public List<string> Errors { get; } = [];

    /// <summary>Where the game stopped answering, if it did.</summary>
    public string? StuckAt { get; private set; }

    /// <summary>The different widgets that were clicked.</summary>
    public HashSet<string> Clicked { get; } = [];

    /// <summary>An even seed plays a new profile, an odd one a profile in mid-campaign.</summary>
    public static Monkey Run(int seed, float minutes, string? pictureWhenStuck = null)
    {
        // An odd seed also sets how many missions are cleared, by its remainder.
        using var game = seed % 2 == 0 ? new Session(seed) : Session.MidCampaign(seed % KTDefine.MAX_MISSION, seed);
        var monkey = new Monkey(game, seed);
        while (Time.UnscaledNow < minutes * 60 && monkey.StuckAt == null) monkey.Act();

        if (monkey.StuckAt != null && pictureWhenStuck != null) game.Screenshot(pictureWhenStuck);
        monkey.Errors.AddRange(game.Errors);
        return monkey;
    }

    Vec2 AnyPoint => new(random.Next(Screen.Width), random.Next(Screen.Height));

    void Act()
    {
        var widgets = ReachableWidgets();
        bool isPlaying = game.Game.IsState(GameState.Play) && Time.Scale > 0;
        int roll = random.Next(100);
        // In play, 85 rolls of 100 go to Play, 9 click (85, 86 and 90 to 96) and 6 fidget.
        // Otherwise 70 click and 30 fidget, and with no widget to click those 70 fidget too.
        if (isPlaying && roll < 85) Play();
        else if (roll % 10 < 7 && widgets.Count > 0) Click(Pick(widgets));
        else Fidget();
        game.Step(random.Next(1, 20));

        // Judges by what was seen before the input. A paused game is not in play, so it needs a
        // reachable widget to count as free.
        if (isPlaying || widgets.Count > 0) lastFreeAt = Time.UnscaledNow;
        if (Time.UnscaledNow - lastFreeAt > PatienceSeconds) StuckAt = $"{game.Game.gameState} at time scale {Time.Scale}";
    }

    void Play()
    {
        game.MovePointer(AnyPoint);
        var key = Pick(playKeys);
        // Works as a toggle: Add fails for a key that is already down, and the key is then
        // released.
        if (held.Add(key)) game.Hold(key);
        else if (held.Remove(key)) game.Release(key);
    }

    void Click(Node widget)
    {
        // A left button still held from Play would keep the click from being a fresh press.
        LetGo();
        // Nodes that share both source and name count as one widget.
        Clicked.Add(widget.Source?.ToString() + widget.Name);
        game.ClickAt(Ui.ScreenCentreOf(widget));
    }

    void Fidget()
    {
        // Of 20 rolls, 0 to 2 have a case each, 2 drag, 4 click and the remaining 11 press some
        // key.
        switch (random.Next(20))
        {
            case 0:
                LetGo();
                Host.SetFocus(false);
                game.Step(random.Next(3));
                Host.SetFocus(true);
                break;
            case 1: game.Calendar.Skip(TimeSpan.FromMinutes(random.Next(600))); break;
            case 2: Devices.TurnWheel(random.Next(-5, 6)); break;
            case 3 or 4: game.Drag(AnyPoint, AnyPoint, random.Next(1, 50)); break;
            case < 9: game.ClickAt(AnyPoint, Pick([Key.MouseLeft, Key.MouseRight])); break;
            default: game.Press(Pick(keys)); break;
        }
    }

    void LetGo()
    {
        foreach (var key in held) game.Release(key);
        held.Clear();
    }

    /// <summary>
    /// A node may carry several pointer targets, hence Distinct. One without a Control passes; only
    /// a Control that is not usable rules it out.
    /// </summary>
    static List<Node> ReachableWidgets() =>
        [.. World.FindAll<IPointerTarget>().OfType<Component>().Select(target => target.Node).Distinct()
            .Where(node => node.Get<Control>() is not { IsUsable: false } && Ui.IsReachable(node))];

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
