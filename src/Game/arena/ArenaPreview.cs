using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Arena;

/// <summary>
/// The menu's picture of an arena: its sky and its pieces drawn from the same layout the fight
/// builds, scaled down into a frame. Pieces are clipped to the part of the arena a fight opens on.
/// </summary>
public static class ArenaPreview
{
    /// <summary>The part of an arena a picture shows, world units around its centre.</summary>
    public static readonly Vector2 View = new(48f, 27f);
    public static readonly Vector2 ViewCentre = new(0f, 2f);
    public const int SkyOrder = -40;
    public const int SkyBands = 24;

    /// <summary>
    /// Builds the picture of arena <paramref name="number"/> (survival: −1) under <paramref name="parent"/>,
    /// <paramref name="size"/> wide in the parent's units and 16:9, centred on the parent. Returns its root,
    /// or null for a number that builds no arena (21, the random pick).
    /// </summary>
    public static GameObject? Build(int number, Transform parent, float size)
    {
        ArenaLayout? layout;
        Color top, bottom;
        if (number == ArenaTable.SurvivalArena)
        {
            layout = SurvivalPicture;
            (top, bottom) = (ArenaTable.SurvivalSkyStart, ArenaTable.SurvivalSkyEnd);
        }
        else
        {
            if (!ArenaTable.TryGet(number, out var entry)) return null;
            layout = ArenaCatalog.Layout(entry.Template);
            (top, bottom) = (entry.SkyStart, entry.SkyEnd);
        }
        if (layout == null) return null;

        var root = new GameObject("Preview " + number);
        root.Transform.SetParent(parent, false);
        float scale = size / View.X;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // The fight paints its sky as one wide line; a picture's line would not shrink with it, so bands stand in.
        for (int i = 0; i < SkyBands; i++)
        {
            var band = new GameObject("Sky");
            band.Transform.SetParent(root.Transform, false);
            float h = View.Y / SkyBands;
            band.Transform.LocalPosition = new Vector3(0, View.Y / 2f - h * (i + 0.5f), 0);
            var r = band.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Box(View.X, h * 1.02f);
            r.Color = Color.Lerp(top, bottom, (i + 0.5f) / SkyBands);
            r.SortingLayer = SortingLayers.Background;
            r.SortingOrder = SkyOrder;
        }

        foreach (var piece in layout.Pieces)
        {
            var shown = Clip(piece);
            if (shown != null) ArenaBuilder.Picture(shown with { X = shown.X - ViewCentre.X, Y = shown.Y - ViewCentre.Y }, root.Transform);
        }
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true)) r.OutlineWidth *= scale; // outlines are drawn in world units
        return root;
    }

    /// <summary>The piece cut to the picture's frame, or null when none of it shows.</summary>
    public static Piece? Clip(Piece p)
    {
        if (p.Hidden) return null;
        float left = ViewCentre.X - View.X / 2f, right = ViewCentre.X + View.X / 2f;
        float low = ViewCentre.Y - View.Y / 2f, high = ViewCentre.Y + View.Y / 2f;
        // Turned pieces and pieces whose size is their shape are kept whole when their centre shows.
        if (p.Rotation != 0f || p.Kind is PieceKind.Shrinking or PieceKind.Lamp or PieceKind.Crate or PieceKind.Marker or PieceKind.Train)
            return p.X >= left && p.X <= right && p.Y >= low && p.Y <= high ? p : null;
        float x0 = MathF.Max(p.X - p.W / 2f, left), x1 = MathF.Min(p.X + p.W / 2f, right);
        float y0 = MathF.Max(p.Y - p.H / 2f, low), y1 = MathF.Min(p.Y + p.H / 2f, high);
        if (x1 <= x0 || y1 <= y0) return null;
        return p with { X = (x0 + x1) / 2f, Y = (y0 + y1) / 2f, W = x1 - x0, H = y1 - y0 };
    }

    /// <summary>The survival course in a picture: stairs rising out of the grey, a platform above.</summary>
    static readonly ArenaLayout SurvivalPicture = new("SurvivalMap", "Survival", "An endless course of stairs and platforms.", new[]
    {
        Kit.Ground(-14, -4, 14, 8),
        Kit.Ground(0, -1, 14, 11),
        Kit.Ground(14, 2, 14, 14),
        Kit.Ground(10, 9, 9, 1.2f),
    });
}
