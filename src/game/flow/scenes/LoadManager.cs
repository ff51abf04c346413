namespace Trevost.Game;

/// <summary>Loads a scene behind a progress bar, and switches to it only when the bar has visibly filled.</summary>
public sealed class LoadManager : Component
{
    /// <summary>The progress of a scene that is loaded and only waits to be activated.</summary>
    const float LoadedProgress = 0.9f;

    public static string nextScene = "";

    public Image progressBar = null!;

    [OnSceneReset]
    static void ResetStatics() => nextScene = "";

    protected override void OnStart()
    {
        progressBar.FillAmount = 0f;
        Time.Scale = 1f;
    }

    public void LoadScene(string sceneName)
    {
        if (IsRoutineRunning(nameof(CrtLoad))) return;

        nextScene = sceneName;
        StartRoutine(CrtLoad());
    }

    IEnumerator<Wait> CrtLoad()
    {
        yield return Wait.Frame;
        var load = World.BeginLoad(nextScene);
        load.AllowActivation = false;

        var timer = 0f;
        while (!load.IsDone)
        {
            yield return Wait.Frame;
            timer += Time.Delta;

            var isLoaded = load.Progress >= LoadedProgress;
            var goal = isLoaded ? 1f : load.Progress;
            progressBar.FillAmount = Maths.Lerp(progressBar.FillAmount, goal, timer);
            if (progressBar.FillAmount < goal) continue;

            if (isLoaded) load.AllowActivation = true;
            else timer = 0f;
        }
    }
}
