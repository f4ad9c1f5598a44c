/*
 * Checks what Data.SaveData writes for a level by reading the stored keys back: stars only rise,
 * while the finished flag is overwritten.
 */
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Levels;

public class DataTests
{
    /// <summary>
    /// Supplies the in-memory store behind Data and StoredKeys. xUnit creates the class anew for
    /// each test, so results do not carry over.
    /// </summary>
    readonly EngineHost host = GameHost.Empty();

    [Fact]
    public void The_store_keeps_the_best_stars_while_the_finished_flag_follows_the_last_call()
    {
        Data.SaveData(3, true, 2);
        Assert.Equal(1, StoredKeys.IsFinished[3].Get());
        Assert.Equal(2, StoredKeys.StarsCount[3].Get());

        Data.SaveData(3, false, 1);
        Assert.Equal(0, StoredKeys.IsFinished[3].Get());
        Assert.Equal(2, StoredKeys.StarsCount[3].Get());

        Data.SaveData(3, true, 3);
        Assert.Equal(3, StoredKeys.StarsCount[3].Get());
        Assert.False(StoredKeys.IsFinished[4].Exists);
    }

    [Fact]
    public void A_first_result_of_no_stars_is_stored()
    {
        Data.SaveData(0, true, 0);
        // Exists tells a stored 0 from a key never written.
        Assert.True(StoredKeys.StarsCount[0].Exists);
        Assert.Equal(0, StoredKeys.StarsCount[0].Get());
    }
}
