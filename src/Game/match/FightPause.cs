using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// The desktop pause: Esc or P stops the fight and shows Resume, Weapons and Home. Leaving
/// through Weapons or Home lets the fight run again for the game's own 40-step countdown.
/// </summary>
public sealed class FightPause : Component
{
    public const string ResumeName = "Resume";
    public const string PauseButtonName = "Pause";

    public GameObject? panel;
    public bool paused;
    GameManager? gm;

    protected override void OnStart()
    {
        gm = GameObject.Find("GameManager")?.GetComponent<GameManager>();
        panel?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // The fight handles back itself: Esc pauses here rather than closing the game.
        Input.ClaimBack();
        if (Input.WasKeyPressed(Key.Escape) || Input.WasKeyPressed(Key.P)) Set(!paused);
        foreach (var t in Input.Touches)
        {
            if (t.Phase != TouchPhase.Began) continue;
            var name = Tapped(t.Position);
            if (paused && name == ResumeName) Set(false);
            else if (!paused && name == PauseButtonName) Set(true);
        }
        if (paused && gm is { Idle: false }) Set(false);
    }

    public void Set(bool pause)
    {
        paused = pause;
        EngineHost.Current.Paused = pause;
        panel?.SetActive(pause);
    }

    protected override void OnDisable()
    {
        if (paused) EngineHost.Current.Paused = false;
    }

    static string? Tapped(System.Numerics.Vector2 screen)
    {
        var cam = Camera.Main;
        return cam == null ? null : Physics.OverlapPoint(cam.ScreenToWorld(screen))?.GameObject.Name;
    }
}
