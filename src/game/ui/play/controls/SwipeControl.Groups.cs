namespace Trevost.Game;

public sealed partial class SwipeControl
{
    const int NoGroup = -1;
    const float DisabledShade = 0.5f;

    /// <summary>The pad that holds each group number.</summary>
    static readonly Dictionary<int, SwipeControl> groupState = [];

    /// <summary>Pads that are dimmed and untouchable while this one is held.</summary>
    public SwipeControl[] group = [];

    /// <summary>Of the pads with the same number only one can be held at a time.</summary>
    public int groupID = NoGroup;

    /// <summary>The resting colours of the knob and of the base.</summary>
    Color orgColorBase = Color.White, orgColorBack = Color.White;

    [OnSceneReset]
    static void ResetStatics()
    {
        groupState.Clear();
        lastControl = null;
    }

    public void DisableGroup()
    {
        foreach (var pad in group) pad.DisableControl();
    }

    public void EnableGroup()
    {
        foreach (var pad in group) pad.EnableControl();
    }

    public void DisableControl() => SetUsable(false);

    public void EnableControl()
    {
        if (!IsOption(Option.NormalOnly) || Options.IsUIMode(UIMode.Normal)) SetUsable(true);
    }

    void SetUsable(bool isUsable)
    {
        CaptureRestingLook();
        Enabled = isUsable;
        if (imgCurrent != null) imgCurrent.Color = Shaded(orgColorBase);
        if (imgTouch == null) return;

        imgTouch.Color = Shaded(orgColorBack);
        imgTouch.BlocksPointer = isUsable;

        Color Shaded(Color resting) => isUsable ? resting : resting * DisabledShade;
    }

    /// <summary>True when no pad holds this pad's group number.</summary>
    public bool CheckGroup() => groupID == NoGroup || !groupState.ContainsKey(groupID);

    public void SetGroup(bool held)
    {
        if (groupID == NoGroup) return;

        if (held) groupState.TryAdd(groupID, this);
        else if (groupState.TryGetValue(groupID, out var holder) && holder == this) groupState.Remove(groupID);
    }
}
