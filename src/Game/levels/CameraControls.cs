using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Levels;

public enum DragAxes { XY = 0, X = 1, y = 2 }

public enum CameraPosition { SaveCurrent = 0, WithNextLevel = 1 }

/// <summary>
/// The level map's camera: the map follows a dragging finger or mouse and the view stays inside
/// the map area.
/// </summary>
public sealed class CameraControls : Component
{
    /// <summary>
    /// Drag gain: 1 keeps the map under the finger. The move is in world units per pixel dragged,
    /// not scaled by the frame's duration, so a drag moves the map as far at any frame rate.
    /// </summary>
    public float dragSpeed = 1f;
    public Vector2 sizeX = new(-15f, -10f);
    public Vector2 sizeY = new(15f, 10f);
    public DragAxes dragAxes = DragAxes.XY;
    public CameraPosition cameraPosition = CameraPosition.SaveCurrent;
    /// <summary>The map area as the scene sets it: its size is the map's size.</summary>
    public (Vector2 Min, Vector2 Max) bounds = (new Vector2(-15f, -10f), new Vector2(15f, 10f));
    public Vector3 defaultPosition;
    public Vector3 touchPos;
    public Vector3 moveDir;
    public float mapX, mapY;
    public float minX, maxX, minY, maxY;
    public float vertExtent, horzExtent;
    Camera? cam;
    (int W, int H) limitsFor;

    protected override void OnWake()
    {
        GameObject.Tag = Camera.MainCameraTag;
        cam = GetComponent<Camera>();
    }

    protected override void OnStart()
    {
        if (defaultPosition != Vector3.Zero) Transform.Position = new Vector2(defaultPosition.X, defaultPosition.Y);
        mapX = bounds.Max.X - bounds.Min.X;
        mapY = bounds.Max.Y - bounds.Min.Y;
        bounds = (sizeX, sizeY);
        Limits();
        Clamp();
    }

    protected override void OnFrame()
    {
        // A resized window changes how much of the map the view shows.
        if (limitsFor != (Screen.Width, Screen.Height)) Limits();
        if (Input.TouchCount > 0 && Input.GetTouch(0) is { Phase: TouchPhase.Moved } finger && finger.Delta != Vector2.Zero)
        {
            touchPos = new Vector3(finger.Delta, 0f);
            moveDir = dragAxes switch
            {
                DragAxes.X => new Vector3(finger.Delta.X, 0f, 0f),
                DragAxes.y => new Vector3(0f, finger.Delta.Y, 0f),
                _ => new Vector3(finger.Delta, 0f),
            };
            float unitsPerPixel = 2f * vertExtent / Math.Max(1, Screen.Height);
            Transform.Position -= new Vector2(moveDir.X, moveDir.Y) * dragSpeed * unitsPerPixel;
        }
        Clamp();
    }

    /// <summary>Moves the view towards a point, as far as the map allows.</summary>
    public void LookAt(Vector2 point)
    {
        Transform.Position = point;
        Clamp();
    }

    public bool InView(Vector2 point, float margin) =>
        MathF.Abs(point.X - Transform.Position.X) <= horzExtent - margin && MathF.Abs(point.Y - Transform.Position.Y) <= vertExtent - margin;

    void Limits()
    {
        limitsFor = (Screen.Width, Screen.Height);
        vertExtent = cam?.OrthographicSize ?? 5f;
        horzExtent = vertExtent * Screen.Width / Math.Max(1, Screen.Height);
        var c = (bounds.Min + bounds.Max) / 2f;
        minX = horzExtent - (mapX / 2f - c.X);
        maxX = mapX / 2f + c.X - horzExtent;
        minY = vertExtent - (mapY / 2f - c.Y);
        maxY = mapY / 2f + c.Y - vertExtent;
    }

    void Clamp()
    {
        var p = Transform.Position;
        // A map narrower than the view keeps the view on its centre rather than swapping the limits.
        float x = minX <= maxX ? Math.Clamp(p.X, minX, maxX) : (minX + maxX) / 2f;
        float y = minY <= maxY ? Math.Clamp(p.Y, minY, maxY) : (minY + maxY) / 2f;
        Transform.Position = new Vector2(x, y);
    }
}
