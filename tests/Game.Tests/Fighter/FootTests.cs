/*
 * Drops a foot onto tagged ground and checks the lift that its landing starts: the speed, how long
 * it lasts and what ends it early. Drop builds the scene and steps it until haut turns true, so a
 * test begins at the moment of landing and counts its steps from there. The returned Rig owns the
 * host, and disposing it ends the scene.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Tests.Fighter;

public class FootTests
{
    sealed record Rig(EngineHost Host, Pied Foot, PlayerDirection Steer) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>A foot dropped onto ground with this tag; the arm controller is only told, never run.</summary>
    static Rig Drop(string groundTag, float puissanceJump)
    {
        Pied? foot = null;
        PlayerDirection? steer = null;
        var host = Fixture.Scene(() =>
        {
            Fixture.Ground(groundTag);
            steer = new GameObject("bout").AddComponent<PlayerDirection>();
            steer.Enabled = false;
            var body = Fixture.Box("pied", new Vector2(0f, 0.3f), new Vector2(0.5f, 0.12f));
            foot = body.GameObject.AddComponent<Pied>();
            foot.rg = body;
            foot.puissanceJump = puissanceJump;
            foot.DirectionJoueur = steer;
        });
        // Leaving on the landing step matters, because the later tests count the 100 steps of lift
        // from it. The limit of 50 steps makes a missed landing fail below.
        for (int i = 0; i < 50 && !foot!.haut; i++) host.Steps(1);
        Assert.True(foot!.haut, "the foot never landed");
        return new Rig(host, foot, steer!);
    }

    /// <summary>
    /// On "sol" the lift is 5.5 + puissanceJump, so -3 gives 2.5; on "rebond" it is 25 whatever the
    /// setting.
    /// </summary>
    [Theory]
    [InlineData("sol", -3f, 2.5f)]
    [InlineData("sol", 0f, 5.5f)]
    [InlineData("rebond", -3f, 25f)] // bouncy ground ignores the extra lift
    [InlineData("rebond", 4f, 25f)]
    public void LandingStartsTheLiftAndAllowsUpwardPulls(string tag, float puissanceJump, float lift)
    {
        using var rig = Drop(tag, puissanceJump);
        Assert.Equal(lift, rig.Foot.jump.Y);
        Assert.Equal(100, rig.Steer.ColTime);
        Assert.Equal(0, rig.Foot.TimeControll);
    }

    [Fact]
    public void A_foot_that_stays_down_stops_lifting_after_100_steps()
    {
        using var rig = Drop("sol", -5.5f); // no lift speed: the foot stays on the ground
        rig.Host.Steps(100);
        Assert.True(rig.Foot.haut);
        rig.Host.Steps(1);
        Assert.False(rig.Foot.haut);
        // The foot still rests on the ground, yet lasting contact does not start a new lift.
        rig.Host.Steps(100);
        Assert.False(rig.Foot.haut);
    }

    [Fact]
    public void The_lift_moves_the_foot_up_at_its_speed()
    {
        using var rig = Drop("sol", -3f);
        float y = rig.Foot.rg!.Position.Y;
        rig.Host.Steps(1);
        // 2.5 units/s over one 0.02 s step is a rise of 0.05, well outside the 0.01 tolerance.
        Assert.Equal(y + 2.5f * 0.02f, rig.Foot.rg.Position.Y, 0.01f);
    }

    [Fact]
    public void Separating_from_any_other_object_ends_the_lift_at_once()
    {
        using var rig = Drop("sol", -5.5f);
        var pebble = Fixture.Box("caillou", new Vector2(0f, 0.5f), new Vector2(0.2f, 0.2f));
        // 20 steps, plus 2 below, stay far from the 100-step limit, so the lift can't have run out
        // by itself.
        rig.Host.Steps(20); // the pebble lands on the foot and rests there
        Assert.True(rig.Foot.haut);
        // Moving the pebble away breaks its contact while the foot stays on the ground; that
        // separation alone clears haut.
        pebble.Transform.Position = new Vector2(5f, 5f);
        rig.Host.Steps(2);
        Assert.False(rig.Foot.haut);
    }
}
