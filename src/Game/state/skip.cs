using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>Marks shown when a second human joins survival.</summary>
public sealed class skip : Component
{
}
