namespace Trevost.Lab;

/// <summary>
/// Plays a mission as a player would. It reads the game's state freely, but acts only through <see cref="Hands"/>.
/// It works off its route's hints, then pursues the primary objectives, and fights whatever it meets on the way.
/// </summary>
sealed partial class Bot
{
    readonly Session game;
    readonly Hands hands;
    readonly IEnumerator<Intent> plan;

    public Bot(Session game, IEnumerable<Hint> route)
    {
        this.game = game;
        hands = new Hands(game);
        plan = route.SelectMany(Follow).Concat(PursueObjectives()).GetEnumerator();
    }

    /// <summary>What the bot is trying to do, for whoever wonders why it is stuck.</summary>
    public string Doing { get; private set; } = "";

    GameManager Rules => game.Game;
    Stage Stage => game.Stage;
    Character Unit => Rules.GetCurrentPlayCharacter()!;
    Vec2 Here => Unit.Position;
    bool IsFlying => Unit is Helicopter;

    /// <summary>Plays one frame. An idle bot only keeps the dialogues moving.</summary>
    public void Step(bool isIdle = false)
    {
        if (game.Screens.panelDialogue.ActiveInScene) hands.Tap(Key.Space);
        else if (!isIdle && Rules.IsState(GameState.Play) && Rules.GetCurrentPlayCharacter() != null && plan.MoveNext())
        {
            Act(plan.Current);
        }
        hands.EndFrame();
    }

    public void LetGo() => hands.EndFrame();

    void Act(Intent intent)
    {
        if (intent.IsBusy || CallStrike(intent)) return;

        var target = intent.HoldsFire ? null : ChooseTarget(intent.Target);
        if (target != null) Engage(target);
        else if (!intent.HoldsFire) AimAhead();

        WatchForMissiles();
        WatchForCrossfire();
        if ((Dodge() ?? LeaveBarrage() ?? GiveGround(target)) is { } away) hands.Steer(away);
        else if (Repair() is { } kit) WalkTo(kit, 0.05f);
        else if (IsFlying && target != null && intent.Goal != null && !intent.IsHurried && !IsStalemate(target)) Jink(target);
        else if (!intent.HoldsFire && FirstAid(target != null || intent.IsHurried) is { } aid) WalkTo(aid, 0.05f);
        else if (target == null && !intent.IsHurried && Errand() is { } errand) WalkTo(errand, 0.05f);
        else if (intent.Goal is { } goal && (target == null || intent.IsHurried || IsStalemate(target)))
        {
            WalkTo(goal, intent.Within);
        }
    }

    /// <summary>What one frame of the plan asks for.</summary>
    readonly record struct Intent(Vec2? Goal = null, float Within = 0.15f, ObjectBase? Target = null)
    {
        /// <summary>Fires on the move instead of stopping to fight.</summary>
        public bool IsHurried { get; init; }
        public bool HoldsFire { get; init; }

        /// <summary>The plan has used the hands itself.</summary>
        public bool IsBusy { get; init; }
    }
}
