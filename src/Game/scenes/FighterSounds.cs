/*
 * Builds both clips in static initialisers: a tone rising threefold in pitch for the jump, and a
 * falling, low-passed square tone for the block.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The fighter's ability sounds, synthesised once.</summary>
public static class FighterSounds
{
    public static readonly AudioClip PowerJump = new("PowerJump",
        Synth.Envelope(Synth.Tone(220f, 0.25f, Wave.Triangle, endFrequency: 660f, volume: 0.6f), attack: 0.01f, release: 0.1f));

    public static readonly AudioClip PowerBlock = new("PowerBlock",
        Synth.Envelope(Synth.LowPass(Synth.Tone(140f, 0.3f, Wave.Square, endFrequency: 90f, volume: 0.5f), 900f), attack: 0.005f, release: 0.2f));
}
