using System.Numerics;

namespace Hingefight.Game.Scenes;

public enum BoneShape { Box, Circle }

/// <summary>Where a bone is drawn: decides its colour and its place in the outline-then-fill order.</summary>
public enum BoneLayer { BackArm, BackLeg, Torso, Head, FrontLeg, FrontArm }

/// <summary>
/// One rigid body of the ragdoll, in the straight build pose with the feet at the origin.
/// The hinge (when there is a parent) sits at <see cref="Anchor"/>, in the bone's own frame.
/// </summary>
public sealed record Bone(
    string Key,
    BoneShape Shape,
    Vector2 Size,          // box width and height, or circle diameter
    Vector2 Origin,        // the body's origin in the build pose
    Vector2 ShapeOffset,   // the collider's centre from the origin
    float Mass,
    string Tag,
    BoneLayer Layer,
    string? Parent = null,
    Vector2 Anchor = default,
    float? MinLimit = null,
    float? MaxLimit = null);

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

    static float Area(BoneShape s, Vector2 size) => s == BoneShape.Circle ? MathF.PI * size.X * size.X / 4f : size.X * size.Y;

    static Bone B(string key, BoneShape shape, float w, float h, float ox, float oy, float cx, float cy, string tag, BoneLayer layer,
        string? parent = null, float ax = 0, float ay = 0, float? min = null, float? max = null) =>
        new(key, shape, new Vector2(w, h), new Vector2(ox, oy), new Vector2(cx, cy), Area(shape, new Vector2(w, h)) * Density,
            tag, layer, parent, new Vector2(ax, ay), min, max);

    public const float HipY = 1.56f;
    public const float ShoulderY = 3.01f;
    public const float ElbowY = 2.26f;
    public const float HandY = 1.51f;

    /// <summary>Parents come before children.</summary>
    public static readonly Bone[] Table =
    {
        B("hips", BoneShape.Box, 0.36f, 0.80f, 0, 1.91f, 0, 0, "pointfaible", BoneLayer.Torso),
        B("chest", BoneShape.Box, 0.42f, 0.90f, 0, 2.66f, 0, 0, "pointfaible", BoneLayer.Torso, "hips", 0, -0.40f, -WaistLimit, WaistLimit),
        B("head", BoneShape.Circle, 0.70f, 0.70f, 0, 3.41f, 0, 0, "tete", BoneLayer.Head, "chest", 0, -0.30f, -NeckLimit, NeckLimit),
        B("leg", BoneShape.Box, 0.20f, 1.50f, 0, HipY, 0, -0.75f, "membre", BoneLayer.FrontLeg, "hips", 0, 0, -HipLimit, HipLimit),
        B("foot", BoneShape.Box, 0.50f, 0.12f, 0, 0.06f, 0, 0, "membre", BoneLayer.FrontLeg, "leg", 0, 0, -40f, 0f),
        B("backLeg", BoneShape.Box, 0.20f, 1.50f, 0, HipY, 0, -0.75f, "membre", BoneLayer.BackLeg, "hips", 0, 0, -HipLimit, HipLimit),
        B("backFoot", BoneShape.Box, 0.50f, 0.12f, 0, 0.06f, 0, 0, "membre", BoneLayer.BackLeg, "backLeg", 0, 0, 0f, 40f),
        B("backArm", BoneShape.Box, 0.14f, 0.75f, 0, ShoulderY, 0, -0.375f, "membre", BoneLayer.BackArm, "chest"),
        B("backForearm", BoneShape.Box, 0.12f, 0.75f, 0, ElbowY, 0, -0.375f, "membre", BoneLayer.BackArm, "backArm", 0, 0, ElbowBend, 0f),
        B("arm", BoneShape.Box, 0.14f, 0.75f, 0, ShoulderY, 0, -0.375f, "membre", BoneLayer.FrontArm, "chest"),
        B("forearm", BoneShape.Box, 0.12f, 0.65f, 0, ElbowY, 0, -0.325f, "membre", BoneLayer.FrontArm, "arm", 0, 0, ElbowBend, 0f),
        // The hand is the point the stick drags and where a weapon is hinged; twice its size's
        // mass lets it lead the arm (0.31 lagged the stick by half), more tips the fighter over.
        B("hand", BoneShape.Circle, 0.20f, 0.20f, 0, HandY, 0, 0, "membre", BoneLayer.FrontArm, "forearm", 0, 0, -WristLimit, WristLimit) with { Mass = HandMass },
    };
}
