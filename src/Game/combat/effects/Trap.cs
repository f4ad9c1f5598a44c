/*
 * A touch only sets a flag and lights the sprite; the step handler then does the counting and
 * swaps the mine for its explosion object. Enabling and disabling both go through the same reset,
 * so a mine switched on again starts unlit with a full fuse.
 */
using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>A mine: touched by a fighter or a weapon it clicks, lights up and goes off in the third step after.</summary>
public sealed class Trap : Component
{
    public const int Fuse = 2;          // timeDisapear beyond this: it goes off
    const float ClickVolume = 0.2f;
    static readonly Color Idle = new(1, 1, 1, 1);

    public GameObject? piege;
    public bool Etat;
    public int timeDisapear;
    public Color ColorGrenade;
    public GameObject? Explose;
    public AudioSource? source;
    public AudioClip? PowerAbility;

    protected override void OnStart()
    {
        Reset();
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    protected override void OnEnable() => Reset();
    protected override void OnDisable() => Reset();

    void Reset()
    {
        Etat = false;
        timeDisapear = 0;
        if (piege?.GetComponent<SpriteRenderer>() is { } s) s.Color = Idle;
    }

    protected override void OnContact(Contact c)
    {
        var other = c.GameObject;
        // Layer or tag is enough: a body on either side's layer sets it off, as does anything
        // tagged "arme" on whatever layer.
        if (other.Layer is not (Layers.BlueBody or Layers.RedBody) && !other.CompareTag("arme")) return;
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, ClickVolume);
        // A further touch while lit repeats the click but leaves timeDisapear alone, so it cannot
        // delay the blast.
        Etat = true;
        if (piege?.GetComponent<SpriteRenderer>() is { } s) s.Color = ColorGrenade;
    }

    protected override void OnStep()
    {
        if (!Etat) return;
        timeDisapear += 1;
        // With Fuse at 2, counts 1 and 2 return here and count 3 goes off.
        if (timeDisapear <= Fuse) return;
        timeDisapear = 0;
        var at = Transform.Position;
        GameObject.SetActive(false);
        if (Explose == null) return;
        Explose.Transform.Position = at;
        Explose.SetActive(true);
    }
}
