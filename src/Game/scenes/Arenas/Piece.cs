using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>What a piece of an arena is: it decides the look, the collider, the tag and the layer.</summary>
public enum PieceKind
{
    /// <summary>Slate ground a fighter stands on ("sol").</summary>
    Ground,
    /// <summary>A slate wall ("mur").</summary>
    Wall,
    /// <summary>A green block that throws feet up ("rebond") and flashes when struck.</summary>
    Bouncy,
    /// <summary>Knock-out lava with its glow.</summary>
    Lava,
    /// <summary>Knock-out metal spikes pointing up (rotate the piece for other ways).</summary>
    Spikes,
    /// <summary>Knock-out water with a breathing wave on top.</summary>
    Sea,
    /// <summary>A wooden block that breaks under weapon blows.</summary>
    Breakable,
    /// <summary>A sandstone block that shrinks away once touched.</summary>
    Shrinking,
    /// <summary>A loose wooden crate that falls, tumbles and breaks under weapon blows.</summary>
    Crate,
    /// <summary>A knock-out train car that rides its rails.</summary>
    Train,
    /// <summary>A station warning light.</summary>
    Lamp,
    /// <summary>A slate bar that spins after a while.</summary>
    Spinner,
    /// <summary>A dashed outline that gives its place to another piece.</summary>
    Marker,
    /// <summary>Scenery with no collider, drawn behind everything: a rounded block.</summary>
    Backdrop,
    /// <summary>Scenery with no collider: a hill, half an ellipse standing on its base.</summary>
    Mound,
}

/// <summary>
/// One piece of an arena: a kind and a rectangle (centre and size, world units). The same list
/// builds the arena in a fight and its picture in the menu; <see cref="Hazard"/> is what the
/// piece does in a fight and is left out of pictures.
/// </summary>
public sealed record Piece(PieceKind Kind, float X, float Y, float W, float H)
{
    public Vector2 Centre => new(X, Y);
    public Vector2 Size => new(W, H);
    public float Rotation { get; init; }
    public string? Name { get; init; }
    /// <summary>Scenery colour; other kinds keep their own look.</summary>
    public Color Tint { get; init; } = Color.White;
    /// <summary>Built switched off (a piece that appears later).</summary>
    public bool Hidden { get; init; }
    /// <summary>Moved by its behaviour through a kinematic body, so that fighters ride it.</summary>
    public bool Kinematic { get; init; }
    public Action<GameObject>? Hazard { get; init; }
    /// <summary>
    /// A story level's fall: a hazard that is a trigger tagged "DeadZone", which fighters sink
    /// into, instead of a duel's knock-out.
    /// </summary>
    public bool DeadZone { get; init; }
}

/// <summary>An arena's pieces, its name and idea, and the wiring that joins pieces to each other.</summary>
public sealed record ArenaLayout(string Template, string Name, string Idea, IReadOnlyList<Piece> Pieces)
{
    /// <summary>Joins pieces that refer to each other, found by name under the arena's root.</summary>
    public Action<GameObject>? Wire { get; init; }
}
