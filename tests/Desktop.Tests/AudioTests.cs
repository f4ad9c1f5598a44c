using Hingefight.Desktop.Audio;
using Hingefight.Engine;

namespace Hingefight.Desktop.Tests;

public class AudioTests
{
    [Fact]
    public void A_wav_file_holds_the_clips_samples_behind_a_standard_header()
    {
        var clip = new AudioClip("click", new[] { 0f, 1f, -1f, 2f }, 22050);
        var (data, length) = WaveData.WavFile(clip);
        try
        {
            var bytes = new byte[length];
            System.Runtime.InteropServices.Marshal.Copy(data, bytes, 0, length);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
            // Past full scale is clipped, not wrapped round.
            Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue },
                Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)));
        }
        finally
        {
            unsafe { System.Runtime.InteropServices.NativeMemory.Free((void*)data); }
        }
    }

    /// <summary>
    /// Whatever the machine has, a burst of overlapping plays, loops and mute must not fail: without
    /// a sound device a careless copy of a sound crashes the whole process.
    /// </summary>
    [Fact]
    public void Overlapping_plays_loops_and_mute_never_fail()
    {
        var clip = new AudioClip("hit", Synth.Tone(440f, 0.3f));
        using var audio = new RaylibAudio();
        for (int i = 0; i < 20; i++) audio.PlayOnce(clip, 0.5f);
        int loop = audio.StartLoop(clip, 0.3f);
        int other = audio.StartLoop(clip, 0.3f);
        Assert.NotEqual(loop, other); // a stop must never reach the other loop
        audio.SetLoopVolume(loop, 0.1f);
        audio.MasterMute = true;
        // The mute reaches the device, where there is one; without one it is silent anyway.
        if (audio.IsReady) Assert.Equal(0f, Raylib_cs.Raylib.GetMasterVolume());
        audio.Update();
        audio.StopLoop(loop);
        audio.StopLoop(loop);
        audio.MasterMute = false;
        if (audio.IsReady) Assert.Equal(1f, Raylib_cs.Raylib.GetMasterVolume());
        audio.StopLoop(other);
        audio.Update();
    }
}
