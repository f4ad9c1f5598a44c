using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Scenes;

/// <summary>The two on-screen sticks on their own overlay, with the touch controller that places them.</summary>
public static class JoystickPrefab
{
    public const float BaseRadius = 76f;   // reference pixels
    public const float KnobRadius = 34f;
    public const float EdgeToCentre = 120f; // from the screen's side and bottom edges to the stick's centre

    public sealed record Controls(GameObject Canvas, LeftJoystick Left, RightJoystick Right, DualJoystickTouchContoller Controller);

    public static Controls Build()
    {
        var canvasObject = new GameObject("Joysticks") { Layer = Layers.Ui };
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        canvasObject.AddComponent<RectTransform>();

        var leftArea = Area("Left Joystick Area", canvasObject, new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        var rightArea = Area("Right Joystick Area", canvasObject, new Vector2(0.5f, 0f), new Vector2(1f, 1f));
        var left = Stick<LeftJoystick>(ObjectNames.LeftJoystick, canvasObject, new Vector2(0, 0), new Vector2(EdgeToCentre - BaseRadius, EdgeToCentre - BaseRadius));
        var right = Stick<RightJoystick>(ObjectNames.RightJoystick, canvasObject, new Vector2(1, 0), new Vector2(-(EdgeToCentre - BaseRadius), EdgeToCentre - BaseRadius));

        leftArea.joystick = left;
        rightArea.joystick = right;

        var controller = canvasObject.AddComponent<DualJoystickTouchContoller>();
        controller.leftJoystickBackgroundImage = left.GetComponent<UiImage>();
        controller.rightJoystickBackgroundImage = right.GetComponent<UiImage>();
        // A stick shows only while a finger or the mouse holds it; keys and pads show their push at the hand.
        controller.leftJoystickAlwaysVisible = false;
        controller.rightJoystickAlwaysVisible = false;
        return new Controls(canvasObject, left, right, controller);
    }

    /// <summary>An invisible half of the screen, drawn under the sticks so a press on a stick still finds the stick.</summary>
    static JoystickArea Area(string name, GameObject canvas, Vector2 min, Vector2 max)
    {
        var go = new GameObject(name) { Layer = Layers.Ui };
        go.Transform.SetParent(canvas.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // With the anchors spread apart, a zero size delta makes the rectangle exactly its
        // anchored half.
        rect.SizeDelta = Vector2.Zero;
        // The clear image is there to receive presses, not to be seen.
        go.AddComponent<UiImage>().Color = Color.Clear;
        return go.AddComponent<JoystickArea>();
    }

    /// <summary>A background laid out with its pivot at the corner nearest its screen corner.</summary>
    static T Stick<T>(string name, GameObject canvas, Vector2 anchor, Vector2 cornerOffset) where T : Joystick, new()
    {
        var bg = new GameObject(name) { Layer = Layers.Ui };
        bg.Transform.SetParent(canvas.Transform, false);
        var rect = bg.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        // The pivot equals the anchor, so cornerOffset measures from the screen corner to the
        // background's nearest corner, not to its centre.
        rect.Pivot = anchor;
        rect.SizeDelta = new Vector2(2f * BaseRadius);
        rect.AnchoredPosition = cornerOffset;
        var image = bg.AddComponent<UiImage>();
        image.Sprite = BaseSprite();
        var stick = bg.AddComponent<T>();

        var knob = new GameObject(name + " Knob") { Layer = Layers.Ui };
        knob.Transform.SetParent(bg.Transform, false);
        var knobRect = knob.AddComponent<RectTransform>();
        knobRect.SizeDelta = new Vector2(2f * KnobRadius);
        var knobImage = knob.AddComponent<UiImage>();
        knobImage.Sprite = Sprite.Circle(KnobRadius);
        knobImage.Color = Color.White.WithAlpha(0.92f);
        // The knob lets presses through to the background, the object that carries the stick
        // component.
        knobImage.RaycastTarget = false;
        return stick;
    }

    static Sprite BaseSprite()
    {
        const float r = BaseRadius;
        // The arrow points up, and the other three are the same shape turned. They sit 76 - 18 =
        // 58 from the centre, clear of the resting knob's radius of 34, and their tips at 66 stay
        // inside the ring's inner edge at 73.
        var arrow = Sprite.Polygon(new Vector2(-7, 0), new Vector2(7, 0), new Vector2(0, 8));
        var arrowColor = Color.White.WithAlpha(0.6f);
        return Sprite.Group(
            SpritePart.Of(Sprite.Circle(r), Palette.Ink.WithAlpha(0.43f)),
            SpritePart.Of(Sprite.Ring(r, r - 3f), Color.White.WithAlpha(0.47f)),
            SpritePart.Of(arrow, arrowColor, new Vector2(0, r - 18f)),
            SpritePart.Of(arrow, arrowColor, new Vector2(0, -(r - 18f)), 180f),
            SpritePart.Of(arrow, arrowColor, new Vector2(r - 18f, 0), -90f),
            SpritePart.Of(arrow, arrowColor, new Vector2(-(r - 18f), 0), 90f));
    }
}
