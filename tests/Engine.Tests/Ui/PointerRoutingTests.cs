/*
 * Checks which component hears a touch on the UI: a press goes to the topmost image under the
 * finger, or to an enabled handler further up its parents, and the drags and release of that touch
 * stay with the same handler. The tests build a canvas with images, attach a recording Handler,
 * feed touches to host.Input and then run frames before looking at the result. Handler logs are
 * compared as whole lists, so an extra, missing or misordered event fails the test.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Ui;

public class PointerRoutingTests
{
    /// <summary>
    /// Logs each event as kind, pointer id and vector. Down and up carry the position, drag carries
    /// the movement, so going from (150, 150) to (350, 160) reads "drag 3 &lt;200, 10&gt;". The
    /// expected strings rely on the text form of Vector2.
    /// </summary>
    sealed class Handler : Component, IPointerDown, IPointerDrag, IPointerUp
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.PointerId} {e.Position}");
        public void OnPointerDrag(PointerEvent e) => Events.Add($"drag {e.PointerId} {e.Delta}");
        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.PointerId} {e.Position}");
    }

    static GameObject Canvas()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        return root;
    }

    /// <summary>
    /// With anchors and pivot at zero, position is the image's lower left corner measured from that
    /// of its parent: position (100, 100) and size (100, 100) cover 100 to 200 on both axes.
    /// Siblings added later lie on top, so the order of calls decides what covers what.
    /// </summary>
    static GameObject Image(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        go.AddComponent<UiImage>();
        return go;
    }

    [Fact]
    public void The_topmost_image_gets_the_press_then_that_touch_drags_and_releases_there()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var below = Image("below", canvas, Vector2.Zero, new Vector2(400, 400)).AddComponent<Handler>();
        var above = Image("above", canvas, new Vector2(100, 100), new Vector2(100, 100)).AddComponent<Handler>();

        host.Input.BeginTouch(3, new Vector2(150, 150));
        host.Frame();
        // The new point is beyond the top image, which ends at 200, but still on the lower one,
        // which reaches 400. Routing by current position would therefore show up in below.Events.
        host.Input.MoveTouch(3, new Vector2(350, 160)); // leaves the top image: still its touch
        host.Frame();
        host.Frame(); // stationary: nothing
        host.Input.EndTouch(3);
        host.Frame();

        Assert.Equal(["down 3 <150, 150>", "drag 3 <200, 10>", "up 3 <350, 160>"], above.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void A_tap_quicker_than_a_frame_is_still_pressed_and_released()
    {
        using var host = new EngineHost();
        var button = Image("button", Canvas(), Vector2.Zero, new Vector2(100, 100)).AddComponent<Handler>();

        // Both calls come before a frame runs, so the finger is already up when the frame starts.
        // The press must still arrive, and ahead of the release; two frames leave room for the
        // release to follow one frame later.
        host.Input.BeginTouch(9, new Vector2(50, 50));
        host.Input.EndTouch(9);
        host.Frames(2);

        Assert.Equal(["down 9 <50, 50>", "up 9 <50, 50>"], button.Events);
    }

    [Fact]
    public void A_press_on_a_child_image_reaches_the_handler_on_its_parent()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var background = Image("Left Joystick", canvas, Vector2.Zero, new Vector2(200, 200));
        var handler = background.AddComponent<Handler>();
        // The knob covers 50 to 100 of the background, so (60, 60) hits the knob and the
        // background's handler can hear it only through the parent chain.
        var knob = Image("knob", background, new Vector2(50, 50), new Vector2(50, 50));
        var asleep = knob.AddComponent<Handler>();
        asleep.Enabled = false; // a disabled handler passes the press on up

        host.Input.BeginTouch(0, new Vector2(60, 60));
        host.Frame();

        Assert.Equal(["down 0 <60, 60>"], handler.Events);
        Assert.Empty(asleep.Events);
    }

    [Fact]
    public void Inactive_disabled_and_untouchable_images_are_passed_over()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var bottom = Image("bottom", canvas, Vector2.Zero, new Vector2(300, 300)).AddComponent<Handler>();
        // This image and the next two are added after bottom and cover it at (10, 10). Each would
        // take the press if its own switch were ignored: inactive object, disabled UiImage,
        // RaycastTarget off.
        Image("hidden", canvas, Vector2.Zero, new Vector2(300, 300)).AddComponent<Handler>().GameObject.SetActive(false);
        var off = Image("disabled image", canvas, Vector2.Zero, new Vector2(300, 300));
        off.GetComponent<UiImage>()!.Enabled = false;
        off.AddComponent<Handler>();
        var glass = Image("glass", canvas, Vector2.Zero, new Vector2(300, 300));
        glass.GetComponent<UiImage>()!.RaycastTarget = false;
        glass.AddComponent<Handler>();

        host.Input.BeginTouch(0, new Vector2(10, 10));
        host.Frame();

        Assert.Equal(["down 0 <10, 10>"], bottom.Events);
    }

    [Fact]
    public void Two_fingers_route_apart_and_a_disabled_handler_hears_nothing()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var left = Image("left", canvas, Vector2.Zero, new Vector2(600, 720)).AddComponent<Handler>();
        var right = Image("right", canvas, new Vector2(680, 0), new Vector2(600, 720)).AddComponent<Handler>();

        host.Input.BeginTouch(0, new Vector2(100, 100));
        host.Input.BeginTouch(1, new Vector2(1000, 100));
        host.Frame();
        // Switched off after its press has landed, so touch 1 already belongs to it, yet neither
        // the drag nor the release may be logged.
        right.Enabled = false;
        host.Input.MoveTouch(0, new Vector2(110, 100));
        host.Input.MoveTouch(1, new Vector2(1010, 100));
        host.Frame();
        host.Input.EndTouch(1);
        host.Frame();

        Assert.Equal(["down 0 <100, 100>", "drag 0 <10, 0>"], left.Events);
        Assert.Equal(["down 1 <1000, 100>"], right.Events);
        // x = 640 falls in the gap between left, which ends at 600, and right, which starts at
        // 680.
        Assert.Null(host.Ui.Raycast(new Vector2(640, 100)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_whatever_came_first()
    {
        using var host = new EngineHost();
        var hud = Canvas();
        // The hud is made first, so creation order alone would put the menu above it; the sorting
        // order has to win.
        hud.GetComponent<Canvas>()!.SortingOrder = 5;
        var top = Image("pause", hud, Vector2.Zero, new Vector2(100, 100)).AddComponent<Handler>();
        var menu = Canvas();
        var under = Image("button", menu, Vector2.Zero, new Vector2(100, 100)).AddComponent<Handler>();

        host.Input.BeginTouch(0, new Vector2(50, 50));
        host.Frame();

        Assert.Single(top.Events);
        Assert.Empty(under.Events);
        // Draw order runs from back to front, so the image that takes the press comes last.
        Assert.Equal(["button", "pause"], host.Ui.DrawOrder().Select(g => g.GameObject.Name));
    }
}
