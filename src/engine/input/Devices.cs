namespace Trevost.Engine;

/// <summary>Where the window, or a test, reports keys and mouse. The next frames take the reports in order.</summary>
public static class Devices
{
    internal static readonly Queue<Report> Reports = [];

    public static void SetKey(Key key, bool down) => Reports.Enqueue(new Report(key, down));

    /// <param name="position">Pixels from the lower left of the picture.</param>
    public static void MovePointer(Vec2 position) => Reports.Enqueue(new Report(Pointer: position));

    /// <param name="notches">Positive is away from the player.</param>
    public static void TurnWheel(float notches) => Reports.Enqueue(new Report(Wheel: notches));

    /// <summary>A typed character; '\b' rubs one out and '\r' ends the entry.</summary>
    public static void Type(char letter) => Reports.Enqueue(new Report(Letter: letter));

    internal readonly record struct Report(
        Key Key = Key.None, bool Down = false, Vec2? Pointer = null, float Wheel = 0, char Letter = '\0');
}
