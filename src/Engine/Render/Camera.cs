using System.Numerics;

namespace Hingefight.Engine;

/// <summary>
/// An orthographic view centred on its object. The view is 2 × <see cref="OrthographicSize"/>
/// world units high and as wide as the screen's aspect makes it; screen pixels have their
/// origin at the bottom left. Cameras do not turn.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    public const string MainCameraName = "Main Camera";

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.FromBytes(23, 27, 43);

    /// <summary>The enabled camera tagged "MainCamera" or named "Main Camera", if any.</summary>
    public static Camera? Main => EngineHost.Current.Render.MainCamera;

    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Screen.Width, Screen.Height);
    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(world, Screen.Width, Screen.Height);

    public Vector2 ScreenToWorld(Vector2 screen, int screenWidth, int screenHeight)
    {
        float unitsPerPixel = 2f * OrthographicSize / Math.Max(1, screenHeight);
        var centre = new Vector2(screenWidth, screenHeight) / 2f;
        return Transform.Position + (screen - centre) * unitsPerPixel;
    }

    public Vector2 WorldToScreen(Vector2 world, int screenWidth, int screenHeight)
    {
        float pixelsPerUnit = Math.Max(1, screenHeight) / (2f * OrthographicSize);
        var centre = new Vector2(screenWidth, screenHeight) / 2f;
        return centre + (world - Transform.Position) * pixelsPerUnit;
    }

    /// <summary>Half the view's width and height in world units for a screen of this size.</summary>
    public Vector2 HalfExtents(int screenWidth, int screenHeight) =>
        new(OrthographicSize * screenWidth / Math.Max(1, screenHeight), OrthographicSize);

    internal override void EngineActivate() => EngineHost.Current.Render.AddCamera(this);
    internal override void EngineDeactivate() => EngineHost.Current.Render.RemoveCamera(this);
}
