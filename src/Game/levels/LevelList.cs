using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>One icon of the level map and what the store says of its level.</summary>
public sealed class LevelList
{
    public SpriteRenderer? LevelObject;
    public SpriteRenderer? Stats;
    public int LevelIndex;
    public bool unlocked;
    public bool isFinished;
    public int starsCount;
    public LevelSettings levelSettings = new();
    /// <summary>The level's number on the icon, shown only while the level is open.</summary>
    public TextMesh? Number;
}
