using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>One weapon picture of the red side's picker.</summary>
public sealed class ArmeRouge : Component
{
    /// <summary>The weapon number it shows.</summary>
    public int num;
}
