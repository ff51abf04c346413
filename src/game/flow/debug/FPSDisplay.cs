/*
 * Smooths the frame time on every update, but takes a new reading only once delay has passed
 * RefreshSeconds. Those readings, not single frames, feed the minimum, maximum and average.
 * Resetting or switching the view sets delay beyond the limit, so the text is redrawn on the next
 * update.
 */
namespace Trevost.Game;

/// <summary>Shows the frame rate, and in its detail view the average and the extremes as well.</summary>
public sealed class FPSDisplay : Component
{
    const float RefreshSeconds = 0.2f;
    const float Overdue = 1.1f;
    const float Smoothing = 0.1f;
    /// <summary>
    /// Higher than a real frame rate, so the first reading replaces it.
    /// </summary>
    const float NoMinimum = 99999f;

    public Label textFPS = null!;
    public Node btnReset = null!;

    float deltaTime;
    float delay;
    float fps;
    float minFrame = NoMinimum;
    float maxFrame;
    float totFrame;
    int runCount;

    public int FPS => (int)fps;

    static bool IsDetailed => GameOption.instance.IsDebugOption(GameOption.DebugOption.FrameDetail);

    protected override void OnStart()
    {
        textFPS.Text = "";
        InitShow();
    }

    protected override void OnUpdate()
    {
        // Moves a tenth of the way to the newest frame time: from 0.016, a frame of 0.036 gives
        // 0.018, which reads as 56 and not 28.
        deltaTime += (Screen.PictureSeconds - deltaTime) * Smoothing;
        delay += Time.UnscaledDelta;
        if (delay <= RefreshSeconds) return;

        delay = 0f;
        fps = 1f / deltaTime;
        if (minFrame > fps) minFrame = fps;
        else if (fps > maxFrame) maxFrame = fps;
        runCount++;
        totFrame += fps;
        textFPS.Text = IsDetailed
            ? $"FPS : {fps:F0}\n AVG : {totFrame / runCount:F0}\n Min : {minFrame:F0}\n Max : {maxFrame:F0}"
            : $"{fps:0.}";
    }

    public void InitShow() => btnReset.SetActive(IsDetailed);

    public void Reset()
    {
        minFrame = NoMinimum;
        maxFrame = totFrame = 0f;
        runCount = 0;
        delay = Overdue;
    }

    public void ToggleDetailShow()
    {
        GameOption.instance.ToggleDebugOption(GameOption.DebugOption.FrameDetail);
        InitShow();
        delay = Overdue;
    }
}
