using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class StaminaTests
{
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 0)]     // less stamina never waits longer than usual
    [InlineData(1.2f, 50)]    // 300 × (1 − 1/1.2): the wait is 300/1.2 steps
    [InlineData(1.5f, 100)]
    [InlineData(3f, 100)]     // at most a third is cut: the power's own phases run first
    public void More_stamina_arms_the_power_sooner_in_proportion_up_to_a_third_sooner(float recovery, int readyAt)
    {
        using var host = GameHost.Empty();
        var cycle = new ControllerCycle { input = Input(recovery) };
        cycle.Fire(300);

        Assert.Equal(readyAt, cycle.ReadyAt);
        cycle.Cooldown = readyAt + 1;
        Assert.False(cycle.Ready);
        cycle.Cooldown = readyAt;
        Assert.True(cycle.Ready);
    }

    [Theory]
    [InlineData(1.05f, 6)]    // the proportional cut is still short of the power's end
    [InlineData(1.5f, 7)]     // a third would end the wait 34 steps into a 118-step dash
    public void A_power_that_outlasts_two_thirds_of_its_wait_is_never_cut_into(float recovery, int readyAt)
    {
        using var host = GameHost.Empty();
        var cycle = new ControllerCycle { input = Input(recovery) };
        cycle.Restart(125, runsFor: 118);
        Assert.Equal(readyAt, cycle.ReadyAt);

        // A later power without such a run takes the usual cut again.
        cycle.Fire(125);
        Assert.Equal((int)MathF.Round(125 * MathF.Min(1f - 1f / recovery, ControllerCycle.MostCut)), cycle.ReadyAt);
    }

    /// <summary>
    /// Every weapon that starts its power its own way (the boots, shield, flail, lance, dagger, the
    /// shooters, the gloves and the bow's ghost dash), in the real fight: a stick held after the
    /// power arms it again once the wait is over, and with a quarter more stamina that wait is a
    /// quarter shorter. The dagger's wait is the long one after its third slash.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 190)]     // gun
    [InlineData(6, 1, 200)]     // flail
    [InlineData(7, 1, 200)]     // bow
    [InlineData(9, 1, 239)]     // gloves
    [InlineData(11, 1, 200)]    // boots
    [InlineData(12, 3, 210)]    // dagger
    [InlineData(15, 1, 90)]     // bomb
    [InlineData(16, 1, 20)]     // portal gun
    [InlineData(20, 1, 200)]    // lance
    [InlineData(21, 1, 220)]    // sniper
    [InlineData(22, 1, 200)]    // shield
    [InlineData(26, 1, 220)]    // bazooka
    public void More_stamina_arms_each_weapons_power_sooner_in_proportion(int weapon, int releases, int cooldown)
    {
        const float quarterMore = 1.25f;
        int usual = WaitAfterPower(weapon, releases, 1f);
        int sooner = WaitAfterPower(weapon, releases, quarterMore);

        Assert.InRange(usual, cooldown - 2, cooldown + 2);
        Assert.InRange(sooner, usual / quarterMore - 1, usual / quarterMore + 1);
    }

    /// <summary>Steps from the last of <paramref name="releases"/> power releases until a held stick arms the power again.</summary>
    static int WaitAfterPower(int weapon, int releases, float recovery)
    {
        using var f = new PowerFight(weapon);
        foreach (var input in f.Scene.Find(FighterSide.Blue.RootName)!.GetComponentsInChildren<FighterInput>(true))
            input.powerRecovery = recovery;
        var cycle = CycleOf(f, weapon);
        var aim = new Vector2(1f, 0f);

        int steps = 0;
        for (int r = 0; r <= releases; r++)
        {
            f.Hold(aim);
            for (steps = 0; !cycle.PowerhitReady && steps < 1000; steps++) f.Host.Steps(1);
            if (r == releases) break;
            f.Let();
            f.Host.Steps(1);
        }
        return steps;
    }

    static ControllerCycle CycleOf(PowerFight f, int weapon) => weapon switch
    {
        4 => f.Weapon<Gun>().cycle,
        6 => f.Scene.FindAll<Yoyo>(false).Single(y => !y.cycle.PlayerOneOrTwo).cycle, // on the ball, not the handle
        7 => f.Weapon<Arc>().cycle,
        9 => f.Weapon<Gauntlet>().cycle,
        11 => f.Weapon<Boot>().cycle,
        12 => f.Weapon<Knife>().cycle,
        15 => f.Weapon<bomb>().cycle,
        16 => f.Weapon<PortalGun>().cycle,
        20 => f.Weapon<Lance>().cycle,
        21 => f.Weapon<Sniper>().cycle,
        22 => f.Weapon<Bouclier>().cycle,
        26 => f.Weapon<Bazouka>().cycle,
        _ => throw new ArgumentOutOfRangeException(nameof(weapon)),
    };

    [Fact]
    public void The_axe_is_silent_when_it_leaps_and_sounds_when_its_shockwave_rises()
    {
        using var f = new PowerFight(19);
        var axe = f.Weapon<Hache>();
        int Sounded() => f.Host.Audio.Played.Count(p => p.ClipName == Sounds.Power.Name);

        int before = Sounded();
        f.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal(Hache.PowerCooldown, axe.cycle.Cooldown);
        Assert.Equal(before, Sounded());

        while (!axe.Impact && axe.cycle.Cooldown > 0) f.Host.Steps(1);
        Assert.True(axe.Impact, "the axe never raised its shockwave");
        Assert.Equal(before + 1, Sounded());
    }

    static FighterInput Input(float recovery)
    {
        var input = new GameObject("bout").AddComponent<FighterInput>();
        input.powerRecovery = recovery;
        return input;
    }
}
