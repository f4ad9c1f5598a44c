using System.Numerics;

namespace Hingefight.Game.Scenes;

public enum BoneShape { Box, Circle }

/// <summary>Where a bone is drawn: decides its colour and its place in the outline-then-fill order.</summary>
public enum BoneLayer { BackArm, BackLeg, Torso, Head, FrontLeg, FrontArm }

/// <summary>
/// One rigid body of the ragdoll, in the straight build pose with the feet at the origin.
/// The hinge (when there is a parent) sits at <see cref="Anchor"/>, in the bone's own frame.
/// </summary>
public sealed record Bone(string Key, BoneShape Shape, Vector2 Size, BoneLayer Layer) // Size: box width and height, or circle diameter
{
    /// <summary>The body's origin in the build pose.</summary>
    public Vector2 Origin { get; init; }
    /// <summary>The collider's centre from the origin.</summary>
    public Vector2 ShapeOffset { get; init; }
    /// <summary>Its area at the fighters' density unless said.</summary>
    public float Mass { get; init; } = FighterBones.MassOf(Shape, Size);
    public string Tag { get; init; } = "membre";
    public string? Parent { get; init; }
    public Vector2 Anchor { get; init; }
    public float? MinLimit { get; init; }
    public float? MaxLimit { get; init; }
}

/// <summary>The fighter's ragdoll as data: one line per bone, turned into bodies and joints by <see cref="FighterBuilder"/>.</summary>
public static class FighterBones
{
    // Uniform density keeps the forced leg turn able to lever the body up; its scale sets how
    // hard impulses (the power jump's 175, weapon blows) throw the fighter.
    public const float Density = 10f;

    public const float HipLimit = 50f;   // must stay above the legs' 45° exchange angle
    public const float WaistLimit = 10f;
    public const float NeckLimit = 30f;
    public const float WristLimit = 15f;
    public const float ElbowBend = -150f;
    public const float HandMass = 0.6f;

    public static float MassOf(BoneShape s, Vector2 size) =>
        (s == BoneShape.Circle ? MathF.PI * size.X * size.X / 4f : size.X * size.Y) * Density;

    public const float HipY = 1.56f;
    public const float ShoulderY = 3.01f;
    public const float ElbowY = 2.26f;
    public const float HandY = 1.51f;

    /// <summary>Parents come before children.</summary>
    public static readonly Bone[] Table =
    {
        new("hips", BoneShape.Box, new(0.36f, 0.80f), BoneLayer.Torso) { Origin = new(0, 1.91f), Tag = "pointfaible" },
        new("chest", BoneShape.Box, new(0.42f, 0.90f), BoneLayer.Torso)
        {
            Origin = new(0, 2.66f), Tag = "pointfaible",
            Parent = "hips", Anchor = new(0, -0.40f), MinLimit = -WaistLimit, MaxLimit = WaistLimit,
        },
        new("head", BoneShape.Circle, new(0.70f, 0.70f), BoneLayer.Head)
        {
            Origin = new(0, 3.41f), Tag = "tete",
            Parent = "chest", Anchor = new(0, -0.30f), MinLimit = -NeckLimit, MaxLimit = NeckLimit,
        },
        new("leg", BoneShape.Box, new(0.20f, 1.50f), BoneLayer.FrontLeg)
        {
            Origin = new(0, HipY), ShapeOffset = new(0, -0.75f),
            Parent = "hips", MinLimit = -HipLimit, MaxLimit = HipLimit,
        },
        new("foot", BoneShape.Box, new(0.50f, 0.12f), BoneLayer.FrontLeg) { Origin = new(0, 0.06f), Parent = "leg", MinLimit = -40f, MaxLimit = 0f },
        new("backLeg", BoneShape.Box, new(0.20f, 1.50f), BoneLayer.BackLeg)
        {
            Origin = new(0, HipY), ShapeOffset = new(0, -0.75f),
            Parent = "hips", MinLimit = -HipLimit, MaxLimit = HipLimit,
        },
        new("backFoot", BoneShape.Box, new(0.50f, 0.12f), BoneLayer.BackLeg) { Origin = new(0, 0.06f), Parent = "backLeg", MinLimit = 0f, MaxLimit = 40f },
        new("backArm", BoneShape.Box, new(0.14f, 0.75f), BoneLayer.BackArm) { Origin = new(0, ShoulderY), ShapeOffset = new(0, -0.375f), Parent = "chest" },
        new("backForearm", BoneShape.Box, new(0.12f, 0.75f), BoneLayer.BackArm)
        {
            Origin = new(0, ElbowY), ShapeOffset = new(0, -0.375f),
            Parent = "backArm", MinLimit = ElbowBend, MaxLimit = 0f,
        },
        new("arm", BoneShape.Box, new(0.14f, 0.75f), BoneLayer.FrontArm) { Origin = new(0, ShoulderY), ShapeOffset = new(0, -0.375f), Parent = "chest" },
        new("forearm", BoneShape.Box, new(0.12f, 0.65f), BoneLayer.FrontArm)
        {
            Origin = new(0, ElbowY), ShapeOffset = new(0, -0.325f),
            Parent = "arm", MinLimit = ElbowBend, MaxLimit = 0f,
        },
        // The hand is the point the stick drags and where a weapon is hinged; twice its size's
        // mass lets it lead the arm (0.31 lagged the stick by half), more tips the fighter over.
        new("hand", BoneShape.Circle, new(0.20f, 0.20f), BoneLayer.FrontArm)
        {
            Origin = new(0, HandY), Mass = HandMass,
            Parent = "forearm", MinLimit = -WristLimit, MaxLimit = WristLimit,
        },
    };
}
