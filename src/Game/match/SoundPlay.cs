using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>Plays one clip when a button or an event asks.</summary>
public sealed class SoundPlay : Component
{
    public AudioClip? soundplay;
    public AudioSource? audioSource;
    public bool sound;

    protected override void OnStart()
    {
        audioSource ??= GetComponent<AudioSource>();
        sound = true;
    }

    public void PlaySound()
    {
        if (sound && soundplay != null) audioSource?.PlayOneShot(soundplay, 1f);
    }
}
