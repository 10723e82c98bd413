using System.Diagnostics;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// Opens http, https and mailto links outside the game with the desktop's own opener, started with an argument
/// list and never through a shell; any other link is refused.
/// </summary>
public static class LinkOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or could not be opened (logged).</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning("[Links] Not an http, https or mailto link; not opened: " + url);
            return false;
        }
        if (World.TryGetCurrent()?.State<Opener>().Override is { } handler)
        {
            handler(uri.AbsoluteUri);
            return true;
        }
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = OperatingSystem.IsWindows() };
            if (OperatingSystem.IsWindows())
                start.FileName = uri.AbsoluteUri;
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
                start.ArgumentList.Add(uri.AbsoluteUri);
            }
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"[Links] The link could not be opened ({e.Message}): {uri.AbsoluteUri}");
            return false;
        }
    }

    /// <summary>Hands links to <paramref name="handler"/> instead of the desktop (tests); null restores the desktop.</summary>
    public static void Use(Action<string>? handler) => World.Current.State<Opener>().Override = handler;

    private sealed class Opener
    {
        public Action<string>? Override;
    }
}
