/*
 * Holds each clip in a Lazy that runs its builder on the first read of the matching property and
 * hands back the same clip afterwards. The builders share one path: make tones or noise, filter or
 * mix them, shape them over time, normalise to a chosen level and wrap the samples in a named
 * clip. Fixed noise seeds are passed in from the fields.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The shooting weapons' clips, synthesised on first use: shots, blasts, the bow's draw and twang.</summary>
public static class ShotSounds
{
    static readonly Lazy<AudioClip> shot = new(() => Crack("shot", 0.12f, 3500f, 0.018f, 41));
    static readonly Lazy<AudioClip> bigShot = new(() => Crack("big-shot", 0.3f, 1800f, 0.06f, 42));
    static readonly Lazy<AudioClip> boom = new(() => Blast("boom", 0.7f, 43));
    static readonly Lazy<AudioClip> draw = new(() => Creak("bow-draw"));
    static readonly Lazy<AudioClip> twang = new(() => Pluck("bow-twang"));
    static readonly Lazy<AudioClip> throwing = new(() => Swish("throw", 44));
    static readonly Lazy<AudioClip> portal1 = new(() => Warble("portal-1", 520f));
    static readonly Lazy<AudioClip> portal2 = new(() => Warble("portal-2", 390f));
    /// <summary>
    /// Same recipe as the throw; only the name and the noise seed differ.
    /// </summary>
    static readonly Lazy<AudioClip> crossing = new(() => Swish("portal-crossing", 45));

    /// <summary>A light gun or rifle shot.</summary>
    public static AudioClip Shot => shot.Value;
    /// <summary>A heavy shot: the powers of the gun, sniper and bazooka.</summary>
    public static AudioClip BigShot => bigShot.Value;
    /// <summary>An explosion.</summary>
    public static AudioClip Boom => boom.Value;
    public static AudioClip Draw => draw.Value;
    public static AudioClip Twang => twang.Value;
    public static AudioClip Throw => throwing.Value;
    /// <summary>The two ends of a portal pair opening, each with its own pitch.</summary>
    public static AudioClip Portal1 => portal1.Value;
    public static AudioClip Portal2 => portal2.Value;
    public static AudioClip Crossing => crossing.Value;

    /// <summary>
    /// Two tones glide in opposite directions and cross: for 520 Hz one rises from 520 to 832 while
    /// the other falls from 780 to 468.
    /// </summary>
    static AudioClip Warble(string name, float pitch)
    {
        var tone = Synth.Mix(Synth.Tone(pitch, 0.3f, Wave.Sine, pitch * 1.6f, 0.6f), Synth.Tone(pitch * 1.5f, 0.3f, Wave.Triangle, pitch * 0.9f, 0.3f));
        return Synth.Clip(name, Synth.Normalize(Synth.Envelope(tone, 0.02f, 0f, 1f, 0.15f), 0.5f));
    }

    /// <summary>
    /// The low knock gets twice the decay of the noise, so it lingers after the crack: 0.036
    /// against 0.018 for the light shot. A lower cutoff makes the heavy shot duller.
    /// </summary>
    static AudioClip Crack(string name, float length, float cutoff, float decay, int seed)
    {
        var noise = Synth.Decay(Synth.LowPass(Synth.Noise(length, seed), cutoff), decay);
        var knock = Synth.Decay(Synth.Tone(180f, length, Wave.Sine, 60f), decay * 2f);
        return Synth.Clip(name, Synth.Normalize(Synth.Mix(noise, knock), 0.8f));
    }

    /// <summary>
    /// The decays are fixed, so length only sets how much of the tail is kept; the rumble (0.18)
    /// outlasts the thump (0.12).
    /// </summary>
    static AudioClip Blast(string name, float length, int seed)
    {
        var rumble = Synth.Decay(Synth.LowPass(Synth.Noise(length, seed), 600f), 0.18f);
        var thump = Synth.Decay(Synth.Tone(90f, length, Wave.Sine, 35f), 0.12f);
        return Synth.Clip(name, Synth.Normalize(Synth.Mix(rumble, thump), 0.9f));
    }

    /// <summary>
    /// The low-pass takes the harsh upper harmonics off the square wave as it climbs from 140 to
    /// 210 Hz. It is normalised to 0.35, the lowest level here.
    /// </summary>
    static AudioClip Creak(string name)
    {
        var tone = Synth.LowPass(Synth.Tone(140f, 0.25f, Wave.Square, 210f, 0.4f), 1200f);
        return Synth.Clip(name, Synth.Normalize(Synth.Envelope(tone, 0.05f, 0f, 1f, 0.08f), 0.35f));
    }

    /// <summary>
    /// A slight fall in pitch, 220 to 180 Hz, under a quick decay gives the twang.
    /// </summary>
    static AudioClip Pluck(string name)
    {
        var str = Synth.Decay(Synth.Tone(220f, 0.3f, Wave.Triangle, 180f), 0.07f);
        return Synth.Clip(name, Synth.Normalize(str, 0.6f));
    }

    static AudioClip Swish(string name, int seed)
    {
        var air = Synth.LowPass(Synth.Noise(0.25f, seed), 1400f);
        return Synth.Clip(name, Synth.Normalize(Synth.Envelope(air, 0.06f, 0f, 1f, 0.15f), 0.5f));
    }
}
