using Hingefight.Engine;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Survival;

/// <summary>The real fight scene as a one-player survival run.</summary>
static class SurvivalRun
{
    public static EngineHost Start(int seed = 1, Action<GameManager>? picks = null) => FightFixture.Open(gm =>
    {
        gm.Survival = true;
        gm.OnePlayer = true;
        picks?.Invoke(gm);
    }, seed);
}
