using System.Diagnostics;
using Housewarming.Engine;

namespace Housewarming.Desktop.Hosting;

/// <summary>Opens web addresses in the player's browser through xdg-open, never through a shell.</summary>
public static class UrlLauncher
{
    /// <summary>How the address would be opened; null for anything but an absolute http or https address.</summary>
    public static ProcessStartInfo? StartInfoFor(Uri uri)
    {
        if (!uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return null;
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    public static void Open(Uri uri, EngineLog log)
    {
        if (StartInfoFor(uri) is not { } info)
        {
            log.Warn($"Not opening '{uri}': only http and https addresses are opened.");
            return;
        }
        try
        {
            using var process = Process.Start(info);
            log.Write($"Opened {uri.AbsoluteUri}");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"Could not open {uri.AbsoluteUri}: {ex.Message}");
        }
    }
}
