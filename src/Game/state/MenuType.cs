using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>Marks a panel of the menu, shown and hidden by name.</summary>
public sealed class MenuType : Component
{
}
