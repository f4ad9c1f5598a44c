/*
 * OnContact picks a short countdown and OnStep ends the bullet when it reaches exactly 1; until a
 * contact the count just runs negative.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>A bullet: it vanishes a few steps after its first contact, leaving a small flash.</summary>
public sealed class ball : Component
{
    public GameObject? shootExplosion;
    public int TimeDestroy;
    public bool IsViolet;
    public bool InstantDestroy;

    protected override void OnEnable() => TimeDestroy = 0;

    protected override void OnStep()
    {
        TimeDestroy -= 1;
        if (TimeDestroy != 1) return;
        GameObject.SetActive(false);
        if (IsViolet || shootExplosion == null || shootExplosion.ActiveInHierarchy) return;
        shootExplosion.Transform.Position = Transform.Position;
        shootExplosion.SetActive(true);
    }

    protected override void OnContact(Contact c)
    {
        // A running countdown is left alone, so later bounces cannot prolong the bullet.
        if (TimeDestroy > 0) return;
        // Ending at 1, a 4 lasts three steps, a 5 four, and the 2 below just one.
        TimeDestroy = c.GameObject.CompareTag("arme") ? 4 : 5;
        if (InstantDestroy) TimeDestroy = 2;
    }
}
