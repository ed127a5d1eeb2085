using Tramo.Engine;

namespace Tramo.Game.Art.Ui;

/// <summary>
/// The sounds of the screens, synthesised as PCM: the button click (short, since every scene
/// change waits its length), the panel slide, the cash register and the menu music loop.
/// </summary>
public static class SonidosUi
{
    private static AudioClip? click, deslizamiento, cajero, musica, impacto;

    /// <summary>A short, soft click: 0.12 s.</summary>
    public static AudioClip Click() => click ??= Synth.Clip("click_boton", 0.12f, t =>
        (Synth.Sine(t, 1850f) * 0.55f + Synth.Sine(t, 920f) * 0.35f + Synth.Noise(t) * 0.25f) * Synth.Envelope(t, 0.002f, 0.018f) * 0.8f);

    /// <summary>A breathy whoosh for panels sliding in: 0.3 s.</summary>
    public static AudioClip Deslizamiento() => deslizamiento ??= Synth.Clip("deslizamiento", 0.3f, t =>
    {
        float env = MathF.Sin(MathF.PI * Math.Clamp(t / 0.3f, 0f, 1f));
        float n = Synth.Noise(t) * 0.6f + Synth.Noise(t + 0.00005f) * 0.4f;
        return n * env * env * 0.35f * (0.5f + 0.5f * Synth.Sine(t, 30f + 90f * t));
    });

    /// <summary>The cash register: a mechanical clack and a bright bell: 0.7 s.</summary>
    public static AudioClip Cajero() => cajero ??= Synth.Clip("cajero", 0.7f, t =>
    {
        float clack = Synth.Noise(t) * Synth.Envelope(t, 0.001f, 0.02f) * 0.6f;
        float tb = t - 0.06f;
        float bell = tb < 0 ? 0 : (Synth.Sine(tb, 2093f) * 0.5f + Synth.Sine(tb, 3136f) * 0.3f + Synth.Sine(tb, 4186f) * 0.15f) * Synth.Envelope(tb, 0.003f, 0.22f);
        return (clack + bell) * 0.8f;
    });

    /// <summary>A dull thud for elements that land like a stamp: 0.25 s.</summary>
    public static AudioClip Impacto() => impacto ??= Synth.Clip("impacto", 0.25f, t =>
        (Synth.Sine(t, 90f - 120f * t) * 0.8f + Synth.Noise(t) * 0.2f) * Synth.Envelope(t, 0.002f, 0.06f));

    /// <summary>
    /// The menu music: 16 seconds at 120 beats a minute (Am, F, C, G, two bars each) that loops
    /// seamlessly: bass, a soft pad, an arpeggio and a light beat.
    /// </summary>
    public static AudioClip Musica() => musica ??= Synth.Clip("musica_menu", 16f, MusicaMuestra);

    private static readonly float[][] Acordes =
    [
        [220.00f, 261.63f, 329.63f], // A minor
        [174.61f, 220.00f, 261.63f], // F
        [261.63f, 329.63f, 392.00f], // C
        [196.00f, 246.94f, 293.66f], // G
    ];

    private static float MusicaMuestra(float t)
    {
        const float beat = 0.5f;
        int compas = (int)(t / (beat * 4)) % 8;
        var acorde = Acordes[compas / 2];
        float enBeat = t % beat;
        int beatIndex = (int)(t / beat);

        // Bass: the root an octave down on every eighth note.
        float corchea = t % (beat * 0.5f);
        float bajo = (Synth.Sine(t, acorde[0] * 0.5f) * 0.8f + Synth.Saw(t, acorde[0] * 0.5f) * 0.12f) * Synth.Envelope(corchea, 0.005f, 0.18f) * 0.32f;

        // Pad: the triad, swelling over each two-bar chord.
        float enAcorde = t % (beat * 8);
        float swell = MathF.Min(1f, enAcorde / 0.6f) * MathF.Min(1f, (beat * 8 - enAcorde) / 0.3f);
        float pad = 0;
        foreach (var f in acorde) pad += Synth.Sine(t, f) + 0.3f * Synth.Sine(t, f * 2.003f);
        pad *= 0.055f * swell;

        // Arpeggio on sixteenths.
        int semi = (int)(t / (beat * 0.25f));
        float enSemi = t % (beat * 0.25f);
        float nota = acorde[semi % 3] * (semi % 6 < 3 ? 2f : 4f);
        float arp = (MathF.Abs(Synth.Saw(t, nota)) * 2f - 1f) * Synth.Envelope(enSemi, 0.003f, 0.06f) * 0.07f;

        // Beat: kick on every beat, a closed hat off the beat, a snare-like noise on 2 and 4.
        float kick = Synth.Sine(enBeat, 110f - 300f * enBeat) * Synth.Envelope(enBeat, 0.001f, 0.09f) * 0.45f;
        float offBeat = (t + beat * 0.5f) % beat;
        float hat = Synth.Noise(t) * Synth.Envelope(offBeat, 0.001f, 0.015f) * 0.08f;
        float snare = beatIndex % 2 == 1 ? Synth.Noise(t) * Synth.Envelope(enBeat, 0.001f, 0.06f) * 0.16f : 0f;

        return (bajo + pad + arp + kick + hat + snare) * 0.8f;
    }
}
