/*
 * Drives a one-player fight through key and touch input and checks what the player sees and how
 * the hand answers. VirtualFingers turns held keys into touches on the stick, so it has to be
 * updated before each host frame for that frame to act on them. One test follows the visibility of
 * the stick and the push arrow, the other measures how far the hand moves.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Match;

/// <summary>The on-screen stick shows only under a finger or the mouse; keys show their push at the fighter's hand.</summary>
public class KeyboardPushTests
{
    [Fact]
    public void Keys_leave_the_stick_hidden_and_show_an_arrow_at_the_hand_a_finger_shows_the_stick()
    {
        using var host = FightFixture.Open(gm => gm.OnePlayer = true);
        host.Steps(80);
        var fingers = new VirtualFingers();
        // The order matters: the fingers read the keys first, then the frame passes the resulting
        // touch on to the stick.
        void Frame()
        {
            fingers.Update(host);
            host.Frame();
        }
        var scene = host.Scenes.ActiveScene;
        var stick = scene.Find("Right Joystick")!;
        var image = stick.GetComponent<UiImage>()!;
        var arrow = scene.Find(FighterSide.Blue.NameOf("push arrow"))!.GetComponent<SpriteRenderer>()!;
        Assert.False(image.Enabled);

        host.Input.SetKey(Key.D, true);
        for (int i = 0; i < 4; i++) Frame();
        // The stick counts as touched while its image stays hidden, so the image must depend on
        // what is touching it and not on IsTouching alone.
        Assert.True(stick.GetComponent<Hingefight.Game.Fighter.Joystick>()!.IsTouching);
        Assert.False(image.Enabled);
        Assert.True(arrow.Enabled);
        var hand = scene.Find(FighterSide.Blue.NameOf("hand"))!.Transform.Position;
        Assert.True(arrow.Transform.Position.X > hand.X + 0.5f, "the arrow points the way pushed");

        host.Input.SetKey(Key.D, false);
        Frame();
        Frame();
        Assert.False(arrow.Enabled);

        var rect = stick.GetComponent<RectTransform>()!.ScreenRect;
        // A touch at the centre of the stick's own screen rectangle stands for a real finger, and
        // this one does show the image.
        host.Input.BeginTouch(0, rect.Center);
        Frame();
        Assert.True(image.Enabled);
        host.Input.EndTouch(0);
        Frame();
        Assert.False(image.Enabled);
    }

    /// <summary>The real path a player's key takes: the window's key, the virtual finger, the stick, the mover, the hand.</summary>
    [Theory]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.W, 0f, 1f)]
    public void A_held_key_moves_the_blue_hand_that_way_in_a_fight(Key key, float x, float y)
    {
        using var host = FightFixture.Open(gm => gm.OnePlayer = true);
        host.Steps(80);
        var fingers = new VirtualFingers();
        var scene = host.Scenes.ActiveScene;
        var hand = scene.Find(FighterSide.Blue.NameOf("hand"))!.Transform;
        var chest = scene.Find(FighterSide.Blue.NameOf("chest"))!.Transform;
        // Measured from the chest, so that a fighter who moves as a whole does not pass for a
        // moving hand.
        Vector2 Reach() => hand.Position - chest.Position;

        var before = Reach();
        host.Input.SetKey(key, true);
        for (int i = 0; i < 30; i++)
        {
            fingers.Update(host);
            host.Frame();
        }
        var moved = Reach() - before;
        // The dot product keeps only the movement along the pushed direction. For A, (-1, 0), a
        // move of (-0.8, 0.3) counts as 0.8 and passes, while purely vertical drift counts as 0.
        Assert.True(Vector2.Dot(moved, new Vector2(x, y)) > 0.5f, $"{key} moved the hand by {moved} from the chest");
    }
}
