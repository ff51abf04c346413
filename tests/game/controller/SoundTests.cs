/*
 * Compares the clips that can be heard before and after a switch, a pause or the end of a mission.
 * The tests read Audible again after each change, since it is worked out from the current voices
 * on every call.
 */
namespace Trevost.Game.Tests;

/// <summary>What is heard of the field under the switches, in a pause and after the end.</summary>
public sealed class SoundTests : OnTheRange
{
    /// <summary>
    /// A voice counts only with a gain above zero and when neither paused nor stopped, so muting
    /// and pausing both take it off the list.
    /// </summary>
    static string[] Audible =>
    [
        .. Audio.Voices.Where(voice => voice is { Gain: > 0, IsPaused: false, IsStopped: false })
            .Select(voice => voice.Clip.Name),
    ];

    [Fact]
    public void TheEffectsSwitchAlsoSilencesWhatTemplatesPlayThemselvesButNotTheMusic()
    {
        DeployRiflemen(1);
        var siren = game.Spawn<Siren>("objects/siren", Vec2.Up);
        game.Spawn<SoundSource>("field/got-medkit", Vec2.Up);
        siren.Run();
        Assert.Contains("soldier/heal", Audible);

        SoundManager.instance.SetMuteSE(true);
        // The exact match shows that the music still plays and that nothing else does.
        Assert.Equal([SoundManager.instance.nowMusic.Clip!.Name], Audible);

        SoundManager.instance.SetMuteSE(false);
        SoundManager.instance.SetMuteBGM(true);
        Assert.Contains("devices/siren", Audible);
        Assert.DoesNotContain(SoundManager.instance.nowMusic.Clip.Name, Audible);
    }

    [Fact]
    public void ASirenWaitsOutAPauseAndEndsWithTheMission()
    {
        DeployRiflemen(1);
        game.Spawn<Siren>("objects/siren", Vec2.Up).Run();
        game.Step();

        game.Press(Key.P);
        Assert.DoesNotContain("devices/siren", Audible);
        game.Press(Key.P);
        Assert.Contains("devices/siren", Audible);

        Game.GoState(GameState.Abort);
        Assert.DoesNotContain("devices/siren", Audible);
    }

    [Fact]
    public void APauseNeitherReplaysAnOldBlastNorBringsRipplesAshore()
    {
        DeployRiflemen(1);
        var blast = game.Spawn<Animator>("effects/blast-medium", Vec2.Up);
        game.Leader.SetFieldType(FieldType.WaterShallow);
        game.Step(2);
        game.Leader.SetFieldType(FieldType.Land);
        // Four seconds let the blast's sound run out while its object stays active, so hearing it
        // after the pause would mean it was started again.
        game.Wait(4);

        game.Press(Key.P);
        Assert.True(blast.ActiveInScene);
        game.Press(Key.P);
        game.Step();

        Assert.DoesNotContain("blasts/medium", Audible);
        Assert.False(game.Leader.aniFieldEffect!.ActiveSelf);
    }
}
