namespace Hingefight.Engine;

/// <summary>
/// A behaviour attached to a game object. The engine calls the moment methods it overrides;
/// components that do not override a moment cost nothing for it.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool destroyed;
    internal bool woken;
    internal bool started;
    internal bool enabledCalled; // OnEnable delivered and OnDisable not yet
    internal ComponentMoments moments;
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public bool IsDestroyed => destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject != null && !destroyed) EngineHost.Current.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && gameObject is { activeInHierarchy: true };

    internal void Attach(GameObject go)
    {
        gameObject = go;
        moments = ComponentMomentsCache.Get(GetType());
    }

    // Engine moments.
    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnStart() { }
    protected virtual void OnStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnContact(Contact c) { }
    protected virtual void OnContactEnd(Contact c) { }
    protected virtual void OnTrigger(Collider other) { }
    protected virtual void OnTriggerEnd(Collider other) { }
    protected virtual void OnDestroyed() { }

    internal void CallWake() => OnWake();
    internal void CallEnable() => OnEnable();
    internal void CallDisable() => OnDisable();
    internal void CallStart() => OnStart();
    internal void CallStep() => OnStep();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallContact(Contact c) => OnContact(c);
    internal void CallContactEnd(Contact c) => OnContactEnd(c);
    internal void CallTrigger(Collider other) => OnTrigger(other);
    internal void CallTriggerEnd(Collider other) => OnTriggerEnd(other);
    internal void CallDestroyed() => OnDestroyed();

    // Hooks for engine components (bodies, colliders, joints, renderers) that must follow the
    // object's state; game components never see them.
    internal virtual int ActivationOrder => 1;
    internal virtual void EngineActivate() { }
    /// <summary>Once, when the scene that built this object has been built (switched on or not).</summary>
    internal virtual void EngineBuilt() { }
    internal virtual void EngineDeactivate() { }
    internal virtual void EngineLayerChanged() { }
    internal virtual void EngineScaleChanged() { }
    internal virtual void EnginePoseChanged() { }
    internal virtual void EngineParentChanged() { }
    internal virtual void EngineEnabledChanged() { }

    // Shortcuts that read like the game's descriptions.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    // Timed calls and routines, in game seconds; they pause while the object is inactive.
    public void Invoke(Action action, float delay) => EngineHost.Current.Scheduler.Add(this, action, delay, -1f);
    public void InvokeRepeating(Action action, float delay, float rate) => EngineHost.Current.Scheduler.Add(this, action, delay, rate);
    public void CancelInvoke() => EngineHost.Current.Scheduler.Cancel(this, null);
    public void CancelInvoke(Action action) => EngineHost.Current.Scheduler.Cancel(this, action);
    public bool IsInvoking(Action action) => EngineHost.Current.Scheduler.IsInvoking(this, action);
    public Routine StartRoutine(IEnumerator<Wait> routine) => EngineHost.Current.Scheduler.Start(this, routine);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => EngineHost.Current.Scheduler.StopAll(this);

    public override string ToString() => $"{gameObject?.Name}:{GetType().Name}";
}

/// <summary>Which moments a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentMoments
{
    None = 0,
    Step = 1,
    Frame = 2,
    LateFrame = 4,
    Start = 8,

    // Contact and trigger delivery checks these so objects without handlers cost nothing.
    Contact = 16,
    ContactEnd = 32,
    Trigger = 64,
    TriggerEnd = 128,
}

internal static class ComponentMomentsCache
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentMoments> cache = new();

    public static ComponentMoments Get(Type t) => cache.GetOrAdd(t, Compute);

    static ComponentMoments Compute(Type t)
    {
        var m = ComponentMoments.None;
        if (Overrides(t, "OnStep")) m |= ComponentMoments.Step;
        if (Overrides(t, "OnFrame")) m |= ComponentMoments.Frame;
        if (Overrides(t, "OnLateFrame")) m |= ComponentMoments.LateFrame;
        if (Overrides(t, "OnStart")) m |= ComponentMoments.Start;
        if (Overrides(t, "OnContact")) m |= ComponentMoments.Contact;
        if (Overrides(t, "OnContactEnd")) m |= ComponentMoments.ContactEnd;
        if (Overrides(t, "OnTrigger")) m |= ComponentMoments.Trigger;
        if (Overrides(t, "OnTriggerEnd")) m |= ComponentMoments.TriggerEnd;
        return m;
    }

    static bool Overrides(Type t, string method)
    {
        var mi = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        return mi != null && mi.DeclaringType != typeof(Component);
    }
}

