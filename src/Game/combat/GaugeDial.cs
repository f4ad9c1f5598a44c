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
    const int Degrees = 360; // the ring is drawn to the nearest degree, finer than a dial this size shows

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
    // Every ring the dial can show, made before the round: the charge moves every step of a power.
    Sprite[] arcs = [];

    protected override void OnStart()
    {
        arcs = new Sprite[Degrees + 1];
        for (int d = 0; d <= Degrees; d++) arcs[d] = Sprite.Arc(outer, inner, 90f - d, d);
    }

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
        if (ring.Enabled) ring.Sprite = arcs[(int)MathF.Round(charge * Degrees)];
    }
}
