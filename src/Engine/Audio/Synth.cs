namespace Hingefight.Engine;

public enum Wave { Sine, Square, Triangle, Saw }

/// <summary>
/// Building blocks for every sound of the game: tones that sweep in pitch, noise, envelopes,
/// filters and mixing. Sample buffers are plain arrays at <see cref="SampleRate"/>; the
/// functions are pure (noise takes a seed), so a clip sounds the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    static int Count(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float[] Silence(float duration) => new float[Count(duration)];

    /// <summary>A tone whose pitch slides from one frequency to another over its length (geometrically, as the ear hears it).</summary>
    public static float[] Tone(float frequency, float duration, Wave wave = Wave.Sine, float endFrequency = 0f, float volume = 1f)
    {
        var s = new float[Count(duration)];
        float end = endFrequency > 0f ? endFrequency : frequency;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = s.Length > 1 ? (float)i / (s.Length - 1) : 0f;
            double f = frequency > 0f && end > 0f ? frequency * Math.Pow(end / frequency, t) : frequency + (end - frequency) * t;
            s[i] = volume * Shape(wave, phase);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
        }
        return s;
    }

    static float Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Wave.Square => phase < 0.5 ? 1f : -1f,
        Wave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        _ => (float)(2 * phase - 1),
    };

    /// <summary>White noise; the seed makes it the same on every run.</summary>
    public static float[] Noise(float duration, int seed, float volume = 1f)
    {
        var random = new Random(seed);
        var s = new float[Count(duration)];
        for (int i = 0; i < s.Length; i++) s[i] = volume * (float)(random.NextDouble() * 2 - 1);
        return s;
    }

    /// <summary>Shapes loudness in place: rises over attack, falls to the sustain level over decay, fades out over the last release seconds.</summary>
    public static float[] Envelope(float[] samples, float attack, float decay = 0f, float sustain = 1f, float release = 0f)
    {
        int a = Count(attack), d = Count(decay), r = Count(release);
        int n = samples.Length;
        for (int i = 0; i < n; i++)
        {
            float g;
            if (i < a) g = (float)i / a;
            else if (i < a + d) g = 1f + (sustain - 1f) * (i - a) / d;
            else g = sustain;
            int fromEnd = n - 1 - i;
            if (fromEnd < r) g *= (float)fromEnd / r;
            samples[i] *= g;
        }
        return samples;
    }

    /// <summary>An exponential fade: loud at once, dying away by the given time constant (seconds). Hits and knocks.</summary>
    public static float[] Decay(float[] samples, float timeConstant)
    {
        float k = timeConstant > 0f ? 1f / (timeConstant * SampleRate) : float.PositiveInfinity;
        for (int i = 0; i < samples.Length; i++) samples[i] *= MathF.Exp(-i * k);
        return samples;
    }

    /// <summary>A one-pole low-pass filter in place: softens noise into thuds and whooshes.</summary>
    public static float[] LowPass(float[] samples, float cutoff)
    {
        float dt = 1f / SampleRate;
        float rc = 1f / (2f * MathF.PI * MathF.Max(1f, cutoff));
        float alpha = dt / (rc + dt);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += alpha * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>A one-pole high-pass filter in place: thins a sound into a hiss or a click.</summary>
    public static float[] HighPass(float[] samples, float cutoff)
    {
        float dt = 1f / SampleRate;
        float rc = 1f / (2f * MathF.PI * MathF.Max(1f, cutoff));
        float alpha = rc / (rc + dt);
        float prevX = 0f, y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            y = alpha * (y + x - prevX);
            prevX = x;
            samples[i] = y;
        }
        return samples;
    }

    public static float[] Gain(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales so the loudest sample reaches the peak; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        foreach (var v in samples) max = MathF.Max(max, MathF.Abs(v));
        return max > 0f ? Gain(samples, peak / max) : samples;
    }

    /// <summary>Adds layers together, as long as the longest; clipped to −1..1.</summary>
    public static float[] Mix(params float[][] layers)
    {
        int n = 0;
        foreach (var l in layers) n = Math.Max(n, l.Length);
        var s = new float[n];
        foreach (var l in layers)
            for (int i = 0; i < l.Length; i++) s[i] += l[i];
        for (int i = 0; i < n; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    /// <summary>One after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts) n += p.Length;
        var s = new float[n];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(s, at);
            at += p.Length;
        }
        return s;
    }

    /// <summary>The same sound starting later.</summary>
    public static float[] Delay(float[] samples, float seconds) => Concat(Silence(seconds), samples);

    public static AudioClip Clip(string name, float[] samples) => new(name, samples, SampleRate);
}
