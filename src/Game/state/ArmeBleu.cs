using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>One weapon picture of the blue side's picker.</summary>
public sealed class ArmeBleu : Component
{
    /// <summary>The weapon number it shows.</summary>
    public int num;
}
