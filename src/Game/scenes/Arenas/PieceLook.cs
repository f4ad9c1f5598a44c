/*
 * Turns a Piece into flat sprites chosen by its kind, keeping no state beyond constants and
 * colours. For picks the main picture and hands the size to a private builder, Rim supplies a
 * second sprite for the kinds that need one on a child, and Order ranks kinds in depth. Wave is
 * called apart from For, because its width is stretched to suit a scaled object. Builders place
 * parts around a centre origin with y up, and list them back to front, so reordering a list
 * changes what covers what.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>How each kind of piece is drawn: flat shapes in the game's palette.</summary>
public static class PieceLook
{
    public const float Lip = 0.45f;        // top lip and underside band of slate, world units
    public const float Corner = 0.35f;     // corner radius of slate and wood
    public const float GlowHeight = 3.6f;  // lava glow above the surface
    public const float SpikeWidth = 1.1f;  // base of one spike
    public const float InkWidth = 0.1f;    // outline of metal and wood
    /// <summary>
    /// Wave divides by this, so the object showing the wave must keep its horizontal scale near the
    /// same value or the wave will not span the water.
    /// </summary>
    public const float WaveScale = 0.04f;  // the wave's usual horizontal scale; its sprite is drawn wide to match

    public static readonly Color WallBody = new(0.17f, 0.2f, 0.32f);
    public static readonly Color BouncyRim = new(0.55f, 0.95f, 0.55f);
    public static readonly Color WaterTop = new(0.24f, 0.56f, 0.86f);
    public static readonly Color WaterDeep = new(0.1f, 0.3f, 0.6f);
    public static readonly Color WaterCrest = new(0.75f, 0.9f, 1f);
    public static readonly Color Fin = new(0.42f, 0.47f, 0.58f);
    public static readonly Color FinShade = new(0.3f, 0.34f, 0.45f);
    public static readonly Color WoodLight = new(0.69f, 0.46f, 0.28f);
    public static readonly Color Sand = new(0.86f, 0.7f, 0.45f);
    public static readonly Color SandShade = new(0.7f, 0.53f, 0.3f);
    public static readonly Color TrainBody = new(0.95f, 0.77f, 0.24f);
    public static readonly Color TrainWindow = new(0.2f, 0.23f, 0.35f);
    public static readonly Color MarkerLine = new(1f, 0.77f, 0.24f, 0.75f);

    /// <summary>The picture of a piece, centred on its object, at its size.</summary>
    public static Sprite For(Piece p) => p.Kind switch
    {
        PieceKind.Ground or PieceKind.Spinner => Slate(p.W, p.H, Palette.Platform, Palette.PlatformLip, Palette.PlatformUnder),
        PieceKind.Wall => Slate(p.W, p.H, WallBody, Palette.Platform, Palette.PlatformUnder),
        PieceKind.Bouncy => Sprite.RoundedBox(p.W, p.H, Corner),
        PieceKind.Lava => Lava(p.W, p.H),
        PieceKind.Spikes => Spikes(p.W, p.H),
        PieceKind.Sea => Water(p.W, p.H),
        PieceKind.Breakable or PieceKind.Crate => Wood(p.W, p.H),
        PieceKind.Shrinking => Slate(1f, 1f, Sand, new Color(0.95f, 0.83f, 0.6f), SandShade, Lip / 2.96f, 0.1f),
        PieceKind.Train => Train(p.W, p.H),
        PieceKind.Lamp => Sprite.Circle(p.W / 2f), // the glow the station tints; the bulb is its child
        PieceKind.Marker => Marker(p.W, p.H),
        PieceKind.Backdrop => Sprite.RoundedBox(p.W, p.H, MathF.Min(p.W, p.H) * 0.2f),
        PieceKind.Mound => Mound(p.W, p.H),
        _ => Sprite.Box(p.W, p.H),
    };

    /// <summary>Parts on a child over a piece whose own sprite flashes: the bouncy block's springs, the lamp's housing.</summary>
    public static Sprite? Rim(Piece p) => p.Kind switch
    {
        PieceKind.Bouncy => Springs(p.W, p.H),
        PieceKind.Lamp => Sprite.Group(
            SpritePart.Of(Sprite.Ring(p.W * 0.3f + 0.15f, p.W * 0.3f), Palette.Ink),
            SpritePart.Of(Sprite.Circle(p.W * 0.12f), Color.White.WithAlpha(0.8f), new Vector2(-p.W * 0.08f, p.W * 0.08f))),
        _ => null,
    };

    /// <summary>
    /// Only the rim and coils are built here; the block's body is the plain box from For, so it can
    /// flash without these parts changing.
    /// </summary>
    static Sprite Springs(float w, float h)
    {
        float lip = MathF.Min(0.3f, h / 3f);
        var parts = new List<SpritePart> { SpritePart.Of(Sprite.RoundedBox(w, lip, lip / 2f), BouncyRim, new Vector2(0, h / 2f - lip / 2f)) };
        // A coil for each full 1.6 units, and at least one: a pad 5 wide gets 3, a pad 1 wide
        // still gets 1.
        int coils = Math.Max(1, (int)(w / 1.6f));
        for (int i = 0; i < coils; i++)
        {
            // Centres each coil in its equal share of the width: for w = 5 and 3 coils, x is about
            // -1.67, 0 and 1.67.
            float x = -w / 2f + (i + 0.5f) * w / coils;
            parts.Add(SpritePart.Of(Sprite.Polygon(new(x - 0.35f, -h * 0.2f), new(x + 0.35f, -h * 0.2f), new(x, h * 0.25f)), BouncyRim.WithAlpha(0.7f)));
        }
        return Sprite.Group(parts.ToArray());
    }

    /// <summary>Sorting order: scenery at the back, hazards over ground so their edge reads.</summary>
    public static int Order(PieceKind kind) => kind switch
    {
        PieceKind.Backdrop or PieceKind.Mound => -20,
        PieceKind.Lava or PieceKind.Sea => 5,
        PieceKind.Spikes => 4,
        PieceKind.Train => 3,
        _ => 0,
    };

    /// <summary>
    /// The under colour fills the whole shape, then the body and lip cover all but its bottom band.
    /// Shrinking blocks pass their own band and corner because they are drawn as a 1 by 1 square,
    /// where the default sizes would look far too thick.
    /// </summary>
    public static Sprite Slate(float w, float h, Color body, Color lip, Color under, float band = Lip, float corner = Corner)
    {
        // Keeps lip, body and underside all visible on thin slabs. At h = 1.2 the band drops from
        // 0.45 to 0.4, leaving 0.4 for each of the three.
        band = MathF.Min(band, h / 3f);
        // A radius over half the shorter side would not fit in the box.
        corner = MathF.Min(corner, MathF.Min(w, h) / 2f);
        return Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(w, h, corner), under),
            SpritePart.Of(Sprite.RoundedBox(w, h - band, corner), body, new Vector2(0, band / 2f)),
            SpritePart.Of(Sprite.RoundedBox(w, band, MathF.Min(corner, band / 2f)), lip, new Vector2(0, h / 2f - band / 2f)));
    }

    /// <summary>
    /// The glow lies outside the piece's rectangle, rising GlowHeight above its top edge, so the
    /// sprite is taller than h.
    /// </summary>
    static Sprite Lava(float w, float h)
    {
        var parts = new List<SpritePart>();
        const int bands = 6;
        for (int i = 0; i < bands; i++)
        {
            // Stacked bands fade from half alpha at the surface to nothing at the top of the glow.
            float bh = GlowHeight / bands;
            // With six bands the alpha runs 0.5, 0.42, 0.33, 0.25, 0.17, 0.08.
            float alpha = 0.5f * (1f - i / (float)bands);
            parts.Add(SpritePart.Of(Sprite.Box(w, bh), Palette.Lava.WithAlpha(alpha), new Vector2(0, h / 2f + bh * (i + 0.5f))));
        }
        parts.Add(SpritePart.Of(Sprite.Box(w, h), Palette.LavaDeep));
        // Brighter lava covers the top 55 percent: its centre at 0.225h puts its upper edge
        // exactly on the surface, h / 2.
        parts.Add(SpritePart.Of(Sprite.Box(w, h * 0.55f), Palette.Lava, new Vector2(0, h * 0.225f)));
        float r = 0.45f;
        int bumps = Math.Max(1, (int)(w / (r * 2f)));
        for (int i = 0; i < bumps; i++)
        {
            // Spreads the bumps so the first and last sit flush with the sides: w = 10 gives 11
            // bumps 0.91 apart. Math.Max avoids dividing by zero when there is only one.
            float x = -w / 2f + r + i * (w - 2 * r) / Math.Max(1, bumps - 1);
            parts.Add(SpritePart.Of(Sprite.Circle(r), Palette.Lava, new Vector2(x, h / 2f - r * 0.4f)));
            // Crests and bubbles are picked by remainders of i, not at random, so the same size
            // always gives the same picture. Crests fall on bumps 1, 4, 7 and so on.
            if (i % 3 == 1) parts.Add(SpritePart.Of(Sprite.Box(0.5f, 0.14f), Palette.LavaCrest, new Vector2(x, h / 2f + r * 0.45f)));
            // Bubbles fall on bumps 2, 6, 10, with radii 0.28, 0.16 and 0.22 and differing depths,
            // which hides the repetition.
            if (i % 4 == 2) parts.Add(SpritePart.Of(Sprite.Circle(0.16f + 0.06f * (i % 3)), Palette.LavaCrest, new Vector2(x + 0.3f, h * 0.1f - (i % 5) * 0.12f)));
        }
        return Sprite.Group(parts.ToArray());
    }

    static Sprite Spikes(float w, float h)
    {
        var parts = new List<SpritePart>();
        float baseH = MathF.Min(0.35f, h / 3f);
        // Rounds to whole spikes, then sw stretches or narrows them to fill the width: w = 4 gives
        // 4 spikes of width 1, not 3.6 of 1.1.
        int count = Math.Max(1, (int)MathF.Round(w / SpikeWidth));
        float sw = w / count;
        for (int i = 0; i < count; i++)
        {
            float x0 = -w / 2f + i * sw, xm = x0 + sw / 2f, x1 = x0 + sw;
            float y0 = -h / 2f + baseH, y1 = h / 2f;
            // Each spike is two triangles meeting at xm, light on the left and shaded on the
            // right.
            parts.Add(SpritePart.Of(Sprite.Polygon(new(x0, y0), new(xm, y0), new(xm, y1)), Palette.Spike));
            parts.Add(SpritePart.Of(Sprite.Polygon(new(xm, y0), new(x1, y0), new(xm, y1)), Palette.SpikeShade));
        }
        parts.Add(SpritePart.Of(Sprite.Box(w, baseH), Palette.SteelDark, new Vector2(0, -h / 2f + baseH / 2f)));
        return Sprite.Group(parts.ToArray());
    }

    // Fins cut the surface every so often: calm water would not read as a knock-out.
    static Sprite Water(float w, float h)
    {
        var parts = new List<SpritePart>
        {
            SpritePart.Of(Sprite.Box(w, h), WaterDeep),
            SpritePart.Of(Sprite.Box(w, h * 0.4f), WaterTop, new Vector2(0, h * 0.3f)),
        };
        const float finEvery = 15f; // world units
        // The first fin stands 9 units in from the left, and none starts within 1 unit of the
        // right edge. A width of 30 gets fins at -6 and 9; a width of 10 or less gets none.
        for (float x = -w / 2f + finEvery * 0.6f; x < w / 2f - 1f; x += finEvery)
        {
            float y = h / 2f - 0.2f;
            // The base is sunk 0.2 below the surface and the tip stands 1.8 above it; the shade
            // then covers the right part of the same fin.
            parts.Add(SpritePart.Of(Sprite.Polygon(new(x - 0.9f, y), new(x + 0.8f, y), new(x - 0.3f, y + 2f)), Fin));
            parts.Add(SpritePart.Of(Sprite.Polygon(new(x - 0.05f, y), new(x + 0.8f, y), new(x - 0.3f, y + 2f)), FinShade));
        }
        return Sprite.Group(parts.ToArray());
    }

    /// <summary>The wave on top of water, drawn <see cref="WaveScale"/> times too narrow's inverse: its object breathes around that scale.</summary>
    public static Sprite Wave(float w)
    {
        // A wave for w = 30 is drawn 750 wide, and a scale of 0.04 brings it back to 30. Heights
        // are not stretched to match.
        float wide = w / WaveScale;
        const float crest = 2.4f; // world units from one crest to the next
        // Whole crests only, widened to fill: w = 30 gives 12, each 62.5 wide here and 2.5 once
        // scaled.
        int count = Math.Max(1, (int)(w / crest));
        float cw = wide / count;
        var parts = new List<SpritePart>();
        for (int i = 0; i < count; i++)
        {
            float x0 = -wide / 2f + i * cw;
            parts.Add(SpritePart.Of(Sprite.Polygon(
                new(x0, -0.3f), new(x0 + cw, -0.3f), new(x0 + cw * 0.8f, 0.15f), new(x0 + cw * 0.55f, 0.35f), new(x0 + cw * 0.3f, 0.25f)),
                WaterCrest));
        }
        return Sprite.Group(parts.ToArray());
    }

    static Sprite Wood(float w, float h)
    {
        // Capping the inset at a fifth of the shorter side leaves the inner panel at least three
        // fifths of it, so the panel and brace lengths stay positive. A 1.8 crate gets 0.3 and a
        // 1.2 panel.
        float inset = MathF.Min(0.3f, MathF.Min(w, h) / 5f);
        float iw = w - 2f * inset, ih = h - 2f * inset;
        return Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(w, h, 0.15f), Palette.Wood),
            SpritePart.Of(Sprite.Box(iw, ih), WoodLight),
            // The brace runs corner to corner of the inner panel, short of the corners by its own thickness.
            SpritePart.Of(Sprite.Box(MathF.Sqrt(iw * iw + ih * ih) - 2f * inset, inset), Palette.Wood, default, MathF.Atan2(ih, iw) * 180f / MathF.PI));
    }

    static Sprite Train(float w, float h)
    {
        var parts = new List<SpritePart>
        {
            SpritePart.Of(Sprite.RoundedBox(w, h, 0.6f), TrainBody),
            SpritePart.Of(Sprite.Box(w, h * 0.18f), Palette.RedShade, new Vector2(0, -h * 0.25f)),
        };
        int windows = Math.Max(1, (int)(w / 3f));
        for (int i = 0; i < windows; i++)
        {
            float x = -w / 2f + (i + 0.5f) * w / windows;
            parts.Add(SpritePart.Of(Sprite.RoundedBox(1.8f, h * 0.3f, 0.2f), TrainWindow, new Vector2(x, h * 0.15f)));
        }
        // Four wheels centred on the bottom edge, so half of each hangs below the body; the outer
        // two sit 1.5 in from the ends. At w = 12 they are at -4.5, -1.5, 1.5 and 4.5.
        for (int i = 0; i < 4; i++)
            parts.Add(SpritePart.Of(Sprite.Circle(0.45f), Palette.Ink, new Vector2(-w / 2f + 1.5f + i * (w - 3f) / 3f, -h / 2f)));
        return Sprite.Group(parts.ToArray());
    }

    static Sprite Marker(float w, float h)
    {
        var parts = new List<SpritePart>();
        const float dash = 0.5f, gap = 0.35f, t = 0.14f;
        // A dash is drawn only if more than half of it fits, so the last may overshoot the corner
        // by up to 0.25. At w = 1.8 two fit, starting at -0.9 and -0.05.
        for (float x = -w / 2f; x < w / 2f - dash / 2f; x += dash + gap)
        {
            parts.Add(SpritePart.Of(Sprite.Box(dash, t), MarkerLine, new Vector2(x + dash / 2f, h / 2f)));
            parts.Add(SpritePart.Of(Sprite.Box(dash, t), MarkerLine, new Vector2(x + dash / 2f, -h / 2f)));
        }
        for (float y = -h / 2f; y < h / 2f - dash / 2f; y += dash + gap)
        {
            parts.Add(SpritePart.Of(Sprite.Box(t, dash), MarkerLine, new Vector2(-w / 2f, y + dash / 2f)));
            parts.Add(SpritePart.Of(Sprite.Box(t, dash), MarkerLine, new Vector2(w / 2f, y + dash / 2f)));
        }
        return Sprite.Group(parts.ToArray());
    }

    static Sprite Mound(float w, float h)
    {
        // Seventeen points sweep from the right foot over the top to the left foot; the polygon's
        // closing edge forms the flat base.
        const int n = 16;
        var points = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * i / n;
            // The sine is scaled by the full h from the base at -h / 2, so the peak, at i = 8,
            // lands on h / 2.
            points[i] = new Vector2(MathF.Cos(a) * w / 2f, -h / 2f + MathF.Sin(a) * h);
        }
        return Sprite.Polygon(points);
    }
}
