using System.Diagnostics;
using Hingefight.Engine;

namespace Hingefight.Desktop;

/// <summary>
/// Opens web addresses with the system's own opener. The address goes to the opener as one
/// argument, never through a shell, so no character in it can run anything.
/// </summary>
static class SystemOpener
{
    public static void Open(string url, LogBook log)
    {
        if (!WebAddress.IsWeb(url))
        {
            log.Error("link refused, not a web address: " + url);
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var p = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"link not opened ({start.FileName}: {e.Message}): {url}");
        }
    }

    static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
