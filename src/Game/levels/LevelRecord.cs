namespace Hingefight.Game.Levels;

/// <summary>What a story level leaves behind when it ends: the stored stars and the outcome the end screens read.</summary>
public static class LevelRecord
{
    public static void Write(int levelIndex, bool won, int stars, float healthLeft, float seconds)
    {
        // Filled in with the stored result and the shared outcome once the story's screens land.
        _ = (levelIndex, won, stars, healthLeft, seconds);
    }
}
