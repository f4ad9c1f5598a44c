using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>Marks an outline piece of a fighter so the fight set-up can recolour or remove it.</summary>
public sealed class Articulation : Component
{
}
