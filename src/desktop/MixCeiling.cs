using System.Buffers.Binary;

namespace Trevost.Desktop;

/// <summary>
/// Keeps the sum of everything that sounds below full scale, where the device would clip it. Each clip's peaks are known
/// stretch by stretch. Sounds that have nothing to do with each other add up by their power, not by their peaks, so the
/// peaks of the voices sounding at once are added so; when that passes the ceiling, all of them are turned down together,
/// at once, and come back up slowly.
/// </summary>
public sealed class MixCeiling
{
    /// <summary>Seconds of a clip that one peak stands for.</summary>
    public const float Stretch = 0.05f;

    /// <summary>The loudest the sum may get, a little under full scale.</summary>
    public const float Ceiling = 0.9f;

    /// <summary>The device plays a little behind the voices' clocks, so a peak is looked for this far either side.</summary>
    const float Behind = 0.1f, Ahead = 0.05f;

    /// <summary>How many times louder the mix may get each second while it recovers.</summary>
    const float Recovery = 2;

    /// <summary>The share of its own loudness that every voice gets now.</summary>
    public float Gain { get; private set; } = 1;

    /// <summary>The loudest sample of each stretch of a 16-bit clip, over all its channels, as a fraction of full scale.</summary>
    public static float[] Peaks(ReadOnlySpan<byte> samples, int rate, int channels)
    {
        const int BytesPerSample = 2;
        int frameBytes = channels * BytesPerSample, frames = samples.Length / frameBytes;
        int framesPerStretch = Math.Max(1, (int)(rate * Stretch));
        var peaks = new float[(frames + framesPerStretch - 1) / framesPerStretch];
        for (int i = 0; i < frames * channels; i++)
        {
            int size = Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(samples[(i * BytesPerSample)..]));
            ref float peak = ref peaks[i / channels / framesPerStretch];
            peak = MathF.Max(peak, size / (float)short.MaxValue);
        }
        return peaks;
    }

    /// <summary>The loudest that a clip with these peaks can be around a moment in it.</summary>
    public static float PeakAround(float[] peaks, float seconds)
    {
        if (peaks.Length == 0) return 0;

        int first = Math.Clamp((int)((seconds - Behind) / Stretch), 0, peaks.Length - 1);
        int last = Math.Clamp((int)((seconds + Ahead) / Stretch), first, peaks.Length - 1);
        float most = 0;
        for (int i = first; i <= last; i++) most = MathF.Max(most, peaks[i]);
        return most;
    }

    /// <summary>Takes how loud the voices add up to this frame, and answers with the gain that keeps them under.</summary>
    /// <param name="power">The sum over the voices of the square of their gain times their <see cref="PeakAround"/>.</param>
    /// <param name="seconds">Since the last call.</param>
    public float Follow(float power, float seconds)
    {
        float loudest = MathF.Sqrt(power);
        float allowed = loudest > Ceiling ? Ceiling / loudest : 1;
        Gain = allowed <= Gain ? allowed : MathF.Min(allowed, Gain * MathF.Pow(Recovery, seconds));
        return Gain;
    }
}
