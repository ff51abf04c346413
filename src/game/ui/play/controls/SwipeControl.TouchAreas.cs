namespace Trevost.Game;

// The second way of tracking: instead of following a press, the pad takes any finger inside its touch areas.
public sealed partial class SwipeControl
{
    const float LongestStep = 0.5f;
    const float TouchDisplayInterval = 0.5f;

    public Image[] touchArea = [];

    /// <summary>Whether the pad tracks its touch areas.</summary>
    public bool isMove;

    /// <summary>Lists the touches while <see cref="CrtDisplayTouches"/> runs.</summary>
    public Label? DisplayTextTouchPos;

    /// <summary>The touch areas in screen pixels.</summary>
    readonly List<Rect> rectArea = [];

    /// <summary>The field points of the current touch and of the one before.</summary>
    Vec2 fp, lp;
    Vec3 move;

    public bool IsMove => isMove;

    public Vec3 GetMoveDir() => move;

    public void ResetPosition() => fp = lp;

    public void PlayMove()
    {
        isMove = true;
        ResetFinger();
    }

    public void StopMove()
    {
        isMove = false;
        ResetFinger();
    }

    public bool TouchAreaContains(Vec2 point)
    {
        foreach (var area in rectArea)
        {
            if (area.Contains(point)) return true;
        }
        return false;
    }

    void TrackTouchAreas()
    {
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (!TouchAreaContains(touch.Position)) continue;

            if (touch.Phase == TouchPhase.Began || touch.FingerId != fingerID)
            {
                fingerID = touch.FingerId;
                OnDowning(touch.Position);
            }
            else if (touch.Phase == TouchPhase.Moved) UpdateDrag(touch.Position);
            else if (touch.Phase == TouchPhase.Ended) ResetFinger();
            return;
        }
        ResetFinger();
    }

    public void UpdateDrag(Vec2 point)
    {
        if (!TouchAreaContains(point)) return;

        InvokeRelease();
        lp = ToField(point) - Camera.Main.Position.XY;
        var step = lp - fp;
        move = step.LengthSquared > LongestStep ? step.Normalized * LongestStep : step;
        fp = lp;
    }

    /// <summary>A debugging aid: keeps <see cref="DisplayTextTouchPos"/> filled with one line for each finger.</summary>
    public IEnumerator<Wait> CrtDisplayTouches()
    {
        while (DisplayTextTouchPos != null)
        {
            DisplayTextTouchPos.Text = string.Concat(
                Input.Touches.Select(touch => $"t({touch.FingerId}) : {touch.Position.X}, {ToField(touch.Position).X}\n"));
            yield return Wait.Seconds(TouchDisplayInterval);
        }
    }
}
