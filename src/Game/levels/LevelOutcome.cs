using System.Runtime.CompilerServices;
using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>
/// How the last story level ended, written by the level before it opens "Win" or "GameOver" and
/// read by those screens. Kept per host, beside the scenes, so it outlives the load between them.
/// </summary>
public sealed record LevelOutcome(int LevelIndex, int Stars, float HealthLeft, float Seconds, bool Won)
{
    static readonly ConditionalWeakTable<EngineHost, LevelOutcome> last = new();

    /// <summary>The outcome of the level played last on this host; none before any level ended.</summary>
    public static LevelOutcome? Last
    {
        get => last.TryGetValue(EngineHost.Current, out var o) ? o : null;
        set
        {
            if (value == null) last.Remove(EngineHost.Current);
            else last.AddOrUpdate(EngineHost.Current, value);
        }
    }
}
