using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>
/// Follows the player along a story level, a little ahead, and keeps the view inside what the
/// level draws: never past its left or right edge, never below its lowest hazard.
/// </summary>
public sealed class StoryCamera : Component
{
    public const float Gain = 3f;           // of the gap closed per second
    public const float Ahead = 4f;          // world units shown more ahead than behind
    public const float Above = 2.5f;        // the view's centre above the player's chest

    public Camera? cam;
    public Transform? target;               // the player's chest
    public float minX, maxX;                // the drawn edges
    public float minY;                      // the lowest hazard's bottom
    public float maxY = 60f;

    protected override void OnStart()
    {
        if (target != null) Transform.Position = Clamp(Aim());
    }

    protected override void OnFrame()
    {
        if (target == null) return;
        var now = Transform.Position;
        float k = 1f - MathF.Exp(-Gain * Time.FrameDuration);
        Transform.Position = Clamp(now + (Aim() - now) * k);
    }

    Vector2 Aim() => target!.Position + new Vector2(Ahead, Above);

    /// <summary>The nearest centre whose view stays inside the level.</summary>
    public Vector2 Clamp(Vector2 centre)
    {
        if (cam == null) return centre;
        var half = cam.HalfExtents(Screen.Width, Screen.Height);
        float x = maxX - minX <= 2f * half.X ? (minX + maxX) / 2f : Math.Clamp(centre.X, minX + half.X, maxX - half.X);
        float y = Math.Clamp(centre.Y, minY + half.Y, MathF.Max(minY + half.Y, maxY - half.Y));
        return new Vector2(x, y);
    }
}
