/*
 * Checks the screens shown while a level, the map or another scene is loading: the continue
 * screen, the two timed screens, the text on the map and the loader that opens the map. Time is
 * counted in frames, so a test can look just before the three seconds are over and again just
 * after. Where only one component matters, the test registers a small scene of its own.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Story;

public class LoadingScreenTests
{
    const int ThreeSeconds = 180; // frames of 1/60 s

    [Fact]
    public void The_continue_screen_waits_for_a_press_then_loads_level_zero_once_however_often_it_is_pressed()
    {
        using var s = new StoryHost(StoryScenes.Continue);
        var loader = s.Get<SceneLoader>();
        // Waits longer than a load takes, to show that time alone does not start one.
        s.Host.Frames(ThreeSeconds + 20);
        Assert.False(loader.loadScene);
        Assert.Equal(StoryScenes.Continue, s.Active);

        s.Hold(Vector2.Zero, 1);
        Assert.True(loader.loadScene);
        Assert.Equal(LoadingScreen.LoadingWords, loader.loadingText!.Text);
        s.Host.Frames(60);
        s.Press(Key.Enter);
        s.Host.Input.BeginTouch(1, new Vector2(100, 100));
        s.Host.Frame();
        s.Host.Input.EndTouch(1);
        Assert.Equal(StoryScenes.Continue, s.Active);

        Assert.True(s.ReachesScene("LV0", ThreeSeconds));
        // Gives a second load, had the later presses queued one, the time to show up in the count.
        s.Host.Frames(10);
        Assert.Equal(1, s.Loads("LV0"));
    }

    [Fact]
    public void The_continue_screen_loads_the_level_the_story_counter_names()
    {
        using var s = new StoryHost(StoryScenes.Continue, () => StoredKeys.Level.Set(3));
        s.Press(Key.Space);
        Assert.True(s.ReachesScene("LV3", ThreeSeconds + 20));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("named")]
    public void A_loading_screen_pulses_for_three_seconds_then_opens_its_scene(string kind)
    {
        using var s = new StoryHost(StoryScenes.Home);
        s.Host.Scenes.Register("Loading fixture", -1, _ =>
        {
            var text = new GameObject("Text").AddComponent<TextMesh>();
            LoadingScreen screen = kind == "menu" ? text.GameObject.AddComponent<LoadMenu>() : text.GameObject.AddComponent<LoadScene>();
            // The target and the text are set only after AddComponent, so the screen cannot use
            // them while it is being created.
            if (screen is LoadScene named) named.tscene = StoryScenes.Shop;
            screen.loadingText = text;
        });
        s.Open("Loading fixture");
        var text = GameObject.Find("Text")!.GetComponent<TextMesh>()!;
        Assert.Equal(LoadingScreen.LoadingWords, text.Text);
        var alphas = new List<float>();
        // 170 frames are about 2.8 seconds: long enough for the peak at one second and the low at
        // two, but short of the switch at 180.
        for (int i = 0; i < 170; i++)
        {
            s.Host.Frame();
            alphas.Add(text.Color.A);
        }
        Assert.Equal("Loading fixture", s.Active);
        Assert.True(alphas.Max() > 0.95f && alphas.Min() < 0.05f);
        Assert.True(s.ReachesScene(kind == "menu" ? StoryScenes.Home : StoryScenes.Shop, 30));
    }

    [Fact]
    public void The_map_loading_text_starts_with_the_level_load_and_loads_nothing_itself()
    {
        using var s = new StoryHost(StoryScenes.SelectLevel);
        var text = s.Get<LoadingText>();
        s.Host.Frames(5);
        Assert.False(text.loadScene);
        Map().Open(Map().levelList[0]);
        s.Host.Frame();
        Assert.True(text.loadScene);
        Assert.True(s.ReachesScene("LV0", 20));
        // Counts level scenes of any number, so a second load by the text itself would be seen.
        Assert.Equal(1, s.Host.Log.Lines.Count(l => l.StartsWith("scene loaded: LV")));
    }

    /// <summary>
    /// The pulse repeats every two seconds: 1.25 is on the way down, 2 - 1.25 = 0.75, and 2.5 is
    /// 0.5 into the next rise.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 0.75f)]
    [InlineData(2.5f, 0.5f)]
    public void The_pulse_rises_in_one_second_and_falls_in_the_next(float seconds, float alpha) =>
        Assert.Equal(alpha, LoadingScreen.Pulse(seconds), 4);

    [Fact]
    public void Load_level_opens_the_map_on_its_first_frame()
    {
        using var s = new StoryHost(StoryScenes.Home);
        s.Host.Scenes.Register("To map", -1, _ => new GameObject("Loader").AddComponent<LoadLevel>());
        s.Open("To map");
        Assert.True(s.ReachesScene(StoryScenes.SelectLevel, 10));
    }

    static LevelSelectionLogic Map() => GameObject.FindAll<LevelSelectionLogic>().Single();
}
