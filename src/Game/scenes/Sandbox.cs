/*
 * Builds a scene in which shapes, physics bodies, lines, texts, particles and UI can be looked at
 * side by side. Register hands Build to the host's scene list; Build then sets up the camera and
 * calls one helper per subject. Sprites go through Shape and UI objects through UiObject, and both
 * return what they made so the caller can add colliders, joints or images. The helpers share no
 * fields, but their positions are chosen against one view and one ground height, so moving one can
 * make it overlap another.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// A test bench for the window: shapes of every kind, turned, scaled and mirrored, lines, texts,
/// particles and a UI panel. The program starts here while the game has no title screen.
/// </summary>
public static class Sandbox
{
    public const string Name = "Sandbox";
    public const int BuildIndex = 99;
    /// <summary>
    /// In a 16:9 window this shows about 10.67 units to either side of the centre, which takes in
    /// the wave's ends at ±9.5 and the hammers at ±8.4.
    /// </summary>
    const float ViewHalfHeight = 6f; // world units

    public static void Register(EngineHost host) => host.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var camera = new GameObject(Camera.MainCameraName) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = Palette.BackgroundBottom;

        Ground();
        Shapes();
        Lines();
        Texts();
        Sparks();
        Panel();
    }

    /// <summary>
    /// Makes a sprite object at a world position, turned by degrees. A null scale leaves the
    /// transform's own scale as it is; a given one sets x and y and keeps z at 1. Callers use the
    /// returned renderer to add an outline, flip or layer, and reach the object through it.
    /// </summary>
    static SpriteRenderer Shape(string name, Sprite sprite, Color color, Vector2 at, float rotation = 0f, Vector2? scale = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        if (scale is { } s) go.Transform.LocalScale = new Vector3(s, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        return r;
    }

    static void Ground()
    {
        // Centred at -5.6 and 2 high, so its top is at -4.6, the height from which the sparks
        // start.
        var ground = Shape("Ground", Sprite.Box(40f, 2f), Palette.Platform, new Vector2(0f, -5.6f));
        ground.SortingLayer = SortingLayers.Background;
        ground.GameObject.Tag = "sol";
        ground.GameObject.Layer = Layers.Ground;
        ground.GameObject.AddComponent<BoxCollider>().Size = new Vector2(40f, 2f);
        // A strip from -4.815 to -4.585 that covers the ground's top edge. It has no collider, so
        // bodies rest on the ground box and not on it.
        Shape("Ground Lip", Sprite.Box(40f, 0.23f), Palette.PlatformLip, new Vector2(0f, -4.7f)).SortingLayer = SortingLayers.Background;
    }

    static void Shapes()
    {
        var ink = Palette.Ink;
        Shape("Box", Sprite.Box(1.6f, 1f), Palette.Blue, new Vector2(-8f, 2.2f), 20f, new Vector2(1.4f, 0.8f));
        Shape("Rounded Box", Sprite.RoundedBox(2f, 1.2f, 0.3f), Palette.Red, new Vector2(-5f, 2.2f), -15f);
        var head = Shape("Circle", Sprite.Circle(0.7f), Palette.Blue, new Vector2(-2f, 2.2f));
        head.OutlineWidth = 0.1f;
        head.OutlineColor = ink;
        Shape("Capsule", Sprite.Capsule(2.2f, 0.25f), Palette.BlueShade, new Vector2(0.8f, 2.2f), 35f);
        Shape("Polygon", Sprite.Polygon(new(0f, 0.8f), new(-0.75f, -0.5f), new(0.75f, -0.5f)), Palette.Accent, new Vector2(3.4f, 2.2f), 10f, new Vector2(1.2f, 1.2f));
        Shape("Ring", Sprite.Ring(0.75f, 0.5f), Palette.ToggleOn, new Vector2(6f, 2.2f));
        Shape("Arc", Sprite.Arc(0.8f, 0.55f, 90f, 270f), Palette.Accent, new Vector2(8.5f, 2.2f), 0f);

        // A hammer built as a group, once as drawn and once mirrored: outlines merge into one silhouette.
        var hammer = Sprite.Group(
            SpritePart.Of(Sprite.Box(0.22f, 2.4f), Palette.Wood, new Vector2(0f, -0.4f)),
            SpritePart.Of(Sprite.RoundedBox(1.4f, 0.8f, 0.08f), Palette.SteelMid, new Vector2(0f, 0.9f)),
            SpritePart.Of(Sprite.Box(1.4f, 0.2f), Palette.Steel, new Vector2(0f, 1.1f)),
            SpritePart.Of(Sprite.Polygon(new(0f, 0.25f), new(-0.7f, 0f), new(0f, -0.25f)), Palette.SteelDark, new Vector2(-0.7f, 0.9f)));
        // Position and turn change sign together, but the hammer's head is lopsided, so FlipX is
        // needed as well to make the second one a mirror image of the first.
        foreach (var (x, flip, turn) in new[] { (-8.4f, false, 25f), (8.4f, true, -25f) })
        {
            var r = Shape(flip ? "Hammer Mirrored" : "Hammer", hammer, Color.White, new Vector2(x, -1.2f), turn);
            r.FlipX = flip;
            r.OutlineWidth = 0.06f;
            r.OutlineColor = ink;
        }

        Chain(new Vector2(-5f, -0.4f), links: 4);
        Rain(count: 12);
    }

    /// <summary>Shapes dropped one above the other, so some are always on their way down.</summary>
    static void Rain(int count)
    {
        var triangle = new Vector2[] { new(0f, 0.6f), new(-0.55f, -0.4f), new(0.55f, -0.4f) };
        for (int i = 0; i < count; i++)
        {
            // The multiplier 7 shares no factor with 10, so ten pieces in a row get ten different
            // columns from -1 to 7.1: i = 0, 1, 2 give steps 0, 7, 4. Heights start at 7, above
            // the view's top edge at 6, and grow by 2.2, so the last of 12 starts at 31.2 and
            // arrives much later.
            var at = new Vector2(-1f + (i * 7 % 10) * 0.9f, 7f + i * 2.2f);
            float turn = i * 37f;
            // Colour repeats every 4 pieces and shape every 3, so 12 pieces show each pairing
            // once.
            var color = (i % 4) switch { 0 => Palette.Blue, 1 => Palette.Red, 2 => Palette.Accent, _ => Palette.ToggleOn };
            SpriteRenderer r;
            switch (i % 3)
            {
                case 0:
                    r = Shape("Falling Box " + i, Sprite.RoundedBox(0.9f, 0.6f, 0.12f), color, at, turn, new Vector2(1.2f, 1f));
                    r.GameObject.AddComponent<BoxCollider>().Size = new Vector2(0.9f, 0.6f);
                    break;
                case 1:
                    r = Shape("Falling Ball " + i, Sprite.Circle(0.4f), color, at);
                    r.GameObject.AddComponent<CircleCollider>().Radius = 0.4f;
                    break;
                default:
                    r = Shape("Falling Triangle " + i, Sprite.Polygon(triangle), color, at, turn);
                    // The same points feed sprite and collider, so the outline seen is the one
                    // that collides.
                    r.GameObject.AddComponent<PolygonCollider>().Points = triangle;
                    break;
            }
            r.OutlineWidth = 0.05f;
            r.OutlineColor = Palette.Ink;
            // The spin falls from 90 for the first piece to -130 for the twelfth and changes
            // direction between i = 4 (10) and i = 5 (-10).
            r.GameObject.AddComponent<Body>().AngularVelocity = 90f - i * 20f;
        }
    }

    /// <summary>Links hinged end to end, the first one to a fixed point, let go level so they swing.</summary>
    static void Chain(Vector2 top, int links)
    {
        const float length = 0.9f, radius = 0.14f;
        Body? previous = null;
        for (int i = 0; i < links; i++)
        {
            // Centres lie one length apart, the first half a length from top: from x = -5 they are
            // -4.55, -3.65, -2.75 and -1.85. The capsule is longer than that by one radius at each
            // end, so neighbouring round ends overlap at the hinge instead of leaving a gap.
            var link = Shape("Link " + i, Sprite.Capsule(length + 2f * radius, radius), i % 2 == 0 ? Palette.Steel : Palette.SteelDark,
                top + new Vector2((i + 0.5f) * length, 0f), -90f);
            link.OutlineWidth = 0.05f;
            link.OutlineColor = Palette.Ink;
            var go = link.GameObject;
            go.Layer = Layers.Ghost; // links pass through each other and the falling shapes
            var body = go.AddComponent<Body>();
            go.AddComponent<BoxCollider>().Size = new Vector2(2f * radius, length);
            var hinge = go.AddComponent<HingeJoint>();
            // The link lies along its own y axis, turned to point along world x.
            hinge.Anchor = new Vector2(0f, -length / 2f);
            if (previous != null)
            {
                // Each anchor is in its own link's local space: this link's near end meets the
                // previous link's far end, for link 1 both at x = -4.1, so the joint starts with
                // nothing to pull together.
                hinge.ConnectedBody = previous;
                hinge.ConnectedAnchor = new Vector2(0f, length / 2f);
            }
            else hinge.ConnectedAnchor = top;
            // The next link hangs from this body; only the first, which finds null, is pinned to
            // the fixed point top.
            previous = body;
        }
    }

    static void Lines()
    {
        var wave = new GameObject("Wave").AddComponent<LineRenderer>();
        // 41 points make 40 segments of 0.475 units, which puts the ends at -9.5 and 9.5; with i <
        // 40 the wave would stop short. The phase reaches 24 radians, nearly four full waves.
        for (int i = 0; i <= 40; i++)
        {
            float x = -9.5f + i * 19f / 40f;
            wave.Points.Add(new Vector2(x, 4.3f + 0.35f * MathF.Sin(i * 0.6f)));
        }
        wave.StartColor = Palette.Blue;
        wave.EndColor = Palette.Red;
        wave.StartWidth = 0.22f;
        wave.EndWidth = 0.05f;

        var trail = new GameObject("Trail").AddComponent<LineRenderer>();
        trail.Points.AddRange(new Vector2[] { new(2.5f, -1.3f), new(4.5f, -0.7f), new(6.5f, -1.3f) });
        trail.StartColor = Palette.Accent.WithAlpha(0.1f);
        trail.EndColor = Palette.Accent;
        trail.StartWidth = 0.05f;
        trail.EndWidth = 0.3f;
    }

    static void Texts()
    {
        var label = new GameObject("Label");
        label.Transform.Position = new Vector2(0f, 0.4f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "Shapes, lines, texts";
        text.FontSize = 0.6f;
        text.Bold = true;
        text.Color = Palette.Text;

        var tilted = new GameObject("Tilted Label");
        tilted.Transform.Position = new Vector2(6.6f, 0.8f);
        tilted.Transform.Rotation = 12f;
        var small = tilted.AddComponent<TextMesh>();
        small.Text = "turned 12°";
        small.FontSize = 0.4f;
        small.Color = Palette.TextMuted;
    }

    static void Sparks()
    {
        var go = new GameObject("Sparks");
        go.Transform.Position = new Vector2(2.5f, -4.6f);
        var p = go.AddComponent<ParticleSystem>();
        p.EmissionRate = 40f;
        p.StartLifetime = new FloatRange(0.6f, 1.2f);
        p.StartSpeed = new FloatRange(2f, 4f);
        p.StartSize = new FloatRange(0.08f, 0.2f);
        p.StartColor = Palette.LavaCrest;
        // The end colour has alpha 0, so a spark fades out instead of vanishing at full colour.
        p.ColorOverLifetimeEnd = Palette.Lava.WithAlpha(0f);
        p.Direction = 90f;
        p.Spread = 50f;
        p.Gravity = new Vector2(0f, -4f);
    }

    static void Panel()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        var panel = UiObject("Panel", canvas, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(360f, 120f), new Vector2(0f, 1f));
        var image = panel.AddComponent<UiImage>();
        image.Color = Palette.Panel;
        image.CornerRadius = 20f;

        var title = UiObject("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(328f, 48f), new Vector2(0.5f, 1f));
        var t = title.AddComponent<UiText>();
        t.Text = GameSetup.Title;
        t.FontSize = 40f;
        t.Bold = true;
        t.Color = Palette.Blue;
        t.ShadowColor = Palette.Ink;
        t.ShadowOffset = new Vector2(0f, -3f);

        var caption = UiObject("Caption", panel, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(328f, 28f), new Vector2(0.5f, 0f));
        var c = caption.AddComponent<UiText>();
        c.Text = "SANDBOX";
        c.FontSize = 20f;
        c.Bold = true;
        c.LetterSpacing = 4f;
        c.Color = Palette.TextMuted;

        var bar = UiObject("Bar", canvas, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(456f, 36f), new Vector2(1f, 1f));
        var track = bar.AddComponent<UiImage>();
        track.Color = Palette.Ink.WithAlpha(0.84f);
        track.CornerRadius = 18f;
        // Centred in the track and 8 smaller both ways, it leaves a rim of 4 all round. Both radii
        // are half their own height, so the round ends stay concentric.
        var fill = UiObject("Bar Fill", bar, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(448f, 28f), new Vector2(0.5f, 0.5f));
        var f = fill.AddComponent<UiImage>();
        f.Color = Palette.Red;
        f.CornerRadius = 14f;
        f.FillAmount = 0.7f;
        f.Origin = FillOrigin.Right;

        var services = new[] { SandboxPlatformButton.Service.Intermission, SandboxPlatformButton.Service.Reward, SandboxPlatformButton.Service.Review };
        // The buttons stack up from the bottom right corner at offsets 24, 84 and 144, with 12
        // free between them.
        for (int i = 0; i < services.Length; i++)
        {
            var button = UiObject(services[i] + " Button", canvas, new Vector2(1f, 0f), new Vector2(-24f, 24f + i * 60f), new Vector2(180f, 48f), new Vector2(1f, 0f));
            var face = button.AddComponent<UiImage>();
            face.Color = Palette.Button;
            face.CornerRadius = 14f;
            // Set after the component is added, which is soon enough because service is read only
            // when the pointer is released.
            button.AddComponent<SandboxPlatformButton>().service = services[i];
            var label = UiObject("Label", button, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, 48f), new Vector2(0.5f, 0.5f));
            var text = label.AddComponent<UiText>();
            text.Text = services[i].ToString();
            text.FontSize = 20f;
            text.Bold = true;
            text.Color = Palette.Text;
        }
    }

    /// <summary>
    /// Both anchors sit on one point of the parent, so the rectangle keeps its given size when the
    /// parent changes, and position is the offset from that point to the pivot. Callers pass the
    /// same corner as anchor and pivot, which makes the offset a plain margin.
    /// </summary>
    static GameObject UiObject(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }
}
