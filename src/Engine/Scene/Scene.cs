/*
 * Keeps a flat list of game objects, children beside their parents, and answers searches by name
 * or component type from it. A search goes through this scene's list in order and then the
 * manager's kept scene, whose own searches stop there. New objects arrive through Instantiate,
 * which hands the building to SceneManager.BuildInto; Lifecycle takes them out again when they are
 * destroyed. A change of scene goes through MoveTree, which keeps the lists and the objects' scene
 * fields in step.
 */
using System.Numerics;

namespace Hingefight.Engine;

/// <summary>A loaded scene: the objects built by its builder and those made while it runs.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objects = new();
    readonly SceneManager manager;

    internal Scene(SceneManager manager, string name, int buildIndex)
    {
        this.manager = manager;
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    internal bool IsKeptScene => this == manager.Kept;
    public int ObjectCount => objects.Count;

    internal void Add(GameObject go) => objects.Add(go);
    internal void Remove(GameObject go) => objects.Remove(go);

    internal void MoveToSceneOf(GameObject go, GameObject other) => MoveTree(go, other.Scene);

    /// <summary>
    /// Children are visited even when the parent is already in the target, as they may still be
    /// listed elsewhere. Both lists change here, so don't call it from a loop over either.
    /// </summary>
    internal static void MoveTree(GameObject go, Scene target)
    {
        if (go.scene != target)
        {
            go.scene.Remove(go);
            go.scene = target;
            target.Add(go);
        }
        foreach (var child in go.Transform.Children) MoveTree(child.GameObject, target);
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding or removing an object during the loop makes the
    /// enumerator throw. Copy the roots first if the loop destroys them.
    /// </summary>
    public IEnumerable<GameObject> RootObjects
    {
        get
        {
            foreach (var go in objects)
                if (go.Transform.Parent == null) yield return go;
        }
    }

    /// <summary>The first active object with this name, here or among the kept objects.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.activeInHierarchy && !go.destroyed && go.Name == name) return go;
        // The guard ends the recursion, since the kept scene would otherwise search itself
        // forever.
        if (!IsKeptScene) return manager.Kept.Find(name);
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        if (!IsKeptScene) manager.Kept.Collect(list, includeInactive);
        return list;
    }

    /// <summary>The same search into a caller's list, cleared first: a search that allocates nothing.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(results, includeInactive);
        if (!IsKeptScene) manager.Kept.Collect(results, includeInactive);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return IsKeptScene ? null : manager.Kept.FindFirst<T>(includeInactive);
    }

    /// <summary>
    /// Appends without clearing, so the kept scene's matches can follow this scene's in one list.
    /// An object with two matching components adds two entries.
    /// </summary>
    void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.destroyed) list.Add(t);
        }
    }

    public List<GameObject> FindAllObjects(bool includeInactive = false)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (!go.destroyed && (includeInactive || go.activeInHierarchy)) list.Add(go);
        if (!IsKeptScene)
            foreach (var go in manager.Kept.objects)
                if (!go.destroyed && (includeInactive || go.activeInHierarchy)) list.Add(go);
        return list;
    }

    /// <summary>Builds a copy of a template into this scene at a pose; it wakes when built.</summary>
    public GameObject Instantiate(Prefab prefab, Vector2 position, float rotation = 0f)
    {
        var host = EngineHost.Current;
        // Inside another build the depth goes from 1 to 2 and back to 1, so the copy returns
        // unwoken and wakes when the outermost builder ends.
        var root = host.Scenes.BuildInto(this, () =>
        {
            var go = prefab.Build();
            // Set inside the builder, so the pose is in place before the activation flush.
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        });
        return root;
    }

    public override string ToString() => Name;
}
