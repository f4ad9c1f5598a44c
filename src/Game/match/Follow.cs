using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// The smoothing law the followers share: a speed proportional to the gap, so the gap shrinks by
/// (1 − gain × duration) per update.
/// </summary>
public static class Follow
{
    public static Vector2 Speed(Vector2 own, Vector2 target, float offsetX, float gainX, float gainY) =>
        new((target.X - own.X + offsetX) * gainX, (target.Y - own.Y) * gainY);

    public static void MoveOwnAxes(Transform t, Vector2 speed, float duration)
    {
        t.Translate(new Vector2(speed.X * duration, 0), Space.Self);
        t.Translate(new Vector2(0, speed.Y * duration), Space.Self);
    }
}
