using System.Numerics;

namespace Hingefight.Engine;

/// <summary>Every solver and world setting of the physics layer, in one place.</summary>
internal static class PhysicsSettings
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);
    public const int VelocityIterations = 8;
    public const int PositionIterations = 3;
    public const int ToiVelocityIterations = 8;
    public const int ToiPositionIterations = 20;
    public const float DefaultFriction = 0.4f;
    public const float DefaultBounciness = 0f;

    // Density of every solid fixture; the body's Mass then rescales mass and inertia together.
    public const float FixtureDensity = 1f;

    // A child collider whose pose relative to its body moved by less than this keeps its shape.
    public const float PoseEpsilon = 1e-4f;

    /// <summary>The library keeps these as process-wide statics; every world wants the same.</summary>
    public static void ApplyGlobals()
    {
        nkast.Aether.Physics2D.Settings.AllowSleep = false;
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
    }
}
