/*
 * Closes a share of the gap to its target each step, speed times the step's duration, so it slows
 * on approach.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>Trails a fighter's head.</summary>
public sealed class suiveur : Component
{
    public GameObject? Joueur;
    public float xpos;
    public float ypos;
    public float delay;
    public float speed = 3f;
    public bool Player1;
    public bool prefDev;

    protected override void OnStart()
    {
        // With prefDev set, whatever Joueur already holds stays the target.
        if (prefDev) return;
        if (!Player1) Joueur = GameObject.Find(RoundEnd.BlueHead);
        else if (GameObject.Find(RoundEnd.RedHead) is { } red) Joueur = red;
    }

    protected override void OnStep()
    {
        if (Joueur == null) return;
        var own = Transform.Position;
        var target = Joueur.Transform.Position;
        xpos = (target.X - own.X) * speed;
        // delay is a height, not a time: at 2 the object settles two units above the target.
        ypos = (target.Y - own.Y + delay) * speed;
        Transform.Translate(new Vector2(xpos, ypos) * Time.StepDuration, Space.World);
    }
}
