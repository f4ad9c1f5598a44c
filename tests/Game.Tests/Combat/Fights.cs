using Hingefight.Engine;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The real fight scene with picked weapons, on the flat first arena, two players.</summary>
static class Fights
{
    public static EngineHost Start(int blue, int red, int seed = 1) =>
        FightFixture.Open(gm => (gm.weaponB, gm.weaponR, gm.map, gm.OnePlayer) = (blue, red, 0, false), seed);
}
