namespace Hingefight.Engine;

/// <summary>A sound that was played: what, how loud (0 when its source was muted), and when in game seconds.</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, float Time, bool Looping);

/// <summary>The sound of one host: it passes plays to the output and keeps the last ones played for tests.</summary>
public sealed class AudioSystem
{
    // A round plays a few hundred sounds: this keeps about ten rounds, in room taken once.
    internal const int MaxKept = 2_048;
    readonly PlayedSounds played = new(MaxKept);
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
        float now = (float)(clock.InStep ? clock.StepTime : clock.FrameTime);
        played.Add(new PlayedSound(clip.Name, volume, now, looping));
    }
}

/// <summary>
/// The last sounds played, oldest first, in a ring of room taken when the host starts: a running
/// round records its sounds without allocating, and the oldest make way once it is full.
/// </summary>
sealed class PlayedSounds(int capacity) : IReadOnlyList<PlayedSound>
{
    readonly PlayedSound[] ring = new PlayedSound[capacity];
    int first, count;

    public int Count => count;

    public PlayedSound this[int index] =>
        (uint)index < (uint)count ? ring[(first + index) % ring.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(PlayedSound sound)
    {
        if (count < ring.Length) ring[(first + count++) % ring.Length] = sound;
        else
        {
            ring[first] = sound;
            first = (first + 1) % ring.Length;
        }
    }

    public void Clear()
    {
        Array.Clear(ring);
        first = count = 0;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
