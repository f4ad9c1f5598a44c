/*
 * Tests the survival boosters, which climb out of the ground they are dropped into, then stay put
 * and throw bodies upwards. Dropped builds a scene of tall blocks and places a booster from the
 * survival map's template at the origin, level with their tops. The tests advance the host in
 * steps and compare heights. Whoever calls Dropped owns the returned host and must dispose it.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes.Arenas;
using Hingefight.Game.Tests.Arena;

namespace Hingefight.Game.Tests.Survival;

public class BoosterTests
{
    /// <summary>A booster dropped, as the generator drops it, into <paramref name="blocks"/> tall blocks of ground with this tag.</summary>
    static (EngineHost host, GameObject booster) Dropped(int blocks, string tag)
    {
        var host = ArenaFixture.Scene(_ =>
        {
            for (int i = 0; i < blocks; i++)
            {
                var go = new GameObject("Block " + i) { Tag = tag, Layer = 10 };
                // Blocks are 4 wide and 0.5 apart: the first spans -2 to 2 and the second -1.5 to
                // 2.5, so a booster at x = 0 overlaps both.
                go.Transform.Position = new Vector2(i * 0.5f, -20f);
                go.AddComponent<BoxCollider>().Size = new Vector2(4f, 40f); // top at y = 0
            }
        });
        var booster = SurvivalMap.Propulseur.Instantiate(Vector2.Zero, 90f);
        return (host, booster);
    }

    /// <summary>
    /// Each overlapped piece tagged sol or rebond adds 0.5 to a step's climb, so two give 1.0; mur
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "sol", 0.5f)]
    [InlineData(2, "sol", 1.0f)]
    [InlineData(1, "rebond", 0.5f)]
    [InlineData(1, "mur", 0f)]
    public void A_booster_inside_ground_climbs_for_each_piece_it_overlaps(int blocks, string tag, float perStep)
    {
        var (host, booster) = Dropped(blocks, tag);
        using var _ = host;
        host.Steps(1);
        // The height is taken after one step, so the climb is measured over the second step alone.
        float y0 = booster.Transform.Position.Y;
        host.Steps(1);
        Assert.Equal(perStep, booster.Transform.Position.Y - y0, 3);
    }

    [Fact]
    public void A_booster_climbs_out_and_then_stays_even_if_ground_rises_under_it_later()
    {
        var (host, booster) = Dropped(1, "sol");
        using var _ = host;
        host.Steps(PropulseurPosition.ClimbSteps + 5);
        // Turned by 90 degrees, the booster stands on end, so its bottom is half its length below
        // its centre. It may finish up to one climb above the ground, because the last climb can
        // begin just under the surface.
        float bottom = booster.Transform.Position.Y - SurvivalMap.BoosterLength / 2f;
        Assert.InRange(bottom, 0f, PropulseurPosition.Climb + 0.01f);

        var late = new GameObject("Late") { Tag = "sol", Layer = 10 };
        // Centred on the booster, so the two surely overlap; it must hold still all the same, as
        // its climbing steps are used up.
        late.Transform.Position = booster.Transform.Position;
        late.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        float y = booster.Transform.Position.Y;
        host.Steps(10);
        Assert.Equal(y, booster.Transform.Position.Y);
    }

    [Fact]
    public void A_body_standing_in_a_booster_is_thrown_upwards()
    {
        var (host, booster) = Dropped(1, "sol");
        using var _ = host;
        host.Steps(PropulseurPosition.ClimbSteps);
        var ball = new GameObject("ball") { Layer = 8 };
        ball.Transform.Position = booster.Transform.Position + new Vector2(0f, -2f);
        var body = ball.AddComponent<Body>();
        body.Mass = 3.8f; // a torso's
        ball.AddComponent<CircleCollider>().Radius = 0.3f;
        float top = 0f;
        for (int i = 0; i < 150; i++)
        {
            host.Steps(1);
            // Keeps the peak, because the ball may be falling again by the last step.
            top = MathF.Max(top, body.Position.Y);
        }
        Assert.True(top > 15f, $"thrown only to {top}: the first row of platforms is at 15");
    }
}
