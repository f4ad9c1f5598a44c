using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// The fight camera: follows the fighters and zooms out as they move apart, between a close view
/// (the fighters at their intended size on screen) and a farthest one (two thirds of it), and
/// never shows below the lowest hazard nor past the arena's walls.
/// </summary>
public sealed class cameraDualJoystick : Component
{
    /// <summary>The size the overlay is laid out for; the overlay scales with the camera so it keeps its pixels.</summary>
    public const float ReferenceSize = 11.69f;
    const float Gain = 3f;
    const float SurvivalPairGain = 10f;

    // The view's bounds, in world units of half the view's height.
    /// <summary>A standing fighter, head top to feet, with its drawn stroke.</summary>
    public const float FighterHeight = 3.95f;
    /// <summary>A standing fighter's height in the view at the close size: the fight's intended look, 190 px at 720 px.</summary>
    public const float FighterViewShare = 190f / 720f;
    public const float CloseSize = FighterHeight / FighterViewShare / 2f;
    /// <summary>The farthest zoom keeps a fighter at two thirds of its close size.</summary>
    public const float FarthestSize = CloseSize * 1.5f;
    /// <summary>Room kept between a fighter's head and the view's side or top edge before the view widens.</summary>
    public const float Margin = 3f;
    /// <summary>How far past the side walls' centres the view may reach (the wall's own width).</summary>
    public const float PastWall = 1f;
    /// <summary>How far below the fighters' heads the view is centred: as on the fight's look, the ground and the hazard under it show.</summary>
    public const float LookBelow = 1.2f;

    public GameManager? SkinChoose;
    public GameObject? Joueur;
    public GameObject? Joueur2;
    public Camera? cam;
    public float tailleCamera = CloseSize;
    public float TwoPlayerFocusValue = CloseSize;
    public float delay;
    public float xpos;
    public float ypos;
    public Vector3 Zoom;
    /// <summary>Where the view stops: its lowest edge and its side edges, found when the arena is built.</summary>
    public ViewBounds bounds = ViewBounds.None;
    int framesSeen;

    protected override void OnStart()
    {
        if (cam != null) cam.OrthographicSize = tailleCamera;
        SkinChoose = GameManager.instance;
    }

    protected override void OnFrame()
    {
        var gm = SkinChoose;
        if (gm == null || Joueur == null || Joueur2 == null) return;
        // Held still under a card: the cards hang on the view, and a gliding view would slide their
        // buttons from under the pointer. The first frame still places it (the first fight's lesson
        // pauses at once).
        if (EngineHost.Current.Paused && framesSeen > 0) return;
        var a = Joueur.Transform.Position;
        var b = Joueur2.Transform.Position;
        // The arena is built on the set-up's first frame; its hazards are in place by the next.
        if (++framesSeen == 2) bounds = ViewBounds.Of(Engine.Scenes.ActiveScene, MathF.Min(a.Y, b.Y));

        Vector2 target;
        float gainX = Gain;
        if (gm.Survival && !gm.TwoPlayerSurvival) target = a;
        else if (gm.Survival)
        {
            target = (a + b) / 2f;
            gainX = SurvivalPairGain;
        }
        else if (gm.OnePlayer) target = (5f * a + b) / 6f; // the camera stays near the human fighter
        else target = (a + b) / 2f;

        target.Y -= LookBelow;
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        var size = Size(gm.Survival, gm.TwoPlayerSurvival, target, a, b, aspect, tailleCamera, TwoPlayerFocusValue);
        tailleCamera = size;
        if (cam != null) cam.OrthographicSize = size;

        // The view starts on the fighters rather than gliding in from the scene's middle.
        if (framesSeen == 1) Transform.Position = target;
        else
        {
            var speed = Follow.Speed(Transform.Position, target, delay, gainX, Gain);
            xpos = speed.X;
            ypos = speed.Y;
            Follow.MoveOwnAxes(Transform, speed, Time.FrameDuration);
        }
        Transform.Position = bounds.Clamp(Transform.Position, size * aspect, size);
        var gap = Transform.Position - a;
        Zoom = new Vector3(gap.X, gap.Y, 0f);
    }

    /// <summary>
    /// The orthographic size for a mode: the close size while both heads sit inside the view with
    /// a margin, wider as they part, never past the farthest size.
    /// </summary>
    public static float Size(bool survival, bool twoPlayerSurvival, Vector2 target, Vector2 a, Vector2 b, float aspect, float current, float focus)
    {
        if (survival && !twoPlayerSurvival) return current;
        float need = MathF.Max(Fit(target, a, aspect), Fit(target, b, aspect));
        float floor = survival ? MathF.Max(CloseSize, focus) : CloseSize;
        return Math.Clamp(need, floor, FarthestSize);
    }

    static float Fit(Vector2 centre, Vector2 head, float aspect)
    {
        var off = Vector2.Abs(head - centre);
        return MathF.Max((off.X + Margin) / aspect, off.Y + Margin);
    }
}

/// <summary>The view's limits in a fight: the bottom of the lowest hazard under the fighters and, in an arena with walls, the walls.</summary>
public readonly record struct ViewBounds(float Bottom, float Left, float Right)
{
    public static readonly ViewBounds None = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>
    /// Read from the knock-out colliders and the side walls of the scene as it stands. Only a
    /// hazard wholly below <paramref name="fightersAt"/> (the fighters' height at the start) is a
    /// floor: spikes hung from a ceiling are not.
    /// </summary>
    public static ViewBounds Of(Scene scene, float fightersAt)
    {
        float bottom = float.PositiveInfinity;
        foreach (var ko in scene.FindAll<endgame>())
            if (ko.GetComponent<BoxCollider>() is { } box && Highest(box) < fightersAt) bottom = MathF.Min(bottom, Lowest(box));
        float left = float.NegativeInfinity, right = float.PositiveInfinity;
        if (scene.Find(WallNames.Left) is { } l) left = l.Transform.Position.X - cameraDualJoystick.PastWall;
        if (scene.Find(WallNames.Right) is { } r) right = r.Transform.Position.X + cameraDualJoystick.PastWall;
        return new ViewBounds(float.IsPositiveInfinity(bottom) ? float.NegativeInfinity : bottom, left, right);
    }

    static float Highest(BoxCollider box)
    {
        var h = box.Size / 2f;
        float high = float.NegativeInfinity;
        foreach (var corner in new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(-h.X, h.Y), new Vector2(h.X, h.Y) })
            high = MathF.Max(high, box.Transform.TransformPoint(box.Offset + corner).Y);
        return high;
    }

    /// <summary>The lowest world point of a box, a polygon or a circle collider as it stands.</summary>
    internal static float Lowest(Collider collider)
    {
        var t = collider.Transform;
        float low = float.PositiveInfinity;
        switch (collider)
        {
            case BoxCollider box:
                var h = box.Size / 2f;
                foreach (var corner in new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(-h.X, h.Y), new Vector2(h.X, h.Y) })
                    low = MathF.Min(low, t.TransformPoint(box.Offset + corner).Y);
                break;
            case PolygonCollider polygon:
                foreach (var point in polygon.Points)
                    low = MathF.Min(low, t.TransformPoint(polygon.Offset + point).Y);
                break;
            case CircleCollider circle:
                low = circle.WorldCenter.Y - circle.Radius * MathF.Abs(t.LossyScale.Y);
                break;
        }
        return low;
    }

    /// <summary>The nearest view centre whose view of these half extents stays inside the limits.</summary>
    public Vector2 Clamp(Vector2 centre, float halfWidth, float halfHeight)
    {
        float x = centre.X, y = centre.Y;
        if (Right - Left >= 2f * halfWidth) x = Math.Clamp(x, Left + halfWidth, Right - halfWidth);
        y = MathF.Max(y, Bottom + halfHeight);
        return new Vector2(x, y);
    }
}

/// <summary>The names of the fight's invisible side walls.</summary>
public static class WallNames
{
    public const string Left = "Limite gauche";
    public const string Right = "Limite droite";
}
