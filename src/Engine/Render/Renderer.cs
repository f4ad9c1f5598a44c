using System.Numerics;

namespace Hingefight.Engine;

/// <summary>
/// Something the host draws in the world. Renderers put themselves on the host's draw list while
/// their object is active, so drawing never scans scenes.
/// </summary>
public abstract class Renderer : Component
{
    string sortingLayer = SortingLayers.Default;
    internal int sortingLayerIndex = SortingLayers.IndexOf(SortingLayers.Default);
    internal bool registered;
    internal long sequence;

    /// <summary>"Background", "Default", "Foreground" or "Ui"; an unknown name draws as "Default".</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value ?? SortingLayers.Default;
            sortingLayerIndex = SortingLayers.IndexOf(sortingLayer);
        }
    }

    /// <summary>Order within the sorting layer: higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Local to world: the object's scale (with any mirroring), rotation and position.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var t = Transform;
            var s = t.LossyScale * Mirror;
            return Matrix3x2.CreateScale(s) * Matrix3x2.CreateRotation(t.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(t.Position);
        }
    }

    protected virtual Vector2 Mirror => Vector2.One;

    internal override void EngineActivate() => EngineHost.Current.Render.Add(this);
    internal override void EngineDeactivate() => EngineHost.Current.Render.Remove(this);
}

public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string Ui = "Ui";

    static readonly string[] names = [Background, Default, Foreground, Ui];

    public static IReadOnlyList<string> Names => names;

    /// <summary>Draw rank of a layer; unknown names rank as "Default".</summary>
    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(names, name);
        return i < 0 ? 1 : i;
    }
}
