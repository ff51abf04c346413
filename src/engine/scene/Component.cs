namespace Trevost.Engine;

/// <summary>A piece of behaviour on a node. Subclasses override the callbacks they need.</summary>
public abstract partial class Component : SceneObject
{
    bool enabled = true;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no start or updates; its contacts, delayed calls and routines go on.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null) RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public string Name => Node.Name;
    public string Tag => Node.Tag;
    public bool ActiveSelf => Node.ActiveSelf;
    public bool ActiveInScene => Node.ActiveInScene;

    public Vec3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public Vec3 LocalPosition
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public bool HasTag(string tag) => Node.HasTag(tag);
    public void SetActive(bool active) => Node.SetActive(active);
    public T? Get<T>() where T : class => Node.Get<T>();
    public T Require<T>() where T : class => Node.Require<T>();
    public T? GetInParent<T>() where T : class => Node.GetInParent<T>();
    public T? GetInChildren<T>(bool includeHidden = false) where T : class => Node.GetInChildren<T>(includeHidden);
    public List<T> GetAllInChildren<T>(bool includeHidden = false) where T : class => Node.GetAllInChildren<T>(includeHidden);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Remove() => Destruction.Schedule(this, 0);

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Once, inside the call that first makes the node active, even when the component is disabled.</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update or contact, but never inside the activating call.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnUpdate() { }

    /// <summary>After updates, delayed calls and routines: where walkers, animators and particles move.</summary>
    protected virtual void OnAnimate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnGui() { }

    /// <summary>When the component is disabled or destroyed, or its node or an ancestor is hidden.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has been created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision hit) { }
    protected virtual void OnCollisionStay(Collision hit) { }
    protected virtual void OnCollisionExit(Collision hit) { }

    protected virtual void OnAppPause(bool paused) { }
    protected virtual void OnAppQuit() { }
    protected virtual void OnScreenResize() { }

    /// <summary>Draws what a level designer needs to see of this component on a stage's map.</summary>
    protected virtual void OnDrawOutline(Outline draw) { }

    /// <summary>Content has set every member in this template's tree. Runs on the template alone, never on a copy.</summary>
    protected internal virtual void OnAssembled() { }

    /// <summary>For the content check: what is wrong with the way this component is set up, and how to mend it.</summary>
    public virtual IEnumerable<string> FindProblems() => [];

    /// <summary>The node's layer or world placement has changed. Not repeated until the placement has been read again.</summary>
    internal virtual void OnMoved() { }

    internal void DrawOutline(Outline draw) => OnDrawOutline(draw);
}
