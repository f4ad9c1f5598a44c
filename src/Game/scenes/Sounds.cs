/*
 * Keeps the game's general clips behind Lazy fields, so a clip is synthesised when its property is
 * first read and shared from then on. Small builders, one per kind of sound, turn pitches, lengths
 * and seeds into samples, and several clips reuse a builder with other numbers. Each builder ends
 * by normalising, and that last level sets how loud the clip stands against the others.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// Every clip of the game, synthesised: hits on weapons and bodies, powers, menu clicks, the
/// refusal, the new skin, the end of a round and a quiet music loop. Built once, on first use.
/// </summary>
public static class Sounds
{
    /// <summary>
    /// The first read of Clang3 builds all three variants together; they differ in pitch and noise
    /// seed, and the choice among them is left to the caller.
    /// </summary>
    static readonly Lazy<AudioClip[]> clang = new(() => new[] { Clang("clang1", 1180f, 11), Clang("clang2", 1420f, 12), Clang("clang3", 980f, 13) });
    static readonly Lazy<AudioClip[]> thud = new(() => new[] { Thud("thud1", 150f, 21), Thud("thud2", 125f, 22), Thud("thud3", 175f, 23) });
    static readonly Lazy<AudioClip> dash = new(() => Whoosh("power-dash", 0.35f, 900f, 31));
    static readonly Lazy<AudioClip> spin = new(() => Whoosh("power-spin", 0.5f, 500f, 32));
    static readonly Lazy<AudioClip> power = new(() => Rise("power", 330f, 990f));
    static readonly Lazy<AudioClip> click = new(() => Blip("click", 1500f, 0.04f));
    static readonly Lazy<AudioClip> refusal = new(() => Buzz("refusal"));
    static readonly Lazy<AudioClip> newSkin = new(() => Chime("new-skin", new[] { 523.25f, 659.25f, 783.99f, 1046.5f }));
    static readonly Lazy<AudioClip> roundEnd = new(() => Chime("round-end", new[] { 392f, 523.25f, 659.25f }));
    static readonly Lazy<AudioClip> music = new(() => MusicLoop());
    // The guitar's three notes: a rising arpeggio, a held chord, a sharp high stab.
    static readonly Lazy<AudioClip> guitarUp = new(() => Chime("guitar-up", new[] { 329.63f, 415.3f, 493.88f, 659.25f }));
    /// <summary>
    /// Chime staggers its notes, so this chord is rolled, with starts at 0, 0.09 and 0.18 s.
    /// </summary>
    static readonly Lazy<AudioClip> guitarHold = new(() => Chime("guitar-hold", new[] { 220f, 261.63f, 329.63f }));
    /// <summary>
    /// Shares Rise with the power sound but climbs one octave, where that one triples its pitch.
    /// </summary>
    static readonly Lazy<AudioClip> guitarLaser = new(() => Rise("guitar-laser", 880f, 1760f));

    /// <summary>Weapon on weapon.</summary>
    public static IReadOnlyList<AudioClip> Clang3 => clang.Value;
    /// <summary>Weapon on a body.</summary>
    public static IReadOnlyList<AudioClip> Thud3 => thud.Value;
    public static AudioClip Dash => dash.Value;
    public static AudioClip Spin => spin.Value;
    /// <summary>The power sound of weapons without one of their own.</summary>
    public static AudioClip Power => power.Value;
    public static AudioClip Click => click.Value;
    public static AudioClip Refusal => refusal.Value;
    public static AudioClip NewSkin => newSkin.Value;
    public static AudioClip RoundEnd => roundEnd.Value;
    public static AudioClip Music => music.Value;
    public static AudioClip GuitarUp => guitarUp.Value;
    public static AudioClip GuitarHold => guitarHold.Value;
    public static AudioClip GuitarLaser => guitarLaser.Value;

    /// <summary>
    /// The partials at 2.76 and 5.4 times the pitch are not whole multiples, which makes the ring
    /// sound like metal rather than a string: 980 Hz adds about 2705 and 5292 Hz. The high-passed
    /// noise decays much faster than the ring (0.012 against 0.09), so it is heard only as the
    /// moment of contact.
    /// </summary>
    static AudioClip Clang(string name, float pitch, int seed)
    {
        var ring = Synth.Mix(
            Synth.Tone(pitch, 0.35f, Wave.Sine, volume: 0.6f),
            Synth.Tone(pitch * 2.76f, 0.35f, Wave.Sine, volume: 0.25f),
            Synth.Tone(pitch * 5.4f, 0.35f, Wave.Sine, volume: 0.1f));
        var strike = Synth.HighPass(Synth.Noise(0.35f, seed, 0.5f), 2500f);
        var mixed = Synth.Mix(Synth.Decay(ring, 0.09f), Synth.Decay(strike, 0.012f));
        return Synth.Clip(name, Synth.Normalize(mixed, 0.7f));
    }

    /// <summary>
    /// The tone drops an octave as it fades, 150 to 75 Hz for the first variant, and the shorter
    /// noise slap marks the impact.
    /// </summary>
    static AudioClip Thud(string name, float pitch, int seed)
    {
        var body = Synth.Decay(Synth.Tone(pitch, 0.22f, Wave.Sine, pitch * 0.5f), 0.05f);
        var slap = Synth.Decay(Synth.LowPass(Synth.Noise(0.22f, seed), 1800f), 0.02f);
        return Synth.Clip(name, Synth.Normalize(Synth.Mix(body, slap), 0.8f));
    }

    /// <summary>
    /// Both envelope times scale with length, so the swell keeps its shape at any duration: 0.5 s
    /// gives 0.15 and 0.3, which leaves a tenth of the clip between them.
    /// </summary>
    static AudioClip Whoosh(string name, float length, float cutoff, int seed)
    {
        var air = Synth.LowPass(Synth.Noise(length, seed), cutoff);
        return Synth.Clip(name, Synth.Normalize(Synth.Envelope(air, length * 0.3f, 0f, 1f, length * 0.6f), 0.6f));
    }

    static AudioClip Rise(string name, float from, float to)
    {
        var tone = Synth.Tone(from, 0.3f, Wave.Triangle, to, 0.8f);
        return Synth.Clip(name, Synth.Normalize(Synth.Envelope(tone, 0.01f, 0f, 1f, 0.15f), 0.5f));
    }

    /// <summary>
    /// The envelope must fit a very short clip: at 0.04 s its two times are 0.002 and 0.028,
    /// together under the length.
    /// </summary>
    static AudioClip Blip(string name, float pitch, float length) =>
        Synth.Clip(name, Synth.Normalize(Synth.Envelope(Synth.Tone(pitch, length, Wave.Sine), 0.002f, 0f, 1f, length * 0.7f), 0.5f));

    /// <summary>
    /// A square wave sagging from 110 to 98 Hz gives the rough, falling tone; the low-pass keeps it
    /// from being shrill.
    /// </summary>
    static AudioClip Buzz(string name)
    {
        var low = Synth.LowPass(Synth.Tone(110f, 0.28f, Wave.Square, 98f, 0.6f), 900f);
        return Synth.Clip(name, Synth.Normalize(Synth.Envelope(low, 0.005f, 0f, 1f, 0.06f), 0.5f));
    }

    static AudioClip Chime(string name, float[] notes)
    {
        // Shorter than a note's 0.6 s, so notes overlap and ring together; the fourth starts at
        // 0.27 s.
        const float gap = 0.09f;
        var layers = new float[notes.Length][];
        for (int i = 0; i < notes.Length; i++)
            layers[i] = Synth.Delay(Synth.Decay(Synth.Tone(notes[i], 0.6f, Wave.Triangle, volume: 0.6f), 0.18f), gap * i);
        return Synth.Clip(name, Synth.Normalize(Synth.Mix(layers), 0.6f));
    }

    /// <summary>Eight bars of a soft bass and plucked arpeggio; quiet so the hits stay in front.</summary>
    static AudioClip MusicLoop()
    {
        // Seconds per beat. A bar is four beats, 1.2 s, so the eight bars last 9.6 s.
        const float beat = 0.3f;
        // One root per bar, each held for two bars.
        float[] roots = { 110f, 110f, 87.31f, 87.31f, 130.81f, 130.81f, 98f, 98f };
        // Ratios above the octave of the root: unison, fifth, octave, and octave plus major third.
        // For 110 Hz the notes are 220, 330, 440 and about 554 Hz. There must be four of them, one
        // per beat, to fill the bar exactly as long as the bass does.
        float[] arp = { 1f, 1.5f, 2f, 2.5198f };
        var bars = new List<float[]>();
        foreach (var root in roots)
        {
            var bass = Synth.Envelope(Synth.LowPass(Synth.Tone(root, beat * 4, Wave.Triangle, volume: 0.5f), 400f), 0.02f, 0.3f, 0.6f, 0.1f);
            var notes = new float[arp.Length][];
            for (int i = 0; i < arp.Length; i++)
                notes[i] = Synth.Delay(Synth.Decay(Synth.Tone(root * 2 * arp[i], beat, Wave.Sine, volume: 0.35f), 0.12f), beat * i);
            bars.Add(Synth.Mix(bass, Synth.Mix(notes)));
        }
        // Bars are joined first and normalised once, so their relative levels survive; 0.35 is the
        // lowest level in this class.
        return Synth.Clip("music", Synth.Normalize(Synth.Concat(bars.ToArray()), 0.35f));
    }
}
