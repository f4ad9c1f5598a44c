using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;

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
        var input = new GameObject("bout").AddComponent<FighterInput>();
        input.powerRecovery = recovery;
        var cycle = new ControllerCycle { input = input };
        cycle.Fire(300);

        Assert.Equal(readyAt, cycle.ReadyAt);
        cycle.Cooldown = readyAt + 1;
        Assert.False(cycle.Ready);
        cycle.Cooldown = readyAt;
        Assert.True(cycle.Ready);
    }
}
