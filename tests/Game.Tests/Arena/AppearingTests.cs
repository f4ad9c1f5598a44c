/*
 * Tests the marker that holds a place for a hidden object and then swaps with it, either when 30
 * steps have passed or when something touches it. Fixture builds a marker at (3, 4), an inactive
 * target and a parked striker; the tests advance physics steps and count how often the target was
 * enabled. A count of exactly one shows that the two triggers never both fire.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;

namespace Hingefight.Game.Tests.Arena;

public class AppearingTests
{
    sealed class EnableCounter : Component
    {
        public int Count;
        /// <summary>
        /// The count is still 0 while the marker waits, which holds only because OnEnable does not
        /// run between AddComponent and SetActive(false) in the scene's build.
        /// </summary>
        protected override void OnEnable() => Count++;
    }

    static (EngineHost host, appTimeOrCol marker, EnableCounter target, GameObject striker) Fixture()
    {
        appTimeOrCol marker = null!;
        EnableCounter target = null!;
        GameObject striker = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            var t = new GameObject("Crate");
            target = t.AddComponent<EnableCounter>();
            t.SetActive(false);
            var m = ArenaFixture.Block("Marker", 1f);
            m.Transform.Position = new Vector2(3, 4);
            marker = m.AddComponent<appTimeOrCol>();
            marker.ObjectApparaitre = t;
            striker = ArenaFixture.Striker("membre");
        });
        return (host, marker, target, striker);
    }

    [Fact]
    public void Gives_its_place_after_30_steps()
    {
        var (host, marker, target, _) = Fixture();
        host.Steps(29);
        Assert.True(marker.GameObject.ActiveSelf);
        Assert.Equal(0, target.Count);
        host.Steps(1);
        Assert.False(marker.GameObject.ActiveSelf);
        Assert.True(target.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(3, 4), target.Transform.Position);
        Assert.Equal(0, marker.time);
        host.Steps(60);
        Assert.Equal(1, target.Count);
    }

    [Fact]
    public void Gives_its_place_at_once_when_touched_and_only_once()
    {
        var (host, marker, target, striker) = Fixture();
        host.Steps(5);
        var body = striker.GetComponent<Body>()!;
        // The marker's top is at 4.5 and the ball's radius is 0.3, so the ball starts 0.05 above
        // it and falling at 5 reaches it within the two steps, long before step 30.
        body.Position = new Vector2(3, 4.85f);
        body.Velocity = new Vector2(0, -5f);
        host.Steps(2);
        Assert.False(marker.GameObject.ActiveSelf);
        Assert.Equal(1, target.Count);
        Assert.Equal(new Vector2(3, 4), target.Transform.Position);
        host.Steps(60);
        Assert.Equal(1, target.Count);
    }

    [Fact]
    public void Touched_in_the_step_its_time_runs_out_it_swaps_once()
    {
        var (host, marker, target, striker) = Fixture();
        // The ball starts with its underside level with the marker's top, and the three steps
        // cover 29 to 31, so the touch and the timeout at step 30 fall together.
        host.Steps(28);
        var body = striker.GetComponent<Body>()!;
        body.Position = new Vector2(3, 4.8f);
        body.Velocity = new Vector2(0, -5f);
        host.Steps(3);
        Assert.False(marker.GameObject.ActiveSelf);
        Assert.Equal(1, target.Count);
    }
}
