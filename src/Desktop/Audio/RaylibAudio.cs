using System.Runtime.InteropServices;
using Hingefight.Engine;
using Raylib_cs;
using Wave = Raylib_cs.Wave;

namespace Hingefight.Desktop.Audio;

/// <summary>
/// Sound through raylib. Each clip becomes a sound once; a one-shot that finds every copy of its
/// clip busy gets another copy (an alias sharing the samples), so hits can overlap. Loops are
/// streams that wrap without a gap. With no sound device everything is silent and nothing else
/// changes.
/// </summary>
sealed class RaylibAudio : IAudioOutput, IDisposable
{
    const int MaxVoicesPerClip = 8;

    sealed class Voices
    {
        public readonly List<Sound> Sounds = new();
        public int Next; // the one to cut off when all are busy
    }

    sealed class LoopStream
    {
        public Music Music;
        public IntPtr Data;
    }

    readonly bool ready;
    readonly Dictionary<AudioClip, Voices> clips = new();
    readonly Dictionary<int, LoopStream> loops = new();
    int nextLoop;
    bool mute;

    public RaylibAudio()
    {
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
    }

    public bool IsReady => ready;

    public bool MasterMute
    {
        get => mute;
        set
        {
            mute = value;
            if (ready) Raylib.SetMasterVolume(mute ? 0f : 1f);
        }
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!ready || clip.Samples.Length == 0) return;
        var sound = FreeVoice(clip);
        if (sound is not { } s) return;
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(s);
    }

    Sound? FreeVoice(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new Voices();
            clips[clip] = voices;
            var first = Load(clip);
            if (!Raylib.IsSoundValid(first)) return null;
            voices.Sounds.Add(first);
        }
        if (voices.Sounds.Count == 0) return null; // the clip could not be loaded
        foreach (var s in voices.Sounds)
            if (!Raylib.IsSoundPlaying(s)) return s;
        if (voices.Sounds.Count < MaxVoicesPerClip)
        {
            // An alias of an invalid sound crashes raylib: the first one was checked above.
            var alias = Raylib.LoadSoundAlias(voices.Sounds[0]);
            voices.Sounds.Add(alias);
            return alias;
        }
        var oldest = voices.Sounds[voices.Next];
        voices.Next = (voices.Next + 1) % voices.Sounds.Count;
        Raylib.StopSound(oldest);
        return oldest;
    }

    static unsafe Sound Load(AudioClip clip)
    {
        var pcm = WaveData.Pcm16(clip);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, // frames: one channel
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave); // copies the samples
        }
    }

    public unsafe int StartLoop(AudioClip clip, float volume)
    {
        int id = ++nextLoop;
        if (!ready || clip.Samples.Length == 0) return id;
        var (data, length) = WaveData.WavFile(clip);
        Music music;
        fixed (byte* type = ".wav"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free((void*)data);
            return id;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        loops[id] = new LoopStream { Music = music, Data = data };
        return id;
    }

    public void SetLoopVolume(int loop, float volume)
    {
        if (loops.TryGetValue(loop, out var l)) Raylib.SetMusicVolume(l.Music, Math.Clamp(volume, 0f, 1f));
    }

    public void StopLoop(int loop)
    {
        if (!loops.Remove(loop, out var l)) return;
        Unload(l);
    }

    /// <summary>Once a frame: streams need their buffers topped up.</summary>
    public void Update()
    {
        foreach (var l in loops.Values) Raylib.UpdateMusicStream(l.Music);
    }

    static unsafe void Unload(LoopStream l)
    {
        Raylib.StopMusicStream(l.Music);
        Raylib.UnloadMusicStream(l.Music);
        NativeMemory.Free((void*)l.Data);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var l in loops.Values) Unload(l);
        loops.Clear();
        foreach (var v in clips.Values)
        {
            // Aliases first: they borrow the first sound's samples.
            for (int i = v.Sounds.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(v.Sounds[i]);
            if (v.Sounds.Count > 0) Raylib.UnloadSound(v.Sounds[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
