/*
 * Tests GameManager across scene loads: what it reads on waking, which object survives a reload,
 * and how its countdown starts the fight. HostWithBareScenes registers a menu that holds just a
 * GameManager and a fight scene that holds just a ground object, then loads the menu. Tests reach
 * the manager through the static instance, which is set once that load has run.
 */
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.State;

public class GameManagerTests
{
    static EngineHost HostWithBareScenes(Action<EngineHost>? beforeLoad = null)
    {
        var host = GameHost.Empty();
        host.Scenes.Register("Menu", 0, _ => new GameObject("GameManager").AddComponent<GameManager>());
        host.Scenes.Register("game", 1, _ => new GameObject("Ground"));
        // Preferences have to be seeded before the load, because GameManager reads them as it
        // wakes.
        beforeLoad?.Invoke(host);
        host.Scenes.LoadScene("Menu");
        host.Frame();
        return host;
    }

    /// <summary>
    /// A high score of 5.0 grants nothing and 5.5 does, with or without a stored 1; a stored 6
    /// stays 6 even at a score of 99.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1)]
    [InlineData(1, 5.0f, 1)]
    [InlineData(1, 5.5f, GameManager.VeteranSkins)]
    [InlineData(null, 5.5f, GameManager.VeteranSkins)]
    [InlineData(6, 99f, 6)]
    public void Waking_reads_the_owned_skins_and_grants_veterans_in_memory_only(int? skin, float? highScore, int expected)
    {
        using var host = HostWithBareScenes(h =>
        {
            if (skin is int s) h.Prefs.SetInt("skin", s);
            if (highScore is float hs) h.Prefs.SetFloat("HighScore", hs);
        });

        Assert.Equal(expected, GameManager.instance!.SkinNumber);
        // The grant must not reach storage: with no key this reads the default 1, although
        // SkinNumber may hold the veteran set.
        Assert.Equal(skin ?? 1, host.Prefs.GetInt("skin", 1));
    }

    [Fact]
    public void A_reloaded_menu_keeps_the_live_object_and_its_picks()
    {
        using var host = HostWithBareScenes();
        var live = GameManager.instance!;
        live.weaponB = 7;
        live.map = 3;

        host.Scenes.LoadScene("Menu");
        host.Frames(2);

        Assert.Same(live, GameManager.instance);
        // Inactive objects are searched too, so a second manager that was merely switched off
        // would fail the test.
        Assert.Single(host.Scenes.ActiveScene.FindAll<GameManager>(includeInactive: true));
        Assert.Same(live, GameObject.Find("GameManager")!.GetComponent<GameManager>());
        Assert.Equal(7, live.weaponB);
        Assert.Equal(3, live.map);
    }

    [Fact]
    public void The_fight_countdown_loads_the_fight_once_on_the_39th_step_and_clears_the_score()
    {
        using var host = HostWithBareScenes();
        var gm = GameManager.instance!;
        gm.GaucheVictory = 3;
        gm.DroiteVictory = 2;
        gm.TransitionTimerFight = GameManager.TransitionSteps;
        int loadsBefore = host.Scenes.LoadCount;

        long start = host.Clock.StepCount;
        while (host.Scenes.ActiveScene.Name != "game") host.Steps(1);

        Assert.Equal(39, host.Clock.StepCount - start);
        Assert.Equal((0, 0), (gm.GaucheVictory, gm.DroiteVictory));
        // Runs on well past the load to show that the countdown does not start the fight again.
        host.Steps(100);
        Assert.Equal(loadsBefore + 1, host.Scenes.LoadCount);
        Assert.Equal(0, gm.TransitionTimerFight);
    }
}
