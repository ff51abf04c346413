/*
 * Freezes the game, shows one random tip and fills a progress bar until the time is up or the
 * player skips. Both ways finish in End, which reports the ending to the callback given to Play.
 */
namespace Trevost.Game;

/// <summary>The rewarded video: a short reel of one field-manual tip, over a game that stands still meanwhile.</summary>
public sealed class FieldReel : Component
{
    const string Template = "screens/services/reel";

    public float seconds = 8;
    public Node[] tips = [];
    public Slider progress = null!;

    Action<VideoEnding>? onEnded;
    float timeScaleBefore;
    float watched;

    public static void Play(Action<VideoEnding> onEnded) =>
        Assets.Template(Template)!.Require<FieldReel>().Copy().onEnded = onEnded;

    public void Skip() => End(VideoEnding.Skipped);

    protected override void OnCreate()
    {
        (timeScaleBefore, Time.Scale) = (Time.Scale, 0);
        tips[Rng.Range(0, tips.Length)].SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Time.Scale is 0 here, so only unscaled time advances; 2 of 8 seconds puts the bar at
        // 0.25.
        watched += Time.UnscaledDelta;
        progress.Value = watched / seconds;
        if (watched >= seconds) End(VideoEnding.Completed);
    }

    void End(VideoEnding ending)
    {
        // Restored before the callback, which thus runs with the earlier time scale.
        Time.Scale = timeScaleBefore;
        SetActive(false);
        Node.Destroy();
        onEnded?.Invoke(ending);
    }
}
