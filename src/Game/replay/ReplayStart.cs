/*
 * Carries a duel's starting conditions from the recorder to the player. ReplayRecorder calls
 * Capture as a fight scene loads and puts the seed in when it closes the round. ReplayPlayer later
 * calls Apply on the game state the menu made, before it loads the scene. Apply covers the game
 * state only: the player itself uses the scene, seed, screen size and clock, each at its own
 * moment.
 */
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Replays;

/// <summary>
/// What a round starts from: its seed, the screen, the clock, and the picks and options of the
/// game state that the fight scene reads as it builds. Everything else is re-simulated.
/// </summary>
public sealed class ReplayStart
{
    public string Scene = Scenes.FightScene.GameName;
    /// <summary>
    /// Stays 0 while a round is recorded; ReplayRecorder.Close writes the round's seed here, and
    /// playback sets it as the next seed before loading the scene.
    /// </summary>
    public int Seed;
    public int ScreenWidth = 1280, ScreenHeight = 720;
    /// <summary>
    /// Restored as the fight scene loads, after the menu's frames have run, so however many frames
    /// the menu took does not shift the round's clock.
    /// </summary>
    public ClockState Clock;

    public bool OnePlayer;
    public bool HealthBar;
    public bool LeftUser;
    public bool Outline1;
    public bool Outline2;
    public int AiLevel = 1;
    public int weaponB;
    public int weaponR;
    public int map;
    public int AccesorieB;
    public int AccesorieR;
    public int player1Skin;
    public int player2Skin;
    public Color skinColor = Color.White;
    public Color skinColor2 = Color.White;
    public int GaucheVictory;
    public int DroiteVictory;
    public int TransitionTimerHome;
    public int TransitionTimerFight;
    public string player2Te = "";

    /// <summary>
    /// Reads the game state as it stands at the load. A pick that the fight reads needs a field, a
    /// line here and a line in Apply, or playback runs with whatever the menu left.
    /// </summary>
    public static ReplayStart Capture(EngineHost host, GameManager gm, string scene, int seed) => new()
    {
        Scene = scene,
        Seed = seed,
        ScreenWidth = host.ScreenWidth,
        ScreenHeight = host.ScreenHeight,
        Clock = host.CaptureClock(),
        OnePlayer = gm.OnePlayer,
        HealthBar = gm.HealthBar,
        LeftUser = gm.LeftUser,
        Outline1 = gm.Outline1,
        Outline2 = gm.Outline2,
        AiLevel = gm.AiLevel,
        weaponB = gm.weaponB,
        weaponR = gm.weaponR,
        map = gm.map,
        AccesorieB = gm.AccesorieB,
        AccesorieR = gm.AccesorieR,
        player1Skin = gm.player1Skin,
        player2Skin = gm.player2Skin,
        skinColor = gm.skinColor,
        skinColor2 = gm.skinColor2,
        GaucheVictory = gm.GaucheVictory,
        DroiteVictory = gm.DroiteVictory,
        TransitionTimerHome = gm.TransitionTimerHome,
        TransitionTimerFight = gm.TransitionTimerFight,
        player2Te = gm.player2Te,
    };

    /// <summary>Puts the picks and options back on a game state, as the menu left them for this round.</summary>
    public void Apply(GameManager gm)
    {
        // These three are forced off, not recorded: survival runs are never captured.
        gm.Survival = false;
        gm.TwoPlayerSurvival = false;
        gm.CharCustomize = false;
        gm.OnePlayer = OnePlayer;
        gm.HealthBar = HealthBar;
        gm.LeftUser = LeftUser;
        gm.Outline1 = Outline1;
        gm.Outline2 = Outline2;
        gm.AiLevel = AiLevel;
        gm.weaponB = weaponB;
        gm.weaponR = weaponR;
        gm.map = map;
        gm.AccesorieB = AccesorieB;
        gm.AccesorieR = AccesorieR;
        gm.player1Skin = player1Skin;
        gm.player2Skin = player2Skin;
        gm.skinColor = skinColor;
        gm.skinColor2 = skinColor2;
        gm.GaucheVictory = GaucheVictory;
        gm.DroiteVictory = DroiteVictory;
        gm.TransitionTimerHome = TransitionTimerHome;
        gm.TransitionTimerFight = TransitionTimerFight;
        gm.player2Te = player2Te;
    }
}
