/*
 * Pins the defaults and the key spellings of StoredKeys. xUnit creates the class anew for each
 * test, so each one starts with its own host and empty preferences.
 */
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.State;

public class StoredKeysTests
{
    readonly EngineHost host = GameHost.Empty();

    [Fact]
    public void A_fresh_install_reads_the_table_defaults()
    {
        Assert.Equal(1, StoredKeys.Skin.Get());
        Assert.Equal(0f, StoredKeys.HighScore.Get());
        Assert.Equal(100, StoredKeys.Hp.Get());
        Assert.Equal(100, StoredKeys.Stamina.Get());
        Assert.Equal(0, StoredKeys.Money.Get());
        Assert.Equal(0, StoredKeys.Soul.Get());
        Assert.Equal(0, StoredKeys.PlayTime.Get());
        // The caller's default takes the place of the table's 0 for the same absent key.
        Assert.Equal(1, StoredKeys.PlayTime.Get(StoredKeys.PlayTimePrizeDefault));
        Assert.False(StoredKeys.CurrentCamPos.Exists);
        // Reading a default must not write it to storage.
        Assert.Equal(0, host.Prefs.Count);
    }

    [Fact]
    public void Level_keys_join_the_text_and_the_index_without_a_separator()
    {
        StoredKeys.IsFinished[3].Set(1);
        StoredKeys.StarsCount[12].Set(2);

        Assert.Equal(1, Prefs.GetInt("isFinished3"));
        // The stored text is startsCount, unlike the member's name; saved games depend on that
        // exact spelling.
        Assert.Equal(2, Prefs.GetInt("startsCount12"));
        Assert.False(StoredKeys.IsFinished[4].Exists);
    }
}
