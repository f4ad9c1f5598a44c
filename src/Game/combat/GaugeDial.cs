using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Combat;

/// <summary>
/// Draws a charge gauge as the power dial beside the fighter: a ring that fills clockwise from
/// twelve o'clock as the gauge line grows, and a bolt that lights up once it is nearly full. The
/// gauge line itself keeps the charge and stays hidden.
/// </summary>
public sealed class GaugeDial : Component
{
    const float Lit = 0.75f; // the bolt takes the accent colour from three quarters full

    public LineRenderer? line;
    public float full = 3.4f;
    public SpriteRenderer? ring;
    public SpriteRenderer? bolt;
    public float outer;
    public float inner;
    public Color fill;
    public Color spent;
    public Color boltLit;
    public Color boltDim;
    float shown = -1f;

    protected override void OnLateFrame()
    {
        if (line == null || ring == null || line.PositionCount < 2) return;
        float charge = Math.Clamp(-line.GetPosition(1).Y / full, 0f, 1f);
        bool fired = line.StartColor == Color.Black;
        ring.Color = fired ? spent : fill;
        if (bolt != null) bolt.Color = charge >= Lit && !fired ? boltLit : boltDim;
        if (charge == shown) return;
        shown = charge;
        ring.Enabled = charge > 0.005f;
        if (ring.Enabled) ring.Sprite = Sprite.Arc(outer, inner, 90f - 360f * charge, 360f * charge);
    }
}
