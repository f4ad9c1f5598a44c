/*
 * Follows Joueur through the same Follow helpers as the fight camera, but on physics steps, with
 * equal gain on both axes and no zoom.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>A plain follower camera.</summary>
public sealed class camerafollow : Component
{
    const float Gain = 3f;

    public GameObject? Joueur;
    public float xpos;
    public float ypos;
    public float delay;

    protected override void OnStep()
    {
        if (Joueur == null) return;
        var speed = Follow.Speed(Transform.Position, Joueur.Transform.Position, delay, Gain, Gain);
        xpos = speed.X;
        ypos = speed.Y;
        Follow.MoveOwnAxes(Transform, speed, Time.StepDuration);
    }
}
