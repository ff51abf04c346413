namespace Trevost.Engine;

/// <summary>The one running scene and its frame.</summary>
public static class World
{
    static SceneLoad? pendingLoad;

    internal static List<Node> RootList { get; } = [];

    public static IReadOnlyList<Node> Roots => RootList;
    public static string SceneName { get; private set; } = "";

    /// <summary>Runs one frame, from the input snapshot to just before drawing.</summary>
    public static void Step()
    {
        int physicsSteps = Time.Advance();
        App.RunPosted();
        Input.Step();

        Phase.StartNewcomers();
        StepPhysics(physicsSteps);
        Phase.Update.Run();
        DelayedCall.RunDue();
        Routine.RunDue();
        Phase.Animate.Run();
        Tween.RunAll();
        Phase.LateUpdate.Run();
        Ui.Refresh();
        Phase.Gui.Run();
        Audio.Step();
        Destruction.RunDue();
        if (pendingLoad?.Advance() == true) Open(pendingLoad.Name, pendingLoad.Finish());
    }

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void LoadScene(string name) => BeginLoad(name);

    /// <summary>Like <see cref="LoadScene"/>, but the caller may follow the load and hold the activation back.</summary>
    public static SceneLoad BeginLoad(string name) => pendingLoad = new SceneLoad(name);

    /// <summary>A node of that name anywhere in the scene, hidden or not.</summary>
    public static Node? Find(string name)
    {
        foreach (var root in RootList)
        {
            if ((root.Name == name ? root : root.FindDeep(name)) is { } found) return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
        {
            if (includeHidden || root.ActiveSelf) root.GetAllInChildren(found, includeHidden);
        }
        return found;
    }

    public static T? FindFirst<T>(bool includeHidden = false) where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    internal static void Broadcast(Callback callback, bool flag = false)
    {
        var listeners = FindAll<Component>().FindAll(component => component.Kind.Overrides(callback));
        ComponentKind.SortByOrder(listeners);
        foreach (var component in listeners) component.Call(callback, flag);
    }

    /// <summary>Destroys the scene and resets every static.</summary>
    internal static void Clear()
    {
        while (RootList.Count > 0) RootList[^1].DestroyNow();

        pendingLoad = null;
        SceneName = "";
        Phase.Reset();
        Routine.Reset();
        DelayedCall.Reset();
        Destruction.Reset();
        Host.ResetStatics();
    }

    static void Open(string name, Node? scene)
    {
        Clear();
        SceneName = name;
        scene?.EnterScene(null);
        scene?.RefreshActive();
    }

    static void StepPhysics(int steps)
    {
        float frameDelta = Time.Delta;
        Time.Delta = Time.PhysicsDelta;
        for (int i = 0; i < steps; i++)
        {
            Phase.PhysicsStep.Run();
            Simulation.Step();
        }
        Time.Delta = frameDelta;
    }
}
