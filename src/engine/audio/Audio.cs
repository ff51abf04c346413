namespace Trevost.Engine;

/// <summary>Everything that is sounding, for the sound device to follow.</summary>
public static class Audio
{
    internal static readonly List<Voice> Sounding = [];

    public static float MasterVolume { get; set; } = 1;
    public static IReadOnlyList<Voice> Voices => Sounding;

    /// <summary>Silences every source that is not music.</summary>
    public static bool MuteEffects { get; set; }

    /// <summary>Goes up with each <see cref="ResetDevice"/>.</summary>
    public static int DeviceResets { get; private set; }

    /// <summary>Has the device drop its voices and take them up again where they are.</summary>
    public static void ResetDevice() => DeviceResets++;

    /// <summary>Sound runs in real time, whatever the time scale.</summary>
    internal static void Step()
    {
        foreach (var voice in Sounding) voice.Advance(Time.UnscaledDelta);
        Sounding.RemoveAll(static voice => voice.IsOver);
    }

    [OnSceneReset]
    static void ResetStatics() => MuteEffects = false;
}
