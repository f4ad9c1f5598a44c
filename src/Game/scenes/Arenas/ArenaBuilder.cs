/*
 * Builds each arena piece in two layers. Shape makes the object with its sprites, and Picture
 * stops there. Live starts from the same Shape, then adds depth, layer, tag, body, collider and
 * the behaviour of the piece's kind, so a change to Shape shows in both pictures and fights. Build
 * runs Live over a layout's pieces under one root and calls the layout's Wire last.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Turns an arena's pieces into objects: in a fight with colliders and behaviour, in a picture as shapes only.</summary>
public static class ArenaBuilder
{
    public const float CrateMass = 3f;       // light enough to shove, heavy enough to bruise
    public const float ArenaDepth = 6.1f;    // every arena piece sits at this depth, behind the fighters
    public const string DeadZoneTag = "DeadZone";

    /// <summary>The arena as it is fought on, its root at the origin.</summary>
    public static GameObject Build(ArenaLayout layout)
    {
        var root = new GameObject(layout.Template);
        foreach (var p in layout.Pieces) Live(p, root.Transform);
        // Runs once all the pieces exist under the root, so it can connect one to another; a
        // layout without it is left as built.
        layout.Wire?.Invoke(root);
        return root;
    }

    /// <summary>The picture of one piece under a parent: the same shapes, nothing that acts.</summary>
    public static GameObject Picture(Piece p, Transform parent) => Shape(p, parent);

    /// <summary>
    /// Makes what is seen of a piece, with no body, collider or behaviour. A piece without a name
    /// takes its kind's, such as "Crate".
    /// </summary>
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
        // The piece's tint is used for these two kinds only; on the others it has no effect here.
        if (p.Kind is PieceKind.Backdrop or PieceKind.Mound) sprite.Color = p.Tint;
        if (p.Kind == PieceKind.Bouncy) sprite.Color = new Color(0, 0.1f, 0);
        if (p.Kind is PieceKind.Spikes or PieceKind.Breakable or PieceKind.Crate or PieceKind.Train)
        {
            sprite.OutlineColor = Palette.Ink;
            sprite.OutlineWidth = PieceLook.InkWidth;
        }
        // The size goes into the scale, and Live pairs it with a collider of one by one: a block 4
        // wide and 0.5 high gets scale (4, 0.5, 1). Giving the collider the piece's size as well
        // would count it twice.
        if (p.Kind == PieceKind.Shrinking) go.Transform.LocalScale = new Vector3(p.W, p.H, 1f);

        // Null for a piece that has no rim. Otherwise the rim is a child one sorting order above
        // the piece, so it is drawn over it.
        var rim = PieceLook.Rim(p);
        if (rim != null)
        {
            var over = new GameObject("Rim");
            over.Transform.SetParent(go.Transform, false);
            var r = over.AddComponent<SpriteRenderer>();
            r.Sprite = rim;
            r.SortingOrder = sprite.SortingOrder + 1;
        }
        if (p.Kind == PieceKind.Sea)
        {
            // Live finds this child by the name "Wave" to set it moving, so the two names must
            // stay the same. It sits half the sea's height up: 1 for a sea 2 high.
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
        // Shape leaves the depth at 0, so only pieces in a fight are moved to the arena's depth
        // and pictures are not.
        go.Transform.Z = ArenaDepth;
        // Backdrops, mounds and lamps are scenery: they stay off the ground layer and, by the same
        // test below, get no collider.
        if (p.Kind is not (PieceKind.Backdrop or PieceKind.Mound or PieceKind.Lamp))
            go.Layer = Layers.Ground;
        // Kinds not listed, such as lava, spikes, trains and the sea, end up "Untagged" unless the
        // dead zone below gives them its tag.
        go.Tag = p.Kind switch
        {
            PieceKind.Ground or PieceKind.Breakable or PieceKind.Shrinking or PieceKind.Crate or PieceKind.Spinner => "sol",
            PieceKind.Bouncy => "rebond",
            PieceKind.Wall => "mur",
            _ => "Untagged",
        };
        if (p.Kinematic) go.AddComponent<Body>().Kind = BodyKind.Kinematic;
        var loose = p.Kind == PieceKind.Crate ? go.AddComponent<Body>() : null;
        if (p.Kind is not (PieceKind.Backdrop or PieceKind.Mound or PieceKind.Lamp))
            go.AddComponent<BoxCollider>().Size = p.Kind == PieceKind.Shrinking ? Vector2.One : p.Size; // a shrinking block's scale is its size
        if (loose != null) loose.Mass = CrateMass;

        // Comes after the tag and the collider because it changes both: the tag is replaced, and
        // the collider becomes a trigger, which detects bodies without stopping them. A piece with
        // no collider only gets the tag.
        if (p.DeadZone)
        {
            go.Tag = DeadZoneTag;
            if (go.GetComponent<BoxCollider>() is { } zone) zone.IsTrigger = true;
        }

        switch (p.Kind)
        {
            case PieceKind.Bouncy:
                go.AddComponent<blockrepul>();
                break;
            case PieceKind.Breakable:
            case PieceKind.Crate: // a smashed crate is free again for its dropper
                go.AddComponent<BlockDes>().AppBlock = go.GetComponent<SpriteRenderer>();
                break;
            case PieceKind.Shrinking:
                go.AddComponent<chutebloc>();
                break;
            case PieceKind.Lava:
            case PieceKind.Spikes:
            case PieceKind.Train:
                // A dead zone gets no endgame: lava marked as one relies on its tag and trigger
                // instead.
                if (!p.DeadZone) go.AddComponent<endgame>();
                break;
            case PieceKind.Sea:
                if (!p.DeadZone) go.AddComponent<endgame>();
                // The wave moves whether or not the sea is a dead zone. First throws if Shape made
                // no such child.
                go.Transform.Children.First(c => c.GameObject.Name == "Wave").GameObject.AddComponent<waveModulation>();
                break;
        }
        // The piece's own hook runs after its kind's components are in place, so it can find and
        // adjust them, and while the object has not yet been switched off by Hidden.
        p.Hazard?.Invoke(go);
        if (p.Hidden) go.SetActive(false);
        return go;
    }
}
