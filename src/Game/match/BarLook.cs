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
    SpriteRenderer? sprite;
    float shown = -1f;

    protected override void OnStart() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnLateFrame()
    {
        if (bar == null || sprite == null || bar.Hp == shown) return;
        shown = bar.Hp;
        float w = Math.Clamp(shown, 0f, 1f) * width;
        sprite.Enabled = w > 0.01f;
        if (!sprite.Enabled) return;
        float r = Math.Min(height, w) / 2f;
        sprite.Sprite = Sprite.Group(SpritePart.Of(Sprite.RoundedBox(w, height, r), Color.White, new Vector2(-keep * (width - w) / 2f, 0f)));
    }
}
