/*
 * Checks two screen fades step by step on an empty host; both tests switch the object off and on
 * to start the fade.
 */
using Hingefight.Engine;
using Hingefight.Game.Levels;

namespace Hingefight.Game.Tests.Story;

public class FadeTests
{
    readonly EngineHost host = GameHost.Empty();

    [Fact]
    public void A_black_fade_switched_on_again_goes_from_clear_to_black_in_twenty_steps()
    {
        var fade = new GameObject("Fade").AddComponent<TransisionScene>();
        fade.GameObject.AddComponent<SpriteRenderer>();
        host.Steps(3);
        Assert.False(fade.Transition);
        Assert.Equal(0f, fade.Transparent);

        fade.GameObject.SetActive(false);
        fade.GameObject.SetActive(true);
        // Twenty equal steps to 1 are 0.05 each, so the fade stands near 0.95 after 19 and is full
        // on the next.
        host.Steps(19);
        Assert.True(fade.Transparent < 1f);
        host.Steps(1);
        Assert.Equal(1f, fade.Transparent, 4);
        Assert.Equal(1f, fade.GetComponent<SpriteRenderer>()!.Color.A, 4);
    }

    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 1f)]
    public void A_flash_turns_back_before_nine_tenths_unless_it_is_a_one_time_fade_in(bool oneTime, float peakAtMost)
    {
        var flash = new GameObject("Flash").AddComponent<transitionInScene>();
        flash.GameObject.AddComponent<SpriteRenderer>();
        flash.SpeedTrans = 0.08f;
        flash.OneTime = oneTime;
        host.Steps(1);
        flash.GameObject.SetActive(false);
        flash.GameObject.SetActive(true);
        float peak = 0f;
        for (int i = 0; i < 40; i++)
        {
            host.Steps(1);
            // Sampled after every step, because the final value does not tell how high the flash
            // went.
            peak = MathF.Max(peak, flash.Transparent);
        }
        Assert.True(peak <= peakAtMost);
        // A one-time fade stays full, while a flash has to be back at clear within the 40 steps.
        Assert.Equal(oneTime ? 1f : 0f, flash.Transparent, 4);
    }
}
