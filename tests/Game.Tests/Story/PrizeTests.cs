/*
 * Checks the win screen's prize: how it is drawn, doubled, paid out and followed by the map. The
 * tests prepare the stored counters and the random seed in the StoryHost callback, because the
 * prize is already drawn when the host is ready. Payments are compared with the drawn amounts,
 * read before anything changes them.
 */
using Hingefight.Engine;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Story;

public class PrizeTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void The_prize_is_drawn_from_the_wins_counter_but_never_from_less_than_one(int? playTime, int p)
    {
        // One draw could fall in the range by luck, so twenty seeds are tried.
        for (int seed = 1; seed <= 20; seed++)
        {
            using var s = new StoryHost(StoryScenes.Win, () =>
            {
                Rand.Seed(seed);
                if (playTime is { } t) StoredKeys.PlayTime.Set(t);
            });
            var prize = s.Get<Prize>();
            // Both ends count here, hence the - 1: with a counter of three, gold runs from 30 to
            // 1499 and souls from 30 to 149.
            Assert.InRange(prize.goldprize, 10 * p, 500 * p - 1);
            Assert.InRange(prize.soulprize, 10 * p, 50 * p - 1);
        }
    }

    [Fact]
    public void Double_doubles_once_and_collect_pays_once()
    {
        using var s = new StoryHost(StoryScenes.Win, () => StoredKeys.Money.Set(5));
        var prize = s.Get<Prize>();
        int gold = prize.goldprize, souls = prize.soulprize;
        prize.Double();
        prize.Double();
        Assert.Equal((gold * 2, souls * 2), (prize.goldprize, prize.soulprize));

        prize.Save();
        prize.Save();
        // The purse started at 5, so this shows that the prize is added once and does not replace
        // what was there.
        Assert.Equal(5 + gold * 2, StoredKeys.Money.Get());
        Assert.Equal(souls * 2, StoredKeys.Soul.Get());
    }

    [Fact]
    public void The_double_button_shows_only_with_a_video_ready_and_the_video_pays_the_double()
    {
        using var s = new StoryHost(StoryScenes.Win);
        var button = GameObject.FindAll<DoubleReward>().Single().button!;
        Assert.False(button.ActiveSelf);
        Assert.Contains("load rewarded hingefight-rewarded", s.Platform.Calls);

        s.Platform.Video.FireLoaded();
        s.Host.Frame();
        Assert.True(button.ActiveSelf);
        var prize = s.Get<Prize>();
        int gold = prize.goldprize;
        s.Tap("Double");
        Assert.Equal(1, s.Platform.Video.ShowCount);
        s.Platform.Video.FireRewarded(new AdReward("reward", 1));
        s.Host.Frame();
        Assert.Equal(gold * 2, prize.goldprize);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Collect_pays_the_prize_moves_the_story_counter_on_and_opens_the_map()
    {
        using var s = new StoryHost(StoryScenes.Win, () => LevelOutcome.Last = new LevelOutcome(2, 3, 0.8f, 41f, true));
        int gold = s.Get<Prize>().goldprize;
        Assert.Equal("Level 3 cleared", GameObject.Find("Heading")!.GetComponent<TextMesh>()!.Text);
        s.Tap("Collect");
        Assert.True(s.ReachesScene(StoryScenes.SelectLevel, 5));
        Assert.Equal(gold, StoredKeys.Money.Get());
        // The story counter was unset and goes to 1; the level just played, number 2, has no part
        // in it.
        Assert.Equal(1, StoredKeys.Level.Get());
    }

    [Fact]
    public void Statistic_creates_the_wins_counter_once()
    {
        using var s = new StoryHost(StoryScenes.Home);
        Assert.True(StoredKeys.PlayTime.Exists);
        // A second visit to the home scene must find this value and leave it alone.
        StoredKeys.PlayTime.Set(4);
        s.Open(StoryScenes.Home);
        Assert.Equal(4, StoredKeys.PlayTime.Get());
    }
}
