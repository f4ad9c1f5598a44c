/*
 * Checks which arena a round is built on, and how a two-player survival round moves the red
 * fighter's objects to the blue side. The arena tests call ChooseArena directly on a seeded host
 * and sample it many times to see which numbers can come up. The two-player test needs its objects
 * and both survival flags in place before it adds GameBegin, whose start-up does the regrouping.
 */
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Match;

public class RoundSetUpTests
{
    /// <summary>
    /// The fixed seed makes the result repeatable, and 2000 draws over some 29 arenas make it
    /// practically certain that a possible one turns up.
    /// </summary>
    static HashSet<int> Draws(bool survival, bool healthBar, int lowest, int asked = ArenaTable.RandomArena, int n = 2000)
    {
        using var host = GameHost.Empty(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < n; i++) seen.Add(GameBegin.ChooseArena(asked, lowest, survival, healthBar));
        return seen;
    }

    [Fact]
    public void A_random_arena_with_health_bars_may_be_22_but_never_21()
    {
        var seen = Draws(survival: false, healthBar: true, lowest: 0);
        Assert.DoesNotContain(21, seen);
        Assert.Contains(22, seen);
        Assert.Equal(28, seen.Count); // 0..28 without 21
    }

    [Fact]
    public void Without_health_bars_the_draw_refuses_21_and_22_and_says_so_every_draw()
    {
        using var host = GameHost.Empty(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++) seen.Add(GameBegin.ChooseArena(ArenaTable.RandomArena, 0, false, false));
        Assert.DoesNotContain(21, seen);
        Assert.DoesNotContain(22, seen);
        // At least one line for each of the 500 draws; more are accepted.
        Assert.True(host.Log.Lines.Count(l => l == "Random Sans HP") >= 500);
    }

    /// <summary>
    /// Survival turns both 5 and 0 into -1, while a duel keeps 5, and even 22, when it is asked for
    /// by number.
    /// </summary>
    [Theory]
    [InlineData(true, 5, -1)]
    [InlineData(true, 0, -1)]
    [InlineData(false, 5, 5)]
    [InlineData(false, 22, 22)]
    public void A_chosen_arena_is_fought_as_asked_and_survival_always_builds_its_course(bool survival, int asked, int built)
    {
        using var host = GameHost.Empty();
        Assert.Equal(built, GameBegin.ChooseArena(asked, survival ? -1 : 0, survival, healthBar: true));
    }

    [Fact]
    public void With_minus_one_as_the_lowest_a_duels_random_draw_can_build_the_survival_course()
    {
        // The lowest number is itself drawable, so a caller that must not get the survival course
        // has to pass 0.
        Assert.Contains(ArenaTable.SurvivalArena, Draws(survival: false, healthBar: true, lowest: -1));
    }
}

public class TwoPlayerSurvivalSetUpTests
{
    [Fact]
    public void The_red_fighter_joins_the_blue_side_and_its_effectors_push_the_enemies_instead()
    {
        PointEffector push = null!;
        AreaEffector wind = null!;
        GameObject body = null!, weapon = null!, axe = null!, hidden = null!;
        using var f = new MatchFixture(_ =>
        {
            body = new GameObject("Corps d") { Layer = 11 };
            weapon = new GameObject("Hache2") { Layer = 12 };
            push = weapon.AddComponent<PointEffector>();
            // Bits 8 and 9 must become 11 and 12, while bit 10 belongs to neither side and stays.
            push.ColliderMask = (1 << 8) | (1 << 9) | (1 << 10);
            wind = weapon.AddComponent<AreaEffector>();
            wind.ColliderMask = 1 << 18;
            axe = new GameObject("Hache2 power") { Layer = 19 };
            hidden = new GameObject("Shuriken2") { Layer = 12 };
            // Inactive on purpose: a weapon that is switched on later must have changed sides as
            // well.
            hidden.SetActive(false);
        });
        f.Gm.Survival = true;
        f.Gm.TwoPlayerSurvival = true;
        new GameObject("GameBegin").AddComponent<GameBegin>();
        f.Host.Frame();

        Assert.Equal((8, 9, 18, 9), (body.Layer, weapon.Layer, axe.Layer, hidden.Layer));
        Assert.Equal((1 << 11) | (1 << 12) | (1 << 10), push.ColliderMask);
        Assert.Equal(1 << 19, wind.ColliderMask);
        // Searches the whole scene, inactive objects included, for anything left on a red layer.
        Assert.DoesNotContain(f.Host.Scenes.ActiveScene.FindAllObjects(includeInactive: true), go => go.Layer is 11 or 12 or 19);
    }
}
