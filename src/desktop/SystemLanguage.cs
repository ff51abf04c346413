using System.Runtime.InteropServices;

namespace Trevost.Desktop;

/// <summary>The language of the player's desktop. The program carries no culture data, so it asks the system itself.</summary>
static partial class SystemLanguage
{
    const int PrimaryLanguageBits = 0x3ff, Korean = 0x12;

    static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static bool IsKorean => OperatingSystem.IsWindows()
        ? (GetUserDefaultUILanguage() & PrimaryLanguageBits) == Korean
        : Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
            ?.Split('_', '.')[0] == "ko";

    [LibraryImport("kernel32")]
    private static partial ushort GetUserDefaultUILanguage();
}
