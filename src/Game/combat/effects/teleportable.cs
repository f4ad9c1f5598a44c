using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>Marks an object that the portals move whole, and that effects on a whole fighter leave alone.</summary>
public sealed class teleportable : Component
{
}
