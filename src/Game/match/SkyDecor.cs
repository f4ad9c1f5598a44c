using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// A far-off piece of sky (the sun, a cloud) held at its place in the view, in the band between
/// the HUD and the fighters, wherever the camera goes and however far it zooms: it keeps its size
/// on screen and lags a little behind the camera's pans, as things far away do.
/// </summary>
public sealed class SkyDecor : Component
{
    /// <summary>Its centre, in fractions of the view's half width and half height from the view's centre.</summary>
    public Vector2 ViewPlace;
    /// <summary>The share of the camera's sideways travel it lags behind (0: fixed on the screen).</summary>
    public float Drift;
    /// <summary>The most it lags, in world units at the close view, so that it never drifts off the screen.</summary>
    public const float MaxLag = 0.6f;
    float? firstCameraX;

    protected override void OnLateFrame()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var half = cam.HalfExtents(Screen.Width, Screen.Height);
        var centre = cam.Transform.Position;
        firstCameraX ??= centre.X;
        float scale = half.Y / cameraDualJoystick.CloseSize;
        float lag = Math.Clamp(Drift * (centre.X - firstCameraX.Value), -MaxLag, MaxLag) * scale;
        Transform.Position = centre + new Vector2(ViewPlace.X * half.X - lag, ViewPlace.Y * half.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
