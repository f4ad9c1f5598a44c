/*
 * Tests two small arena effects in scenes built by hand: the station lamps that warn of trains,
 * and the waves whose width scale drifts. The lamp test places a train and reads the colours after
 * one frame. The wave test follows the scale step by step, since its rules concern each change and
 * not just the end value.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;

namespace Hingefight.Game.Tests.Arena;

public class LightsAndWaveTests
{
    /// <summary>
    /// The limit itself counts as near: 80 and -80 are red, 80.5 is green.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(80f, true)]
    [InlineData(-80f, true)]
    [InlineData(80.5f, false)]
    [InlineData(-200f, false)]
    public void A_light_is_red_while_its_train_is_within_80_units_of_the_centre(float trainX, bool red)
    {
        GameObject lower = null!, upper = null!, upperTrain = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            upperTrain = new GameObject("Train Haut");
            var lowerTrain = new GameObject("Train Bas");
            // Far away for the whole test, so the lower lamp must stay green; that shows each lamp
            // follows its own train.
            lowerTrain.Transform.Position = new Vector2(1000, 0);
            upper = new GameObject("Alarme Haut");
            upper.AddComponent<SpriteRenderer>();
            lower = new GameObject("Alarme Bas");
            lower.AddComponent<SpriteRenderer>();
            var g = new GameObject("Gare").AddComponent<GareManager>();
            (g.Train1, g.Train2, g.AlarmeHaut, g.AlarmeBas) = (upperTrain, lowerTrain, upper, lower);
        });
        // The height of 40 must make no difference, as only the distance along x counts.
        upperTrain.Transform.Position = new Vector2(trainX, 40);
        host.Frame();
        var expected = red ? new Color(1, 0, 0, 0.3f) : new Color(0, 0.2f, 0, 0.3f);
        Assert.Equal(expected, upper.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(new Color(0, 0.2f, 0, 0.3f), lower.GetComponent<SpriteRenderer>()!.Color);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.0f)]
    [InlineData(0.04f)]
    public void A_wave_drifts_into_its_band_slowly_and_stays_there(float startScale)
    {
        waveModulation w = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            var go = new GameObject("Wave");
            go.Transform.LocalScale = new Vector3(startScale, 2f, 1f);
            w = go.AddComponent<waveModulation>();
        });
        float last = startScale;
        bool inside = false;
        for (int i = 0; i < 6000; i++)
        {
            host.Steps(1);
            float now = w.Transform.LocalScale.X;
            // No step may change the scale by more than Drift; the extra 1e-7 absorbs float
            // rounding.
            Assert.True(MathF.Abs(now - last) <= waveModulation.Drift + 1e-7f, $"step {i}: {last} -> {now}");
            if (now is >= waveModulation.Low and <= waveModulation.High) inside = true;
            // Once the scale has been inside the band, it may overshoot either end by one Drift at
            // most, because it can turn back only after crossing.
            if (inside) Assert.InRange(now, waveModulation.Low - waveModulation.Drift, waveModulation.High + waveModulation.Drift);
            last = now;
        }
        // Without this, a wave that never reached the band would pass, since the check above would
        // not have run.
        Assert.True(inside);
        // Only the x scale may drift; y keeps its starting value.
        Assert.Equal(2f, w.Transform.LocalScale.Y);
    }
}
