/*
 * Steps taille up or down by a fixed amount and flips grow once a limit has been passed, so the
 * scale keeps swinging.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>A button that breathes: its scale swings 10 % either way of its own.</summary>
public sealed class makeview : Component
{
    const float Swing = 1.1f;
    const float StepsPerSwing = 150f;

    public float taille;
    public float normaltaille;
    public float Maxtaille;
    public float Mintaille;
    public bool grow;
    public bool newButtonGrwo;

    protected override void OnStart()
    {
        taille = normaltaille = Transform.LocalScale.X;
        // For a scale of 1 the limits are 1.1 and about 0.909, and with steps of 1/150 one
        // crossing takes about 29 steps.
        Maxtaille = taille * Swing;
        Mintaille = taille / Swing;
    }

    protected override void OnStep()
    {
        // At taille 1 the flattened shape is 0.6 high.
        float h = newButtonGrwo ? taille * 0.5f + 0.1f : taille;
        Transform.LocalScale = new Vector3(taille, h, taille);
        if (grow)
        {
            taille += normaltaille / StepsPerSwing;
            if (taille > Maxtaille) grow = false;
        }
        else
        {
            taille -= normaltaille / StepsPerSwing;
            if (taille < Mintaille) grow = true;
        }
    }
}
