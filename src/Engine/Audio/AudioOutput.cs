namespace Hingefight.Engine;

/// <summary>Where sound goes: the window's sound device, nothing, or a record for tests.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once; overlapping plays of one clip all sound.</summary>
    void PlayOnce(AudioClip clip, float volume);
    /// <summary>Starts a clip repeating; returns a handle for the calls below.</summary>
    int StartLoop(AudioClip clip, float volume);
    void SetLoopVolume(int loop, float volume);
    void StopLoop(int loop);
    /// <summary>Silences everything without changing any volume.</summary>
    bool MasterMute { get; set; }
}

public sealed class SilentAudioOutput : IAudioOutput
{
    int nextLoop;

    public bool MasterMute { get; set; }
    public void PlayOnce(AudioClip clip, float volume) { }
    public int StartLoop(AudioClip clip, float volume) => ++nextLoop;
    public void SetLoopVolume(int loop, float volume) { }
    public void StopLoop(int loop) { }
}

public enum AudioCallKind { PlayOnce, StartLoop, SetLoopVolume, StopLoop }

public readonly record struct AudioCall(AudioCallKind Kind, string ClipName, float Volume, int Loop);

/// <summary>Keeps every call it gets, for tests of a host's sound output.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly List<AudioCall> calls = new();
    readonly Dictionary<int, string> loops = new();
    int nextLoop;

    public IReadOnlyList<AudioCall> Calls => calls;
    /// <summary>Clip names of the loops playing now, by handle.</summary>
    public IReadOnlyDictionary<int, string> ActiveLoops => loops;
    public bool MasterMute { get; set; }

    public void PlayOnce(AudioClip clip, float volume) => calls.Add(new AudioCall(AudioCallKind.PlayOnce, clip.Name, volume, 0));

    public int StartLoop(AudioClip clip, float volume)
    {
        int id = ++nextLoop;
        loops[id] = clip.Name;
        calls.Add(new AudioCall(AudioCallKind.StartLoop, clip.Name, volume, id));
        return id;
    }

    public void SetLoopVolume(int loop, float volume) =>
        calls.Add(new AudioCall(AudioCallKind.SetLoopVolume, loops.GetValueOrDefault(loop, ""), volume, loop));

    public void StopLoop(int loop)
    {
        calls.Add(new AudioCall(AudioCallKind.StopLoop, loops.GetValueOrDefault(loop, ""), 0f, loop));
        loops.Remove(loop);
    }
}
