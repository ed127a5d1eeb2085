using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.State;

namespace Tramo.Game.Art.RaceControls;

/// <summary>
/// Pictures of the race controls: speed bar, pause and strategy panels, tyre-choice buttons,
/// co-driver call-out icons, progress bar and the pit-stop dial. Every picture is painted the
/// first time it is drawn, in the race HUD's graphite look.
/// </summary>
public static class ArteControles
{
    private static readonly Color Grafito = ArteHUDCarrera.Grafito;
    private static readonly Color Borde = ArteHUDCarrera.Borde;
    private static readonly Color Activo = new(1f, 0.85f, 0.1f, 1f);
    private static readonly Color Icono = new(0.92f, 0.93f, 0.95f, 1f);
    private static readonly Color FondoBoton = new(0.26f, 0.28f, 0.32f, 0.95f);

    private static readonly Dictionary<string, Texture2D> cache = new();

    private static Texture2D Una(string nombre, int w, int h, Action<Canvas> pintar)
    {
        if (!cache.TryGetValue(nombre, out var t)) cache[nombre] = t = Canvas.Lazy(nombre, w, h, pintar);
        return t;
    }

    // ------------------------------------------------------------------ speed bar

    public enum Simbolo { Pausa, X1, X2, X3, Musica, Camara, Menu }

    /// <summary>A square speed-bar button; the activated look has a yellow border and a lit face.</summary>
    public static Texture2D BotonBarra(Simbolo s, bool activado) => Una("barra_" + s + (activado ? "_on" : ""), 64, 64, c =>
    {
        c.RoundedRect(1, 1, 62, 62, 12, activado ? new Color(0.34f, 0.32f, 0.18f, 0.97f) : FondoBoton, activado ? Activo : Borde, activado ? 3f : 1.5f);
        var col = activado ? Activo : Icono;
        switch (s)
        {
            case Simbolo.Pausa:
                c.RoundedRect(20, 17, 9, 30, 2, col);
                c.RoundedRect(35, 17, 9, 30, 2, col);
                break;
            case Simbolo.X1: Flechas(c, 1, col); break;
            case Simbolo.X2: Flechas(c, 2, col); break;
            case Simbolo.X3: Flechas(c, 3, col); break;
            case Simbolo.Musica:
                c.Disc(24, 44, 7, col);
                c.Disc(42, 40, 7, col);
                c.Line(30, 44, 30, 16, 3, col);
                c.Line(48, 40, 48, 12, 3, col);
                c.Line(30, 16, 48, 12, 4, col);
                break;
            case Simbolo.Menu:
                for (int k = 0; k < 3; k++) c.RoundedRect(16, 18 + k * 11, 32, 6, 3, col);
                break;
            case Simbolo.Camara:
                c.RoundedRect(12, 22, 32, 24, 4, col);
                c.Polygon([(44, 30), (54, 23), (54, 45), (44, 38)], col);
                c.Disc(28, 34, 6, FondoBoton);
                break;
        }
    });

    private static void Flechas(Canvas c, int n, Color col)
    {
        float ancho = 14f, total = n * ancho;
        float x0 = 32 - total * 0.5f;
        for (int i = 0; i < n; i++)
        {
            float x = x0 + i * ancho;
            c.Polygon([(x, 18), (x + ancho + 2, 32), (x, 46)], col);
        }
    }

    // ------------------------------------------------------------------ panels and buttons

    /// <summary>A large panel (pause and strategy menus).</summary>
    public static Texture2D PanelMenu => Una("panel_menu", 128, 96, c =>
    {
        c.RoundedRect(0.5f, 0.5f, 127, 95, 12, new Color(0.11f, 0.12f, 0.14f, 0.95f), Borde, 2f);
        c.FillRect(8, 6, 112, 2, new Color(1f, 1f, 1f, 0.08f));
    });

    /// <summary>A section title bar.</summary>
    public static Texture2D Titulo => Una("titulo_seccion", 96, 24, c => c.RoundedRect(0, 0, 96, 24, 6, new Color(0.30f, 0.32f, 0.36f, 0.95f)));

    /// <summary>A flat section background.</summary>
    public static Texture2D Seccion => Una("seccion", 64, 32, c => c.RoundedRect(0, 0, 64, 32, 6, Grafito));

    /// <summary>A menu button (continue, abandon, accept, cancel, engine map, gearing); its tint shows the selection.</summary>
    public static Texture2D Boton => Una("boton_menu", 128, 48, c =>
        c.RoundedRect(1, 1, 126, 46, 12, new Color(0.6f, 0.62f, 0.66f, 1f), new Color(0.95f, 0.96f, 0.98f, 1f), 2f));

    /// <summary>The tyre-choice button of one tyre type: a light card with the compound's surface along the foot.</summary>
    public static Texture2D BotonNeumatico(TipoNeumatico t) => Una("boton_neumatico_" + (int)t, 64, 128, c =>
    {
        c.RoundedRect(1, 1, 62, 126, 10, new Color(0.62f, 0.64f, 0.68f, 1f), new Color(0.95f, 0.96f, 0.98f, 1f), 2f);
        var pie = (int)t switch
        {
            0 or 1 or 2 or 7 or 8 or 9 => new Color(0.40f, 0.41f, 0.45f),
            3 or 4 or 5 or 10 or 11 or 12 => new Color(0.55f, 0.38f, 0.20f),
            _ => new Color(0.88f, 0.92f, 0.98f),
        };
        c.RoundedRect(6, 112, 52, 10, 4, pie);
    });

    /// <summary>The dark field under a tyre's caption.</summary>
    public static Texture2D FondoTexto => Una("fondo_texto", 64, 32, c => c.RoundedRect(0, 0, 64, 32, 5, new Color(0.08f, 0.08f, 0.1f, 0.85f)));

    // ------------------------------------------------------------------ co-driver

    public static Texture2D LlamadaNeumatico => Una("llamada_neumatico", 64, 64, c =>
    {
        c.Disc(32, 32, 26, new Color(0.12f, 0.12f, 0.13f));
        c.Ring(32, 32, 26, 5, new Color(0.95f, 0.35f, 0.1f));
        c.Disc(32, 32, 10, new Color(0.7f, 0.7f, 0.72f));
    });

    public static Texture2D LlamadaGasolina => Una("llamada_gasolina", 64, 64, c =>
    {
        c.RoundedRect(14, 14, 26, 40, 4, new Color(0.95f, 0.35f, 0.1f));
        c.FillRect(18, 18, 18, 10, new Color(0.15f, 0.15f, 0.15f));
        c.Line(40, 22, 50, 30, 3, new Color(0.95f, 0.35f, 0.1f));
        c.Line(50, 30, 50, 48, 3, new Color(0.95f, 0.35f, 0.1f));
    });

    public static Texture2D LlamadaAdelantamiento => Una("llamada_adelantamiento", 64, 64, c =>
    {
        c.Polygon([(20, 52), (20, 24), (12, 24), (24, 10), (36, 24), (28, 24), (28, 52)], Icono);
        c.Polygon([(36, 52), (36, 32), (30, 32), (42, 18), (54, 32), (46, 32), (46, 52)], new Color(1f, 0.85f, 0.1f));
    });

    /// <summary>The warning sign: a red triangle with an exclamation mark.</summary>
    public static Texture2D Atencion => Una("atencion_copiloto", 64, 64, c =>
    {
        c.Polygon([(32, 6), (60, 56), (4, 56)], new Color(0.9f, 0.12f, 0.08f));
        c.Polygon([(32, 16), (51, 50), (13, 50)], new Color(1f, 0.95f, 0.9f));
        c.RoundedRect(29, 24, 6, 16, 2, new Color(0.1f, 0.1f, 0.1f));
        c.Disc(32, 45, 3, new Color(0.1f, 0.1f, 0.1f));
    });

    // ------------------------------------------------------------------ progress bar and pit dial

    public static Texture2D BarraFondo => Una("barra_progreso_fondo", 8, 64, c => c.RoundedRect(0, 0, 8, 64, 3, new Color(0.08f, 0.08f, 0.1f, 0.8f)));
    public static Texture2D BarraRelleno => Una("barra_progreso_relleno", 8, 8, c => c.Clear(new Color(1f, 0.85f, 0.1f, 1f)));
    public static Texture2D MarcaCheckpoint => Una("marca_checkpoint", 16, 4, c => c.Clear(Color.White));

    public static Texture2D IconoCoche => Una("icono_coche_barra", 32, 32, c =>
    {
        c.Disc(16, 16, 14, new Color(0.1f, 0.1f, 0.12f, 0.9f));
        c.Ring(16, 16, 14, 2, Activo);
        c.RoundedRect(9, 11, 14, 10, 3, Icono);
    });

    private static Texture2D[]? progreso;

    /// <summary>The 101 pit-stop dial images: image i shows i % of the stop still to go (100 first, 0 last).</summary>
    public static Texture2D[] ProgresoParada()
    {
        if (progreso != null) return progreso;
        progreso = new Texture2D[101];
        for (int i = 0; i <= 100; i++)
        {
            float queda = i / 100f;
            progreso[i] = Canvas.Lazy("progreso_parada_" + i, 64, 64, c =>
            {
                c.Disc(32, 32, 30, new Color(0.08f, 0.08f, 0.1f, 0.9f));
                c.Ring(32, 32, 27, 6, new Color(0.3f, 0.3f, 0.33f, 1f));
                // The arc still to go runs clockwise from the top.
                int pasos = (int)(queda * 120);
                for (int k = 0; k < pasos; k++)
                {
                    float a = k / 120f * MathF.Tau;
                    c.Disc(32 + MathF.Sin(a) * 27, 32 - MathF.Cos(a) * 27, 3.2f, Activo);
                }
                c.RoundedRect(24, 26, 16, 12, 3, Icono);
            });
        }
        return progreso;
    }

    /// <summary>The thin pointer line from the car to its label.</summary>
    public static Texture2D Linea => Una("linea_puntero", 4, 4, c => c.Clear(new Color(1f, 0.85f, 0.1f, 0.7f)));

    /// <summary>The player's marker above the car.</summary>
    public static Texture2D Marcador => Una("marcador_player", 48, 24, c =>
    {
        c.RoundedRect(1, 1, 46, 22, 8, new Color(0.1f, 0.1f, 0.12f, 0.9f), Activo, 2f);
        c.Polygon([(17, 8), (31, 8), (24, 18)], Activo);
    });
}

/// <summary>The race's sounds, synthesised when first played: engine and squeal loops, start beeps, music, click.</summary>
public static class SonidosControles
{
    private static AudioClip? motor, derrape, salida, musica, click;

    /// <summary>A one-second engine loop (a rough low note the pitch raises with speed).</summary>
    public static AudioClip Motor => motor ??= Synth.Clip("motor", 1f, t =>
        0.45f * Synth.Saw(t, 55f) + 0.25f * Synth.Square(t, 110f) * 0.5f + 0.08f * Synth.Noise(t));

    /// <summary>A tyre squeal loop: a wavering high note with hiss.</summary>
    public static AudioClip Derrape => derrape ??= Synth.Clip("derrape", 1f, t =>
        0.3f * Synth.Sine(t, 1800f + 60f * Synth.Sine(t, 7f)) + 0.15f * Synth.Noise(t));

    /// <summary>The start sequence: five short beeps a second apart from two seconds in, then a long high one at seven.</summary>
    public static AudioClip Salida => salida ??= Synth.Clip("salida", 8f, t =>
    {
        for (int i = 0; i < 5; i++)
        {
            float t0 = 2f + i;
            if (t >= t0 && t < t0 + 0.2f) return 0.5f * Synth.Sine(t, 660f) * Synth.Envelope(t - t0, 0.01f, 0.15f);
        }
        if (t >= 7f) return 0.6f * Synth.Sine(t, 1320f) * Synth.Envelope(t - 7f, 0.01f, 0.4f);
        return 0f;
    });

    /// <summary>A calm four-second chord loop for the race.</summary>
    private static readonly float[] Raices = [110f, 87.31f, 98f, 82.41f];

    public static AudioClip Musica => musica ??= Synth.Clip("musica_carrera", 4f, t =>
    {
        var raiz = Raices;
        int compas = Math.Min(3, (int)t);
        float r = raiz[compas], local = t - compas;
        float env = MathF.Min(1f, local * 8f) * MathF.Min(1f, (1f - local) * 8f);
        return 0.12f * env * (Synth.Sine(t, r) + Synth.Sine(t, r * 1.25f) + Synth.Sine(t, r * 1.5f) + 0.5f * Synth.Sine(t, r * 2f));
    });

    /// <summary>The button click.</summary>
    public static AudioClip Click => click ??= Synth.Clip("click_carrera", 0.08f, t => 0.6f * Synth.Sine(t, 1200f) * Synth.Envelope(t, 0.002f, 0.02f));
}
