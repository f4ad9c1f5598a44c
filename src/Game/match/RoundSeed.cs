using System.Runtime.CompilerServices;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// Every fight round draws its randomness from a seed of its own, itself drawn from the run's
/// sequence: a run stays reproducible from its seed, and one round can be played again alone.
/// </summary>
public sealed class RoundSeed
{
    static readonly ConditionalWeakTable<EngineHost, RoundSeed> seeds = new();

    /// <summary>The seed the current round started from.</summary>
    public int Current { get; private set; }

    /// <summary>The seed the next round must start from instead of a drawn one (a replay's).</summary>
    public int? Next { get; set; }

    public static RoundSeed Of(EngineHost host) => seeds.GetValue(host, _ => new RoundSeed());

    public static bool IsFightScene(string scene) => scene is Scenes.FightScene.GameName or Scenes.FightScene.DuelName;

    /// <summary>Hooks the host so that each fight scene starts from its round's seed.</summary>
    public static void Attach(EngineHost host)
    {
        var seed = Of(host);
        host.Scenes.Loading += scene =>
        {
            if (IsFightScene(scene)) seed.Start(host);
        };
    }

    void Start(EngineHost host)
    {
        Current = Next ?? host.Random.Range(int.MinValue, int.MaxValue);
        Next = null;
        host.Random.Reseed(Current);
    }
}
