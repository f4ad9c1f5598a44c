using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>One arena picture of the customisation screen.</summary>
public sealed class map : Component
{
    /// <summary>The arena number it shows; −1 is the survival arena.</summary>
    public int MapNum;
}
