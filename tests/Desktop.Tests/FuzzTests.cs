/*
 * Feeds random touches and key presses to the game for 25,000 frames from each of two starts, the
 * title screen and a fight, and fails if the log holds an error. Both tests hand Fuzz a host and a
 * way to advance one frame, because the fight is driven through its Series. Afterwards all input
 * is released and the title screen must load and run at its normal pace. The random seeds are
 * fixed, so the same inputs are drawn on every run.
 */
using System.Numerics;
using Hingefight.Harness;
using Hingefight.Engine;
using Hingefight.Game;
using Xunit.Abstractions;

namespace Hingefight.Desktop.Tests;

[Trait("Category", "Soak")]
public sealed class FuzzTests(ITestOutputHelper output)
{
    const int Frames = 25_000; // on each of the two starts: the title screen and a running fight

    static readonly Key[] PlayerKeys =
    {
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Escape, Key.Enter, Key.Space, Key.M, Key.Tab, Key.Backspace,
    };

    [SoakFact]
    public void Random_taps_and_keys_from_the_title_screen_raise_nothing()
    {
        using var host = new EngineHost(new EngineOptions { Seed = 5, ScreenWidth = Series.ScreenWidth, ScreenHeight = Series.ScreenHeight });
        GameSetup.Register(host);
        host.Scenes.LoadScene(TitleScene);
        Fuzz(host, () => host.Frame(), new Random(5));
    }

    [SoakFact]
    public void Random_taps_and_keys_in_a_fight_raise_nothing()
    {
        using var series = new Series(new SimOptions { Seed = 6 });
        Fuzz(series.Host, series.Frame, new Random(6));
    }

    void Fuzz(EngineHost host, Action frame, Random random)
    {
        var scenes = new HashSet<string>();
        var fingers = new bool[4];
        for (int f = 0; f < Frames; f++)
        {
            // Of 100 rolls, 6 land a finger, 10 move one, 4 lift one, 1 cancels one, 5 set a key
            // and 74 send nothing. No roll looks at whether the finger is down, so moves and lifts
            // of absent fingers are tried too.
            int roll = random.Next(100);
            int finger = 3 + random.Next(fingers.Length); // apart from the bots' fingers 1 and 2
            if (roll < 6) // a tap begins or a finger lands
            {
                host.Input.BeginTouch(finger, Anywhere(host, random));
                if (random.Next(2) == 0) host.Input.EndTouch(finger);
            }
            else if (roll < 16) host.Input.MoveTouch(finger, Anywhere(host, random));
            else if (roll < 20) host.Input.EndTouch(finger);
            else if (roll < 21) host.Input.CancelTouch(finger);
            else if (roll < 26) host.Input.SetKey(PlayerKeys[random.Next(PlayerKeys.Length)], random.Next(2) == 0);
            frame();
            // The names are gathered only for the report, to show how far the random input got.
            scenes.Add(host.Scenes.ActiveScene.Name);
        }
        output.WriteLine($"{Frames} frames, {host.Clock.StepCount} steps, {host.Scenes.LoadCount} loads through: {string.Join(", ", scenes)}; {host.Log.ErrorCount} error lines");
        Assert.True(host.Log.ErrorCount == 0, "errors in the log: " + string.Join(" | ", host.Log.Errors.Distinct().Take(10)));

        // The game still runs: with every finger and key let go, the title screen loads and plays on.
        for (int i = 0; i < fingers.Length; i++) host.Input.EndTouch(3 + i);
        foreach (var key in PlayerKeys) host.Input.SetKey(key, false);
        // One frame runs with everything released before the scene is loaded.
        frame();
        host.Scenes.LoadScene(TitleScene);
        frame();
        // Counting starts after the load's first frame, so the steps below belong to 60 settled
        // frames.
        long steps = host.Clock.StepCount;
        for (int i = 0; i < 60; i++) frame();
        Assert.Equal(TitleScene, host.Scenes.ActiveScene.Name);
        Assert.False(host.Paused, "a pause outlived its scene");
        // At 60 frames and 50 physics steps a second, 60 frames must give exactly 50 steps; a
        // scene left paused or slowed would give fewer.
        Assert.Equal(50, host.Clock.StepCount - steps); // a second of play
        Assert.Equal(0, host.Log.ErrorCount);
    }

    const string TitleScene = "Menu";

    static Vector2 Anywhere(EngineHost host, Random random) =>
        new(random.NextSingle() * host.ScreenWidth, random.NextSingle() * host.ScreenHeight);
}
