namespace Trevost.Game;

/// <summary>
/// Retired in favour of a <see cref="PlayEvent"/> with an area trigger. Old templates may still carry one with its settings;
/// it only reports that it was placed.
/// </summary>
public sealed class EventArea : Component
{
    public enum EventType { State, TargetPlayer, Objective, SpawnRun, Dialogue }

    public EventType eventType;
    public bool isEventFirst = true;
    public ObjectBase.State newState;
    public Character? owner;
    public List<Character> characters = [];
    public List<Node> objects = [];
    public StageObjective? stageObjective;
    public int iValue;

    protected override void OnCreate() => Log.Error("Not Use EventArea Script : " + Name);
}
