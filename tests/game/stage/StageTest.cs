using Trevost.Lab;

namespace Trevost.Game.Tests.Stages;

/// <summary>Plays a stage with two riflemen and finds its parts by name. A logged error fails the test.</summary>
public abstract class StageTest : IDisposable
{
    readonly Dictionary<string, Node> named = [];

    /// <summary>Every dialogue line that <see cref="Listen"/> has shown, in order.</summary>
    protected readonly List<string> heard = [];

    protected Session Game { get; } = Session.MidCampaign(cleared: 27);
    protected GameManager Rules => Game.Game;
    protected Stage Stage => Game.Stage;

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Game.Errors);
    }

    protected void Play(string trial)
    {
        Game.StartStage($"trials/{trial}", MosType.RIFLEMAN, MosType.RIFLEMAN).Dismiss();
        NoteNames();
    }

    /// <summary>Nodes move and get destroyed in play, so they are looked up once.</summary>
    protected void NoteNames()
    {
        named.Clear();
        var open = new Queue<Node>([Stage.Node]);
        while (open.TryDequeue(out var node))
        {
            named.TryAdd(node.Name, node);
            foreach (var child in node.Children) open.Enqueue(child);
        }
    }

    protected Node Part(string name) => named[name];

    protected T Part<T>(string name) where T : class => named[name].Require<T>();

    protected void Run(string name) => Part<PlayEvent>(name).Run();

    protected void GoTo(string name) => GoTo(Part(name).Position);

    protected void GoTo(Vec2 place)
    {
        Rules.InitSquadStartPosition(place, Vec3.Down);
        Game.Leader.Position = place;
        Game.Step(3);
    }

    /// <summary>As a round does it: a unit's death is reported by whatever killed it.</summary>
    protected void Kill(ObjectBase victim)
    {
        victim.Damage(Game.Leader, int.MaxValue, victim.Position);
        if (victim is Character unit) unit.DieEvent();
        Game.Step();
    }

    protected void Kill(string name) => Kill(Part<ObjectBase>(name));

    protected void Eventually(Func<bool> condition, float seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        Game.WaitUntil(condition, what, seconds);

    protected bool IsNear(Node node, string place, float within = 0.5f) =>
        Vec2.Distance(node.Position, Part(place).Position) < within;

    protected void Bang(Vec2 place) => Rules.SearchTargetBySound(Game.Leader, null, place, 3, true, false);

    /// <summary>Lets the game run, hearing out every dialogue that opens meanwhile.</summary>
    protected void Listen(float seconds)
    {
        for (int frame = 0; frame < seconds * Time.FrameRate; frame++) StepAndHear();
    }

    protected void ListenUntil(Func<bool> condition, float seconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; frame < seconds * Time.FrameRate && !condition(); frame++) StepAndHear();
        Assert.True(condition(), what);
    }

    void StepAndHear()
    {
        Game.Step();
        var panel = Game.Screens.panelDialogue;
        while (panel.ActiveInScene)
        {
            panel.Next();   // the line in full
            heard.Add(panel.GetAllInChildren<UIDialogueItem>()[^1].textMessage.Text);
            panel.Next();
        }
    }
}
