/*
 * Checks that the menu can be worked by keyboard and gamepad as well as by taps. Each test presses
 * keys or sets pad states on a MenuHost, then reads the highlighted button from the scene's
 * MenuFocus or the effect from GameManager. Focus moves one button per press, so a key or stick
 * has to be let go before it counts again.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Menu;

public class MenuKeyboardTests
{
    /// <summary>
    /// Throws unless the scene has exactly one MenuFocus; a button must already be highlighted.
    /// </summary>
    static MenuButton Focused() => GameObject.FindAll<MenuFocus>().Single().current!;

    [Fact]
    public void Arrows_move_the_highlight_and_Enter_taps_it()
    {
        using var m = new MenuHost();
        Assert.Equal("1 Player", Focused().GameObject.Name);

        m.Press(Key.Down);
        Assert.Equal("2 Players", Focused().GameObject.Name);
        Assert.Equal(Scenes.Palette.ButtonFocused, Focused().fill!.Color);
        m.Press(Key.Enter);
        m.Host.Steps(2);

        Assert.True(m.Gm.CharCustomize);
        Assert.False(m.Gm.OnePlayer);
        Assert.Equal("Go", Focused().GameObject.Name);
        m.Press(Key.Up);
        Assert.Equal("Left Handed Option", Focused().GameObject.Name); // two players: no level button between
        m.Press(Key.Right);
        Assert.Equal("WeaponRed-", Focused().GameObject.Name);
    }

    [Fact]
    public void Tab_walks_every_button_of_the_title_screen_and_comes_back()
    {
        using var m = new MenuHost();
        var seen = new List<string>();
        // The title has eleven buttons, so the twelfth name recorded is the first one again. Names
        // are noted before each Tab, which puts the starting button in the list.
        for (int i = 0; i < 12; i++)
        {
            seen.Add(Focused().GameObject.Name);
            m.Press(Key.Tab);
        }

        Assert.Equal(["1 Player", "2 Players", "Fight", "Story", "Sound", "Settings Bouton", "Rate Bouton", "Twitter Bouton", "Youtube Bouton", "Games", "Privacy", "1 Player"],
            seen.Take(12));
    }

    [Fact]
    public void A_gamepad_moves_and_taps_like_the_keys()
    {
        using var m = new MenuHost();
        m.Host.Input.SetGamepad(0, new GamepadState(true, new Vector2(0, -1), Vector2.Zero, GamepadButtons.None));
        m.Host.Frame();
        // The stick is centred between the moves, so the D-pad counts as a second one: "1 Player"
        // to "2 Players" to "Fight".
        m.Host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.None));
        m.Host.Frame();
        m.Host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.DpadDown));
        m.Host.Frame();
        Assert.Equal("Fight", Focused().GameObject.Name);

        m.Host.Input.SetGamepad(0, new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.A));
        m.Host.Frame();

        Assert.True(m.Gm.Survival);
    }

    [Fact]
    public void Esc_on_the_customisation_screen_goes_home_and_on_the_title_is_left_to_the_window()
    {
        using var m = new MenuHost();
        // The key is held by hand, since Press would have released it before BackClaimed is read.
        m.Host.Input.SetKey(Key.Escape, true);
        m.Host.Frame();
        Assert.False(m.Host.Input.BackClaimed);
        m.Host.Input.SetKey(Key.Escape, false);
        m.Host.Frame();

        m.TapTag("Player1");
        m.Host.Input.SetKey(Key.Escape, true);
        m.Host.Frame();

        Assert.True(m.Host.Input.BackClaimed);
        Assert.False(m.Gm.CharCustomize);
        // Esc starts the same timed way home as the home button.
        Assert.Equal(GameManager.TransitionSteps, m.Gm.TransitionTimerHome);
    }
}
