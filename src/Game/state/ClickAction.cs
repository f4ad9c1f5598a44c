using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// A button that calls an operation of a scene component, as the story screens' buttons do; the
/// menu's tap path runs it for a finger, the mouse, the keyboard and the pads alike.
/// </summary>
public sealed class ClickAction : Component
{
    public Action? onClick;

    public void Click() => onClick?.Invoke();
}
