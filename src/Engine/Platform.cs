namespace Hingefight.Engine;

// PLACEHOLDER: the platform services land with the data-side layer.
public interface IPlatform
{
}

public sealed class SilentPlatform : IPlatform
{
}
