using Tramo.Engine;

namespace Tramo.Game.Art.RaceControls;

/// <summary>
/// The look shared by the two strategy menus (before the stage and at a checkpoint), so they read
/// as one: an opaque graphite panel over a veil that hides what lies behind, section strips with
/// yellow titles, and option cards painted white so that their tint alone tells a plain option
/// (graphite with a light rim) from the chosen one (amber). Captions of the tyre cards sit on a
/// dark plate that the tint leaves alone, so they keep their contrast in either state.
/// </summary>
public static class ArteMenuEstrategia
{
    /// <summary>Tint of an option that is not chosen: graphite face, light grey rim.</summary>
    public static readonly Color ColorNormal = new(0.31f, 0.33f, 0.36f, 0.5f);

    /// <summary>Tint of the chosen option: amber rim, deep amber face.</summary>
    public static readonly Color ColorSeleccion = new(0.5f, 0.39f, 0.05f, 0.5f);

    /// <summary>Colour of the section titles.</summary>
    public static readonly Color ColorTitulo = new(1f, 1f, 0f, 1f);

    private static readonly Color FondoPanel = Color.FromBytes(0x1b, 0x1e, 0x23);
    private static readonly Color BordePanel = Color.FromBytes(0x8a, 0x93, 0x9f);
    private static readonly Color FondoSeccion = Color.FromBytes(0x25, 0x29, 0x30);
    private static readonly Color FondoTitulo = Color.FromBytes(0x30, 0x35, 0x3d);

    private static readonly Dictionary<string, Texture2D> cache = new();

    private static Texture2D Una(string nombre, int w, int h, Action<Canvas> pintar)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(nombre, out var t)) cache[nombre] = t = Canvas.Lazy(nombre, w, h, pintar);
            return t;
        }
    }

    private static (int W, int H) Medidas(float aspecto, int alto)
    {
        int w = Math.Clamp((int)MathF.Round(alto * aspecto), 8, 1024);
        return (w, Math.Max(8, (int)MathF.Round(w / aspecto)));
    }

    private static string Clave(string nombre, float aspecto) => $"estrategia_{nombre}_{MathF.Round(aspecto * 20f) / 20f:0.00}";

    /// <summary>The veil over the whole screen while a menu is open.</summary>
    public static Texture2D Velo => Una("estrategia_velo", 4, 4, c => c.Clear(new Color(0.05f, 0.055f, 0.065f, 1f)));

    /// <summary>The opaque menu panel, painted for its own width ÷ height.</summary>
    public static Texture2D Panel(float aspecto)
    {
        var (w, h) = Medidas(aspecto, 240);
        return Una(Clave("panel", aspecto), w, h, c =>
        {
            c.RoundedRect(0.5f, 0.5f, w - 1, h - 1, 14, FondoPanel, BordePanel, 2f);
            c.FillRect(12, 6, w - 24, 2, new Color(1f, 1f, 1f, 0.07f));
        });
    }

    /// <summary>A section background (the tyre grid, the engine-map and gearbox rows, the car's state).</summary>
    public static Texture2D Seccion(float aspecto)
    {
        var (w, h) = Medidas(aspecto, 96);
        return Una(Clave("seccion", aspecto), w, h, c => c.RoundedRect(0, 0, w, h, 8, FondoSeccion, Color.FromBytes(0x3a, 0x40, 0x49), 1f));
    }

    /// <summary>A section title strip with an amber rule along its foot.</summary>
    public static Texture2D Titulo(float aspecto)
    {
        var (w, h) = Medidas(aspecto, 24);
        return Una(Clave("titulo", aspecto), w, h, c =>
        {
            c.RoundedRect(0, 0, w, h, 5, FondoTitulo);
            c.FillRect(6, h - 2, w - 12, 2, new Color(1f, 0.78f, 0.18f, 0.9f));
        });
    }

    /// <summary>
    /// An option card, white rim and grey face: drawn with <see cref="ColorNormal"/> or
    /// <see cref="ColorSeleccion"/> it shows a plain or a chosen option.
    /// </summary>
    public static Texture2D Tarjeta(float aspecto)
    {
        var (w, h) = Medidas(aspecto, 128);
        return Una(Clave("tarjeta", aspecto), w, h, c =>
        {
            c.RoundedRect(0.5f, 0.5f, w - 1, h - 1, 10, new Color(0.4f, 0.4f, 0.4f, 1f), Color.White, 3f);
            // A soft sheen on the upper part of the face.
            c.RoundedRect(4, 4, w - 8, h * 0.35f, 7, new Color(1f, 1f, 1f, 0.06f));
        });
    }

    /// <summary>The dark plate under a tyre card's caption; not tinted, it keeps the caption legible.</summary>
    public static Texture2D PlacaTexto(float aspecto)
    {
        var (w, h) = Medidas(aspecto, 64);
        return Una(Clave("placa", aspecto), w, h, c => c.RoundedRect(0, 0, w, h, 7, new Color(0.06f, 0.065f, 0.08f, 0.94f)));
    }

    /// <summary>
    /// The plate under a tyre card's caption, which sits on the card's foot: it stops short of
    /// the card's lower rim so that the rim shows the choice all round.
    /// </summary>
    public static Texture2D PlacaTarjeta(float aspecto)
    {
        var (w, h) = Medidas(aspecto, 112);
        return Una(Clave("placa_tarjeta", aspecto), w, h, c => c.RoundedRect(0, 0, w, h - 4, 7, new Color(0.06f, 0.065f, 0.08f, 0.94f)));
    }
}
