namespace Hingefight.Game.Storage;

/// <summary>
/// The level records' helper: the same operations, messages and encodings as PlayerPrefsX,
/// which it inherits whole.
/// </summary>
public sealed class SaveLevel : PlayerPrefsX
{
    SaveLevel() { }
}
