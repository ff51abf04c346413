namespace Trevost.Engine;

/// <summary>A scene on its way in. It is built at the end of a frame, then waits until it may replace the running one.</summary>
public sealed class SceneLoad
{
    const float ReadyProgress = 0.9f;

    Node? scene;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>Holds at 0.9 while the activation is not allowed.</summary>
    public float Progress { get; private set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone => Progress == 1;

    /// <summary>Returns whether the scene should be activated now.</summary>
    internal bool Advance()
    {
        if (Progress < ReadyProgress) scene = Assets.BuildScene(Name);
        Progress = ReadyProgress;
        return AllowActivation;
    }

    internal Node? Finish()
    {
        Progress = 1;
        return scene;
    }
}
