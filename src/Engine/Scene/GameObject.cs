namespace Hingefight.Engine;

/// <summary>A named object in a scene: a transform, a list of components, children.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    string tag = "Untagged";
    int layer;
    bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroyed;
    internal bool everActive;
    internal bool pending;
    internal Scene scene;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        var host = EngineHost.Current;
        scene = host.Scenes.SceneForNewObjects;
        Transform = new Transform(this);
        scene.Add(this);
        pending = host.Scenes.Building;
        host.Lifecycle.QueueActivation(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene => scene;
    public bool IsDestroyed => destroyed;

    public string Tag
    {
        get => tag;
        set => tag = value ?? "Untagged";
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (layer == value) return;
            layer = value;
            foreach (var c in components) c.EngineLayerChanged();
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    internal List<Component> Components => components;

    /// <summary>This object and every one above it switched on: what its scene's build switches on, before it has.</summary>
    internal bool ActiveUpwards
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        EngineHost.Current.Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (destroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        var c = new T();
        c.Attach(this);
        components.Add(c);
        EngineHost.Current.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds this object's components of the type to a caller's list: the form for every step.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of a type on this object and below it to a list the caller keeps.</summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        var tr = Transform;
        for (int i = 0; i < tr.ChildCount; i++) tr.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public bool CompareTag(string t) => tag == t;

    /// <summary>Destroys the object and its children at the end of the current step or frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        EngineHost.Current.Lifecycle.QueueDestroy(go);
    }

    /// <summary>Removes one component at the end of the current step or frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        EngineHost.Current.Lifecycle.QueueDestroy(c);
    }

    /// <summary>The first active object with this name in the active scene or among the kept objects.</summary>
    public static GameObject? Find(string name) => EngineHost.Current.Scenes.ActiveScene.Find(name);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.ActiveScene.FindAll<T>(includeInactive);

    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.ActiveScene.FindAll(results, includeInactive);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.ActiveScene.FindFirst<T>(includeInactive);

    public override string ToString() => Name;
}
