using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>A wave sprite that slowly breathes between a horizontal scale of 0.02 and 0.06.</summary>
public sealed class waveModulation : Component
{
    public const float Low = 0.02f;
    public const float High = 0.06f;
    public const float Drift = 0.0001f; // largest change of scale per step

    public float Mod;
    public bool Grow;

    protected override void OnStart() => Mod = Transform.LocalScale.X;

    protected override void OnStep()
    {
        if (Mod > High) Grow = false;
        if (Mod < Low) Grow = true;
        Mod += Grow ? Rand.Range(0f, Drift) : Rand.Range(-Drift, 0f);
        Transform.LocalScale = new Vector3(Mod, Transform.LocalScale.Y, 0f);
    }
}
