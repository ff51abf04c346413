using System.Globalization;

namespace Trevost.Game;

/// <summary>Pins the culture, so that numbers and dates read and print the same on every machine.</summary>
public sealed class TestManager : Component
{
    public static TestManager instance = null!;

    public static TestManager Instance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }
}
