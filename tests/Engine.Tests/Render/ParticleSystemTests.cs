/*
 * Checks how particle systems emit, age, stop, restart and prewarm. Most tests run whole frames of
 * a sixtieth of a second and then compare the particle count or state with what rate, lifetime and
 * duration predict. Several share one spark burst, which fires once and is then left to fade.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Render;

public class ParticleSystemTests
{
    /// <summary>
    /// Twenty particles at time zero and none after, since the rate is 0 and the system doesn't
    /// loop. Emission ends at 0.1 s, but the sparks live 0.4 to 0.5 s, so the system outlasts its
    /// own playing time.
    /// </summary>
    static ParticleSystem Sparks()
    {
        var go = new GameObject("sparks");
        var ps = go.AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.Bursts.Add(new ParticleBurst(0f, 20));
        ps.StartLifetime = new FloatRange(0.4f, 0.5f);
        ps.StartSpeed = 5f;
        ps.Gravity = new Vector2(0, -10);
        ps.ColorOverLifetimeEnd = Color.White.WithAlpha(0);
        ps.Loop = false;
        ps.Duration = 0.1f;
        return ps;
    }

    [Fact]
    public void Effects_built_switched_off_for_a_pool_have_room_for_their_particles_before_first_use()
    {
        ParticleSystem? burst = null, jet = null;
        using var host = TestHost.WithScene(_ =>
        {
            burst = Sparks();
            burst.GameObject.SetActive(false);
            jet = new GameObject("jet").AddComponent<ParticleSystem>();
            jet.EmissionRate = 60f;
            jet.StartLifetime = new FloatRange(0.2f, 0.4f);
            jet.GameObject.SetActive(false);
        });
        // Keeps the arrays themselves, so the checks for sameness below fail if playing had to
        // replace them with larger ones.
        var burstRoom = burst!.Particles;
        var jetRoom = jet!.Particles;

        burst.GameObject.SetActive(true);
        jet.GameObject.SetActive(true);
        host.Frames(60);

        // At 60 a second and a mean life of 0.3 s about 18 are out at once, enough to show that
        // the buffer was really used.
        Assert.True(jet.ParticleCount > 15, $"{jet.ParticleCount} particles out");
        Assert.Same(burstRoom, burst.Particles);
        Assert.Same(jetRoom, jet.Particles);
    }

    [Fact]
    public void A_burst_lives_out_its_lifetime_and_the_system_dies_after_it_stops()
    {
        using var host = new EngineHost(new EngineOptions { Seed = 3 });
        var ps = Sparks();

        host.Frame();
        Assert.Equal(20, ps.ParticleCount);
        host.Frames(9); // 0.167 s: stopped emitting, sparks still out and fading
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        // Alpha falls from 1 to 0 over each spark's life. At about 0.167 s that leaves roughly
        // 0.58 for a life of 0.4 s and 0.67 for 0.5 s.
        Assert.All(ps.Particles.Take(ps.ParticleCount), p => Assert.InRange(p.Color.A, 0.4f, 0.9f));

        host.Frames(21); // past 0.5 s
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_the_particles_out_live_on()
    {
        using var host = new EngineHost();
        var ps = new GameObject("trail").AddComponent<ParticleSystem>();
        ps.EmissionRate = 60;
        ps.StartLifetime = 1f;

        host.Frames(30);
        int count = ps.ParticleCount;
        // 60 a second for half a second is 30, with one either way for rounding at the frame
        // edges.
        Assert.InRange(count, 29, 31);
        ps.Stop();
        host.Frames(30);
        Assert.True(ps.IsAlive);
        Assert.InRange(ps.ParticleCount, 1, count);
        // The last particle left just before Stop at 0.5 s and lives for 1 s. The 91 frames so far
        // make 1.52 s, just past its end.
        host.Frames(31);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_leaves_the_game_random_sequence_alone()
    {
        Vector2[] Run(out float gameRandom)
        {
            using var host = new EngineHost(new EngineOptions { Seed = 11 });
            var ps = Sparks();
            host.Frames(5);
            gameRandom = Rand.Value;
            // The array can have more slots than live particles, so the count marks where the
            // valid ones end.
            return ps.Particles.Take(ps.ParticleCount).Select(p => p.Position).ToArray();
        }

        var a = Run(out float ra);
        var b = Run(out float rb);
        Assert.Equal(a, b);
        Assert.Equal(ra, rb);
        using var plain = new EngineHost(new EngineOptions { Seed = 11 });
        // This host has no particle system, yet its first random value matches. Effects therefore
        // take nothing from the game's sequence. Rand is static, so the value must be read after
        // this host is created.
        Assert.Equal(Rand.Value, ra);
    }

    [Fact]
    public void A_pooled_effect_plays_again_each_time_it_is_switched_on()
    {
        using var host = new EngineHost();
        var ps = Sparks();
        host.Frames(5);

        ps.GameObject.SetActive(false); // back to the pool with sparks still out
        Assert.False(ps.IsAlive);
        ps.GameObject.Transform.Position = new Vector2(50, 0);
        ps.GameObject.SetActive(true);
        host.Frame();

        Assert.Equal(20, ps.ParticleCount);
        // Sparks left from the first run would be near x 0. New ones start at 50 and at speed 5
        // move less than 0.1 in a frame.
        Assert.All(ps.Particles.Take(20), p => Assert.True(p.Position.X > 45));
    }

    [Fact]
    public void A_prewarmed_loop_is_full_from_its_first_frame()
    {
        using var host = new EngineHost();
        var go = new GameObject("NuageSystem");
        // Switched off during setup, so the rate, lifetime and prewarm flag are in place when it
        // starts.
        go.SetActive(false);
        var clouds = go.AddComponent<ParticleSystem>();
        clouds.Duration = 10f;
        clouds.EmissionRate = 2f;
        clouds.StartLifetime = 20f;
        clouds.Prewarm = true;

        go.SetActive(true);

        // Read with no frame run. The count matches one Duration of emission, 10 s at 2 a second =
        // 20, and not the 40 that a lifetime of 20 s would allow in the long run.
        Assert.InRange(clouds.ParticleCount, 19, 21);
    }
}
