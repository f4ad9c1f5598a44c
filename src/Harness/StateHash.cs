using Hingefight.Engine;

namespace Hingefight.Harness;

/// <summary>
/// A fingerprint of a running game: the physics step count, then every body in the world in the
/// order it joined, by its object's name, its position, rotation, velocity and turning speed,
/// folded bit for bit into 64 bits (FNV-1a). The same seed and the same inputs give the same
/// value, in one process or in two, on any machine; any change to how the game plays changes it.
/// Compare two runs with it, or pin a run against a known value.
/// </summary>
public static class StateHash
{
    /// <summary>The fingerprint of the host's bodies as they stand between two steps.</summary>
    public static ulong Of(EngineHost host) => host.StateHash();

    /// <summary>The fingerprint as the sim prints it: sixteen hexadecimal digits.</summary>
    public static string Format(ulong hash) => hash.ToString("x16");
}
