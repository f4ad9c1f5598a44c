using System.Diagnostics.CodeAnalysis;
namespace Hingefight.Engine;

/// <summary>
/// A behaviour attached to a game object. The engine calls the moment methods it overrides;
/// components that do not override a moment cost nothing for it.
/// </summary>
// Which moments a component overrides is read from its type once; ahead-of-time compiled builds
// keep the non-public methods of every component type so the reading still finds them.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    bool enabled = true;
    internal bool destroyed;
    internal bool woken;
    internal bool started;
    internal bool enabledCalled; // OnEnable delivered and OnDisable not yet
    /// <summary>
    /// ComponentMoments.None until Attach fills it, so an unattached component reports no
    /// overrides.
    /// </summary>
    internal ComponentMoments moments;
    /// <summary>
    /// Null until Attach, and not cleared by destruction, so GameObject and Transform still answer
    /// on a destroyed component. Code that may run before attachment reads this field, because the
    /// property throws.
    /// </summary>
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public bool IsDestroyed => destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            // Setting the value it already has stops here, so the lifecycle hears only of real
            // changes.
            if (enabled == value) return;
            enabled = value;
            // The new value is stored first because RefreshEnabled receives only the component and
            // IsActiveAndEnabled reads the field. Before attachment or after destruction just the
            // flag changes: Enabled = false on an unattached component notifies nobody.
            if (gameObject != null && !destroyed) EngineHost.Current.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && gameObject is { activeInHierarchy: true };

    /// <summary>
    /// GetType() gives the concrete class even though this runs in the base, so the flags describe
    /// the most derived type.
    /// </summary>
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

    // The engine delivers every moment through these; while the benchmarks weigh allocations,
    // each call is weighed as its moment of this component's type.
    internal void CallWake() { if (AllocationWeights.Active == null) OnWake(); else Weighed(WeighedSite.Wake); }
    internal void CallEnable() { if (AllocationWeights.Active == null) OnEnable(); else Weighed(WeighedSite.Enable); }
    internal void CallDisable() { if (AllocationWeights.Active == null) OnDisable(); else Weighed(WeighedSite.Disable); }
    internal void CallStart() { if (AllocationWeights.Active == null) OnStart(); else Weighed(WeighedSite.Start); }
    internal void CallStep() { if (AllocationWeights.Active == null) OnStep(); else Weighed(WeighedSite.Step); }
    internal void CallFrame() { if (AllocationWeights.Active == null) OnFrame(); else Weighed(WeighedSite.Frame); }
    internal void CallLateFrame() { if (AllocationWeights.Active == null) OnLateFrame(); else Weighed(WeighedSite.LateFrame); }
    internal void CallContact(Contact c) { if (AllocationWeights.Active == null) OnContact(c); else Weighed(WeighedSite.Contact, c); }
    internal void CallContactEnd(Contact c) { if (AllocationWeights.Active == null) OnContactEnd(c); else Weighed(WeighedSite.ContactEnd, c); }
    /// <summary>
    /// The null fills Weighed's contact slot so that the collider lands in its third parameter.
    /// </summary>
    internal void CallTrigger(Collider other) { if (AllocationWeights.Active == null) OnTrigger(other); else Weighed(WeighedSite.Trigger, null, other); }
    internal void CallTriggerEnd(Collider other) { if (AllocationWeights.Active == null) OnTriggerEnd(other); else Weighed(WeighedSite.TriggerEnd, null, other); }
    internal void CallDestroyed() { if (AllocationWeights.Active == null) OnDestroyed(); else Weighed(WeighedSite.Destroyed); }

    // The engine hooks, as the lifecycle and the transforms call them.
    internal void CallActivate() { if (AllocationWeights.Active == null) EngineActivate(); else Weighed(WeighedSite.Activate); }
    internal void CallDeactivate() { if (AllocationWeights.Active == null) EngineDeactivate(); else Weighed(WeighedSite.Deactivate); }
    internal void CallEnabledChanged() { if (AllocationWeights.Active == null) EngineEnabledChanged(); else Weighed(WeighedSite.EnabledChanged); }
    internal void CallPoseChanged() { if (AllocationWeights.Active == null) EnginePoseChanged(); else Weighed(WeighedSite.PoseChanged); }
    internal void CallScaleChanged() { if (AllocationWeights.Active == null) EngineScaleChanged(); else Weighed(WeighedSite.ScaleChanged); }

    void Weighed(WeighedSite site, Contact? contact = null, Collider? other = null)
    {
        using var weighing = AllocationWeights.Weigh(site, GetType());
        switch (site)
        {
            case WeighedSite.Wake: OnWake(); break;
            case WeighedSite.Enable: OnEnable(); break;
            case WeighedSite.Disable: OnDisable(); break;
            case WeighedSite.Start: OnStart(); break;
            case WeighedSite.Step: OnStep(); break;
            case WeighedSite.Frame: OnFrame(); break;
            case WeighedSite.LateFrame: OnLateFrame(); break;
            case WeighedSite.Contact: OnContact(contact!); break;
            case WeighedSite.ContactEnd: OnContactEnd(contact!); break;
            case WeighedSite.Trigger: OnTrigger(other!); break;
            case WeighedSite.TriggerEnd: OnTriggerEnd(other!); break;
            case WeighedSite.Destroyed: OnDestroyed(); break;
            case WeighedSite.Activate: EngineActivate(); break;
            case WeighedSite.Deactivate: EngineDeactivate(); break;
            case WeighedSite.EnabledChanged: EngineEnabledChanged(); break;
            case WeighedSite.PoseChanged: EnginePoseChanged(); break;
            case WeighedSite.ScaleChanged: EngineScaleChanged(); break;
        }
    }

    // Hooks for engine components (bodies, colliders, joints, renderers) that must follow the
    // object's state; game components never see them.
    internal virtual int ActivationOrder => 1;
    internal virtual void EngineActivate() { }
    /// <summary>Once, when the scene that built this object has been built (switched on or not).</summary>
    internal virtual void EngineBuilt() { }
    /// <summary>
    /// Undoes what EngineActivate set up: a Renderer joins the host's draw list there and leaves it
    /// here.
    /// </summary>
    internal virtual void EngineDeactivate() { }
    /// <summary>
    /// Has no Call method in this class, like EngineBuilt and EngineParentChanged, so it is not
    /// weighed through Weighed.
    /// </summary>
    internal virtual void EngineLayerChanged() { }
    internal virtual void EngineScaleChanged() { }
    internal virtual void EnginePoseChanged() { }
    internal virtual void EngineParentChanged() { }
    internal virtual void EngineEnabledChanged() { }

    // Shortcuts that read like the game's descriptions.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>
    /// Goes through the GameObject property, so before Attach, in a constructor for instance, it
    /// throws instead of returning null.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    // Timed calls and routines, in game seconds; they pause while the object is inactive.
    public void Invoke(Action action, float delay) => EngineHost.Current.Scheduler.Add(this, action, delay, -1f);
    /// <summary>
    /// Makes the same scheduler call as Invoke, which passes -1 where this passes its rate; a rate
    /// of -1 here is therefore the same request as Invoke.
    /// </summary>
    public void InvokeRepeating(Action action, float delay, float rate) => EngineHost.Current.Scheduler.Add(this, action, delay, rate);
    public void CancelInvoke() => EngineHost.Current.Scheduler.Cancel(this, null);
    public void CancelInvoke(Action action) => EngineHost.Current.Scheduler.Cancel(this, action);
    public bool IsInvoking(Action action) => EngineHost.Current.Scheduler.IsInvoking(this, action);
    public Routine StartRoutine(IEnumerator<Wait> routine) => EngineHost.Current.Scheduler.Start(this, routine);
    /// <summary>
    /// Null is ignored, so a routine field that was never assigned can be passed. Ownership is not
    /// checked: whichever routine is given gets stopped.
    /// </summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => EngineHost.Current.Scheduler.StopAll(this);

    /// <summary>
    /// Reads the field, not the throwing property, so an unattached component still prints, as ":"
    /// and its type name.
    /// </summary>
    public override string ToString() => $"{gameObject?.Name}:{GetType().Name}";
}

/// <summary>Which moments a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentMoments
{
    /// <summary>
    /// Values are distinct powers of two so they combine: overriding OnStep and OnContact gives 1 +
    /// 16 = 17. Wake, enable, disable and destroyed have no flag.
    /// </summary>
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
    /// <summary>
    /// Concurrent first lookups of one type may both run Compute, which is harmless because the
    /// result depends only on the type.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentMoments> cache = new();

    public static ComponentMoments Get([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type t) =>
        cache.TryGetValue(t, out var m) ? m : cache.GetOrAdd(t, Compute(t));

    static ComponentMoments Compute([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type t)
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

    static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type t, string method)
    {
        var mi = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        return mi != null && mi.DeclaringType != typeof(Component);
    }
}

