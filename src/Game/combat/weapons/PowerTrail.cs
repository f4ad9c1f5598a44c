using Hingefight.Engine;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>The trail a power leaves behind the flail's ball or the boots: its colour says whether the power is ready.</summary>
public static class PowerTrail
{
    /// <summary>The trail's particles start in c and fade out.</summary>
    public static void Show(ParticleSystem? trail, Color c)
    {
        if (trail == null) return;
        trail.ColorOverLifetimeStart = c;
        trail.ColorOverLifetimeEnd = c.WithAlpha(0f);
    }
}
