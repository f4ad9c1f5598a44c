using System.Numerics;

namespace Hingefight.Bench;

/// <summary>
/// The benchmark scene as data, built the same way into the engine and into a bare library
/// world: two 15-bone ragdolls, 30 props, a ground and two walls.
/// </summary>
static class BenchScene
{
    public record Bone(string Name, bool Circle, Vector2 Size, Vector2 Centre, int Parent, Vector2 Joint, float Min, float Max, bool Limited);

    // Centres and joint points in ragdoll space, feet on y 0; the parent index refers to this table.
    public static readonly Bone[] Bones =
    [
        new("LowerTorso", false, new(0.36f, 0.80f), new(0, 2.10f), -1, default, 0, 0, false),
        new("UpperTorso", false, new(0.42f, 0.90f), new(0, 2.95f), 0, new(0, 2.50f), -10, 10, true),
        new("Head", true, new(0.35f, 0), new(0, 3.75f), 1, new(0, 3.40f), -30, 30, true),
        new("UpperArmL", false, new(0.14f, 0.75f), new(-0.3f, 3.00f), 1, new(-0.3f, 3.35f), 0, 0, false),
        new("LowerArmL", false, new(0.12f, 0.75f), new(-0.3f, 2.25f), 3, new(-0.3f, 2.625f), -150, 0, true),
        new("HandL", false, new(0.15f, 0.15f), new(-0.3f, 1.80f), 4, new(-0.3f, 1.875f), -30, 30, true),
        new("UpperArmR", false, new(0.14f, 0.75f), new(0.3f, 3.00f), 1, new(0.3f, 3.35f), 0, 0, false),
        new("LowerArmR", false, new(0.12f, 0.75f), new(0.3f, 2.25f), 6, new(0.3f, 2.625f), -150, 0, true),
        new("HandR", false, new(0.15f, 0.15f), new(0.3f, 1.80f), 7, new(0.3f, 1.875f), -30, 30, true),
        new("ThighL", false, new(0.20f, 0.80f), new(-0.2f, 1.32f), 0, new(-0.2f, 1.72f), -50, 50, true),
        new("ShinL", false, new(0.18f, 0.80f), new(-0.2f, 0.52f), 9, new(-0.2f, 0.92f), 0, 150, true),
        new("FootL", false, new(0.50f, 0.12f), new(-0.2f, 0.06f), 10, new(-0.2f, 0.12f), -40, 40, true),
        new("ThighR", false, new(0.20f, 0.80f), new(0.2f, 1.32f), 0, new(0.2f, 1.72f), -50, 50, true),
        new("ShinR", false, new(0.18f, 0.80f), new(0.2f, 0.52f), 12, new(0.2f, 0.92f), 0, 150, true),
        new("FootR", false, new(0.50f, 0.12f), new(0.2f, 0.06f), 13, new(0.2f, 0.12f), -40, 40, true),
    ];

    public const int Chest = 1, HandL = 5, HandR = 8;
    public static readonly (float x, int layer)[] Ragdolls = [(-3f, 8), (3f, 11)];
    public const int PropLayer = 0, GroundLayer = 10;
    public const float Dt = 0.02f;
    public static readonly Vector2 Gravity = new(0, -9.81f);

    public static Vector2 PropPosition(int i) => new(-7f + (i % 10) * 1.5f, 6f + (i / 10) * 1.2f);
    public static bool PropIsBox(int i) => i % 2 == 0;

    /// <summary>Chest and hand targets at a step: the torso sways, the hands circle.</summary>
    public static Vector2 Target(int bone, Vector2 start, int step)
    {
        float t = step * Dt;
        return bone == Chest
            ? start + new Vector2(0.3f * MathF.Sin(t), 0.2f * MathF.Sin(2 * t))
            : start + new Vector2(MathF.Cos(3 * t + bone) - MathF.Cos(bone), MathF.Sin(3 * t + bone) - MathF.Sin(bone)) * 0.8f;
    }

    /// <summary>The same pseudo-random velocity kick for both worlds: a small hop, so props spend most steps on the ground.</summary>
    public static Vector2 Kick(int prop, int step)
    {
        uint h = (uint)(prop * 7919 + step * 104729) * 2654435761u;
        return new Vector2(((h >> 8) & 255) / 255f * 2f - 1f, ((h >> 16) & 255) / 255f * 1.5f);
    }
}
