namespace Hingefight.Engine;

/// <summary>
/// What there is to draw in the world this frame. Renderers and cameras register themselves as
/// their objects switch on and off; <see cref="DrawOrder"/> hands the host everything in order
/// without allocating once warmed up.
/// </summary>
public sealed class RenderSystem
{
    readonly List<Renderer> renderers = new();
    readonly List<Renderer> drawList = new();
    readonly List<Camera> cameras = new();
    readonly List<ParticleSystem> particleSystems = new(32); // an effect switched on mid-round must not grow it
    long nextSequence;

    internal RenderSystem(int seed) => EffectRandom = new RandomSource(seed);

    /// <summary>Randomness for visual effects, apart from the game's so effects never shift a match.</summary>
    internal RandomSource EffectRandom { get; }

    /// <summary>Every renderer on an active object, in the order of the last <see cref="DrawOrder"/>.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.Enabled && (c.GameObject.Tag == Camera.MainCameraTag || c.GameObject.Name == Camera.MainCameraName)) return c;
            return null;
        }
    }

    /// <summary>
    /// The enabled renderers in drawing order: sorting layer, then order in layer, then depth
    /// (larger Z is farther and draws first), then the order they were switched on. The list is
    /// reused: read it before the next call.
    /// </summary>
    public IReadOnlyList<Renderer> DrawOrder()
    {
        // The registry itself stays sorted from frame to frame, so sorting it again is about one pass.
        InsertionSort.Sort(renderers, DrawComparer.Instance);
        drawList.Clear();
        foreach (var r in renderers)
            if (r.Enabled) drawList.Add(r);
        return drawList;
    }

    internal void Add(Renderer r)
    {
        if (r.registered) return;
        r.registered = true;
        r.sequence = nextSequence++;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (!r.registered) return;
        r.registered = false;
        renderers.Remove(r);
    }

    internal void AddCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddParticles(ParticleSystem p)
    {
        if (p.simIndex >= 0) return;
        p.simIndex = particleSystems.Count;
        particleSystems.Add(p);
    }

    internal void RemoveParticles(ParticleSystem p)
    {
        int i = p.simIndex;
        if (i < 0) return;
        var last = particleSystems[^1];
        particleSystems[i] = last;
        last.simIndex = i;
        particleSystems.RemoveAt(particleSystems.Count - 1);
        p.simIndex = -1;
    }

    /// <summary>Moves every particle system on an active object by one frame.</summary>
    internal void Simulate(float dt)
    {
        for (int i = 0; i < particleSystems.Count; i++)
        {
            var p = particleSystems[i];
            if (p.Enabled) p.Simulate(dt, EffectRandom);
        }
    }

    sealed class DrawComparer : IComparer<Renderer>
    {
        public static readonly DrawComparer Instance = new();

        public int Compare(Renderer? a, Renderer? b)
        {
            if (a == null || b == null) return 0;
            int c = a.sortingLayerIndex.CompareTo(b.sortingLayerIndex);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.Transform.Z.CompareTo(a.Transform.Z);
            if (c != 0) return c;
            return a.sequence.CompareTo(b.sequence);
        }
    }
}
