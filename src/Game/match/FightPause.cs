using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// The desktop pause: Esc, P, a pad's Start or the pause button stops the fight and opens the
/// pause card (Resume, Controls, Settings, Keep replay, Weapons, Home). The card takes its own input; Weapons
/// and Home are handed to the game state like a tap on them, and let the fight run again for the
/// game state's 40-step countdown. Controls and Settings open their cards over it.
/// </summary>
public sealed class FightPause : Component
{
    public const string ResumeName = "Resume";
    public const string PauseButtonName = "Pause";
    public const string ControlsName = "Controls";
    public const string SettingsName = "Settings";
    public const string KeepReplayName = "Keep replay";
    public const string KeepReplayLabel = "Keep replay";

    /// <summary>The pause card: a <see cref="Card"/> whose presses come here.</summary>
    public GameObject? panel;
    public GameObject? lesson;
    public GameObject? settings;
    public bool paused;
    /// <summary>False for a card that only leaves (a story level's fall): no key or Resume closes it, and no pause button opens it.</summary>
    public bool resumable = true;
    GameManager? gm;
    // The overlay (the joysticks) draws over the world, so it hides while the card shows.
    readonly List<Canvas> hiddenOverlays = new();
    // The pause button's own shapes: hidden while a card is up, whose top edge it would stick out of.
    SpriteRenderer[] buttonLook = [];
    readonly List<Collider> underTap = new(8); // made at its size with the card: a tap in a running round grows nothing

    protected override void OnStart()
    {
        gm = GameManager.instance;
        buttonLook = GetComponentsInChildren<SpriteRenderer>(true).ToArray();
        if (panel?.GetComponent<Card>() is { } card) card.pressed = Pressed;
        panel?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // The fight handles back itself: Esc pauses here rather than closing the game.
        Input.ClaimBack();
        if (paused && gm is { Idle: false }) Set(false);
        bool showButton = !Input.CardOpen;
        foreach (var look in buttonLook) look.Enabled = showButton;
        if (paused || !resumable || Input.CardOpen) return;
        bool asked = Input.WasKeyPressed(Key.Escape) || Input.WasKeyPressed(Key.P) ||
                     Input.WasGamepadPressed(0, GamepadButtons.Start) || Input.WasGamepadPressed(1, GamepadButtons.Start);
        foreach (var t in Input.Touches)
            if (t.Phase == TouchPhase.Began && OnPauseButton(t.Position)) asked = true;
        if (!asked) return;
        Set(true);
        Input.TakePresses();
    }

    void Pressed(GameObject button)
    {
        switch (button.Name)
        {
            case ResumeName: Set(false); break;
            case ControlsName: lesson?.SetActive(true); break;
            case SettingsName: settings?.SetActive(true); break;
            case KeepReplayName: KeepReplay(button); break;
            default:
                if (gm != null) MenuControls.Tap(gm, button);
                break;
        }
    }

    // The round is kept when it closes; the button says so, or why it cannot be.
    static void KeepReplay(GameObject button)
    {
        string said = Replays.ReplayRecorder.KeepCurrent() != null ? "Replay kept" : "Not recorded";
        if (button.GetComponentInChildren<TextMesh>(includeInactive: true) is { } label) label.Text = said;
    }

    public void Set(bool pause)
    {
        paused = pause;
        EngineHost.Current.Paused = pause;
        if (!pause)
        {
            lesson?.SetActive(false);
            settings?.SetActive(false);
        }
        panel?.SetActive(pause);
        ShowOverlays(!pause);
    }

    void ShowOverlays(bool show)
    {
        if (show)
        {
            foreach (var c in hiddenOverlays)
                if (!c.IsDestroyed) c.Enabled = true;
            hiddenOverlays.Clear();
            return;
        }
        foreach (var c in GameObject.FindAll<Canvas>())
            if (c.Enabled)
            {
                c.Enabled = false;
                hiddenOverlays.Add(c);
            }
    }

    protected override void OnDisable()
    {
        if (paused) EngineHost.Current.Paused = false;
    }

    // The button is looked for among everything at the point: a fighter standing behind it must not take the tap.
    bool OnPauseButton(Vector2 screen)
    {
        if (Camera.Main is not { } cam) return false;
        Physics.OverlapPointAll(cam.ScreenToWorld(screen), underTap);
        foreach (var c in underTap)
            if (c.GameObject == GameObject) return true;
        return false;
    }
}
