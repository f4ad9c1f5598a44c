using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>Marks a launched object as one that strikes once and is spent; it has no behaviour of its own.</summary>
public sealed class DestroyOnHit : Component
{
}
