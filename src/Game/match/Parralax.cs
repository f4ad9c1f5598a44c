/*
 * Tints the sprite once, shortly after the start, with the sky line's start colour if asked, then
 * each step shifts the layer against the camera's travel since the step before.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Match;

/// <summary>A background layer that drifts against the camera's motion.</summary>
public sealed class Parralax : Component
{
    const float ColorDelay = 0.04f; // seconds: the sky has its arena colours by then

    public GameObject? Camera;
    public LineRenderer? Background;
    public Vector2 ActualCamPos;
    public Vector2 PastCamPos;
    public float Speed = 0.5f;
    public bool AdaptColor;

    protected override void OnStart()
    {
        Camera = GameObject.Find(ObjectNames.MainCamera);
        Invoke(TakeColor, ColorDelay);
    }

    void TakeColor()
    {
        if (!AdaptColor || Background == null) return;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = Background.StartColor;
    }

    protected override void OnStep()
    {
        if (Camera == null) return;
        PastCamPos = ActualCamPos;
        ActualCamPos = Camera.Transform.Position;
        // The travel is also scaled by the step's duration: at 0.02 s and a Speed of 0.5, a camera
        // move of 1 to the right shifts the layer 0.01 left.
        Transform.Translate((PastCamPos - ActualCamPos) * Speed * Time.StepDuration, Space.World);
    }
}
