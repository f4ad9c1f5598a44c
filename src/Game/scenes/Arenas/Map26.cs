/*
 * Lays out a still arena from two tinted hills, a sea and one 28-wide strip of ground; no piece
 * moves or needs a name, so Wire stays unset.
 */
using Hingefight.Engine;
using static Hingefight.Game.Scenes.Arenas.Kit;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>Meadow: A wide green meadow between ponds, under rolling hills.</summary>
public static class Map26
{
    public static readonly ArenaLayout Layout = new("Map26", "Meadow", "A wide green meadow between ponds, under rolling hills.", new Piece[]
    {
        Far(Hill(-18, -8, 44, 14, new Color(0.25f, 0.55f, 0.2f, 0.7f))),
        Far(Hill(16, -8, 40, 11, new Color(0.2f, 0.5f, 0.18f, 0.7f))),
        Sea(-3),
        Ground(0, 0, 28),
    });
}
