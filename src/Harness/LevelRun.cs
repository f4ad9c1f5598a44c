using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game;
using Hingefight.Game.Fighter;
using Hingefight.Game.Levels;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Harness;

/// <summary>What a bot's run through a story level came to: the try that finished it, and the tries lost before.</summary>
public sealed record LevelRunResult(int Level, bool Finished, float Seconds, float ParSeconds, int Stars, float HealthLeft, int KnockOuts, int Tries, int GuardsBeaten)
{
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"level\":{Level},\"finished\":{(Finished ? "true" : "false")},\"seconds\":{Seconds:0.0},\"par\":{ParSeconds:0},\"stars\":{Stars},\"healthLeft\":{HealthLeft:0.00},\"knockOuts\":{KnockOuts},\"tries\":{Tries},\"guardsBeaten\":{GuardsBeaten}}}");
}

/// <summary>How one try ended (null: out of time) and how many guards the bot beat in it.</summary>
public sealed record LevelTry(LevelOutcome? Outcome, int GuardsBeaten);

/// <summary>
/// A bot plays a story level headless from its start: when a try is lost (a fall, an empty bar)
/// it counts a knock-out and plays the level again, up to a number of tries.
/// </summary>
public static class LevelRun
{
    const int Finger = 1;
    public const float TryLimitSeconds = 300f; // game seconds a try may take before it counts as lost
    const int EndFrames = 200;                 // frames the level may take to hand over after it ended
    const float HealthStep = 0.1f;             // of the bar: the trace says where each such part was lost

    public static LevelRunResult Play(int level, int seed = 1, int maxTries = 5, EngineHost? existing = null)
    {
        var host = existing ?? new EngineHost(new EngineOptions { Seed = seed, ScreenWidth = Series.ScreenWidth, ScreenHeight = Series.ScreenHeight });
        try
        {
            if (existing == null) GameSetup.Register(host);
            var row = Game.Scenes.Story.LevelTable.Row(level);
            int knockOuts = 0;
            for (int t = 1; t <= maxTries; t++)
            {
                var (outcome, beaten) = PlayOnce(host, level, seed * 7919 + t);
                if (outcome is { Won: true })
                    return new LevelRunResult(level, true, outcome.Seconds, row.ParSeconds, outcome.Stars, outcome.HealthLeft, knockOuts, t, beaten);
                knockOuts++;
            }
            return new LevelRunResult(level, false, 0f, row.ParSeconds, 0, 0f, knockOuts, maxTries, 0);
        }
        finally
        {
            if (existing == null) host.Dispose();
        }
    }

    /// <summary>Told how each try ended, for a closer look at a level the bot cannot finish.</summary>
    public static Action<string>? Trace { get; set; }

    static string Describe(LevelOutcome? outcome)
    {
        var level = GameObject.FindFirst<StoryLevel>();
        var foe = level?.foe;
        string how = outcome == null ? "out of time" : outcome.Won ? "won" : level?.health is { Hp: <= 0f } ? "health" : "fell";
        return string.Create(CultureInfo.InvariantCulture,
            $"  try: {how} at x {level?.player?.Position.X:0.0} y {level?.player?.Position.Y:0.0} after {level?.elapsed:0.0} s, guard {foe?.state} at post {foe?.post}, health {level?.HealthLeft:0.00}");
    }

    /// <summary>One try from the level's start.</summary>
    public static LevelTry PlayOnce(EngineHost host, int level, int seed)
    {
        LevelOutcome.Last = null;
        host.Input.EndTouch(Finger);
        host.Scenes.LoadScene(StoryScenes.Level(level));
        host.Frame();
        var stick = host.Scenes.ActiveScene.FindAll<Joystick>().First();
        var bot = new LevelBot(stick, Finger, seed);
        long limit = host.Clock.StepCount + (long)(TryLimitSeconds / EngineHost.StepDuration);
        var foeState = LevelFoe.State.Waiting;
        float told = 1f;
        int beaten = 0; // read while the level stands: the door takes it down with everything else
        while (LevelOutcome.Last == null && host.Clock.StepCount < limit)
        {
            bot.Frame(host.Input);
            host.Frame();
            var lv = GameObject.FindFirst<StoryLevel>();
            beaten = lv?.foe?.beaten ?? beaten;
            if (lv?.foe != null && lv.foe.state != foeState)
            {
                foeState = lv.foe.state;
                Trace?.Invoke(string.Create(CultureInfo.InvariantCulture, $"    guard {foeState} at post {lv.foe.post}, t {lv.elapsed:0.0}, x {lv.player?.Position.X:0.0}, health {lv.HealthLeft:0.00}"));
            }
            // Where the health goes: a line for every tenth of the bar lost.
            if (lv != null && lv.HealthLeft <= told - HealthStep)
            {
                told = lv.HealthLeft;
                Trace?.Invoke(string.Create(CultureInfo.InvariantCulture, $"      health {told:0.00} at x {lv.player?.Position.X:0.0}, t {lv.elapsed:0.0}, guard {lv.foe?.state}"));
            }
        }
        bot.Lift(host.Input);
        var outcome = LevelOutcome.Last;
        Trace?.Invoke(Describe(outcome));
        for (int i = 0; i < EndFrames && outcome != null && host.Scenes.ActiveScene.Name == StoryScenes.Level(level) && !host.Paused; i++) host.Frame();
        return new LevelTry(outcome, beaten);
    }
}
