namespace Hingefight.Engine;

/// <summary>
/// Plays clips from an object: one-shots that overlap freely, and one clip that can loop (music).
/// A source plays only while its object is active and it is enabled; switching it off stops its loop.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1f;
    bool mute;
    int loop;
    double playEnds = double.NegativeInfinity;

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshLoopVolume();
        }
    }

    /// <summary>Plays on, inaudibly.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshLoopVolume();
        }
    }

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => loop != 0 || EngineHost.Current.Clock.FrameTime < playEnds;

    float Effective(float scale) => mute ? 0f : volume * Math.Max(0f, scale);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        EngineHost.Current.Audio.PlayOnce(clip, Effective(volumeScale));
    }

    /// <summary>Plays <see cref="Clip"/>, from the start; a looping one replaces the loop playing.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        var audio = EngineHost.Current.Audio;
        StopLoop();
        if (Loop) loop = audio.StartLoop(Clip, Effective(1f));
        else
        {
            audio.PlayOnce(Clip, Effective(1f));
            playEnds = EngineHost.Current.Clock.FrameTime + Clip.Length;
        }
    }

    /// <summary>Stops the loop; one-shots already sounding play out.</summary>
    public void Stop()
    {
        StopLoop();
        playEnds = double.NegativeInfinity;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    void StopLoop()
    {
        if (loop == 0) return;
        EngineHost.Current.Audio.StopLoop(loop);
        loop = 0;
    }

    void RefreshLoopVolume()
    {
        if (loop != 0) EngineHost.Current.Audio.SetLoopVolume(loop, Effective(1f));
    }
}
