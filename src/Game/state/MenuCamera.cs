using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// Keeps a screen laid out for 1280×720 whole at any window shape: the camera shows at least the
/// design's height and at least its width, so narrower windows gain room above and below.
/// </summary>
public sealed class MenuCamera : Component
{
    public float designHalfHeight = 3.6f; // world units
    public float designAspect = 16f / 9f;
    Camera? cam;

    protected override void OnWake() => cam = GetComponent<Camera>();

    protected override void OnFrame() => Fit();

    protected override void OnStart() => Fit();

    void Fit()
    {
        if (cam == null) return;
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        cam.OrthographicSize = designHalfHeight * Math.Max(1f, designAspect / aspect);
    }
}
