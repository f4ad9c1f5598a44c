/*
 * Runs the lance's power from firing to rest and follows its slide step by step. Start sets up the
 * fight and waits out the warm-up, and Fire gives a short aimed push. The test then does the
 * stepping itself, because the power goes off on the step after the stick is let go. Strokes
 * counts dash sounds, which the test matches against the turns of the slide.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The lance in the real fight against a hammer (whose power sounds different).</summary>
public class LanceTests
{
    static (EngineHost host, Lance lance, LeftJoystick stick) Start()
    {
        var host = Fights.Start(20, 2);
        var scene = host.Scenes.ActiveScene;
        var lance = scene.FindAll<Lance>(false).Single(l => !l.cycle.PlayerOneOrTwo);
        var stick = scene.FindAll<LeftJoystick>(false).Single();
        host.Steps(ControllerCycle.WarmUpSteps + 1);
        return (host, lance, stick);
    }

    static void Fire(EngineHost host, LeftJoystick stick)
    {
        stick.inputVector = new Vector3(0.25f, 0.05f, 0f);
        stick.IsTouching = true;
        host.Steps(2);
        stick.inputVector = Vector3.Zero;
        stick.IsTouching = false;
    }

    /// <summary>
    /// Counts from the start of the fight, so the test compares two readings.
    /// </summary>
    int Strokes(EngineHost host) => host.Audio.Played.Count(p => p.ClipName == Sounds.Dash.Name);

    [Theory]
    [InlineData(false)] // from rest: the firing step is already a forward stroke
    [InlineData(true)]  // caught on the way back: silent until the slide turns forward
    public void Each_forward_stroke_sounds_once_the_angle_is_held_and_the_slide_rests_after_the_thrusts(bool goingBack)
    {
        var (host, lance, stick) = Start();
        using var _ = host;
        lance.AvantArriere = goingBack;
        Fire(host, stick);
        int before = Strokes(host);
        host.Steps(1);
        Assert.Equal(Lance.PowerCooldown, lance.cycle.Cooldown);
        Assert.Equal(goingBack ? 0 : 1, Strokes(host) - before);

        // Either way the slide heads forward by the end of the firing step.
        Assert.False(lance.AvantArriere);
        // Starts at 1 in both cases: from rest the firing step was that stroke, and on the way
        // back the slide has just turned and its sound is still to come.
        int forwardStarts = 1;
        float furthest = lance.Slide;
        // Stops one step short of the end of the thrusts, so that the single step after the loop
        // is the one that brings the slide to rest.
        while (lance.cycle.Cooldown > Lance.ThrustsUntil + 1)
        {
            bool wasBack = lance.AvantArriere;
            host.Steps(1);
            Assert.Equal(BodyConstraints.FreezeRotation, lance.cycle.rb!.Constraints);
            if (wasBack && !lance.AvantArriere) forwardStarts++;
            furthest = MathF.Max(furthest, lance.Slide);
        }
        Assert.True(forwardStarts >= 3, $"only {forwardStarts} forward strokes in the thrusts");
        Assert.Equal(forwardStarts, Strokes(host) - before);
        // The slide may pass its front limit by up to one step of NewAnchorSpeed; the 1e-4 allows
        // for float rounding.
        Assert.InRange(furthest, Lance.SlideFront, Lance.SlideFront + lance.NewAnchorSpeed + 1e-4f);

        host.Steps(1);
        Assert.Equal(Lance.ThrustsUntil, lance.cycle.Cooldown);
        Assert.Equal(Lance.SlideRest, lance.Slide, 5);
        Assert.Equal(new Vector2(-Lance.SlideRest, 0f), lance.JointManche!.Anchor);
        Assert.Equal(BodyConstraints.None, lance.cycle.rb!.Constraints);
        int after = Strokes(host);
        host.Steps(40);
        Assert.Equal(Lance.SlideRest, lance.Slide, 5);
        Assert.Equal(after, Strokes(host));
    }
}
