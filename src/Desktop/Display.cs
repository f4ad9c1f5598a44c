namespace Hingefight.Desktop;

public static class Display
{
    /// <summary>
    /// Whether a window can be opened at all. On Linux raylib crashes the process when no display
    /// server answers, so we look before we ask it.
    /// </summary>
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
