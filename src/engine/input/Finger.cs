namespace Trevost.Engine;

/// <summary>One press of a widget, from down to up: it sends down, drags, up and click, in that order.</summary>
sealed class Finger
{
    /// <summary>The fingers that are down, and those lifted in this frame.</summary>
    public static readonly List<Finger> Live = [];

    readonly PointerEvent pointer;
    readonly int pressFrame = Time.Frame;
    ScrollView? scroller;
    TouchPhase phase = TouchPhase.Began;
    bool isDragging;
    bool liftsNextFrame;

    /// <param name="widget">What was hit; the events go to it or to its nearest ancestor that listens.</param>
    /// <param name="listed">Whether it follows the pointer and shows among the touches; a hotkey's does neither.</param>
    Finger(Node widget, PointerEvent pointer, bool listed)
    {
        this.pointer = pointer;
        IsListed = listed;
        Target = TargetOf(widget);
        if (!pointer.IsVirtual && !KeepsDrag(Target)) scroller = widget.GetInParent<ScrollView>();
    }

    public int Id => pointer.PointerId;
    public bool IsListed { get; }
    public Node? Target { get; private set; }
    public bool IsDown => phase is not (TouchPhase.Ended or TouchPhase.Canceled);
    public Touch Touch => new(Id, pointer.Position, pointer.Delta, phase);

    public static Finger Press(Node widget, PointerEvent pointer, bool listed)
    {
        var finger = new Finger(widget, pointer, listed);
        Live.RemoveAll(old => old.Id == finger.Id && !old.IsDown);
        Live.Add(finger);
        if (finger.scroller != null) finger.scroller.StopMovement();
        Send(finger.Target, pointer, static (target, e) => target.OnPointerDown(e));
        return finger;
    }

    public static Node? TargetOf(Node? widget)
    {
        for (; widget != null; widget = widget.Parent)
        {
            for (var i = 0; i < widget.Components.Count; i++)
            {
                if (widget.Components[i] is IPointerTarget and Component { IsRunning: true }) return widget;
            }
        }
        return null;
    }

    /// <summary>A node hidden during the press still hears it end, so that nothing is left held.</summary>
    public static void Send(Node? node, PointerEvent pointer, Action<IPointerTarget, PointerEvent> message)
    {
        for (var i = 0; node != null && i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            try
            {
                if (component.Enabled && component is IPointerTarget target) message(target, pointer);
            }
            catch (Exception e)
            {
                Log.Exception(e, component);
            }
        }
    }

    public static void FollowAll()
    {
        Live.RemoveAll(static finger => !finger.IsDown);
        for (var i = 0; i < Live.Count; i++) Live[i].Follow();
    }

    public static void CancelAll()
    {
        for (var i = 0; i < Live.Count; i++) Live[i].Lift(click: false);
    }

    /// <summary>Lifts with a click, though never in the frame of the press.</summary>
    public void Release()
    {
        if (Time.Frame == pressFrame) liftsNextFrame = true;
        else Lift(click: true);
    }

    public void Lift(bool click)
    {
        if (!IsDown) return;

        phase = click ? TouchPhase.Ended : TouchPhase.Canceled;
        click &= pointer.IsVirtual || TargetOf(Ui.WidgetAt(pointer.Position)) == Target;
        if (isDragging && scroller != null) scroller.EndDrag();

        Send(Target, pointer, static (target, e) => target.OnPointerUp(e));
        click &= Target != null && Target.ActiveInScene;
        if (click) Send(Target, pointer, static (target, e) => target.OnPointerClick(e));
        if (isDragging) Send(Target, pointer, static (target, e) => target.OnPointerEndDrag(e));
    }

    static bool KeepsDrag(Node? node) => node != null && node.GetAll<IPointerTarget>().Exists(target => target.KeepsDrag);

    [OnSceneReset]
    static void ResetStatics()
    {
        foreach (var finger in Live) finger.phase = TouchPhase.Canceled;
        Live.Clear();
    }

    void Follow()
    {
        if (!IsDown) return;

        var position = IsListed ? Input.PointerPosition : pointer.Position;
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        phase = pointer.Delta == Vec2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        if (phase == TouchPhase.Moved) Drag();

        if (liftsNextFrame) Lift(click: true);
        else if (Target != null && !Target.ActiveInScene) Lift(click: false);
    }

    void Drag()
    {
        if (!isDragging)
        {
            if (!pointer.IsVirtual && Vec2.Distance(pointer.Position, pointer.PressPosition) < Input.DragThreshold) return;

            BeginDrag();
        }

        if (scroller != null) scroller.Drag(pointer);
        else Send(Target, pointer, static (target, e) => target.OnPointerDrag(e));
    }

    void BeginDrag()
    {
        isDragging = true;
        if (scroller != null && !scroller.CanScroll) scroller = null;
        if (scroller == null)
        {
            Send(Target, pointer, static (target, e) => target.OnPointerBeginDrag(e));
            return;
        }

        // Scrolling takes the press away from the widget, click and all.
        Send(Target, pointer, static (target, e) => target.OnPointerUp(e));
        Target = null;
    }
}
