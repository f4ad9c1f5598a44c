using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Arena;

/// <summary>A block that darkens under weapon blows and breaks on the seventeenth.</summary>
/// <remarks>It darkens toward a mid grey, not black: a crate about to break still reads as a crate.</remarks>
public sealed class BlockDes : Component
{
    public const float Wear = 0.06f; // strength lost per weapon blow
    public const float MostWorn = 0.45f; // the tint of a block with no strength left

    public float Hp;
    public SpriteRenderer? AppBlock;
    public AudioSource? source;
    public AudioClip? CoupArme1;
    public AudioClip? CoupArme2;
    public AudioClip? CoupArme3;
    public bool Block;

    protected override void OnStart()
    {
        Hp = 1f;
        if (Block && source == null) source = GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }

    protected override void OnContact(Contact c)
    {
        if (c.GameObject.Tag != "arme") return;
        Hp -= Wear;
        if (Hp <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        float tint = MostWorn + (1f - MostWorn) * Hp;
        if (AppBlock != null) AppBlock.Color = new Color(tint, tint, tint, 1f);
        if (Block)
        {
            var clip = Rand.Range(0, 3) switch { 0 => CoupArme1, 1 => CoupArme2, _ => CoupArme3 };
            if (clip != null) source?.PlayOneShot(clip, Hp);
        }
    }

    protected override void OnDisable()
    {
        Hp = 1f;
        if (AppBlock != null) AppBlock.Color = Color.White;
    }
}
