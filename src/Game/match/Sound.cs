/*
 * Copies the game manager's volume to the source every frame, so a changed setting carries over
 * without any call from outside.
 */
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>Keeps an audio source at the game's volume.</summary>
public sealed class Sound : Component
{
    public AudioSource? source;
    public GameManager? gManag;

    protected override void OnStart() => gManag = GameManager.instance;

    protected override void OnFrame()
    {
        if (source != null && gManag != null) source.Volume = gManag.Volume;
    }
}
