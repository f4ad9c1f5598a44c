using Hingefight.Engine;
using Hingefight.Game;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Arena;

namespace Hingefight.Harness;

/// <summary>The game broke a rule the simulation relies on (a round that never reloads, say).</summary>
public sealed class SimFault(string message) : Exception(message);

/// <summary>
/// One headless run of the game: the menu's picks, the start countdown, then round after round of
/// the fight scene with bots on the sticks, each round reloaded by the game itself.
/// </summary>
public sealed class Series : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    const int MenuFrames = 600;     // frames the menu may take to hand over to the fight
    const int ReloadSteps = 400;    // a won round must reload within this; the game takes 198
    const int BlueFinger = 1, RedFinger = 2, MenuFinger = 0;
    const string MenuScene = "Menu";

    readonly SimOptions options;
    readonly GameManager gm;
    readonly List<StickBot> bots = new();
    int loadsSeen;
    int botsFor = -1; // the scene load the bots were made for
    int round;
    readonly Game.Replays.ReplayRecorder? recorder;

    public Series(SimOptions options)
    {
        this.options = options;
        HealthBars = options.HealthBars;
        Host = new EngineHost(new EngineOptions { Seed = options.Seed, DataDir = options.DataDir, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight });
        GameSetup.Register(Host);
        if (options.Replays is { } folder) recorder = ReplayFolder.Record(Host, folder);
        gm = OpenMenu();
        FightScene = Host.Scenes.NameOf(Game.Scenes.FightScene.GameIndex) ?? throw new SimFault("the game has no fight scene");
        loadsSeen = Host.Scenes.LoadCount;
        StartFromMenu();
        WaitForLoad(MenuFrames * EngineHost.MaxStepsPerFrame);
    }

    public EngineHost Host { get; }
    public string FightScene { get; }
    public GameManager GameManager => gm;

    /// <summary>Whether the rounds after the current one show health bars; the scene reads it when it sets up.</summary>
    public bool HealthBars { get; set; }

    /// <summary>
    /// The arena and weapons of the rounds after the current one (null: the game draws), so that
    /// runs can play the same sequence of match-ups.
    /// </summary>
    public (int? Map, int? Blue, int? Red)? NextPicks { get; set; }

    /// <summary>Plays the current round to its end and waits for the fight scene to load the next one.</summary>
    public RoundResult PlayRound()
    {
        round++;
        var scene = Host.Scenes.ActiveScene;
        long start = Host.Clock.StepCount;
        long limit = (long)MathF.Ceiling(options.MaxSeconds / EngineHost.StepDuration);
        int blueWins = gm.GaucheVictory, redWins = gm.DroiteVictory;
        string winner = "none";
        float minFighterPx = float.PositiveInfinity;
        bool calledByGame = false;
        while (Host.Clock.StepCount - start < limit)
        {
            Frame();
            if (Camera.Main is { } cam)
                minFighterPx = MathF.Min(minFighterPx, cameraDualJoystick.FighterHeight * Host.ScreenHeight / (2f * cam.OrthographicSize));
            if (Host.Scenes.LoadCount != loadsSeen)
                throw new SimFault($"round {round}: the scene reloaded before the round ended");
            if (gm.GaucheVictory != blueWins) winner = "blue";
            else if (gm.DroiteVictory != redWins) winner = "red";
            if (winner != "none") break;
            // Sudden death's draw: the game ends the round for nobody and reloads it itself.
            if (RoundOver.Find() is { IsOver: true, RedWon: null }) { calledByGame = true; break; }
        }
        long steps = Host.Clock.StepCount - start;
        var (blueHp, redHp) = Health();
        string cause = calledByGame ? "draw" : winner == "none" ? "timeout" : HealthEmptied(blueHp, redHp) ? "health" : "knockout";
        var (map, blue, red) = Fought();
        var result = new RoundResult(round, map, blue, red, winner, cause, steps, blueHp, redHp,
            float.IsPositiveInfinity(minFighterPx) ? null : minFighterPx);

        LiftFingers();
        gm.HealthBar = HealthBars;
        if (NextPicks is var (nextMap, nextBlue, nextRed)) SetPicks(nextMap, nextBlue, nextRed);
        // A drawn round has no winner to reload it: start the next one as the game does.
        if (winner == "none" && !calledByGame)
        {
            recorder?.EndRound();
            Host.Scenes.LoadScene(scene.Name);
        }
        WaitForLoad(ReloadSteps);
        return result;
    }

    /// <summary>One frame of 1/60 s with the bots' fingers on the sticks; a new scene gets new bots.</summary>
    public void Frame()
    {
        // The bots look the fighters up and cast rays through the host of this thread: this one,
        // even when another series ran the frame before.
        Host.MakeCurrent();
        if (botsFor != Host.Scenes.LoadCount) StartBots();
        foreach (var bot in bots) bot.Frame(Host.Input);
        Host.Frame();
    }

    /// <summary>Takes the bots' fingers off until the next scene load.</summary>
    public void LiftFingers()
    {
        foreach (var bot in bots) bot.Lift(Host.Input);
        bots.Clear();
    }

    GameManager OpenMenu()
    {
        if (!Host.Scenes.IsRegistered(MenuScene)) throw new SimFault("the game has no \"Menu\" scene");
        Host.Scenes.LoadScene(MenuScene);
        for (int i = 0; i < MenuFrames; i++)
        {
            Host.Frame();
            if (GameManager.instance is { } found) return found;
        }
        throw new SimFault("the menu scene has no \"GameManager\"");
    }

    /// <summary>As a player starts a duel: the title screen's mode button, the picks, then "Go".</summary>
    void StartFromMenu()
    {
        string mode = options.Bots == 1 ? "Player1" : "Player2";
        Tap(o => o.Tag == mode, $"the mode button tagged \"{mode}\"");
        if (!gm.CharCustomize) throw new SimFault($"the mode button tagged \"{mode}\" did not open the customisation screen");
        Pick();
        Host.Frame();
        Tap(o => o.Name == "Go", "\"Go\"");
        if (gm.TransitionTimerFight <= 0) throw new SimFault("\"Go\" did not start the countdown to the fight");
    }

    /// <summary>A finger down and up on the middle of the first shown button that matches.</summary>
    void Tap(Func<GameObject, bool> which, string what)
    {
        var button = Host.Scenes.ActiveScene.FindAllObjects().FirstOrDefault(o => which(o) && o.GetComponent<Collider>() is { Enabled: true })
            ?? throw new SimFault($"the menu shows no {what}");
        var camera = Camera.Main ?? throw new SimFault("the menu has no main camera");
        var point = camera.WorldToScreen(button.GetComponent<Collider>()!.WorldCenter);
        Host.Input.BeginTouch(MenuFinger, point);
        Host.Input.EndTouch(MenuFinger);
        Host.Frame();
    }

    /// <summary>The picks a player makes on the customisation screen before "Go", set as its buttons set them.</summary>
    void Pick()
    {
        gm.AiLevel = options.Level;
        gm.player2Te = gm.OnePlayer ? "AI Lv" + options.Level : "Player 2";
        gm.HealthBar = options.HealthBars;
        SetPicks(options.Map, options.Blue, options.Red);
    }

    void SetPicks(int? map, int? blue, int? red)
    {
        gm.map = map ?? ArenaTable.RandomArena;
        gm.weaponB = blue ?? 0;
        gm.weaponR = red ?? 0;
    }

    void StartBots()
    {
        botsFor = Host.Scenes.LoadCount;
        bots.Clear();
        var left = GameObject.Find(ObjectNames.LeftJoystick)?.GetComponent<LeftJoystick>();
        var right = GameObject.Find(ObjectNames.RightJoystick)?.GetComponent<RightJoystick>();
        // The single player steers with the right stick unless the left-handed layout is on.
        Joystick? blueStick = FighterInput.ReadsRightStick(playerOneOrTwo: false, gm) ? right : left;
        int seed = unchecked(options.Seed * 7919 + round * 104729);
        if (blueStick != null) bots.Add(new StickBot(blueStick, BlueFinger, FighterSide.Blue, seed));
        if (!gm.OnePlayer && right != null) bots.Add(new StickBot(right, RedFinger, FighterSide.Red, seed + 1));
    }

    void WaitForLoad(int maxSteps)
    {
        long start = Host.Clock.StepCount;
        while (Host.Scenes.LoadCount == loadsSeen)
        {
            if (Host.Clock.StepCount - start > maxSteps)
                throw new SimFault($"round {round}: the fight scene did not load within {maxSteps} steps");
            Host.Frame();
        }
        loadsSeen = Host.Scenes.LoadCount;
        if (Host.Scenes.ActiveScene.Name != FightScene)
            throw new SimFault($"round {round}: scene \"{Host.Scenes.ActiveScene.Name}\" loaded, not the fight scene \"{FightScene}\"");
    }

    /// <summary>The arena built and the weapons carried, after the scene's own draws for random picks.</summary>
    public (int Map, int Blue, int Red) Fought()
    {
        var begin = GameObject.FindFirst<GameBegin>();
        var weapons = GameObject.FindFirst<weaponChoose>();
        return (begin?.RandomMap ?? gm.map, weapons?.Carried(red: false) ?? gm.weaponB, weapons?.Carried(red: true) ?? gm.weaponR);
    }

    /// <summary>The shown bars' health; a bar that scores for blue when it empties is red's.</summary>
    static (float? Blue, float? Red) Health()
    {
        float? blue = null, red = null;
        foreach (var bar in GameObject.FindAll<barre>())
        {
            if (!bar.SurvivalModeOff) continue;
            // Read between steps a hit may have taken a bar below 0; the bar itself counts that as 0.
            float hp = MathF.Max(0f, bar.Hp);
            if (bar.playerOne) red = hp;
            else blue = hp;
        }
        return (blue, red);
    }

    static bool HealthEmptied(float? blue, float? red) => blue <= 0f || red <= 0f;

    /// <summary>Saves a changed store, as the game does when it closes; false (and a logged error) when that fails.</summary>
    public bool SaveStore() => !Host.Prefs.IsDirty || Host.Prefs.Save();

    /// <summary>Saves a changed store, then lets the host go.</summary>
    public void Dispose()
    {
        SaveStore();
        recorder?.Dispose();
        Host.Dispose();
    }
}
