using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Tests.Match;

/// <summary>
/// A player's finger on the right-hand stick: it presses, drags toward the other fighter with
/// a swing up and down, and lets go now and then, which fires a ready power.
/// </summary>
sealed class StickBot
{
    const int Finger = 3;
    const int Cycle = 50;        // frames: held for most of it, released at its end
    const int Released = 8;
    const float Reach = 60f;     // pixels of drag: well past the stick's full deflection
    static readonly Vector2 Press = new(1000f, 200f);

    int frame;
    bool down;

    public void Frame(EngineHost host, string own = "Tete", string other = "Tete (3)")
    {
        var a = host.Scenes.ActiveScene.Find(own)?.Transform.Position;
        var b = host.Scenes.ActiveScene.Find(other)?.Transform.Position;
        int t = frame++ % Cycle;
        if (a == null || b == null || t >= Cycle - Released)
        {
            if (down) host.Input.EndTouch(Finger);
            down = false;
            return;
        }
        var toward = b.Value - a.Value;
        toward = toward.LengthSquared() > 0 ? Vector2.Normalize(toward) : Vector2.UnitX;
        float swing = MathF.Sin(frame * 0.35f) * 1.2f;
        var aim = Vector2.Normalize(toward + new Vector2(0f, swing));
        if (!down)
        {
            host.Input.BeginTouch(Finger, Press);
            down = true;
        }
        else host.Input.MoveTouch(Finger, Press + aim * Reach);
    }
}
