/*
 * Checks how the balance component turns a tilted segment back upright, using a box without
 * gravity so that nothing else rotates it. The scene callback sets the tilt and adds the component
 * before the first step, because that step already computes a speed from the tilt. The tests then
 * advance the host and read revSpeed, stun and the body's rotation.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Tests.Fighter;

public class BalanceTests
{
    /// <summary>
    /// Expected speeds equal -5000 · sin(tilt / 2) with the tilt wrapped to ±180°: 90° gives -5000
    /// · sin 45° = -3535.53, while 350° wraps to -10° and gives +435.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, -3535.53f)]
    [InlineData(-90f, 3535.53f)]
    [InlineData(360f, 0f)]        // a fighter that turned once around is upright, not a turn away from it
    [InlineData(350f, 435.8f)]    // 10° short of a full turn leans back the short way
    [InlineData(180f, -5000f)]
    public void TheTurnForTheNextStepFollowsTheWrappedTilt(float tilt, float expected)
    {
        Equilibre? balance = null;
        using var host = Fixture.Scene(() =>
        {
            var body = Fixture.Box("Corps", Vector2.Zero, new Vector2(0.4f, 0.9f), gravityScale: 0f);
            body.Transform.Rotation = tilt;
            balance = body.GameObject.AddComponent<Equilibre>();
        });
        host.Steps(1);
        Assert.Equal(expected, balance!.revSpeed, 0.5f);
    }

    /// <summary>
    /// Tripling the stun from 100 to 300 adds just 11 steps (25 against 36), so it does not wear
    /// off by a fixed amount per step.
    /// </summary>
    [Theory]
    [InlineData(100f, 25)]
    [InlineData(200f, 31)]
    [InlineData(300f, 36)]
    public void Stun_wears_off_and_meanwhile_the_segment_is_not_turned(float stun, int steps)
    {
        Equilibre? balance = null;
        Body? body = null;
        using var host = Fixture.Scene(() =>
        {
            body = Fixture.Box("Corps", Vector2.Zero, new Vector2(0.4f, 0.9f), gravityScale: 0f);
            body.Transform.Rotation = 60f;
            balance = body.GameObject.AddComponent<Equilibre>();
            balance.stun = stun;
        });
        int n = 0;
        while (balance!.stun >= 1f)
        {
            host.Steps(1);
            n++;
            Assert.Equal(60f, body!.Rotation, 0.01f);
            Assert.Equal(-5000f * MathF.Sin(30f * MathF.PI / 180f), balance.revSpeed, 0.5f); // still refreshed
        }
        Assert.Equal(steps, n);

        host.Steps(10);
        Assert.True(body!.Rotation < 30f, $"balance did not resume: {body.Rotation}°");
    }

    [Fact]
    public void A_switched_off_segment_keeps_its_fields()
    {
        Equilibre? balance = null;
        using var host = Fixture.Scene(() =>
        {
            var body = Fixture.Box("Corps", Vector2.Zero, new Vector2(0.4f, 0.9f), gravityScale: 0f);
            body.Transform.Rotation = 40f;
            balance = body.GameObject.AddComponent<Equilibre>();
        });
        host.Steps(1);
        balance!.Enabled = false;
        float speed = balance.revSpeed;
        // A running component would recompute the speed from the current tilt during these steps,
        // so exact equality shows the update is skipped.
        host.Steps(5);
        Assert.Equal(speed, balance.revSpeed);
    }
}
