using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>
/// Lifts the body while the foot stands on the ground and tells the arm controller about every
/// ground contact, which is what allows upward pulls and the charged abilities.
/// </summary>
public sealed class Pied : Component
{
    public const float GroundLift = 5.5f; // world units per second, before puissanceJump
    public const float BounceLift = 25f;  // world units per second on "rebond" ground
    public const int MaxLiftSteps = 100;
    public const int ContactGrace = 100;  // steps of upward pull a ground contact allows

    public Body? rg;
    public Vector2 jump; // world units per second
    public bool haut;
    public float puissanceJump;
    public PlayerDirection? DirectionJoueur;
    public int TimeControll;

    protected override void OnContact(Contact c)
    {
        if (c.GameObject.CompareTag("sol"))
        {
            TimeControll = 0;
            haut = true;
            jump.Y = puissanceJump + GroundLift;
            if (DirectionJoueur != null) DirectionJoueur.ColTime = ContactGrace;
        }
        else if (c.GameObject.CompareTag("rebond"))
        {
            jump.Y = BounceLift;
            TimeControll = 0;
            haut = true;
            if (DirectionJoueur != null) DirectionJoueur.ColTime = ContactGrace;
        }
    }

    protected override void OnContactEnd(Contact c)
    {
        haut = false;
        if (DirectionJoueur != null && (c.GameObject.CompareTag("sol") || c.GameObject.CompareTag("rebond")))
            DirectionJoueur.ColTime = ContactGrace;
    }

    protected override void OnStep()
    {
        if (haut && rg != null) rg.MovePosition(rg.Position + jump * Time.StepDuration);
        TimeControll++;
        if (TimeControll > MaxLiftSteps) haut = false;
    }
}
