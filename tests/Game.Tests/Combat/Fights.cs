using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The real fight scene with picked weapons, on the flat first arena, two players.</summary>
static class Fights
{
    public static EngineHost Start(int blue, int red, int seed = 1)
    {
        var host = GameHost.Empty(seed);
        GameSetup.Register(host);
        host.Scenes.Register("Setup", 60, _ =>
        {
            var gm = GameManagerPrefab.Build();
            (gm.weaponB, gm.weaponR, gm.map, gm.OnePlayer) = (blue, red, 0, false);
        });
        host.Scenes.LoadScene("Setup");
        host.Frame();
        host.Scenes.LoadScene(FightScene.GameName);
        host.Frame();
        return host;
    }
}
