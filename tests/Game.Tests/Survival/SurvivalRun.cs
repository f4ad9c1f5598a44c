/*
 * Builds a host, loads a setup scene that creates the game manager with its survival flags, then
 * loads the fight scene, so the flags are already set when the fight is built.
 */
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Survival;

/// <summary>The real fight scene as a one-player survival run.</summary>
static class SurvivalRun
{
    /// <summary>
    /// The picks callback runs after the defaults and can override them; the caller disposes the
    /// returned host.
    /// </summary>
    public static EngineHost Start(int seed = 1, Action<GameManager>? picks = null)
    {
        var host = GameHost.Empty(seed);
        GameSetup.Register(host);
        host.Scenes.Register("Setup", 60, _ =>
        {
            var gm = GameManagerPrefab.Build();
            gm.Survival = true;
            gm.OnePlayer = true;
            picks?.Invoke(gm);
        });
        host.Scenes.LoadScene("Setup");
        host.Frame();
        host.Scenes.LoadScene(FightScene.GameName);
        host.Frame();
        return host;
    }
}
