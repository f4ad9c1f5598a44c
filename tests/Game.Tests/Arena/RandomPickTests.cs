/*
 * Tests how GameBegin.ChooseArena turns the requested number into the arena to build: a random
 * draw among the allowed ones, the number itself, or the survival course.
 */
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Arena;

public class RandomPickTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_random_pick_draws_every_arena_the_options_allow_and_nothing_else(bool healthBar)
    {
        // The fixed seed makes the draws repeatable, and 3000 of them give each arena ample chance
        // to turn up.
        using var host = GameHost.Empty(seed: 7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 3000; i++) seen.Add(GameBegin.ChooseArena(ArenaTable.RandomArena, 0, survival: false, healthBar));

        var allowed = ArenaTable.All.Select(e => e.Number).Where(n => healthBar || n != ArenaTable.HealthBarArena);
        Assert.Equal(allowed.OrderBy(n => n), seen.OrderBy(n => n));
        int logged = host.Log.Lines.Count(l => l == "Random Sans HP");
        if (healthBar) Assert.Equal(0, logged);
        else Assert.True(logged > 3000, "one line after every draw, refused ones included");
    }

    [Theory]
    [InlineData(5, false, 5)]
    [InlineData(22, false, 22)]
    [InlineData(5, true, ArenaTable.SurvivalArena)]
    public void A_number_other_than_21_is_built_as_asked_in_a_duel_and_as_the_course_in_survival(int asked, bool survival, int built)
    {
        using var host = GameHost.Empty();
        Assert.Equal(built, GameBegin.ChooseArena(asked, 0, survival, healthBar: true));
    }
}
