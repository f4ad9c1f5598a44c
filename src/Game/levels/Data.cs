using Hingefight.Game.State;
using Hingefight.Game.Storage;

namespace Hingefight.Game.Levels;

/// <summary>A story level's result in the store: its finished flag and the best star count so far.</summary>
public static class Data
{
    public static void SaveData(int levelIndex, bool isFinished, int starsCount)
    {
        SaveLevel.SetBool(StoredKeys.IsFinished[levelIndex].Name, isFinished);
        var stars = StoredKeys.StarsCount[levelIndex];
        if (stars.Exists && stars.Get() >= starsCount) return;
        stars.Set(starsCount);
    }
}
