/*
 * Plays sounds through a host and checks them in two places: the host's own record of what was
 * played, and a recording output that stands where the speakers would be. The two can differ, as a
 * muted sound is recorded but not sent on. The last test needs no host and checks the
 * synthesiser's samples directly.
 */
namespace Hingefight.Engine.Tests.Audio;

public class AudioSourceTests
{
    static readonly AudioClip Hit = Synth.Clip("hit", Synth.Decay(Synth.Noise(0.3f, seed: 1), 0.05f));
    static readonly AudioClip Music = Synth.Clip("music", Synth.Tone(220f, 1f));

    [Fact]
    public void Overlapping_one_shots_are_all_played_with_their_volumes_and_times()
    {
        var output = new RecordingAudioOutput();
        using var host = new EngineHost(new EngineOptions { AudioOutput = output });
        var source = new GameObject("Main Camera").AddComponent<AudioSource>();
        source.Volume = 0.5f;

        // The volume of a play is the source's times the call's: 0.5 × 0.2 = 0.1, and 0.5 when the
        // call gives none.
        source.PlayOneShot(Hit, 0.2f);
        source.PlayOneShot(Hit);
        host.Frame();
        source.Mute = true;
        source.PlayOneShot(Hit);
        source.Mute = false;
        // A play on an inactive object and a play of null leave no record, so five calls give
        // three entries.
        source.GameObject.SetActive(false);
        source.PlayOneShot(Hit);
        source.PlayOneShot(null);

        var played = host.Audio.Played;
        Assert.Equal(3, played.Count);
        Assert.All(played, p => Assert.Equal("hit", p.ClipName));
        Assert.Equal([0.1f, 0.5f, 0f], played.Select(p => p.Volume));
        Assert.Equal(0f, played[1].Time);
        // One frame ran before the third play, so its time is a sixtieth of a second.
        Assert.Equal(1f / 60f, played[2].Time, 5);
        // The muted play is listed but never reaches the speakers.
        Assert.Equal([0.1f, 0.5f], output.Calls.Select(c => c.Volume));
    }

    [Fact]
    public void The_record_of_played_sounds_keeps_the_latest_oldest_first_once_full()
    {
        using var host = new EngineHost();
        var source = new GameObject("Main Camera").AddComponent<AudioSource>();
        // Five more than the record holds, so plays 0 to 4 drop out. The volumes alternate to show
        // where the record now begins: play 5 is odd and has 1, play 6 is even and has 0.5. Only
        // the last play uses the other clip.
        int n = AudioSystem.MaxKept + 5;
        for (int i = 0; i < n; i++)
        {
            source.Volume = i % 2 == 0 ? 0.5f : 1f;
            source.PlayOneShot(i == n - 1 ? Music : Hit);
        }

        var played = host.Audio.Played;
        Assert.Equal(AudioSystem.MaxKept, played.Count);
        // The same questions asked through LINQ must agree with the record's own count and
        // indexer.
        Assert.Equal(AudioSystem.MaxKept, played.Count());
        Assert.Equal(1f, played[0].Volume); // the sixth played, the first five made way
        Assert.Equal(0.5f, played[1].Volume);
        Assert.Equal("music", played[^1].ClipName);
        Assert.Equal("music", played.Last().ClipName);
        Assert.Throws<ArgumentOutOfRangeException>(() => played[AudioSystem.MaxKept]);

        // Clearing a record that has already wrapped must reset its start too, so the next play is
        // its only entry.
        host.Audio.ClearPlayed();
        Assert.Empty(host.Audio.Played);
        source.PlayOneShot(Hit);
        Assert.Equal("hit", Assert.Single(host.Audio.Played).ClipName);
    }

    [Fact]
    public void A_loop_follows_the_volume_and_stops_when_its_object_switches_off()
    {
        var output = new RecordingAudioOutput();
        using var host = new EngineHost(new EngineOptions { AudioOutput = output });
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.Clip = Music;
        source.Loop = true;

        // No frame runs in this test, so the new volume and the stop must reach the output from
        // the calls themselves.
        source.Play();
        Assert.True(source.IsPlaying);
        source.Volume = 0.25f;
        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Empty(output.ActiveLoops);
        Assert.Equal(
            [AudioCallKind.StartLoop, AudioCallKind.SetLoopVolume, AudioCallKind.StopLoop],
            output.Calls.Select(c => c.Kind));
        Assert.Equal(0.25f, output.Calls[1].Volume);
        Assert.True(host.Audio.Played.Single().Looping);
    }

    [Fact]
    public void A_sweep_rises_in_pitch_and_an_envelope_fades_both_ends()
    {
        // The pitch rises by equal ratios, not equal steps. A straight rise would pass 500 Hz
        // halfway and give about 350 crossings in the first half, outside the range below.
        var s = Synth.Tone(200f, 1f, Wave.Sine, endFrequency: 800f);
        int firstHalf = Crossings(s.AsSpan(0, s.Length / 2));
        int secondHalf = Crossings(s.AsSpan(s.Length / 2));
        // Two crossings a cycle: about 144 cycles while 200 Hz rises to 400, 289 while 400 rises to 800.
        Assert.InRange(firstHalf, 270, 306);
        Assert.InRange(secondHalf, 560, 595);

        var e = Synth.Envelope(Synth.Tone(440f, 0.5f, Wave.Square), attack: 0.1f, release: 0.1f);
        Assert.Equal(0f, e[0]);
        Assert.Equal(0f, e[^1]);
        // A square wave is at full height throughout, so the middle, clear of both 0.1 second
        // fades, must still be 1.
        Assert.Equal(1f, MathF.Abs(e[e.Length / 2]));

        Assert.Equal(Synth.Noise(0.1f, seed: 7), Synth.Noise(0.1f, seed: 7));
        // Two overlapping tones could add up to more than 1, and the mix must keep them in range.
        Assert.All(Synth.Mix(Synth.Tone(100f, 0.1f), Synth.Tone(100f, 0.2f)), v => Assert.InRange(v, -1f, 1f));
    }

    /// <summary>
    /// Counts changes of sign between neighbouring samples. Zero counts as positive, so a wave that
    /// touches zero from above and rises again adds nothing.
    /// </summary>
    static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }
}
