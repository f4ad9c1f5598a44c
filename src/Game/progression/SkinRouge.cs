using Hingefight.Engine;

namespace Hingefight.Game.Progression;

/// <summary>One accessory picture of the red fighter.</summary>
public sealed class SkinRouge : Component
{
    /// <summary>The accessory number it shows, what the pickers select.</summary>
    public int num;
    /// <summary>The skin bit that unlocks it.</summary>
    public int UnlockNum;
    /// <summary>Unlocked; once set it stays set for the life of the scene.</summary>
    public bool Accessible;
}
