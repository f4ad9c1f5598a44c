using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// Holds a world-space overlay (health bars, score, messages) at a fixed place on the screen
/// however the fight camera moves and zooms.
/// </summary>
public sealed class HudAnchor : Component
{
    /// <summary>Where the overlay sits relative to the camera, in world units at the reference size.</summary>
    public Vector2 offset;
    public float referenceSize = cameraDualJoystick.ReferenceSize;

    protected override void OnLateFrame()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        float k = cam.OrthographicSize / referenceSize;
        Transform.Position = cam.Transform.Position + offset * k;
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
