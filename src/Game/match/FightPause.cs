using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// The desktop pause: Esc or P stops the fight and shows Resume, Weapons and Home, which the
/// keyboard can pick too (up and down, then Enter): the pick is handed to the game state as a tap
/// at the button, the way a finger's tap goes. Weapons and Home let the fight run again for the
/// game state's 40-step countdown.
/// </summary>
public sealed class FightPause : Component
{
    public const string ResumeName = "Resume";
    public const string PauseButtonName = "Pause";

    public GameObject? panel;
    /// <summary>Resume first, then the buttons that leave the fight.</summary>
    public GameObject[] buttons = Array.Empty<GameObject>();
    public SpriteRenderer[] faces = Array.Empty<SpriteRenderer>();
    public GameObject? ring;
    public Color face;
    public Color focusedFace;
    public bool paused;
    /// <summary>False for a card that only leaves (a story level's fall): no key or Resume closes it.</summary>
    public bool resumable = true;
    public int focus;
    GameManager? gm;
    // The overlay (the joysticks) draws over the world, so it hides while the card shows.
    readonly List<Canvas> hiddenOverlays = new();

    protected override void OnStart()
    {
        gm = GameManager.instance;
        panel?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // The fight handles back itself: Esc pauses here rather than closing the game.
        Input.ClaimBack();
        // Another card holds the screen: it takes the keys and taps.
        if (!paused && EngineHost.Current.Paused) return;
        if (resumable && (Input.WasKeyPressed(Key.Escape) || Input.WasKeyPressed(Key.P))) Set(!paused);
        else if (paused) Keys();

        foreach (var t in Input.Touches)
        {
            if (t.Phase != TouchPhase.Began) continue;
            var name = Tapped(t.Position);
            if (paused && name == ResumeName) Set(false);
            else if (!paused && name == PauseButtonName) Set(true);
        }
        if (paused && gm is { Idle: false }) Set(false);
    }

    void Keys()
    {
        if (Input.WasKeyPressed(Key.Up) || Input.WasKeyPressed(Key.W)) Focus(focus - 1);
        if (Input.WasKeyPressed(Key.Down) || Input.WasKeyPressed(Key.S) || Input.WasKeyPressed(Key.Tab)) Focus(focus + 1);
        if (!Input.WasKeyPressed(Key.Enter) && !Input.WasKeyPressed(Key.Space)) return;
        var chosen = buttons.Length > 0 ? buttons[focus] : null;
        if (chosen == null) return;
        if (chosen.Name == ResumeName) Set(false);
        else if (Camera.Main is { } cam) gm?.checkTouch(new Vector3(cam.WorldToScreen(chosen.Transform.Position), 0f));
    }

    public void Set(bool pause)
    {
        paused = pause;
        EngineHost.Current.Paused = pause;
        panel?.SetActive(pause);
        ShowOverlays(!pause);
        if (pause) Focus(0);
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

    void Focus(int index)
    {
        if (buttons.Length == 0) return;
        focus = (index % buttons.Length + buttons.Length) % buttons.Length;
        for (int i = 0; i < faces.Length; i++) faces[i].Color = i == focus ? focusedFace : face;
        if (ring != null)
        {
            ring.Transform.SetParent(buttons[focus].Transform, false);
            ring.Transform.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnDisable()
    {
        if (paused) EngineHost.Current.Paused = false;
    }

    static string? Tapped(Vector2 screen)
    {
        var cam = Camera.Main;
        return cam == null ? null : Physics.OverlapPoint(cam.ScreenToWorld(screen))?.GameObject.Name;
    }
}
