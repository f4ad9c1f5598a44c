using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>Keeps the music source at the game's volume (silent when muted, scaled by the music setting), quieter by a divisor.</summary>
public sealed class SoundMusic : Component
{
    public AudioSource? source;
    public GameManager? gManag;
    public float VolumexD = 4f;

    protected override void OnStart() => gManag = GameManager.instance;

    protected override void OnFrame()
    {
        if (source != null && gManag != null) source.Volume = gManag.MusicVolume / VolumexD;
    }
}
