namespace Trevost.Game;

/// <summary>Reads the latest version off the store's page: it follows the first "&gt;" after a marker.</summary>
public static class VersionPage
{
    const string Marker = "Current Version";
    const int WindowLength = 30;

    /// <summary>The given number of characters of the version; nothing when the page does not hold them.</summary>
    public static string? Read(string page, int length)
    {
        var marker = page.IndexOf(Marker, StringComparison.Ordinal);
        if (marker < 0 || marker + WindowLength > page.Length) return null;

        var window = page.Substring(marker, WindowLength);
        var start = window.IndexOf('>') + 1;
        return start + length <= WindowLength ? window.Substring(start, length) : null;
    }

    /// <summary>The shortest page that announces a version.</summary>
    public static string Announcing(string version) => $"{Marker}>{version}".PadRight(WindowLength);
}
