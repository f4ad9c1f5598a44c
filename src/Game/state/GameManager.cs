using System.Numerics;
using System.Runtime.CompilerServices;
using Hingefight.Engine;
using Hingefight.Game.Services;
using Hingefight.Game.Scenes;
using Hingefight.Game.Arena;

namespace Hingefight.Game.State;

/// <summary>
/// The one object that lives for the whole run: the player's picks and options, the series score,
/// the two scene-transition countdowns, the tap handling of every scene and the skin reward.
/// Found by the object name "GameManager".
/// </summary>
public sealed class GameManager : Component
{
    public const int TransitionSteps = 40;
    /// <summary>Skins 13 to 22 and the default, granted to players with a survival best above 5.</summary>
    public const int VeteranSkins = 8380417;
    const float VeteranHighScore = 5f;
    const int HighestSkin = 22;
    static readonly Vector2 SurvivalSkinSuccessPlace = new(-150.24f, -116.44f);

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
    public int map = ArenaTable.RandomArena;
    public int SkinNumber;

    // Transitions and sound.
    public int TransitionTimerHome;
    public int TransitionTimerFight;
    public float Volume = 1f;
    public float VolumeMax = 1f;
    /// <summary>The music setting, 0 to 1: the music's share of <see cref="Volume"/>.</summary>
    public float MusicMax = 1f;
    /// <summary>What the music plays at: nothing while muted, else the music setting.</summary>
    public float MusicVolume => Volume == 0f ? 0f : MusicMax;

    // References to scene objects and assets.
    public Admobs? admob;
    public GameObject? home;
    public GameObject? SoundStop;
    public GameObject? Skin1;
    public GameObject? Skin2;
    public TextMesh? WeaponBlueText;
    public TextMesh? WeaponRedText;
    public GameObject? SkinWinAffiche;
    public AudioSource? source;
    public AudioClip? clickSound;
    public AudioClip? wrongSound;
    public AudioClip? successSound;

    // The outside links behind the menu's link buttons.
    public string socialLink = "";
    public string videoLink = "";
    public string storeLink = "";

    readonly List<Collider> underTap = new(8); // a tap's colliders, looked up with no list made per tap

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
        Settings.LoadInto(this);
        KeyBindings.Apply();
        // Held in memory only: it reaches the store with the next skin won.
        if (SkinNumber == 1 && StoredKeys.HighScore.GetFinite() > VeteranHighScore) SkinNumber = VeteranSkins;
        admob = GameObject.Find(ObjectNames.Admob)?.GetComponent<Admobs>();
        home?.SetActive(false);

        var live = instance;
        if (live == null)
        {
            instance = this;
            Engine.Scenes.DontDestroyOnLoad(GameObject);
        }
        else if (live != this)
        {
            live.TakeOverMenu(this);
            // Switched off at once so that nothing finds the copy by name before it is gone.
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
        }
    }

    // A reloaded menu brings its own objects; the live object takes them from the copy that
    // came with them, and puts the screen back the way the picks say.
    void TakeOverMenu(GameManager copy)
    {
        admob = copy.admob;
        home = copy.home;
        SoundStop = copy.SoundStop;
        SoundStop?.SetActive(Volume == 0f);
        if (CharCustomize) MenuControls.ReturnToCustomize(this);
    }

    protected override void OnStep()
    {
        if (TransitionTimerHome >= 1)
        {
            TransitionTimerHome--;
            if (TransitionTimerHome == 1 + SceneManager.RoomSteps) Engine.Scenes.MakeRoomForLoad();
            if (TransitionTimerHome == 1) Engine.Scenes.LoadScene(MenuScene.BuildIndex);
        }
        if (TransitionTimerFight >= 1)
        {
            TransitionTimerFight--;
            if (TransitionTimerFight == 1 + SceneManager.RoomSteps) Engine.Scenes.MakeRoomForLoad();
            if (TransitionTimerFight == 1)
            {
                Engine.Scenes.LoadScene(FightScene.GameIndex);
                GaucheVictory = 0;
                DroiteVictory = 0;
            }
        }
        if (Engine.Scenes.ActiveScene.Name == "Menu" && CharCustomize) CustomizeRefresh.Run(this);
    }

    protected override void OnFrame()
    {
        // A card on top answers its own taps and keys.
        if (Input.CardOpen) return;
        // M is the speaker button's key: one mute, which the icon follows.
        if (Input.WasKeyPressed(Key.M)) MenuControls.ToggleSound(this);
        foreach (var touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began) checkTouch(new Vector3(touch.Position, 0f));
    }

    /// <summary>
    /// One tap at a screen position: whatever menu object lies under it reacts. A button on the
    /// overlay layer wins over whatever the world has at the same point (a fighter behind it).
    /// </summary>
    public void checkTouch(Vector3 position)
    {
        var camera = Camera.Main;
        if (camera == null || Input.CardOpen) return;
        var all = underTap;
        Physics.OverlapPointAll(camera.ScreenToWorld(new Vector2(position.X, position.Y)), all);
        if (all.Count == 0) return;
        var hit = all[0];
        foreach (var c in all)
            if (c.GameObject.Layer == Scenes.Layers.Ui)
            {
                hit = c;
                break;
            }
        MenuControls.Tap(this, hit.GameObject);
    }

    /// <summary>After a round: one chance in seven of a random skin not owned yet.</summary>
    public void AddSkinRandom()
    {
        if (Rand.Range(0, 7) != 1) return;
        int k = Rand.Range(1, HighestSkin + 1);
        int bit = 1 << k;
        if ((SkinNumber & bit) != 0)
        {
            Log.Debug("SKIN déja possédé");
            return;
        }
        Log.Debug("New SKIN");
        StoredKeys.Skin.Set(SkinNumber + bit);
        SkinNumber = StoredKeys.Skin.Get();
        Settings.LoadInto(this);
        KeyBindings.Apply();

        SkinWinAffiche = GameObject.Find(ObjectNames.SkinSuccess);
        if (SkinWinAffiche?.GetComponent<SpriteRenderer>() is { } picture) picture.Enabled = true;
        GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>()?.PlayOneShot(successSound, Volume);
        if (Survival && SkinWinAffiche != null)
        {
            var t = SkinWinAffiche.Transform;
            t.LocalPosition = new Vector3(SurvivalSkinSuccessPlace, t.Z);
        }
    }

    /// <summary>Asks for an interstitial through this scene's ad glue, found again after a scene load.</summary>
    public void ShowAds()
    {
        if (admob == null || admob.IsDestroyed) admob = GameObject.Find(ObjectNames.Admob)?.GetComponent<Admobs>();
        admob?.ShowAds();
    }

    /// <summary>A menu sound on the audio source of "Main Camera".</summary>
    public void PlayMenuSound(AudioClip? clip)
    {
        source = GameObject.Find(ObjectNames.MainCamera)?.GetComponent<AudioSource>();
        source?.PlayOneShot(clip, Volume);
    }
}
