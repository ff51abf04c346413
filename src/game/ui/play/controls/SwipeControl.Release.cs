namespace Trevost.Game;

public sealed partial class SwipeControl
{
    /// <summary>Extra seconds that the camera stays out while a target is locked.</summary>
    const float LockOnGrace = 5f;
    const float ShortestCameraReturn = 0.01f;

    /// <summary>The pad that last steered the aim. While it is set the field leaves the cursor alone.</summary>
    public static SwipeControl? lastControl;

    [RunTime] public bool isReleaseDelay;

    public bool IsReleaseDelay => isReleaseDelay;

    public static SwipeControl? GetLastControl() => lastControl;

    public static bool LastControl(Option bits = Option.None) => lastControl != null && lastControl.IsOption(bits);

    public static bool LastControlDown(Option bits = Option.None) => LastControl(bits) && lastControl!.isDown;

    public static bool LastControlUpDelay() => false;

    /// <summary>Lets go of the last control completely.</summary>
    public static void LastControlClear()
    {
        var pad = lastControl;
        if (pad == null) return;

        pad.ClearDown();
        pad.EnableGroup();
        if (pad.IsOption(Option.Minimum)) pad.OnMinimun();
        pad.ClearReleaseDelay();
    }

    public bool IsLastControl() => lastControl == this;

    public void InvokeRelease()
    {
        isReleaseDelay = true;
        RestartCall(ReleaseCheck, Options.padReleaseDelay);
    }

    public void InvokeReleaseCancel()
    {
        CancelTimers();
        if (lastControl != null) lastControl.CancelTimers();
    }

    void CancelTimers()
    {
        CancelCall(ReleaseCheck);
        CancelCall(SearchCameraReturn);
    }

    /// <summary>The release delay is over: the rest of the camera's wait begins.</summary>
    public void ReleaseCheck()
    {
        isReleaseDelay = false;
        if (!IsLastControl()) return;

        float wait = Options.searchCameraReturnDelay - Options.padReleaseDelay;
        RestartCall(SearchCameraReturn, Game.searchPoint.targetLock.IsTarget() ? wait + LockOnGrace : wait);
    }

    /// <summary>Gives the aim back to the game; after a search the cursor returns to just ahead of the unit.</summary>
    public void SearchCameraReturn()
    {
        Unmark();
        if (!IsType(SwipeType.Search) || Options.searchCameraReturnDelay <= ShortestCameraReturn) return;

        var unit = Game.GetCurrentPlayCharacter();
        if (unit != null) Game.SetSearchPos(unit.Position.XY + unit.GetLookDirection().Normalized, false);
    }

    public void ClearReleaseDelay()
    {
        isReleaseDelay = false;
        if (!IsLastControl()) return;

        CancelCall(SearchCameraReturn);
        Unmark();
    }

    static void Unmark()
    {
        lastControl = null;
        Game.searchPoint.targetLock.ClearTarget();
    }
}
