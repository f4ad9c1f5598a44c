using System.Numerics;
using System.Runtime.CompilerServices;
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// The one object that lives for the whole run: the player's picks and options, the series score,
/// the two scene-transition countdowns, the tap handling of every scene and the skin reward.
/// Found by the object name "GameManager".
/// </summary>
public sealed class GameManager : Component
{
    public const int MenuBuildIndex = 0;
    public const int FightBuildIndex = 1;
    public const int TransitionSteps = 40;
    /// <summary>Skins 13 to 22 and the default, granted to players with a survival best above 5.</summary>
    public const int VeteranSkins = 8380417;
    const float VeteranHighScore = 5f;

    // Series and mode.
    public int GaucheVictory;
    public int DroiteVictory;
    public bool OnePlayer;
    public bool Survival;
    public bool TwoPlayerSurvival;
    public bool CharCustomize;
    public bool HealthBar;
    public bool LeftUser;
    public bool Outline1;
    public bool Outline2;
    public int AiLevel = 1;
    public string player2Te = "Player 2";

    // Picks.
    public int weaponB;
    public int weaponR;
    public int AccesorieB;
    public int AccesorieR;
    public int player1Skin;
    public int player2Skin;
    public Color skinColor = Color.White;
    public Color skinColor2 = Color.White;
    public int map = 21;
    public int SkinNumber;

    // Transitions and sound.
    public int TransitionTimerHome;
    public int TransitionTimerFight;
    public float Volume = 1f;
    public float VolumeMax = 1f;

    // References to scene objects, refreshed by name after a scene load.
    public GameObject? home;
    public GameObject? SoundStop;
    public GameObject? Skin1;
    public GameObject? Skin2;
    public GameObject? SkinWinAffiche;

    // One live instance per host: tests run several hosts side by side.
    static readonly ConditionalWeakTable<EngineHost, GameManager> instances = new();

    /// <summary>The live game-state object of the host running on this thread.</summary>
    public static GameManager? instance
    {
        get => instances.TryGetValue(EngineHost.Current, out var gm) && !gm.IsDestroyed ? gm : null;
        private set
        {
            if (value == null) instances.Remove(EngineHost.Current);
            else instances.AddOrUpdate(EngineHost.Current, value);
        }
    }

    /// <summary>Both countdowns at rest: the only time a new transition may start.</summary>
    public bool Idle => TransitionTimerHome <= 0 && TransitionTimerFight <= 0;

    protected override void OnWake()
    {
        SkinNumber = StoredKeys.Skin.Get();
        // Held in memory only: it reaches the store with the next skin won.
        if (SkinNumber == 1 && StoredKeys.HighScore.Get() > VeteranHighScore) SkinNumber = VeteranSkins;
        home?.SetActive(false);

        var live = instance;
        if (live == null)
        {
            instance = this;
            Engine.Scenes.DontDestroyOnLoad(GameObject);
        }
        else if (live != this)
        {
            // Switched off at once so that nothing finds the copy by name before it is gone.
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnStep()
    {
        if (TransitionTimerHome >= 1)
        {
            TransitionTimerHome--;
            if (TransitionTimerHome == 1) Engine.Scenes.LoadScene(MenuBuildIndex);
        }
        if (TransitionTimerFight >= 1)
        {
            TransitionTimerFight--;
            if (TransitionTimerFight == 1)
            {
                Engine.Scenes.LoadScene(FightBuildIndex);
                GaucheVictory = 0;
                DroiteVictory = 0;
            }
        }
    }
}
