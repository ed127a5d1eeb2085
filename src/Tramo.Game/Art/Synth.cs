using Tramo.Engine;

namespace Tramo.Game.Art;

/// <summary>
/// Sounds synthesised as 16-bit mono PCM. Each clip's length is known at once; its samples are
/// computed only when an audio device first plays it.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>A clip of <paramref name="seconds"/> whose sample i is <paramref name="wave"/>(t) in [-1, 1].</summary>
    public static AudioClip Clip(string name, float seconds, Func<float, float> wave)
    {
        int n = Math.Max(1, (int)(seconds * SampleRate));
        return new AudioClip(name, SampleRate, n, () =>
        {
            var s = new short[n];
            for (int i = 0; i < n; i++)
                s[i] = (short)(Math.Clamp(wave(i / (float)SampleRate), -1f, 1f) * 32000f);
            return s;
        });
    }

    public static float Sine(float t, float hz) => MathF.Sin(2f * MathF.PI * hz * t);
    public static float Square(float t, float hz) => Sine(t, hz) >= 0 ? 1f : -1f;
    public static float Saw(float t, float hz) { float p = t * hz; return 2f * (p - MathF.Floor(p + 0.5f)); }

    /// <summary>Deterministic white noise in [-1, 1] for time t.</summary>
    public static float Noise(float t)
    {
        uint x = (uint)(t * SampleRate) * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return (x & 0xFFFF) / 32767.5f - 1f;
    }

    /// <summary>Attack-decay envelope: rises over <paramref name="attack"/> s, then decays exponentially.</summary>
    public static float Envelope(float t, float attack, float decay) =>
        t < attack ? t / MathF.Max(attack, 1e-4f) : MathF.Exp(-(t - attack) / MathF.Max(decay, 1e-4f));
}
