using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Match;

public class PauseKeepReplayTests
{
    // A survival run is never recorded: its pause card must not offer a replay it cannot keep.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_pause_card_offers_to_keep_the_replay_only_of_a_recorded_fight(bool survival, bool offered)
    {
        using var host = FightFixture.Open(gm => { gm.OnePlayer = true; gm.Survival = survival; });
        host.Steps(5);
        var card = host.Scenes.ActiveScene.FindAllObjects(includeInactive: true).First(o => o.Name == "Pause card").GetComponent<Card>()!;
        var names = card.buttons.Select(b => b.Name).ToList();
        Assert.Equal(offered, names.Contains(FightPause.KeepReplayName));
        Assert.Contains("Home", names);
    }
}
