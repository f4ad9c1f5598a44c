/*
 * Strikes three kinds of arena block with a small ball and checks how each reacts: blockrepul
 * flashes and fades, BlockDes loses health until it goes inactive, and chutebloc shrinks away
 * after its first touch. Scenes come from ArenaFixture, except that Breakable builds its own host
 * so that a recording audio output can capture the sounds. Time is counted in fixed steps, and the
 * four steps inside each Strike count too.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;

namespace Hingefight.Game.Tests.Arena;

public class StruckBlockTests
{
    [Fact]
    public void A_bouncy_block_flashes_green_and_fades_in_18_steps()
    {
        GameObject block = null!, striker = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            block = ArenaFixture.Block();
            block.AddComponent<blockrepul>();
            striker = ArenaFixture.Striker("membre");
        });
        var sprite = block.GetComponent<SpriteRenderer>()!;
        var body = striker.GetComponent<Body>()!;
        // The ball's radius is 0.3, so it starts 0.05 above the block's top at y = 0. At speed 5 a
        // step of 0.02 seconds covers 0.1, which puts the touch in the first step.
        body.Position = new Vector2(0, 0.35f);
        body.Velocity = new Vector2(0, -5f);
        host.Steps(1);
        Assert.Equal(1f, block.GetComponent<blockrepul>()!.colorIntensity);
        Assert.Equal(new Color(0, 1, 0), sprite.Color);
        host.Steps(18);
        Assert.Equal(0.1f, sprite.Color.G, 3);
        // Five more steps show that the fade stops at 0.1 and does not run on to black.
        host.Steps(5);
        Assert.Equal(0.1f, sprite.Color.G, 3);
    }

    static (EngineHost host, BlockDes block, GameObject striker, RecordingAudioOutput audio) Breakable()
    {
        BlockDes block = null!;
        GameObject striker = null!;
        var audio = new RecordingAudioOutput();
        var host = new EngineHost(new EngineOptions { Seed = 3, AudioOutput = audio });
        host.Scenes.Register("Fixture", 50, _ =>
        {
            new GameObject("SoundEffect").AddComponent<AudioSource>();
            var go = ArenaFixture.Block();
            block = go.AddComponent<BlockDes>();
            block.AppBlock = go.GetComponent<SpriteRenderer>();
            block.Block = true;
            block.CoupArme1 = new AudioClip("coup1", new float[10]);
            block.CoupArme2 = new AudioClip("coup2", new float[10]);
            block.CoupArme3 = new AudioClip("coup3", new float[10]);
            striker = ArenaFixture.Striker("arme");
        });
        host.Scenes.LoadScene("Fixture");
        host.Frame();
        return (host, block, striker, audio);
    }

    [Fact]
    public void The_seventeenth_weapon_blow_breaks_a_whole_block_and_it_comes_back_whole()
    {
        var (host, block, striker, audio) = Breakable();
        for (int i = 0; i < 16; i++) ArenaFixture.Strike(host, striker, Vector2.Zero);

        Assert.True(block.GameObject.ActiveSelf);
        // Each blow takes 0.06: 1 − 16 × 0.06 = 0.04, so the seventeenth goes past zero.
        Assert.Equal(0.04f, block.Hp, 3);
        // Darkened toward grey, never to black.
        Assert.Equal(0.472f, block.AppBlock!.Color.R, 3);
        var blows = audio.Calls.Where(c => c.Kind == AudioCallKind.PlayOnce).ToList();
        Assert.Equal(16, blows.Count);
        Assert.All(blows, b => Assert.StartsWith("coup", b.ClipName));
        // The last blow is as loud as the health it leaves, 0.04.
        Assert.Equal(0.04f, blows[^1].Volume, 2);

        ArenaFixture.Strike(host, striker, Vector2.Zero);
        Assert.False(block.GameObject.ActiveSelf);
        // The count stays at 16 because the breaking blow plays no one-shot sound.
        Assert.Equal(16, audio.Calls.Count(c => c.Kind == AudioCallKind.PlayOnce));

        // Switching the object back on is enough to restore its health and colour.
        block.GameObject.SetActive(true);
        Assert.Equal(1f, block.Hp);
        Assert.Equal(Color.White, block.AppBlock.Color);
    }

    [Fact]
    public void Blows_from_anything_but_a_weapon_leave_the_block_alone()
    {
        var (host, block, _, audio) = Breakable();
        // This ball differs from the weapon striker only in its tag, so the tag alone decides
        // whether a blow counts.
        var limb = ArenaFixture.Striker("membre");
        for (int i = 0; i < 20; i++) ArenaFixture.Strike(host, limb, Vector2.Zero);
        Assert.True(block.GameObject.ActiveSelf);
        Assert.Equal(1f, block.Hp);
        Assert.DoesNotContain(audio.Calls, c => c.Kind == AudioCallKind.PlayOnce);
    }

    [Fact]
    public void A_shrinking_block_starts_at_its_full_size_on_the_first_touch_and_is_gone_351_steps_later()
    {
        chutebloc c = null!;
        GameObject striker = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            c = ArenaFixture.Block("Sand", 1f).AddComponent<chutebloc>();
            striker = ArenaFixture.Striker("membre");
        });
        var body = striker.GetComponent<Body>()!;
        body.Position = new Vector2(0, 0.35f);
        body.Velocity = new Vector2(0, -5f);
        host.Steps(2);
        Assert.Equal(chutebloc.FullSize, c.Transform.LocalScale.X, 3);
        Assert.Equal(2.3849f, c.Transform.LocalScale.Y, 3);

        // At a scale of 2.3849 the block's top stands near −0.5 + 0.5 × 2.3849 ≈ 0.69, so the
        // strike has to come in from higher than y = 0.
        ArenaFixture.Strike(host, striker, new Vector2(0, 1.2f)); // a second touch must not restart it
        Assert.True(c.time < chutebloc.FullSize - 0.05f);

        // Two opening steps plus the four that Strike ran.
        int steps = 2 + 4;
        while (c.GameObject.ActiveSelf && steps < 1000)
        {
            host.Steps(1);
            steps++;
        }
        Assert.Equal(351, steps - 1); // the touch itself lands in the first of the two opening steps

        // Unlike the breakable block, this one does not start afresh when switched back on: it is
        // gone again within a step.
        c.GameObject.SetActive(true);
        host.Steps(1);
        Assert.False(c.GameObject.ActiveSelf);
    }
}
