using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>The pictures of one level icon and of its star display.</summary>
public sealed class LevelSettings
{
    public Sprite? LevelUnlocked;
    public Sprite? LevelLocked;
    public Sprite? OneStar;
    public Sprite? TwoStars;
    public Sprite? ThreeStars;
}
