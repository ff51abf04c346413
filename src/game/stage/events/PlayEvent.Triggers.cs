namespace Trevost.Game;

// What sets an event off.
public sealed partial class PlayEvent
{
    bool IsSpent => isRun && IsOption(Option.OnceRun);
    bool HasRange => runType == RunType.Detect && fValue > 0f;

    /// <summary>Whether the event is waiting for this kind of trigger; the object plays no part in that.</summary>
    public bool IsRunnable(RunType type, Node? obj) => runType == type && !IsSpent && ActiveInScene;

    public bool IsInRunTypeDistance(Vec3 position) => !HasRange || Vec3.Distance(Position, position) < fValue;

    /// <summary>Runs those of an owner's events that answer the trigger; true when there was one.</summary>
    public static bool Dispatch(IEnumerable<PlayEvent?> events, RunType type, Node? obj)
    {
        bool hasRun = false;
        foreach (PlayEvent candidate in events.Present())
        {
            if (!candidate.IsRunnable(type, obj) || (obj != null && !candidate.CheckTargetType(obj))) continue;

            candidate.Run();
            hasRun = true;
        }
        return hasRun;
    }

    /// <summary>Whether the object may set the event off. The list checks strike it out of their list.</summary>
    public bool CheckTargetType(Node? obj)
    {
        if (checkTargetType == TargetType.None) return true;
        if (obj == null) return false;

        Character? unit = UnitOn(obj);
        switch (checkTargetType)
        {
            case TargetType.ListAll or TargetType.ListAllCharacter: return CheckWholeList(unit != null ? unit.Node : obj);
            case TargetType.ListOne: return StrikeOutFirst(unit != null ? unit.Node : obj);
            case TargetType.MapObject: return (unit != null ? unit.Node : obj).HasTag("MapObject");
            default: return unit != null && Accepts(unit);
        }
    }

    /// <summary>A listed unit died. An event in its own list runs at that death, whatever the other entries.</summary>
    public bool CheckClearTargetList(Node obj)
    {
        if (checkTargetType is not (TargetType.ListAll or TargetType.ListAllCharacter)) return false;

        for (int i = 0; i < checkTargetList.Count; i++)
        {
            if (checkTargetList[i] == obj) checkTargetList[i] = null;
        }
        clearCount += checkTargetList.Count(entry => entry == null || !entry.ActiveSelf);
        return true;
    }

    /// <summary>Waits for a sound to travel to the event, then runs it if it still applies.</summary>
    public IEnumerator<Wait> SoundSearchTargetDelay(RunType type, Node? obj, Vec3 position)
    {
        yield return Wait.Seconds(Vec3.Distance(Position, position) * GameOption.instance.soundActionDelayRate);
        if (!IsRunnable(type, obj)) yield break;

        // The test before the wait has already struck a one-of-a-list match out.
        bool isAccepted = checkTargetType == TargetType.ListOne || CheckTargetType(obj);
        if (isAccepted && IsInRunTypeDistance(position)) Run();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (runType != RunType.Area || IsSpent) return;

        Character? unit = UnitOn(other.Node);
        if ((unit != null && unit.IsDie()) || !CheckTargetType(other.Node)) return;

        targetObject = unit != null ? unit.Node : other.Node;
        Run();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isRun || eventType is not (Type.DropNPC or Type.HoldArea)) return;

        Character? unit = UnitOn(other.Node);
        if ((unit != null ? unit.Node : other.Node) != targetObject) return;

        if (eventType == Type.DropNPC) CancelDrop();
        else StopHolding();
    }

    Character? UnitOn(Node obj) => IsOption(Option.CheckParentCharacter) ? obj.GetInParent<Character>() : obj.Get<Character>();

    bool Accepts(Character unit) => checkTargetType switch
    {
        TargetType.CurrentCharacter => Game.IsCurrentPlayCharacter(unit),
        TargetType.CurrentPlayer => unit is Player && unit.IsObjectType(ObjectType.Player),
        TargetType.Ally => unit.IsObjectType(ObjectType.Ally),
        TargetType.Enemy => unit is Enemy && unit.IsObjectType(ObjectType.Enemy),
        TargetType.CurrentSquad => SquadMembers().Contains(unit),
        TargetType.CurrentVehicle => GameOption.instance.IsControlMode(ControlMode.Vehicle) && unit == Game.currentVehicle,
        TargetType.LegionPlayer => unit.IsLegionType(LegionType.Player),
        _ => false,
    };

    bool CheckWholeList(Node obj)
    {
        for (int i = 0; i < checkTargetList.Count; i++)
        {
            if (checkTargetList[i] == obj) StrikeOut(i, obj);
        }

        clearCount = checkTargetList.Count(IsAccountedFor);
        return clearCount == checkTargetList.Count;
    }

    bool IsAccountedFor(Node? entry)
    {
        if (entry == null) return true;
        if (checkTargetType != TargetType.ListAllCharacter) return false;

        Character? unit = entry.Get<Character>();
        return !entry.ActiveSelf || (unit != null && unit.IsDie());
    }

    bool StrikeOutFirst(Node obj)
    {
        int index = checkTargetList.IndexOf(obj);
        if (index >= 0) StrikeOut(index, obj);
        return index >= 0;
    }

    void StrikeOut(int index, Node obj)
    {
        checkTargetList[index] = null;
        if (IsOption(Option.CheckObjectDestroy)) obj.Destroy();
    }
}
