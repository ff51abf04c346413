namespace Trevost.Bake.Sound;

/// <summary>Sampled sound, one array a channel, and the last steps that every sound goes through.</summary>
public sealed class Wave(params float[][] channels)
{
    public const int Rate = 32_000;

    /// <summary>No sample goes beyond this, which leaves a decibel for the mixer's resampling.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Anything longer is a slip of the pen, and would fill the memory.</summary>
    public const int LongestSeconds = 600;

    const int HeaderBytes = 44;
    const float Knee = 0.6f;

    static readonly float[] echoSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0617f];

    public float[][] Channels => channels;

    /// <summary>False for silence, and for sums that have run away to infinity.</summary>
    public bool IsAudible =>
        channels.All(samples => samples.All(float.IsFinite)) && channels.Any(samples => samples.Any(sample => sample != 0));

    public static int Samples(float seconds) => (int)MathF.Min(seconds * Rate, int.MaxValue / 2);

    public static float SecondsOf(byte[] file) => (file.Length - HeaderBytes) / (float)BitConverter.ToInt32(file, 28);

    /// <summary>Adds a room's echo. In a loop the echo of the end rings on into the start.</summary>
    public Wave Reverberate(float amount, float ringSeconds, bool loops)
    {
        if (amount <= 0) return this;

        foreach (var (side, samples) in channels.Index())
        {
            float[] dry = [.. samples];
            foreach (float seconds in echoSeconds)
            {
                var delay = new float[Samples(seconds * (1 + 0.07f * side))];
                float feedback = MathF.Pow(0.001f, seconds / ringSeconds), muffled = 0;
                int lead = loops ? Math.Min(dry.Length, Samples(ringSeconds)) : 0;
                for (int i = -lead, tap = 0; i < dry.Length; i++, tap = tap + 1 == delay.Length ? 0 : tap + 1)
                {
                    muffled += 0.45f * (delay[tap] - muffled);
                    delay[tap] = dry[i < 0 ? i + dry.Length : i] + muffled * feedback + 1e-18f;
                    if (i >= 0) samples[i] += muffled * amount / echoSeconds.Length;
                }
            }
        }
        return this;
    }

    /// <summary>Brings the loudest stretch of a given length to a level in decibels, and rounds off what sticks out.</summary>
    public Wave Level(float decibels, float stretchSeconds)
    {
        float loudest = channels.Max(samples => LoudestStretch(samples, Math.Min(Samples(stretchSeconds), samples.Length)));
        float gain = MathF.Pow(10, decibels / 20) / MathF.Max(loudest, 1e-6f);
        foreach (float[] samples in channels)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                float size = MathF.Abs(samples[i] * gain);
                if (size > Knee) size = Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee));
                samples[i] = MathF.CopySign(size, samples[i]);
            }
        }
        return this;
    }

    /// <summary>A 16-bit PCM WAV file.</summary>
    public byte[] Encode()
    {
        int frameBytes = 2 * channels.Length, dataBytes = frameBytes * channels[0].Length;
        using var stream = new MemoryStream(HeaderBytes + dataBytes);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVEfmt \x10\0\0\0\x01\0"u8);
        writer.Write((short)channels.Length);
        writer.Write(Rate);
        writer.Write(Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < channels[0].Length; i++)
        {
            foreach (float[] samples in channels) writer.Write((short)(samples[i] * short.MaxValue));
        }
        return stream.ToArray();
    }

    static float LoudestStretch(float[] samples, int length)
    {
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i >= length ? samples[i - length] * samples[i - length] : 0);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / length);
    }
}
