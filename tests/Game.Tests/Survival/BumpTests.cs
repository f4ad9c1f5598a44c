/*
 * Checks that a limb bumped many times moves to the Ghost layer for a set number of steps and then
 * returns to a body layer. Four fists wait to the left of a limb; the test flings one, then all
 * four, and reads the limb's layer after each stage. The game mode decides which layer comes back:
 * blue in two-player survival, red otherwise.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Tests.Arena;

namespace Hingefight.Game.Tests.Survival;

public class BumpTests
{
    [Theory]
    [InlineData(false, Layers.RedBody)]
    [InlineData(true, Layers.BlueBody)] // the red fighter has joined the blue side
    public void A_limb_bumped_again_and_again_slips_through_bodies_for_a_while_then_takes_its_side_again(bool twoPlayerSurvival, int restored)
    {
        skinad limb = null!;
        var bumpers = new List<Body>();
        using var host = ArenaFixture.Scene(_ =>
        {
            Layers.Apply();
            var gm = GameManagerPrefab.Build();
            gm.Survival = gm.TwoPlayerSurvival = twoPlayerSurvival;
            var go = new GameObject("jambe d") { Tag = "membre", Layer = Layers.RedBody };
            go.Transform.Position = new Vector2(0f, 5f);
            var body = go.AddComponent<Body>();
            body.GravityScale = 0f;
            // Frozen so that the blows cannot push the limb away from the fists that follow.
            body.Constraints = BodyConstraints.FreezeAll;
            go.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 2f);
            limb = go.AddComponent<skinad>();
            limb.Player1 = true;
            for (int i = 0; i < 4; i++)
            {
                var b = new GameObject("poing " + i) { Layer = Layers.BlueBody };
                // Heights run 4.2, 4.7, 5.2 and 5.7, all within the limb's span of 4 to 6.
                b.Transform.Position = new Vector2(-3f, 4.2f + i * 0.5f);
                var rb = b.AddComponent<Body>();
                rb.GravityScale = 0f;
                b.AddComponent<CircleCollider>().Radius = 0.2f;
                bumpers.Add(rb);
            }
        });

        bumpers[0].Velocity = new Vector2(30f, 0f);
        host.Steps(8);
        Assert.Equal(Layers.RedBody, limb.GameObject.Layer); // one bump is nothing

        foreach (var b in bumpers)
        {
            // The limb's left side is at -0.2 and a fist's radius is 0.2, so from -0.5 each has
            // 0.1 left to travel.
            b.Position = new Vector2(-0.5f, b.Position.Y);
            b.Velocity = new Vector2(30f, 0f);
        }
        host.Steps(3);
        Assert.Equal(Layers.Ghost, limb.GameObject.Layer);
        // Removes the fists so that no further bump can disturb the timing below.
        foreach (var b in bumpers) b.GameObject.SetActive(false);

        // One step short of invincib the limb must still be a ghost; the next step restores it.
        host.Steps(limb.invincib - 1);
        Assert.Equal(Layers.Ghost, limb.GameObject.Layer);
        host.Steps(1);
        Assert.Equal(restored, limb.GameObject.Layer);
    }
}
