using Hingefight.Engine;

namespace Hingefight.Game.Progression;

/// <summary>Marks an accessory picture kept for show.</summary>
public sealed class skinPres : Component
{
}
