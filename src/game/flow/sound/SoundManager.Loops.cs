/*
 * Each loop swaps clips on a single source. Stopping hides the source but keeps its clip, so the
 * ambience can start again; clearing drops the clip too. Starting goes through PlayAudioSource,
 * which shows the source again.
 */
namespace Trevost.Game;

// The two running loops: the controlled soldier's steps, and the stage's ambience.
public sealed partial class SoundManager
{
    public SoundSource audioPlayerStep = null!;
    public SoundClip? clipPlayerStep, clipPlayerSwim;
    public SoundSource seEnvironment = null!;

    public void PlayStep()
    {
        if (!Game.IsState(GameState.Abort, GameState.Clear, GameState.Over)) PlayMoveLoop(clipPlayerStep);
    }

    public void PlaySwim() => PlayMoveLoop(clipPlayerSwim);

    void PlayMoveLoop(SoundClip? clip)
    {
        if (audioPlayerStep.Clip != clip)
        {
            // PlayUnlessPlaying skips a source that is still playing, so the old clip must stop
            // first.
            audioPlayerStep.Stop();
            audioPlayerStep.Clip = clip;
        }
        PlayUnlessPlaying(audioPlayerStep);
    }

    public void StopStep() => StopAndHide(audioPlayerStep);

    public bool IsPlayStep() => audioPlayerStep.IsPlaying;

    public void PlayEnvironmentSE(SoundClip? clip)
    {
        ClearMapEnvironmentSE();
        seEnvironment.Clip = clip;
        // With a null clip this returns early, and the ambience stays stopped and hidden.
        PlayAudioSource(seEnvironment);
    }

    /// <summary>Goes on with the ambience that <see cref="StopMapEnvironmentSE"/> interrupted.</summary>
    public void PlayEnvironmentSE() => PlayUnlessPlaying(seEnvironment);

    public void StopMapEnvironmentSE() => StopAndHide(seEnvironment);

    public void ClearMapEnvironmentSE()
    {
        StopMapEnvironmentSE();
        seEnvironment.Clip = null;
    }
}
