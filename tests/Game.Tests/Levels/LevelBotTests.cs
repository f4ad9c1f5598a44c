using Hingefight.Harness;

namespace Hingefight.Game.Tests.Levels;

public class LevelBotTests
{
    // The first level, and one with spike pits, a crumbling block and a creature.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_level_bot_beats_the_guard_and_walks_through_the_door(int level)
    {
        var run = LevelRun.Play(level, seed: 1, maxTries: 3);
        Assert.True(run.Finished, $"level {level}: {run.ToJson()}");
        Assert.InRange(run.Stars, 1, 3);
        Assert.InRange(run.Seconds, 5f, LevelRun.TryLimitSeconds);
    }
}
