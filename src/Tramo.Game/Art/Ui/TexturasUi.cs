using Tramo.Engine;

namespace Tramo.Game.Art.Ui;

/// <summary>How a button or panel is painted.</summary>
public enum EstiloCaja
{
    /// <summary>A grey button with a light border.</summary>
    Boton,
    /// <summary>The red button of a screen's main action.</summary>
    Principal,
    /// <summary>A dark, nearly opaque panel with a soft border.</summary>
    Panel,
    /// <summary>A lighter inner panel (a text background inside a panel).</summary>
    PanelInterior,
    /// <summary>A selection border: a bright outline and nothing inside.</summary>
    Seleccion,
    /// <summary>A round button (icons in the top bar).</summary>
    Redondo,
    /// <summary>The back button: dark graphite with a yellow border and a chevron at its left.</summary>
    Volver,
}

/// <summary>
/// The shared textures of the screens, painted lazily on first draw and cached. Rounded shapes
/// are painted for the aspect ratio they are shown at (width ÷ height), since the layout keeps
/// that ratio on every screen size.
/// </summary>
public static class TexturasUi
{
    private static readonly Dictionary<string, Texture2D> cache = new(StringComparer.Ordinal);

    private static Texture2D Cached(string key, Func<Texture2D> make)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var t)) cache[key] = t = make();
            return t;
        }
    }

    /// <summary>A full-screen graphite background with a soft vertical gradient and vignette.</summary>
    public static Texture2D Fondo() => Cached("fondo", () => Canvas.Lazy("fondo", 128, 128, c =>
    {
        c.VerticalGradient(Paleta.FondoArriba, Paleta.FondoAbajo);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x + 0.5f) / c.Width - 0.5f, dy = (y + 0.5f) / c.Height - 0.45f;
                float v = Math.Clamp((dx * dx + dy * dy) * 1.6f, 0f, 0.45f);
                c.Blend(x, y, Color.Black, v);
            }
        c.Noise(7, 0.012f);
    }));

    /// <summary>The top bar: a dark band with a light rule along its bottom edge.</summary>
    public static Texture2D BarraSuperior() => Cached("barra", () => Canvas.Lazy("barra", 64, 64, c =>
    {
        c.VerticalGradient(Color.FromBytes(0x2e, 0x33, 0x3b, 0xf4), Color.FromBytes(0x18, 0x1b, 0x20, 0xf4));
        c.FillRect(0, 60, 64, 2, Paleta.Acento.WithAlpha(0.9f));
        c.FillRect(0, 62, 64, 2, Color.Black.WithAlpha(0.6f));
    }));

    /// <summary>A rounded box of a style, painted for the given aspect ratio (width ÷ height).</summary>
    public static Texture2D Caja(EstiloCaja estilo, float aspecto)
    {
        aspecto = Math.Clamp(MathF.Round(aspecto * 20f) / 20f, 0.1f, 20f);
        string key = $"caja_{estilo}_{aspecto:0.00}";
        return Cached(key, () =>
        {
            int h = estilo == EstiloCaja.Panel ? 160 : 96;
            int w = Math.Max(8, (int)MathF.Round(h * aspecto));
            if (w > 1024) { w = 1024; h = Math.Max(8, (int)(w / aspecto)); }
            return Canvas.Lazy(key, w, h, c => PintarCaja(c, estilo));
        });
    }

    private static void PintarCaja(Canvas c, EstiloCaja estilo)
    {
        float w = c.Width, h = c.Height;
        float r = MathF.Min(w, h) * (estilo is EstiloCaja.Panel or EstiloCaja.PanelInterior ? 0.12f : 0.22f);
        if (estilo == EstiloCaja.Redondo) r = MathF.Min(w, h) * 0.5f;
        switch (estilo)
        {
            case EstiloCaja.Seleccion:
                c.RoundedRect(1, 1, w - 2, h - 2, r, Color.Clear, Paleta.Acento, MathF.Max(3f, h * 0.06f));
                break;
            case EstiloCaja.Panel:
                c.RoundedRect(0, 0, w, h, r, Paleta.Panel, Paleta.BordeSuave, 2.5f);
                break;
            case EstiloCaja.PanelInterior:
                c.RoundedRect(0, 0, w, h, r, Color.FromBytes(0x14, 0x17, 0x1c, 0xd8), Color.FromBytes(0x5a, 0x62, 0x6d), 1.5f);
                break;
            default:
            {
                bool principal = estilo == EstiloCaja.Principal, volver = estilo == EstiloCaja.Volver;
                var arriba = principal ? Paleta.PrincipalArriba : volver ? Paleta.VolverArriba : Paleta.BotonArriba;
                var abajo = principal ? Paleta.PrincipalAbajo : volver ? Paleta.VolverAbajo : Paleta.BotonAbajo;
                // Drop shadow, gradient body, a sheen on the upper half and the light border.
                c.RoundedRect(2, 4, w - 4, h - 4, r, Paleta.Sombra);
                var body = new Canvas(c.Width, c.Height);
                for (int y = 0; y < c.Height; y++)
                {
                    var col = Color.Lerp(arriba, abajo, y / h);
                    for (int x = 0; x < c.Width; x++) body.Set(x, y, col);
                }
                for (int y = 0; y < c.Height - 3; y++)
                    for (int x = 0; x < c.Width; x++)
                    {
                        float d = Canvas.RoundedDistance(x + 0.5f, y + 0.5f, 1, 1, w - 2, h - 4, r);
                        float cov = Math.Clamp(0.5f - d, 0, 1);
                        if (cov <= 0) continue;
                        int i = (y * c.Width + x) * 4;
                        var bc = new Color(body.Pixels[i] / 255f, body.Pixels[i + 1] / 255f, body.Pixels[i + 2] / 255f, 1f);
                        c.Blend(x, y, bc, cov);
                        if (y < h * 0.45f) c.Blend(x, y, Color.White, cov * 0.06f);
                        float edge = Math.Clamp(1.25f - MathF.Abs(d + 1.25f), 0, 1);
                        var borde = principal ? Color.FromBytes(0xff, 0xb0, 0xa0) : volver ? Paleta.Acento : Paleta.Borde;
                        c.Blend(x, y, borde, edge * cov * 0.9f);
                    }
                if (volver)
                {
                    // A chevron pointing back, in the left part of the button.
                    float cy = (h - 3) * 0.5f, lado = h * 0.2f, cx = MathF.Max(r * 0.8f, h * 0.42f);
                    c.Line(cx + lado * 0.5f, cy - lado, cx - lado * 0.5f, cy, MathF.Max(2f, h * 0.07f), Paleta.Acento);
                    c.Line(cx - lado * 0.5f, cy, cx + lado * 0.5f, cy + lado, MathF.Max(2f, h * 0.07f), Paleta.Acento);
                }
                break;
            }
        }
    }

    /// <summary>
    /// A veil for screens drawn over the 3D backdrop: clear at the top, darker towards the bottom,
    /// so that captions read against the bright ground.
    /// </summary>
    public static Texture2D Velo() => Cached("velo", () => Canvas.Lazy("velo", 8, 64, c =>
        c.VerticalGradient(new Color(0.02f, 0.03f, 0.05f, 0.05f), new Color(0.02f, 0.03f, 0.05f, 0.62f))));

    /// <summary>A page dot.</summary>
    public static Texture2D Punto() => Cached("punto", () => Canvas.Lazy("punto", 32, 32, c => c.Disc(16, 16, 13, Color.White)));

    /// <summary>A fully transparent image (swipe zones and other invisible touch areas).</summary>
    public static Texture2D Transparente() => Cached("transparente", () => Canvas.Lazy("transparente", 4, 4, _ => { }));

    /// <summary>A chequered band, the game's rally mark.</summary>
    public static Texture2D Cuadros(int columnas = 16, int filas = 2) => Cached($"cuadros_{columnas}_{filas}", () =>
        Canvas.Lazy($"cuadros_{columnas}_{filas}", columnas * 8, filas * 8, c =>
        {
            for (int y = 0; y < filas; y++)
                for (int x = 0; x < columnas; x++)
                    c.FillRect(x * 8, y * 8, 8, 8, ((x + y) & 1) == 0 ? Color.White : Color.FromBytes(0x18, 0x18, 0x18));
        }, smooth: false));

    /// <summary>Spanish flag: red, yellow twice as tall, red.</summary>
    public static Texture2D BanderaEspana() => Cached("bandera_es", () => Canvas.Lazy("bandera_es", 240, 160, c =>
    {
        c.FillRect(0, 0, 240, 40, Color.FromBytes(0xc6, 0x0b, 0x1e));
        c.FillRect(0, 40, 240, 80, Color.FromBytes(0xff, 0xc4, 0x00));
        c.FillRect(0, 120, 240, 40, Color.FromBytes(0xc6, 0x0b, 0x1e));
        c.FillRect(0, 0, 240, 160, Color.Black.WithAlpha(0.0f));
    }));

    /// <summary>The union flag for English.</summary>
    public static Texture2D BanderaReinoUnido() => Cached("bandera_en", () => Canvas.Lazy("bandera_en", 240, 160, c =>
    {
        var azul = Color.FromBytes(0x01, 0x21, 0x69);
        var rojo = Color.FromBytes(0xc8, 0x10, 0x2e);
        c.Clear(azul);
        c.Line(0, 0, 240, 160, 32, Color.White);
        c.Line(240, 0, 0, 160, 32, Color.White);
        c.Line(0, 0, 240, 160, 11, rojo);
        c.Line(240, 0, 0, 160, 11, rojo);
        c.FillRect(100, 0, 40, 160, Color.White);
        c.FillRect(0, 60, 240, 40, Color.White);
        c.FillRect(108, 0, 24, 160, rojo);
        c.FillRect(0, 68, 240, 24, rojo);
    }));
}
