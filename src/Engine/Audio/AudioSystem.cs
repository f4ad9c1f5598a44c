namespace Hingefight.Engine;

// PLACEHOLDER: the audio layer replaces this file.
public interface IAudioOutput
{
}

public sealed class AudioSystem
{
    public AudioSystem(IAudioOutput? output) => Output = output;

    public IAudioOutput? Output { get; }
}
