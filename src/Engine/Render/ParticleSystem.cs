using System.Numerics;

namespace Hingefight.Engine;

/// <summary>One live particle; positions are world units (or local to the emitter, see <see cref="ParticleSystem.WorldSpace"/>).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float StartSize;
    public Color Color;
    public Color StartColor;
    public float Age;
    public float Lifetime;
}

public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
}

/// <summary>A burst of particles at a time from the start of each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Emits and moves small round particles; the engine simulates it every frame and the host draws
/// <see cref="Particles"/>. Its randomness comes from the host's effect stream, seeded with the
/// host, so a seed reproduces the picture without shifting the game's own random sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    Particle[] particles = [];
    float cycleTime;
    float emitDebt;
    int nextBurst;
    bool playing;
    internal int simIndex = -1;

    /// <summary>Seconds per emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    /// <summary>Starts playing whenever its object is switched on: pooled effects replay on reuse.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>A looping system starts as if it had already run a whole cycle: a sky full of clouds from the first frame.</summary>
    public bool Prewarm { get; set; }
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>In time order.</summary>
    public List<ParticleBurst> Bursts { get; } = new();
    /// <summary>Seconds.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;
    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Multiplies the start colour from the first value at birth to the second at death.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;
    /// <summary>Size factor at death; 1 keeps the size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Emission direction in the emitter's frame, degrees from +x, and the cone's full width.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    /// <summary>Particles are born anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }
    /// <summary>Particles stay where they were born as the emitter moves (trails); off, they move with it.</summary>
    public bool WorldSpace { get; set; } = true;
    public int MaxParticles { get; set; } = 500;

    public Particle[] Particles => particles;
    public int ParticleCount { get; private set; }
    public bool IsPlaying => playing;
    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsAlive => playing || ParticleCount > 0;

    public void Play()
    {
        playing = true;
        cycleTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
        if (Prewarm && Loop && Duration > 0f)
        {
            const float slice = 1f / 30f;
            var random = EngineHost.Current.Render.EffectRandom;
            for (float t = 0f; t < Duration; t += slice) Simulate(slice, random);
        }
    }

    /// <summary>Stops emitting; the particles already out live out their lifetimes.</summary>
    public void Stop() => playing = false;

    public void Clear() => ParticleCount = 0;

    public void Emit(int count)
    {
        var random = EngineHost.Current.Render.EffectRandom;
        for (int i = 0; i < count; i++) Spawn(random);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    // Effects made switched off for a pool would otherwise grow their particles mid-round, on first use.
    internal override void EngineBuilt()
    {
        float peak = EmissionRate * StartLifetime.Max + 1f;
        foreach (var burst in Bursts) peak += burst.Count;
        int size = Math.Min(MaxParticles, (int)MathF.Ceiling(peak));
        if (particles.Length < size) Array.Resize(ref particles, size);
    }

    internal override void EngineActivate()
    {
        base.EngineActivate();
        EngineHost.Current.Render.AddParticles(this);
    }

    // A pooled effect switched off must not bring its old particles back where it is reused.
    internal override void EngineDeactivate()
    {
        base.EngineDeactivate();
        EngineHost.Current.Render.RemoveParticles(this);
        ParticleCount = 0;
        playing = false;
    }

    internal void Simulate(float dt, RandomSource random)
    {
        Age(dt);
        if (!playing) return;

        cycleTime += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime)
        {
            for (int i = 0; i < Bursts[nextBurst].Count; i++) Spawn(random);
            nextBurst++;
        }
        emitDebt += EmissionRate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn(random);
        }
        // A cycle of no length never ends: it emits for as long as it plays.
        if (Duration > 0f && cycleTime >= Duration)
        {
            if (Loop)
            {
                cycleTime -= Duration;
                nextBurst = 0;
            }
            else playing = false;
        }
    }

    void Age(float dt)
    {
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                i--;
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = p.StartColor.Tint(Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t));
            p.Size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
        }
    }

    void Spawn(RandomSource random)
    {
        if (ParticleCount >= MaxParticles) return;
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));

        float baseAngle = Direction + (WorldSpace ? Transform.Rotation : 0f);
        float angle = (baseAngle + random.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float r = ShapeRadius * MathF.Sqrt(random.Value);
        float a = random.Range(0f, 2f * MathF.PI);
        var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        float size = random.Range(StartSize.Min, StartSize.Max);
        var color = StartColor.Tint(ColorOverLifetimeStart);
        particles[ParticleCount++] = new Particle
        {
            Position = (WorldSpace ? Transform.Position : Vector2.Zero) + offset,
            Velocity = dir * random.Range(StartSpeed.Min, StartSpeed.Max),
            Size = size,
            StartSize = size,
            StartColor = StartColor,
            Color = color,
            Lifetime = MathF.Max(1e-3f, random.Range(StartLifetime.Min, StartLifetime.Max)),
        };
    }
}
