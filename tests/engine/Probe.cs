/*
 * Records engine callbacks and method calls as short strings in Seen, in the order they come, for
 * tests to compare. Its public fields can be filled from YAML, and Tick, Take and Tally serve as
 * targets for events and signals.
 */
namespace Trevost.Engine.Tests;

/// <summary>Writes down the callbacks it gets.</summary>
public class Probe : Component
{
    public int number;
    public Node? friend;
    public Node[] crowd = [];
    public Signal<int> onPing = new();

    public List<string> Seen { get; set; } = [];
    public Action<string>? Reaction { get; set; }

    public void Note(string what)
    {
        Seen.Add(what);
        // Runs inside the callback, after the entry is added, so a test can hide or change a node
        // in the middle of the engine's work.
        Reaction?.Invoke(what);
    }

    public void Tick() => Note("tick");

    /// <summary>A method with a result, counted in <see cref="number"/>.</summary>
    public bool Tally() => ++number > 0;
    public void Take(int value) => number = value;

    /// <summary>
    /// Counts once before its first wait and once more on each resumption; it never ends by itself.
    /// </summary>
    public IEnumerator<Wait> CrtCount()
    {
        while (true)
        {
            number++;
            yield return Wait.Seconds(0);
        }
    }

    protected override void OnCreate() => Note("create");
    protected override void OnStart() => Note("start");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnTriggerEnter(Collider other) => Note($"enter {other.Name}");
    protected override void OnTriggerExit(Collider other) => Note($"exit {other.Name}");
    protected override void OnCollisionEnter(Collision hit) => Note($"bump {hit.Node.Name}");
}
