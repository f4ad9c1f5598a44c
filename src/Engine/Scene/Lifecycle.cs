namespace Hingefight.Engine;

/// <summary>
/// Delivers the engine moments: wake, enable and disable as objects switch on and off, start,
/// step, frame and late frame, and carries out deferred destroys.
/// </summary>
internal sealed class Lifecycle
{
    readonly EngineHost host;
    readonly List<GameObject> pendingActivation = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> stepList = new();
    readonly List<Component> frameList = new();
    readonly List<Component> lateList = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    Component[] buffer = new Component[256];
    /// <summary>
    /// Set by both destroy paths and cleared by ApplyDestroys, so one sweep of the lists covers a
    /// whole batch, including trees that a scene load destroyed directly through DestroyNow.
    /// </summary>
    bool anyDestroyed;
    // Pools and powers keep a few hundred components waiting, switched off, all round: the
    // waiting list is looked at again only once something was added, switched on or enabled.
    bool startsMayBeDue;

    public Lifecycle(EngineHost host)
    {
        this.host = host;
        // Lists for switches made inside switches (a blast switching on its push-away part), taken
        // with the host rather than at the first such switch of a round.
        for (int i = 0; i < NestedSwitchesAtStart; i++) Return(new List<GameObject>(16), new List<Component>(32));
    }

    const int NestedSwitchesAtStart = 4;

    public int LiveComponentCount => stepList.Count + frameList.Count;

    public void QueueActivation(GameObject go)
    {
        // While a build runs, parents, components and pose may still be set, so waking waits for
        // the flush. Outside a build the object switches on at once, before it has a component,
        // and ComponentAdded handles the later ones.
        if (host.Scenes.Building) pendingActivation.Add(go);
        else RefreshActive(go);
    }

    public void ComponentAdded(Component c)
    {
        // Moments are bit flags, so a component with both Step and LateFrame lands in two lists.
        var m = c.moments;
        if ((m & ComponentMoments.Step) != 0) stepList.Add(c);
        if ((m & ComponentMoments.Frame) != 0) frameList.Add(c);
        if ((m & ComponentMoments.LateFrame) != 0) lateList.Add(c);
        // Waits here even without a Start moment, because started is set for it too and the entry
        // is then dropped.
        pendingStart.Add(c);
        startsMayBeDue = true;
        var go = c.GameObject;
        // An inactive object needs nothing more: Activate picks up its components when it switches
        // on.
        if (go.activeInHierarchy)
        {
            c.CallActivate();
            WakeAndEnable(c);
        }
    }

    /// <summary>Wakes everything built since the last flush, in build order.</summary>
    public void FlushActivations()
    {
        if (pendingActivation.Count == 0) return;
        // Copied and cleared first, because a wake may instantiate a prefab and so run this method
        // again with a batch of its own.
        var list = new List<GameObject>(pendingActivation);
        pendingActivation.Clear();
        // ShouldBeActive refuses pending objects, so the mark must be off the whole batch before
        // the first root activates; otherwise its children would be passed over.
        foreach (var go in list) go.pending = false;
        foreach (var go in list)
            foreach (var c in go.Components) c.EngineBuilt();
        // Roots first: activating a root activates its whole subtree at once.
        foreach (var go in list)
            if (!go.destroyed && (go.Transform.Parent == null || go.Transform.Parent.GameObject.activeInHierarchy))
                RefreshActive(go);
    }

    /// <summary>
    /// Looks one level up and relies on the parent's cached flag instead of climbing to the root,
    /// so callers must settle parents before children.
    /// </summary>
    static bool ShouldBeActive(GameObject go)
    {
        if (go.destroyed || go.pending || !go.ActiveSelf) return false;
        var p = go.Transform.Parent;
        return p == null || p.GameObject.activeInHierarchy;
    }

    /// <summary>Brings an object's subtree in line with its active flags.</summary>
    public void RefreshActive(GameObject go)
    {
        bool should = ShouldBeActive(go);
        if (should == go.activeInHierarchy)
        {
            // Its own state holds, but children may have been waiting for it.
            if (should)
                for (int i = 0; i < go.Transform.ChildCount; i++)
                {
                    var child = go.Transform.GetChild(i).GameObject;
                    if (ShouldBeActive(child) != child.activeInHierarchy) RefreshActive(child);
                }
            return;
        }
        if (should) Activate(go);
        else Deactivate(go);
    }

    // Pools switch effects on and off all round long; the lists of one switch are reused, and a
    // switch made from inside another's moments takes lists of its own.
    readonly Stack<List<GameObject>> objectLists = new();
    readonly Stack<List<Component>> componentLists = new();

    List<GameObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : new();
    List<Component> RentComponents() => componentLists.Count > 0 ? componentLists.Pop() : new();

    /// <summary>
    /// Clearing drops the references, so a pooled list keeps no destroyed object alive. Callers
    /// must not touch either list afterwards.
    /// </summary>
    void Return(List<GameObject> changed, List<Component> comps)
    {
        changed.Clear();
        comps.Clear();
        objectLists.Push(changed);
        componentLists.Push(comps);
    }

    long[] sortKeys = new long[256];
    Component[] sortItems = new Component[256];

    /// <summary>
    /// Orders components by their activation rank (bodies, then colliders, joints, effectors,
    /// the rest; reversed to switch off), keeping the list's own order among equals. An unstable
    /// sort let the count of unrelated components decide the order in which bodies joined the
    /// world, and so the solver's results: one component more anywhere changed every match.
    /// </summary>
    void SortByActivation(List<Component> comps, bool last)
    {
        int n = comps.Count;
        if (sortKeys.Length < n)
        {
            sortKeys = new long[n * 2];
            sortItems = new Component[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            long rank = last ? -comps[i].ActivationOrder : comps[i].ActivationOrder;
            sortKeys[i] = (rank << 32) | (uint)i;
            sortItems[i] = comps[i];
        }
        Array.Sort(sortKeys, sortItems, 0, n);
        for (int i = 0; i < n; i++) comps[i] = sortItems[i];
        Array.Clear(sortItems, 0, n);
    }

    void Activate(GameObject root)
    {
        startsMayBeDue = true;
        var changed = RentObjects();
        MarkActive(root, changed);
        var comps = RentComponents();
        foreach (var go in changed) comps.AddRange(go.Components);
        SortByActivation(comps, last: false);
        foreach (var c in comps)
            if (!c.destroyed && c.GameObject.activeInHierarchy) c.CallActivate();
        foreach (var c in comps)
            if (!c.woken && !c.destroyed && c.GameObject.activeInHierarchy)
            {
                c.woken = true;
                c.CallWake();
            }
        foreach (var c in comps)
            if (c.IsActiveAndEnabled && !c.enabledCalled)
            {
                c.enabledCalled = true;
                c.CallEnable();
            }
        Return(changed, comps);
    }

    /// <summary>
    /// The flag is set before the children are visited because their ShouldBeActive reads it.
    /// Objects already active are not listed, so their callbacks don't repeat, but their children
    /// are still looked at.
    /// </summary>
    static void MarkActive(GameObject go, List<GameObject> changed)
    {
        if (!ShouldBeActive(go)) return;
        if (!go.activeInHierarchy)
        {
            go.activeInHierarchy = true;
            go.everActive = true;
            changed.Add(go);
        }
        for (int i = 0; i < go.Transform.ChildCount; i++) MarkActive(go.Transform.GetChild(i).GameObject, changed);
    }

    void Deactivate(GameObject root)
    {
        var changed = RentObjects();
        CollectActive(root, changed);
        SwitchOff(changed);
        // A component's OnDisable may switch on an object below the root (a bomb setting off its
        // blast as the scene goes): it goes off with the rest, or it would stay registered, alone.
        for (int pass = 0; pass < MaxSwitchOffPasses; pass++)
        {
            var woken = RentObjects();
            CollectStillActive(root, woken);
            if (woken.Count == 0)
            {
                objectLists.Push(woken);
                break;
            }
            // SwitchOff hands the list back to the pool itself; only the empty one is pushed back
            // by hand.
            SwitchOff(woken);
        }
    }

    /// <summary>
    /// Bounds the repeat passes, so disable callbacks that keep switching objects on cannot hold
    /// Deactivate in an endless loop.
    /// </summary>
    const int MaxSwitchOffPasses = 8;

    /// <summary>
    /// Goes on through inactive objects, unlike CollectActive: the first pass has already cleared
    /// the flags above, so an object switched on during it sits under inactive parents.
    /// </summary>
    static void CollectStillActive(GameObject go, List<GameObject> list)
    {
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var child = go.Transform.GetChild(i).GameObject;
            if (child.activeInHierarchy) CollectActive(child, list);
            else CollectStillActive(child, list);
        }
    }

    /// <summary>Calls OnDisable and unregisters every component of the listed objects, then returns the list.</summary>
    void SwitchOff(List<GameObject> changed)
    {
        foreach (var go in changed)
            foreach (var c in go.Components)
                if (c.enabledCalled)
                {
                    c.enabledCalled = false;
                    c.CallDisable();
                }
        var comps = RentComponents();
        foreach (var go in changed) comps.AddRange(go.Components);
        SortByActivation(comps, last: true);
        foreach (var c in comps) c.CallDeactivate();
        foreach (var go in changed) go.activeInHierarchy = false;
        Return(changed, comps);
    }

    /// <summary>
    /// Stops at an inactive object, relying on the rule that nothing below one is active.
    /// </summary>
    static void CollectActive(GameObject go, List<GameObject> list)
    {
        if (!go.activeInHierarchy) return;
        list.Add(go);
        for (int i = 0; i < go.Transform.ChildCount; i++) CollectActive(go.Transform.GetChild(i).GameObject, list);
    }

    /// <summary>
    /// Single-component form of the wake and enable passes in Activate. The enabled state is read
    /// after the wake, so a component that disables itself there gets no enable call.
    /// </summary>
    void WakeAndEnable(Component c)
    {
        if (!c.woken && !c.destroyed)
        {
            c.woken = true;
            c.CallWake();
        }
        if (c.IsActiveAndEnabled && !c.enabledCalled)
        {
            c.enabledCalled = true;
            c.CallEnable();
        }
    }

    /// <summary>
    /// The change is passed on even for an inactive object, while wake and enable wait for
    /// Activate. enabledCalled pairs the calls, so a disable goes out only after an enable.
    /// </summary>
    public void RefreshEnabled(Component c)
    {
        c.CallEnabledChanged();
        if (!c.GameObject.activeInHierarchy) return;
        if (c.Enabled)
        {
            startsMayBeDue = true;
            WakeAndEnable(c);
        }
        else if (c.enabledCalled)
        {
            c.enabledCalled = false;
            c.CallDisable();
        }
    }

    public void ParentChanged(GameObject go)
    {
        foreach (var c in go.GetComponentsInChildren<Component>(true)) c.EngineParentChanged();
        // The new parent may be on where the old one was off, or the reverse, so the subtree may
        // have to switch.
        RefreshActive(go);
    }

    // ---- moments ----

    void RunPendingStarts()
    {
        if (!startsMayBeDue || pendingStart.Count == 0) return;
        // A start that switches something on sets the flag again for the next look.
        startsMayBeDue = false;
        // Count is read each round, so components added by a start are reached in this same pass.
        // After RemoveAt the next entry slides into the gap and i-- revisits it: removing index 2
        // puts old index 3 there, and i goes to 1, then back to 2. Entries not yet active and
        // enabled stay listed.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.destroyed || c.started)
            {
                pendingStart.RemoveAt(i--);
                continue;
            }
            if (!c.IsActiveAndEnabled) continue;
            c.started = true;
            pendingStart.RemoveAt(i--);
            if ((c.moments & ComponentMoments.Start) != 0) c.CallStart();
        }
    }

    /// <summary>
    /// Covers components switched on after RunPendingStarts ran, and late frames, which don't run
    /// it. The entry left in pendingStart is dropped later because started is set.
    /// </summary>
    static void EnsureStarted(Component c)
    {
        if (c.started) return;
        c.started = true;
        if ((c.moments & ComponentMoments.Start) != 0) c.CallStart();
    }

    /// <summary>
    /// Copies the list so callbacks can add components while it is walked; those get their turn on
    /// the next run. The three run methods share the buffer, so one must not run inside another. It
    /// grows to twice the need: 300 entries turn 256 slots into 600, and only the returned count is
    /// valid.
    /// </summary>
    int Snapshot(List<Component> list)
    {
        if (buffer.Length < list.Count) buffer = new Component[list.Count * 2];
        list.CopyTo(buffer);
        return list.Count;
    }

    public void RunSteps()
    {
        RunPendingStarts();
        int n = Snapshot(stepList);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            // Checked at its turn, since an earlier step in this loop may have switched it off.
            if (!c.IsActiveAndEnabled) continue;
            EnsureStarted(c);
            c.CallStep();
        }
        // Drops the references, so the buffer doesn't keep destroyed components alive.
        Array.Clear(buffer, 0, n);
    }

    public void RunFrames()
    {
        RunPendingStarts();
        int n = Snapshot(frameList);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            if (!c.IsActiveAndEnabled) continue;
            EnsureStarted(c);
            c.CallFrame();
        }
        Array.Clear(buffer, 0, n);
    }

    public void RunLateFrames()
    {
        int n = Snapshot(lateList);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            if (!c.IsActiveAndEnabled) continue;
            EnsureStarted(c);
            c.CallLateFrame();
        }
        Array.Clear(buffer, 0, n);
    }

    // ---- destroying ----

    public void QueueDestroy(GameObject go) => destroyQueue.Add(go);
    public void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    /// <summary>Carries out queued destroys; called at the end of every step and frame.</summary>
    public void ApplyDestroys()
    {
        // Callbacks may queue more destroys. Each queue is copied and emptied before it is worked
        // through, so newcomers go to another round, and the loop ends when both queues are empty.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var cs = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in cs) DestroyComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var gs = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var go in gs) DestroyNow(go);
            }
        }
        if (anyDestroyed)
        {
            anyDestroyed = false;
            stepList.RemoveAll(IsDestroyed);
            frameList.RemoveAll(IsDestroyed);
            lateList.RemoveAll(IsDestroyed);
            pendingStart.RemoveAll(IsDestroyed);
            host.Scheduler.DropDestroyed();
        }
    }

    static readonly Predicate<Component> IsDestroyed = c => c.destroyed;

    public void DestroyNow(GameObject go)
    {
        // The same object can be queued twice, or after its parent, and the later request ends
        // here.
        if (go.destroyed) return;
        if (go.activeInHierarchy) Deactivate(go);
        DestroyTree(go);
        go.Transform.DetachFromParentForDestroy();
        anyDestroyed = true;
    }

    void DestroyTree(GameObject go)
    {
        // Marked before the destroyed callbacks below, so ShouldBeActive refuses to switch it on
        // again. Children go first, from a copy of the list, then its own components.
        go.destroyed = true;
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.Components)
        {
            c.destroyed = true;
            c.CallDestroyed();
        }
        go.Scene.Remove(go);
        pendingActivation.Remove(go);
    }

    /// <summary>
    /// Callbacks go out in the order disable, deactivate, destroyed. The run lists still hold the
    /// component until the sweep in ApplyDestroys.
    /// </summary>
    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            c.CallDisable();
        }
        if (c.GameObject.activeInHierarchy) c.CallDeactivate();
        c.destroyed = true;
        c.CallDestroyed();
        c.GameObject.RemoveComponent(c);
        anyDestroyed = true;
    }
}
