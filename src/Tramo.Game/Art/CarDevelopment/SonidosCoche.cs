using Tramo.Engine;

namespace Tramo.Game.Art.CarDevelopment;

/// <summary>The car development screens' own sound: an improvement fitted.</summary>
public static class SonidosCoche
{
    private static AudioClip? compra;

    /// <summary>A wrench's ratchet and a rising two-note chime: 0.6 s.</summary>
    public static AudioClip CompraMejora() => compra ??= Synth.Clip("compra_mejora", 0.6f, t =>
    {
        float trinquete = 0f;
        for (int k = 0; k < 3; k++)
        {
            float tk = t - k * 0.05f;
            if (tk >= 0) trinquete += Synth.Noise(t) * Synth.Envelope(tk, 0.001f, 0.01f) * 0.35f;
        }
        float t1 = t - 0.16f, t2 = t - 0.28f;
        float nota1 = t1 < 0 ? 0 : Synth.Sine(t1, 880f) * Synth.Envelope(t1, 0.004f, 0.12f) * 0.45f;
        float nota2 = t2 < 0 ? 0 : (Synth.Sine(t2, 1318.5f) * 0.45f + Synth.Sine(t2, 2637f) * 0.1f) * Synth.Envelope(t2, 0.004f, 0.2f);
        return trinquete + nota1 + nota2;
    });
}
