using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// Esc (or a pad's B) on a screen that can go back: the customisation screen goes home exactly
/// like its "home" button. Where nothing claims it, the window host takes Esc as quit.
/// </summary>
public sealed class MenuBack : Component
{
    /// <summary>Also go back when the customisation screen is not shown (placeholder screens).</summary>
    public bool always;

    protected override void OnFrame()
    {
        if (GameManager.instance is not { } gm) return;
        if (!always && !gm.CharCustomize) return;
        if (Input.CardOpen) return; // the card's own back
        Input.ClaimBack();
        bool back = Input.WasKeyPressed(Key.Escape) ||
                    Input.WasGamepadPressed(0, GamepadButtons.B) || Input.WasGamepadPressed(1, GamepadButtons.B);
        if (!back) return;
        var buttons = GameObject.FindAll<MenuButton>();
        var home = buttons.FirstOrDefault(b => b.Usable && b.isBack) ?? buttons.FirstOrDefault(b => b.Usable && b.GameObject.CompareTag("home"));
        if (home != null) MenuControls.Tap(gm, home.GameObject);
    }
}
