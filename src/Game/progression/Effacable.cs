using Hingefight.Engine;

namespace Hingefight.Game.Progression;

/// <summary>Marks a weapon object that the fight removes when its fighter does not carry it.</summary>
public sealed class Effacable : Component
{
}
