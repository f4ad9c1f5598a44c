using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;

namespace Hingefight.Game.Tests.Combat;

public class EffectsTests
{
    [Fact]
    public void A_lifetime_switches_its_object_off_and_restarts_when_it_is_switched_on_again()
    {
        using var host = GameHost.Empty();
        DestroyInTime life = null!;
        host.Scenes.Register("Fx", 50, _ => life = new GameObject("Flash").AddComponent<DestroyInTime>());
        host.Scenes.LoadScene("Fx");
        host.Frame();
        life.timeToDesactive = 18;
        life.GameObject.SetActive(false);
        life.GameObject.SetActive(true);

        host.Steps(17);
        Assert.True(life.GameObject.ActiveSelf);
        host.Steps(1);
        Assert.False(life.GameObject.ActiveSelf);
        Assert.Equal(0, life.time);

        life.GameObject.SetActive(true);
        host.Steps(10);
        Assert.True(life.GameObject.ActiveSelf);
        Assert.Equal(10, life.time);
    }

    [Fact]
    public void A_finished_burst_removes_its_object_for_good()
    {
        using var host = GameHost.Empty();
        GameObject go = null!;
        host.Scenes.Register("Fx", 50, _ =>
        {
            go = new GameObject("Burst");
            var ps = go.AddComponent<ParticleSystem>();
            ps.Loop = false;
            ps.Duration = 0.1f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 5));
            ps.StartLifetime = 0.3f;
            go.AddComponent<ParticleAutoDestroy>();
        });
        host.Scenes.LoadScene("Fx");
        host.Frames(6);
        Assert.False(go.IsDestroyed);
        host.Frames(60);
        Assert.True(go.IsDestroyed);
    }
}
