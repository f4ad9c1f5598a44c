using Hingefight.Engine;

namespace Hingefight.Game.Progression;

/// <summary>Marks an accessory picture that "Go" checks.</summary>
public sealed class skin : Component
{
}
