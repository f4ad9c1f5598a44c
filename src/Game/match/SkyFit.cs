using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>
/// Keeps the sky line filling the camera's view, top colour at the top edge, bottom colour at the
/// bottom edge, whatever scale the round set-up gives it and however far the camera zooms out.
/// </summary>
public sealed class SkyFit : Component
{
    LineRenderer? line;

    protected override void OnStart() => line = GetComponent<LineRenderer>();

    protected override void OnLateFrame()
    {
        var cam = Camera.Main;
        if (cam == null || line == null) return;
        var half = cam.HalfExtents(Screen.Width, Screen.Height);
        var scale = Transform.LocalScale;
        float sy = MathF.Abs(scale.Y) > 1e-6f ? scale.Y : 1f;
        Transform.Position = cam.Transform.Position;
        line.SetPosition(0, new Vector2(0f, half.Y / sy));
        line.SetPosition(1, new Vector2(0f, -half.Y / sy));
        line.StartWidth = line.EndWidth = 2f * half.X + 1f;
    }
}
