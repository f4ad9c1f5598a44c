using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>
/// For a keyboard or pad player, whose stick stays hidden: an arrow at the fighter's weapon hand
/// along the pushed direction, shown while the keys or the pad push it.
/// </summary>
public sealed class StickArrow : Component
{
    public FighterInput? input;
    public Transform? hand;
    public SpriteRenderer? arrow;
    /// <summary>World units from the hand to the arrow's middle.</summary>
    public float offset = 1.1f;

    protected override void OnLateFrame()
    {
        if (arrow == null || hand == null) return;
        var stick = input?.Stick;
        var push = stick != null ? new Vector2(stick.inputVector.X, stick.inputVector.Y) : Vector2.Zero;
        bool show = stick is { HeldByKeys: true } && input is { Computer: false } && push != Vector2.Zero;
        arrow.Enabled = show;
        if (!show) return;
        var dir = Vector2.Normalize(push);
        arrow.Transform.Position = hand.Position + dir * offset;
        arrow.Transform.Rotation = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
    }
}
