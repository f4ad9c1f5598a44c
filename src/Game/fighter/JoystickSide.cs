using System.Numerics;

namespace Hingefight.Game.Fighter;

/// <summary>What differs between the left and the right joystick: its anchor and its half of the screen.</summary>
public sealed class JoystickSide
{
    public static readonly JoystickSide Left = new(new Vector2(0, 0), isLeft: true);
    public static readonly JoystickSide Right = new(new Vector2(1, 0), isLeft: false);

    JoystickSide(Vector2 anchor, bool isLeft)
    {
        Anchor = anchor;
        IsLeft = isLeft;
    }

    public Vector2 Anchor { get; }
    public bool IsLeft { get; }

    /// <summary>The side as the input layer counts them: 0 the left, 1 the right.</summary>
    public int Index => IsLeft ? 0 : 1;

    /// <summary>A touch exactly on the middle line belongs to neither half.</summary>
    public bool Owns(float touchX, int screenWidth)
    {
        int half = screenWidth / 2;
        return IsLeft ? touchX < half : touchX > half;
    }

    /// <summary>Where the background's right edge may go, for a background this wide.</summary>
    public (float Min, float Max) RightEdgeRange(float width, int screenWidth)
    {
        int half = screenWidth / 2;
        return IsLeft ? (width, half) : (width + half, screenWidth);
    }

    public float ClampRightEdge(float x, float width, int screenWidth)
    {
        var (min, max) = RightEdgeRange(width, screenWidth);
        return Math.Clamp(x, min, Math.Max(min, max));
    }
}
