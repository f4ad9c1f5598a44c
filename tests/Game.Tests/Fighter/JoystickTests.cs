/*
 * Tests the on-screen sticks from the direction arithmetic up to whole touches. Raw and Clamp are
 * checked as pure functions; the rest builds the joystick prefab, feeds touches to the host's
 * input and reads the sticks after a frame. A touch change takes effect when host.Frame() runs, so
 * each press, move or release needs its own frame before it is asserted. Finger ids tie the steps
 * of one gesture together, and the controllers remember which finger landed on their half.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Fighter;

public class JoystickTests
{
    /// <summary>
    /// Half of 152 is 76, the pixel distance from the centre to the rim that the expected values
    /// divide by.
    /// </summary>
    static readonly Vector2 Size = new(152f, 152f);

    /// <summary>
    /// Local points are measured from the bottom-right corner, so x runs from -152 to 0 and y from
    /// 0 to 152. Raw is the offset from the centre over 76: x = -60.8 gives 15.2 / 76 = 0.2. Clamp
    /// shortens vectors longer than 0.25 but keeps their direction, so (-1, 1) becomes (-0.1768,
    /// 0.1768).
    /// </summary>
    [Theory]
    [InlineData(-76f, 76f, 0f, 0f, 0f, 0f)]          // the centre
    [InlineData(0f, 76f, 1f, 0f, 0.25f, 0f)]         // middle of the right edge
    [InlineData(-152f, 152f, -1f, 1f, -0.1768f, 0.1768f)] // top-left corner, cut to 0.25
    [InlineData(-60.8f, 76f, 0.2f, 0f, 0.2f, 0f)]    // inside the inner circle: unchanged
    [InlineData(-57f, 76f, 0.25f, 0f, 0.25f, 0f)]    // exactly 0.25 passes
    public void TheDirectionRunsFromTheCentreAndIsCutTo025(float lx, float ly, float rawX, float rawY, float x, float y)
    {
        var raw = Joystick.Raw(new Vector2(lx, ly), Size);
        Assert.Equal(rawX, raw.X, 3);
        Assert.Equal(rawY, raw.Y, 3);
        var v = Joystick.Clamp(raw);
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
    }

    /// <summary>
    /// Visibility and the fixed position are set inside the scene callback, before the first frame
    /// runs the start-up code that lays out and hides the sticks. Callers therefore receive
    /// controls that are ready for touches.
    /// </summary>
    static EngineHost Sticks(out JoystickPrefab.Controls controls, bool alwaysVisible = true, bool fixedRight = false)
    {
        JoystickPrefab.Controls? built = null;
        var host = Fixture.Scene(() =>
        {
            built = JoystickPrefab.Build();
            built.Controller.leftJoystickAlwaysVisible = alwaysVisible;
            built.Controller.rightJoystickAlwaysVisible = alwaysVisible;
            built.Right.joystickStaysInFixedPosition = fixedRight;
        });
        host.Frame();
        controls = built!;
        return host;
    }

    /// <summary>
    /// BackgroundCorner is the bottom-right corner, hence half a width to the left and half a
    /// height up: corner (1236, 44) gives centre (1160, 120).
    /// </summary>
    static Vector2 Centre(Joystick j) => j.BackgroundCorner + new Vector2(-j.BackgroundSize.X / 2f, j.BackgroundSize.Y / 2f);

    [Fact]
    public void Press_drag_and_release_on_the_background()
    {
        using var host = Sticks(out var c);
        var stick = c.Right;
        var centre = Centre(stick);
        Assert.Equal(new Vector2(1160f, 120f), centre); // start-up re-pivots it where it was laid out
        Assert.Equal(new Vector2(120f, 120f), Centre(c.Left));

        host.Input.BeginTouch(3, centre);
        host.Frame();
        Assert.True(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection()); // held but centred

        // 10 / 76 is about 0.13, below the 0.25 limit, so the handle moves and the background
        // stays.
        host.Input.MoveTouch(3, centre - new Vector2(10f, 0f)); // inside the 0.25 circle
        host.Frame();
        Assert.Equal(centre, Centre(stick));
        Assert.Equal(-10f / 76f, stick.inputVector.X, 3);

        host.Input.MoveTouch(3, centre - new Vector2(76f, 0f)); // the rim: raw (-1, 0)
        host.Frame();
        Assert.Equal(new Vector3(-0.25f, 0f, 0f), stick.GetInputDirection());
        Assert.Equal(-1f, stick.unNormalizedInput.X, 3);
        // The finger was already 10 pixels out, so this frame's movement is 66, not 76. The input
        // of -1 is taken against the background's position before it follows.
        Assert.Equal(centre - new Vector2(66f, 0f), Centre(stick)); // followed the finger by the drag's delta

        host.Input.EndTouch(3);
        host.Frame();
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.inputVector);
        Assert.Equal(centre - new Vector2(66f, 0f), Centre(stick)); // stays where it was dragged
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a hidden stick too: the finger brings it
    public void AFingerLandingBesideTheStickSteersItAtOnce(bool alwaysVisible)
    {
        using var host = Sticks(out var c, alwaysVisible);
        var at = new Vector2(900f, 400f);
        host.Input.BeginTouch(4, at);
        host.Frame();
        Assert.True(c.Right.IsTouching);
        // The background is centred under the finger as it lands, which is why the input starts at
        // zero and 76 pixels of upward movement reach the rim.
        Assert.Equal(at, Centre(c.Right));
        Assert.Equal(Vector3.Zero, c.Right.inputVector);
        host.Input.MoveTouch(4, at + new Vector2(0f, 76f));
        host.Frame();
        Assert.Equal(new Vector3(0f, 0.25f, 0f), c.Right.inputVector);
        Assert.False(c.Left.IsTouching);
    }

    [Fact]
    public void A_finger_on_the_middle_line_or_on_a_hidden_stick_half_steers_nothing()
    {
        using var host = Sticks(out var c);
        c.Left.GameObject.SetActive(false); // one player: the fight takes the other stick away
        host.Input.BeginTouch(4, new Vector2(300f, 300f));
        // 640 is exactly the middle of the screen. This finger later slides to 680, inside the
        // right half, but a stick is assigned by where the touch began.
        host.Input.BeginTouch(5, new Vector2(640f, 300f));
        host.Frame();
        host.Input.MoveTouch(4, new Vector2(340f, 300f));
        host.Input.MoveTouch(5, new Vector2(680f, 300f));
        host.Frame();
        Assert.False(c.Left.IsTouching);
        Assert.False(c.Right.IsTouching);
    }

    [Fact]
    public void The_background_stays_on_its_half_of_the_screen()
    {
        using var host = Sticks(out var c);
        var centre = Centre(c.Right);
        host.Input.BeginTouch(3, centre);
        host.Frame();
        // Drags in 60-pixel moves from 1160 down to 20, far past the middle, with a frame for each
        // so that the background can follow and be stopped.
        for (int x = (int)centre.X; x > 0; x -= 60)
        {
            host.Input.MoveTouch(3, new Vector2(x, centre.Y));
            host.Frame();
        }
        // With its right edge at 792 and a width of 152, the left edge rests exactly on the middle
        // line at 640.
        Assert.Equal(640f + 152f, c.Right.BackgroundCorner.X, 1); // its right edge never passes W/2 + width
    }

    [Fact]
    public void A_touch_exactly_on_the_middle_line_belongs_to_neither_half()
    {
        using var host = Sticks(out var c, alwaysVisible: false);
        host.Input.BeginTouch(7, new Vector2(640f, 300f));
        host.Frame();
        Assert.False(c.Left.GetComponent<UiImage>()!.Enabled);
        Assert.False(c.Right.GetComponent<UiImage>()!.Enabled);
        // A stored id of 7 would mean that a controller half had claimed the finger, even with
        // both images hidden.
        Assert.NotEqual(7, c.Controller.leftSideFingerID);
        Assert.NotEqual(7, c.Controller.rightSideFingerID);
    }

    [Fact]
    public void A_finger_on_a_half_brings_its_stick_under_it_until_it_lifts()
    {
        using var host = Sticks(out var c, alwaysVisible: false);
        var bg = c.Right.GetComponent<UiImage>()!;
        Assert.False(bg.Enabled);

        host.Input.BeginTouch(4, new Vector2(900f, 400f));
        host.Frame();
        Assert.True(bg.Enabled);
        Assert.Equal(4, c.Controller.rightSideFingerID);
        Assert.Equal(new Vector2(900f, 400f), Centre(c.Right));

        host.Input.EndTouch(4);
        host.Frame();
        Assert.False(bg.Enabled);

        host.Input.BeginTouch(5, new Vector2(900f, 400f));
        host.Frame();
        // Lifting and cancelling differ: the lift above hid the image, whereas a cancelled touch
        // does not.
        host.Input.CancelTouch(5); // a cancelled touch leaves the stick shown
        host.Frame();
        Assert.True(bg.Enabled);
    }

    [Fact]
    public void A_fixed_stick_shows_only_for_a_touch_on_it()
    {
        using var host = Sticks(out var c, alwaysVisible: false, fixedRight: true);
        var bg = c.Right.GetComponent<UiImage>()!;
        var home = Centre(c.Right);

        host.Input.BeginTouch(4, new Vector2(900f, 400f));
        host.Frame();
        Assert.False(bg.Enabled);
        // The first finger must be gone before the next press, so that the stick's appearance can
        // be put down to the touch on it.
        host.Input.EndTouch(4);
        host.Frame();

        host.Input.BeginTouch(5, home);
        host.Frame();
        Assert.True(bg.Enabled);
        // Unlike a free stick, a fixed one is not re-centred under the finger.
        Assert.Equal(home, Centre(c.Right));
    }

    [Fact]
    public void A_stick_without_its_images_says_so_and_stays_still()
    {
        RightJoystick? stick = null;
        using var host = Fixture.Scene(() =>
        {
            // Builds the stick by hand instead of through the prefab, leaving out the child that
            // would hold the handle image.
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var bg = new GameObject("Right Joystick");
            bg.Transform.SetParent(canvas.Transform, false);
            bg.AddComponent<RectTransform>();
            bg.AddComponent<UiImage>();
            stick = bg.AddComponent<RightJoystick>();
        });
        host.Frame();
        // The missing handle is reported through the log, and the frames that follow must still
        // run with a touch dragging, leaving the input at zero.
        Assert.Contains("There is no joystick handle image attached to this script.", host.Log.Errors);
        host.Input.BeginTouch(1, new Vector2(640f, 360f));
        host.Frame();
        host.Input.MoveTouch(1, new Vector2(700f, 360f));
        host.Frame();
        Assert.Equal(Vector3.Zero, stick!.inputVector);
    }

    [Fact]
    public void The_right_only_controller_watches_only_the_right_half()
    {
        JoystickPrefab.Controls? built = null;
        RightJoystickTouchContoller? only = null;
        using var host = Fixture.Scene(() =>
        {
            built = JoystickPrefab.Build();
            // The two-sided controller is removed before the first frame; otherwise it would also
            // react to these touches and could show or hide the same image.
            GameObject.Destroy(built.Controller);
            only = built.Canvas.AddComponent<RightJoystickTouchContoller>();
            only.rightJoystickBackgroundImage = built.Right.GetComponent<UiImage>();
        });
        host.Frame();
        var bg = built!.Right.GetComponent<UiImage>()!;
        Assert.False(bg.Enabled);

        host.Input.BeginTouch(2, new Vector2(300f, 300f));
        host.Frame();
        Assert.False(bg.Enabled);
        // 0 is the field's untouched value here, and the test's touches use ids 2 and 3 so that a
        // recorded finger can be told apart from it.
        Assert.Equal(0, only!.rightSideFingerID);

        host.Input.BeginTouch(3, new Vector2(1000f, 300f));
        host.Frame();
        Assert.True(bg.Enabled);
        Assert.Equal(3, only.rightSideFingerID);
        Assert.Equal(new Vector2(1000f, 300f), Centre(built.Right));
        host.Input.EndTouch(3);
        host.Frame();
        Assert.False(bg.Enabled);
    }
}
