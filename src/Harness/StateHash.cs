using System.Text;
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
    const ulong Offset = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    /// <summary>The fingerprint of the host's bodies as they stand between two steps.</summary>
    public static ulong Of(EngineHost host)
    {
        ulong h = Offset;
        h = Fold(h, (ulong)host.Clock.StepCount);
        h = Fold(h, (ulong)host.Physics.Bodies.Count);
        foreach (var body in host.Physics.Bodies)
        {
            foreach (byte b in Encoding.UTF8.GetBytes(body.GameObject.Name)) h = (h ^ b) * Prime;
            var p = body.Position;
            var v = body.Velocity;
            h = Fold(h, p.X);
            h = Fold(h, p.Y);
            h = Fold(h, body.Rotation);
            h = Fold(h, v.X);
            h = Fold(h, v.Y);
            h = Fold(h, body.AngularVelocity);
        }
        return h;
    }

    /// <summary>The fingerprint as the sim prints it: sixteen hexadecimal digits.</summary>
    public static string Format(ulong hash) => hash.ToString("x16");

    static ulong Fold(ulong h, float value) => Fold(h, BitConverter.SingleToUInt32Bits(value));

    static ulong Fold(ulong h, ulong value)
    {
        for (int i = 0; i < 8; i++, value >>= 8) h = (h ^ (value & 0xff)) * Prime;
        return h;
    }
}
