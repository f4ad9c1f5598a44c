using System.Numerics;

namespace Hingefight.Engine;

/// <summary>A named template: a function that builds an object tree and returns its root.</summary>
public sealed class Prefab
{
    readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build()
    {
        var go = build();
        return go;
    }

    /// <summary>Builds a copy into the active scene.</summary>
    public GameObject Instantiate(Vector2 position, float rotation = 0f) =>
        EngineHost.Current.Scenes.ActiveScene.Instantiate(this, position, rotation);

    public override string ToString() => Name;
}
