using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// Holds a world-space overlay (health bars, score, messages, the pause card) at a fixed place
/// on the screen however the fight camera moves and zooms. Its content is built at the camera's
/// reference size, in units of one reference pixel of a 720-line screen. On a window narrower
/// than 16:9 the layout shrinks to the window's width, as the menus do, so that the two health
/// bars leave the score between them.
/// </summary>
public sealed class HudAnchor : Component
{
    /// <summary>The screen point it hangs from: −1 to 1 across each half of the view, (0, 0) the centre.</summary>
    public Vector2 anchor;
    /// <summary>From that point, in reference pixels.</summary>
    public Vector2 pixels;
    public float referenceSize = cameraDualJoystick.ReferenceSize;
    public float designAspect = 16f / 9f;

    /// <summary>World units per reference pixel at the reference size.</summary>
    public static float Pixel => 2f * cameraDualJoystick.ReferenceSize / 720f;

    protected override void OnLateFrame()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        float k = cam.OrthographicSize / referenceSize * MathF.Min(1f, aspect / designAspect);
        var half = cam.HalfExtents(Screen.Width, Screen.Height);
        Transform.Position = cam.Transform.Position + anchor * half + pixels * Pixel * k;
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
