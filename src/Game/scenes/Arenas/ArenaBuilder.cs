using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Turns an arena's pieces into objects: in a fight with colliders and behaviour, in a picture as shapes only.</summary>
public static class ArenaBuilder
{
    public const int GroundLayer = 10;
    public const float CrateMass = 3f;       // light enough to shove, heavy enough to bruise
    public const float ArenaDepth = 6.1f;    // every arena piece sits at this depth, behind the fighters

    /// <summary>The arena as it is fought on, its root at the origin.</summary>
    public static GameObject Build(ArenaLayout layout)
    {
        var root = new GameObject(layout.Template);
        foreach (var p in layout.Pieces) Live(p, root.Transform);
        layout.Wire?.Invoke(root);
        return root;
    }

    /// <summary>The picture of one piece under a parent: the same shapes, nothing that acts.</summary>
    public static GameObject Picture(Piece p, Transform parent) => Shape(p, parent);

    static GameObject Shape(Piece p, Transform? parent)
    {
        var go = new GameObject(p.Name ?? p.Kind.ToString());
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        go.Transform.LocalRotation = p.Rotation;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = PieceLook.For(p);
        sprite.SortingOrder = PieceLook.Order(p.Kind);
        sprite.SortingLayer = p.Kind is PieceKind.Backdrop or PieceKind.Mound ? SortingLayers.Background : SortingLayers.Default;
        if (p.Kind is PieceKind.Backdrop or PieceKind.Mound) sprite.Color = p.Tint;
        if (p.Kind == PieceKind.Bouncy) sprite.Color = new Color(0, 0.1f, 0);
        if (p.Kind is PieceKind.Spikes or PieceKind.Breakable or PieceKind.Crate or PieceKind.Train)
        {
            sprite.OutlineColor = Palette.Ink;
            sprite.OutlineWidth = PieceLook.InkWidth;
        }
        if (p.Kind == PieceKind.Shrinking) go.Transform.LocalScale = new Vector3(p.W, p.H, 1f);

        var rim = PieceLook.Rim(p);
        if (rim != null)
        {
            var back = new GameObject("Rim");
            back.Transform.SetParent(go.Transform, false);
            var r = back.AddComponent<SpriteRenderer>();
            r.Sprite = rim;
            r.SortingOrder = sprite.SortingOrder + 1;
        }
        if (p.Kind == PieceKind.Sea)
        {
            var wave = new GameObject("Wave");
            wave.Transform.SetParent(go.Transform, false);
            wave.Transform.LocalPosition = new Vector3(0, p.H / 2f, 0);
            wave.Transform.LocalScale = new Vector3(PieceLook.WaveScale, 1f, 1f);
            var w = wave.AddComponent<SpriteRenderer>();
            w.Sprite = PieceLook.Wave(p.W);
            w.SortingOrder = sprite.SortingOrder + 1;
        }
        return go;
    }

    /// <summary>One piece as it is fought on, under a parent or on its own.</summary>
    public static GameObject Live(Piece p, Transform? parent)
    {
        var go = Shape(p, parent);
        go.Transform.Z = ArenaDepth;
        if (p.Kind is not (PieceKind.Backdrop or PieceKind.Mound or PieceKind.Lamp))
            go.Layer = GroundLayer;
        go.Tag = p.Kind switch
        {
            PieceKind.Ground or PieceKind.Breakable or PieceKind.Shrinking or PieceKind.Crate or PieceKind.Spinner => "sol",
            PieceKind.Bouncy => "rebond",
            PieceKind.Wall => "mur",
            _ => "Untagged",
        };
        if (p.Kinematic) go.AddComponent<Body>().Kind = BodyKind.Kinematic;
        switch (p.Kind)
        {
            case PieceKind.Ground:
            case PieceKind.Wall:
            case PieceKind.Spinner:
            case PieceKind.Lava:
            case PieceKind.Spikes:
            case PieceKind.Sea:
                go.AddComponent<BoxCollider>().Size = p.Size;
                break;
            case PieceKind.Bouncy:
                go.AddComponent<BoxCollider>().Size = p.Size;
                go.AddComponent<blockrepul>();
                break;
            case PieceKind.Breakable:
                go.AddComponent<BoxCollider>().Size = p.Size;
                go.AddComponent<BlockDes>().AppBlock = go.GetComponent<SpriteRenderer>();
                break;
            case PieceKind.Shrinking:
                go.AddComponent<BoxCollider>().Size = Vector2.One; // the object's scale gives the size
                go.AddComponent<chutebloc>();
                break;
            case PieceKind.Crate:
                var crate = go.AddComponent<Body>();
                go.AddComponent<BoxCollider>().Size = p.Size;
                crate.Mass = CrateMass;
                go.AddComponent<BlockDes>().AppBlock = go.GetComponent<SpriteRenderer>(); // smashing one frees it for its dropper
                break;
            case PieceKind.Marker:
            case PieceKind.Train:
                go.AddComponent<BoxCollider>().Size = p.Size;
                break;
        }
        if (p.Kind is PieceKind.Lava or PieceKind.Spikes or PieceKind.Sea or PieceKind.Train)
            go.AddComponent<endgame>();
        if (p.Kind == PieceKind.Sea)
            go.Transform.Children.First(c => c.GameObject.Name == "Wave").GameObject.AddComponent<waveModulation>();
        p.Hazard?.Invoke(go);
        if (p.Hidden) go.SetActive(false);
        return go;
    }
}
