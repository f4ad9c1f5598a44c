namespace Hingefight.Engine;

/// <summary>A sound that was played: what, how loud (0 when its source was muted), and when in game seconds.</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, float Time, bool Looping);

/// <summary>The sound of one host: it passes plays to the output and keeps a list of them for tests.</summary>
public sealed class AudioSystem
{
    const int MaxKept = 10_000;
    readonly List<PlayedSound> played = new();
    readonly Clock clock;

    internal AudioSystem(IAudioOutput? output, Clock clock)
    {
        Output = output ?? new SilentAudioOutput();
        this.clock = clock;
    }

    public IAudioOutput Output { get; }
    public IReadOnlyList<PlayedSound> Played => played;

    public bool MasterMute
    {
        get => Output.MasterMute;
        set => Output.MasterMute = value;
    }

    public void ClearPlayed() => played.Clear();

    internal void PlayOnce(AudioClip clip, float volume)
    {
        Record(clip, volume, false);
        if (volume > 0f) Output.PlayOnce(clip, volume);
    }

    internal int StartLoop(AudioClip clip, float volume)
    {
        Record(clip, volume, true);
        return Output.StartLoop(clip, volume);
    }

    internal void SetLoopVolume(int loop, float volume) => Output.SetLoopVolume(loop, volume);
    internal void StopLoop(int loop) => Output.StopLoop(loop);

    void Record(AudioClip clip, float volume, bool looping)
    {
        if (played.Count >= MaxKept) played.RemoveRange(0, MaxKept / 2);
        float now = (float)(clock.InStep ? clock.StepTime : clock.FrameTime);
        played.Add(new PlayedSound(clip.Name, volume, now, looping));
    }
}
