using Hingefight.Harness;

namespace Hingefight.Game.Tests.Levels;

public class LevelBotTests
{
    // The first level, one crossed on ferries, one with spike pits, a crumbling block and a
    // creature, and one with two guards.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 8)]
    [InlineData(4, 3)]
    [InlineData(5, 8)]
    public void The_level_bot_beats_the_guards_and_walks_through_the_door(int level, int tries)
    {
        var run = LevelRun.Play(level, seed: 1, maxTries: tries);
        Assert.True(run.Finished, $"level {level}: {run.ToJson()}");
        Assert.InRange(run.Stars, 1, 3);
        Assert.InRange(run.Seconds, 5f, LevelRun.TryLimitSeconds);
        // The gate opens only once every guard is down: no level is won without a fight.
        Assert.Equal(Game.Scenes.Story.LevelTable.Row(level).Foes.Count, run.GuardsBeaten);
    }
}
