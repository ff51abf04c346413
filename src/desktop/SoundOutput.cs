/*
 * Mirrors the engine's voices on the sound device: Follow, called once a frame, drops channels
 * that are done, works out a common gain from the peaks of what is sounding, and then opens or
 * adjusts a channel per voice. Clips are read once and shared through recordings, while a channel
 * belongs to one voice. A voice joined late plays a cut copy of its clip, which its channel owns.
 */
using Microsoft.Xna.Framework.Audio;

namespace Trevost.Desktop;

/// <summary>
/// Makes the sound device follow the engine's voices, under a <see cref="MixCeiling"/>. With no device the game plays on in
/// silence.
/// </summary>
sealed class SoundOutput : IDisposable
{
    const int BytesPerSample = 2;

    /// <summary>A voice that is further in than this is joined in the middle, not played from its start.</summary>
    const float LateStart = 0.1f;

    /// <summary>
    /// A null entry remembers a clip that could not be read, so it is neither read nor warned about
    /// again each frame.
    /// </summary>
    readonly Dictionary<SoundClip, Recording?> recordings = [];
    readonly Dictionary<Voice, Channel> channels = [];
    readonly MixCeiling ceiling = new();
    int resets;
    bool isSilent;

    public void Follow()
    {
        if (isSilent) return;

        var isReset = resets != Audio.DeviceResets;
        resets = Audio.DeviceResets;
        // After a device reset every channel is dropped, and voices still going are opened again
        // below at their present position. Dictionary allows Remove during its own enumeration.
        foreach (var (voice, channel) in channels)
        {
            if (!isReset && !voice.IsStopped && !IsSpent(voice, channel)) continue;

            channel.Dispose();
            channels.Remove(voice);
        }

        try
        {
            // The power needs a full pass first, because one gain goes to all voices. Two voices
            // peaking at 0.8 give 1.28, whose root is 1.13, so the gain falls to about 0.8.
            float power = 0;
            for (var i = 0; i < Audio.Voices.Count; i++)
            {
                var voice = Audio.Voices[i];
                if (voice.IsStopped || voice.IsPaused || Find(voice.Clip) is not { } recording) continue;

                float peak = voice.Gain * MixCeiling.PeakAround(recording.Peaks, voice.Position);
                power += peak * peak;
            }
            float gain = ceiling.Follow(power, Time.UnscaledDelta);
            for (var i = 0; i < Audio.Voices.Count; i++) Follow(Audio.Voices[i], gain);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            // Stays set, so the device is not tried again in this run.
            isSilent = true;
            Log.Warning("There is no sound device; playing without sound.");
        }
        catch (InstancePlayLimitException)
        {
            // Every channel is busy; the voices left over are tried again next frame.
        }
    }

    public void Dispose()
    {
        // Channels go first, since their instances play from the recordings' effects.
        foreach (var channel in channels.Values) channel.Dispose();
        foreach (var recording in recordings.Values) recording?.Effect.Dispose();
    }

    /// <summary>
    /// The device may lag behind the voice, so a finished voice keeps its channel until the
    /// instance has stopped. A looped instance would not stop by itself and counts as spent at
    /// once.
    /// </summary>
    static bool IsSpent(Voice voice, Channel channel) =>
        voice.IsFinished && (channel.Instance.State == SoundState.Stopped || channel.Instance.IsLooped);

    Recording? Find(SoundClip clip)
    {
        if (!recordings.TryGetValue(clip, out var recording))
        {
            var (whole, peaks) = Read(clip, 0);
            recordings[clip] = recording = whole == null ? null : new Recording(whole, peaks);
        }
        return recording;
    }

    static (SoundEffect? Effect, float[] Peaks) Read(SoundClip clip, float from)
    {
        try
        {
            var (samples, rate, count) = clip.ReadSamples();
            // The cast comes before the multiplication to land on a whole frame, which keeps the
            // channels in their places: 0.5 s at 44100 Hz in stereo is 22050 frames, or 88200
            // bytes.
            var skipped = (int)(from * rate) * count * BytesPerSample;
            if (skipped >= samples.Length) return (null, []);

            // Peaks are wanted only for the whole clip; Open takes just the effect of a remainder.
            var peaks = from == 0 ? MixCeiling.Peaks(samples, rate, count) : [];
            return (new SoundEffect(samples[skipped..], rate, (AudioChannels)count), peaks);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"The sound {clip} cannot be played: {e.Message}");
            return (null, []);
        }
    }

    void Follow(Voice voice, float gain)
    {
        var isNew = !channels.TryGetValue(voice, out var channel);
        // A voice that begins paused gets no channel until it is resumed.
        if (voice.IsStopped || (isNew && voice.IsPaused)) return;

        // A loop that was joined in the middle has played its remainder, and goes on with the whole clip.
        if (voice.Loop && channel?.Instance.State == SoundState.Stopped)
        {
            channel.Dispose();
            channels.Remove(voice);
            (channel, isNew) = (Open(voice, 0), true);
        }

        channel ??= Open(voice, voice.Position);
        if (channel == null) return;

        var instance = channel.Instance;
        instance.Volume = voice.Gain * gain;
        instance.Pan = voice.Pan;
        // Turns a speed ratio into octaves, which the instance accepts from -1 to 1: 2 gives 1, 1
        // gives 0 and 0.5 gives -1. A pitch of 0 gives minus infinity and is clamped to -1.
        instance.Pitch = Math.Clamp(MathF.Log2(MathF.Abs(voice.Pitch)), -1, 1);
        // Looping a remainder would repeat only the clip's tail, so it plays out once and the
        // whole clip takes over.
        instance.IsLooped = voice.Loop && channel.Remainder == null;
        if (isNew)
        {
            instance.Play();
            // Stored only once Play has succeeded, so a voice refused for want of a free channel
            // counts as new again next frame.
            channels[voice] = channel;
        }
        else if (voice.IsPaused && instance.State == SoundState.Playing) instance.Pause();
        else if (!voice.IsPaused && instance.State == SoundState.Paused) instance.Resume();
    }

    Channel? Open(Voice voice, float from)
    {
        if (Find(voice.Clip) is not { Effect: var whole }) return null;

        var remainder = from > LateStart ? Read(voice.Clip, from).Effect : null;
        return new Channel((remainder ?? whole).CreateInstance(), remainder);
    }

    /// <param name="Peaks">See <see cref="MixCeiling.Peaks"/>.</param>
    sealed record Recording(SoundEffect Effect, float[] Peaks);

    /// <param name="Remainder">The rest of a clip that was joined in the middle.</param>
    sealed record Channel(SoundEffectInstance Instance, SoundEffect? Remainder) : IDisposable
    {
        public void Dispose()
        {
            // The whole clip's effect is shared and stays with recordings; only the remainder is
            // this channel's to dispose.
            Instance.Dispose();
            Remainder?.Dispose();
        }
    }
}
