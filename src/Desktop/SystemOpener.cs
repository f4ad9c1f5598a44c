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
        if (Opener() is not { } opener)
        {
            log.Error("link not opened, no system opener found: " + url);
            return;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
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

    /// <summary>
    /// The opener by its full path. Started by a bare name, it would be looked for in the current
    /// folder first, where anyone could leave a program of that name.
    /// </summary>
    internal static string? Opener()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe");
        if (OperatingSystem.IsMacOS()) return "/usr/bin/open";
        return FindOnPath("xdg-open", Environment.GetEnvironmentVariable("PATH"));
    }

    /// <summary>The first file of that name in the path's absolute folders; relative and empty entries mean the current folder and are skipped.</summary>
    internal static string? FindOnPath(string name, string? path)
    {
        foreach (var dir in (path ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(dir)) continue;
            var file = Path.Combine(dir, name);
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
