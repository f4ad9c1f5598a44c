using Hingefight.Engine;

namespace Hingefight.Game.Tests;

/// <summary>A headless host for game tests, with its store in memory.</summary>
static class GameHost
{
    public static EngineHost Empty(int seed = 1) => new(new EngineOptions { Seed = seed });
}
