using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// Draws a health bar's fill as a rounded pill that empties toward the screen's outer edge:
/// the blue fill keeps its left end, the red fill its right one.
/// </summary>
public sealed class BarLook : Component
{
    public barre? bar;
    public float width;
    public float height;
    /// <summary>+1: the fill keeps its left end and shrinks toward it; −1: it keeps its right end.</summary>
    public float keep = 1f;
    /// <summary>The highlight along the fill's top, as long as the fill; its own alpha is the bar's business.</summary>
    public SpriteRenderer? shine;
    public float shineHeight;
    SpriteRenderer? sprite;
    Sprite? fill, highlight;
    float shown = -1f;

    // The two pictures are this bar's own: a hit reshapes them in place and moves them to their
    // end, rather than drawing new ones.
    protected override void OnStart()
    {
        sprite = GetComponent<SpriteRenderer>();
        fill = Sprite.ReshapableRoundedBox(width, height, height / 2f);
        if (sprite != null) sprite.Sprite = fill;
        if (shine != null) shine.Sprite = highlight = Sprite.ReshapableRoundedBox(width - height, shineHeight, shineHeight / 2f);
    }

    protected override void OnLateFrame()
    {
        if (bar == null || sprite == null || bar.Hp == shown) return;
        shown = bar.Hp;
        float w = Math.Clamp(shown, 0f, 1f) * width;
        sprite.Enabled = w > 0.01f;
        if (shine != null) shine.Enabled = w > height;
        if (!sprite.Enabled) return;
        float r = Math.Min(height, w) / 2f;
        var centre = new Vector2(-keep * (width - w) / 2f, 0f);
        fill!.Reshape(w, height, r);
        Place(Transform, centre);
        if (shine != null && w > height)
        {
            highlight!.Reshape(w - height, shineHeight, shineHeight / 2f);
            Place(shine.Transform, centre + new Vector2(0f, height / 2f - shineHeight * 1.5f));
        }
    }

    static void Place(Transform t, Vector2 at) => t.LocalPosition = new Vector3(at, t.LocalPosition.Z);
}
