namespace Hingefight.Engine;

// PLACEHOLDER: the UI layer replaces this file.
public sealed class UiSystem
{
    readonly EngineHost host;

    internal UiSystem(EngineHost host) => this.host = host;

    internal void DispatchPointers() { _ = host; }
}
