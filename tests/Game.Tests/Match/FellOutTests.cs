using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Match;

public class FellOutTests
{
    // Sky Islands (lava under open sky) and Iron Box (a closed box whose only knock-outs hang in
    // its high corners, far above the fighters' floor).
    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(22, true)]
    public void A_fighter_falling_through_the_arena_with_its_colliders_off_is_knocked_out(int map, bool red)
    {
        using var host = FightFixture.Open(gm => gm.map = map);
        host.Steps(30);
        Assert.False(RoundOver.Ended(), "a fighter on the floor was counted out");

        // What the black hole does: every collider of the fighter off, so it drops through everything.
        var torso = host.Scenes.ActiveScene.Find(red ? "Corps d" : "Corps")!;
        foreach (var c in torso.Transform.Parent!.GameObject.GetComponentsInChildren<Collider>())
            c.Enabled = false;
        for (int i = 0; i < 900 && !RoundOver.Ended(); i++) host.Steps(1);

        var over = RoundOver.Find();
        Assert.True(over is { IsOver: true }, "the round never ended");
        Assert.Equal((!red, RoundCause.KnockOut), (over!.RedWon, over.Cause));
    }
}
