/*
 * Downloads page text and hands links to the desktop's own opener. Fetch and Open both pass an
 * address through AsWebLink, so other schemes and relative paths go no further. Open logs a
 * refusal, while Fetch answers null through App.Post.
 */
using System.ComponentModel;
using System.Diagnostics;
using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>Fetches pages and opens links; http and https only.</summary>
public sealed class Web(TimeSpan? patience = null) : IWeb
{
    const int LargestPageBytes = 2 << 20;

    readonly TimeSpan timeout = patience ?? TimeSpan.FromSeconds(4);

    /// <summary>With no address there is no request: the answer is a page that announces this build.</summary>
    public void Fetch(string url, Action<string?> onAnswer)
    {
        // The continuation runs once the download has finished, so reading page.Result does not
        // block.
        if (url == "") App.Post(() => onAnswer(VersionPage.Announcing(App.Version)));
        else Download(url).ContinueWith(page => App.Post(() => onAnswer(page.Result)));
    }

    public void Open(string url)
    {
        if (AsWebLink(url) is not { } link)
        {
            Log.Warning($"Not opening \"{url}\": it is not an http or https link.");
            return;
        }

        if (OperatingSystem.IsWindows()) Launch("rundll32", "url.dll,FileProtocolHandler", link.AbsoluteUri);
        else Launch(OperatingSystem.IsMacOS() ? "open" : "xdg-open", link.AbsoluteUri);
    }

    /// <summary>
    /// Uri lowercases the scheme, so "HTTPS" passes too; relative text such as "page.html" gives
    /// null.
    /// </summary>
    public static Uri? AsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" ? link : null;

    /// <summary>Starts a program of the desktop's, if it has it. No shell sees the arguments.</summary>
    internal static void Launch(string program, params string[] arguments)
    {
        try
        {
            // Disposing only lets go of the handle; the started program runs on.
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Cannot start {program}: {e.Message}");
        }
    }

    async Task<string?> Download(string url)
    {
        if (AsWebLink(url) is not { } link) return null;

        try
        {
            // GetAsync buffers the whole body, so both the timeout and the size limit cover it,
            // and a page over 2 MiB ends in the catch below.
            using var client = new HttpClient { Timeout = timeout, MaxResponseContentBufferSize = LargestPageBytes };
            using var response = await client.GetAsync(link).ConfigureAwait(false);
            return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            // A timeout arrives here as a cancellation, and an unknown charset in the reply as an
            // InvalidOperationException.
            return null;
        }
    }
}
