using Hingefight.Game.Replays;

namespace Hingefight.Desktop;

/// <summary>A replay in the window.</summary>
sealed class ReplayWindow(Replay replay, ReplayOptions options) : IDisposable
{
    public int Run()
    {
        _ = replay;
        _ = options;
        Console.Error.WriteLine("hingefight replay: playing in the window is not built yet; use --check");
        return 1;
    }

    public void Dispose() { }
}
