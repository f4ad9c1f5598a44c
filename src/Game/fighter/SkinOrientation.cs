/*
 * Rechecks on a repeating timer, not per frame, which way the followed direction points and sets
 * the sprite's FlipX from its horizontal part.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>Mirrors a face or skin sprite to look the way the fighter heads.</summary>
public sealed class SkinOrientation : Component
{
    const float FirstCheck = 0.7f; // seconds
    const float CheckEvery = 0.4f; // seconds
    const float Threshold = 0.1f;

    public PlayerDirection? dir;
    public SpriteRenderer? skin;
    public float orientation = 1f;
    public Vector2 direction;

    protected override void OnStart()
    {
        skin = GetComponent<SpriteRenderer>();
        InvokeRepeating(Check, FirstCheck, CheckEvery);
    }

    public void Check()
    {
        // A zero direction is ignored, so the last real heading is kept while the input rests.
        if (dir != null && dir.direction != Vector2.Zero) direction = dir.direction;
        if (skin == null) return;
        float p = direction.X * orientation;
        if (p > Threshold) skin.FlipX = false;
        else if (p < Threshold) skin.FlipX = true;
    }
}
