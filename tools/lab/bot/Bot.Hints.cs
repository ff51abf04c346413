/*
 * Turns one scripted hint into a lazy sequence of intents, which the caller draws one at a time.
 * Follow picks the sequence by the hint's verb, and the small loops While, For and Until decide
 * how long it runs. Conditions are tested again before each intent, so a sequence ends by itself
 * once its goal is met. Key presses and pointer moves are side effects between yields, and happen
 * only as the sequence is drawn.
 */
namespace Trevost.Lab;

sealed partial class Bot
{
    static readonly Intent Busy = new() { IsBusy = true };

    float ArrivalRadius => Unit is Vehicle ? 0.45f : 0.2f;

    /// <summary>
    /// Not an iterator itself, so an unknown verb throws here at once, and named things are looked
    /// up a single time, before the first intent is drawn.
    /// </summary>
    IEnumerable<Intent> Follow(Hint hint)
    {
        Doing = hint.ToString();
        return hint.Verb switch
        {
            "go" => Travel(new Intent(hint.Place)),
            "run" => Travel(new Intent(hint.Place) { IsHurried = true }),
            "sneak" => Travel(new Intent(hint.Place) { IsHurried = true, HoldsFire = true }),
            "stalk" => Stalk(hint.Place),
            "wait" => For(hint.Number(1), () => new Intent()),
            "lurk" => For(hint.Number(1), () => Stalking(null)),
            "snipe" => Snipe(Named<ObjectBase>(hint, 1)),
            "hold" => For(hint.Number(3), () => Guard(hint.Place)),
            "guard" => Until(Named<StageObjective>(hint, 3), _ => Guard(hint.Place)),
            "objective" => Until(Named<StageObjective>(hint, 1), objective => PursueFromHere(objective, hint)),
            "attack" => Named<ObjectBase>(hint, 1) is var quarry && quarry != null
                ? While(() => IsAlive(quarry), () => Attack(quarry))
                : [],
            "board" => Board(VehicleNamed(hint)),
            "land" => PressUntil(Key.E, () => !Unit.IsFieldType(FieldType.Air)),
            "leave" => PressUntil(Key.E, () => Unit is not Vehicle),
            "lead" => Lead(hint.Member<MosType>(1)),
            "press" => Press(hint.Member<Key>(1)),
            "click" => ClickField(hint.Place),
            "split" => Split((int)hint.Number(1)),
            _ => throw hint.Problem($"there is no hint \"{hint.Verb}\""),
        };
    }

    /// <summary>Nothing when it has been destroyed already.</summary>
    T? Named<T>(Hint hint, int word) where T : class => AllNamed<T>(hint, word).FirstOrDefault();

    /// <summary>
    /// OfType also drops the nulls from nodes that carry no such component.
    /// </summary>
    IEnumerable<T> AllNamed<T>(Hint hint, int word) where T : class =>
        game.FindAll($"world/{hint.Word(word)}").Select(node => node.Get<T>()).OfType<T>();

    static IEnumerable<Intent> While(Func<bool> goesOn, Func<Intent> intent)
    {
        while (goesOn()) yield return intent();
    }

    /// <summary>
    /// The clock starts when this is called, not when the first intent is drawn. After
    /// Press(key).Concat(For(0.4f, ...)) the 0.4 seconds therefore include the time the press
    /// takes.
    /// </summary>
    static IEnumerable<Intent> For(float seconds, Func<Intent> intent)
    {
        float end = Time.Now + seconds;
        return While(() => Time.Now < end, intent);
    }

    /// <summary>
    /// A missing objective counts as settled, so the sequence is empty.
    /// </summary>
    static IEnumerable<Intent> Until(StageObjective? settled, Func<StageObjective, Intent> intent) =>
        While(() => settled != null && !settled.isClear && !settled.IsClosed, () => intent(settled!));

    /// <summary>A door that leads to another stage ends the walk too.</summary>
    IEnumerable<Intent> Travel(Intent intent)
    {
        var stage = Stage;
        return While(() => Stage == stage && !IsAt(intent.Goal!.Value, ArrivalRadius), () => intent);
    }

    IEnumerable<Intent> Press(Key key)
    {
        yield return Busy;
        hands.Hold(key);
        yield return Busy;
        yield return Busy;
    }

    IEnumerable<Intent> PressUntil(Key key, Func<bool> isDone)
    {
        while (!isDone())
        {
            // The condition is tested again only after the press and its pause, which gives the
            // key time to work before it is pressed again.
            foreach (var intent in Press(key).Concat(For(0.4f, () => Busy))) yield return intent;
        }
    }

    IEnumerable<Intent> Board(Vehicle? vehicle)
    {
        while (IsAlive(vehicle) && Rules.currentVehicle != vehicle)
        {
            bool isOffered = Rules.waitVehicle == vehicle && DistanceTo(vehicle!) < vehicle!.CheckSize + BoardingReach;
            // The walk is a single intent, so the offer and the vehicle's position are read afresh
            // at each step.
            var steps = isOffered ? Press(Key.E).Concat(For(0.5f, () => Busy)) : [new Intent(vehicle!.Position, 0)];
            foreach (var intent in steps) yield return intent;
        }
    }

    /// <summary>
    /// Also ends when no living soldier has the specialty, or the key would be pressed forever.
    /// </summary>
    IEnumerable<Intent> Lead(MosType specialty) =>
        PressUntil(Key.C, () =>
            Unit.IsMosType(specialty) || !Rules.listPlayer.Exists(soldier => IsAlive(soldier) && soldier.IsMosType(specialty)));

    IEnumerable<Intent> ClickField(Vec2 spot)
    {
        foreach (var intent in For(0.3f, () => Busy).Concat(Press(Key.MouseLeft)))
        {
            // Aimed anew at each step, the 0.3 seconds before the press included, so the pointer
            // is already on the spot when the button goes down.
            hands.PointAt(spot, Here);
            yield return intent;
        }
    }

    /// <summary>Makes a squad of their own of the last soldiers in the line.</summary>
    IEnumerable<Intent> Split(int count)
    {
        // At least one soldier stays: asked for 9 from a squad of 4, 3 leave, and from a squad of
        // 1 nobody does.
        var leavers = Rules.currentSquad.members.TakeLast(Math.Min(count, Rules.currentSquad.members.Count - 1)).ToList();
        if (leavers.Count == 0) yield break;

        yield return Busy;
        game.Divide(leavers);
        yield return Busy;
    }
}
