using Tramo.Engine;
using Tramo.Game.Art.Ui;

namespace Tramo.Game.Art.Publicidad;

/// <summary>
/// Pictures of the advert screens: the watch-a-video button in its two looks (a video can be
/// asked for; none was ready) and the dimming veil behind the cookie notice. Made once, painted
/// when first drawn.
/// </summary>
public static class ArtePublicidad
{
    private static readonly Dictionary<string, Texture2D> texturas = new(StringComparer.Ordinal);

    private static Texture2D Textura(string nombre, int w, int h, Action<Canvas> pintar)
    {
        lock (texturas)
        {
            if (!texturas.TryGetValue(nombre, out var t)) texturas[nombre] = t = Canvas.Lazy(nombre, w, h, pintar);
            return t;
        }
    }

    /// <summary>Width ÷ height of the watch-a-video button pictures.</summary>
    public const float AspectoBotonVideo = 1.5f;

    /// <summary>The watch-a-video button: a screen with a bright play sign on a red frame.</summary>
    public static Texture2D BotonVideoActivado() => Textura("video_activado", 144, 96, c =>
    {
        c.RoundedRect(3, 5, 138, 88, 16, Paleta.Sombra);
        c.RoundedRect(2, 2, 140, 88, 16, Paleta.PrincipalAbajo, Color.FromBytes(0xff, 0xb0, 0xa0), 3);
        c.RoundedRect(14, 12, 116, 66, 9, Color.FromBytes(0x16, 0x19, 0x1e), Paleta.Borde, 2);
        c.Disc(72, 45, 24, Paleta.Acento);
        c.Polygon([(64f, 32f), (86f, 45f), (64f, 58f)], Color.FromBytes(0x16, 0x19, 0x1e));
        Perforaciones(c, Color.White.WithAlpha(0.55f));
    });

    /// <summary>The same button when no video was ready: grey, the play sign dimmed, a clock in its corner.</summary>
    public static Texture2D BotonVideoDesactivado() => Textura("video_desactivado", 144, 96, c =>
    {
        c.RoundedRect(3, 5, 138, 88, 16, Paleta.Sombra);
        c.RoundedRect(2, 2, 140, 88, 16, Paleta.BotonAbajo, Paleta.BordeSuave, 3);
        c.RoundedRect(14, 12, 116, 66, 9, Color.FromBytes(0x16, 0x19, 0x1e), Paleta.BordeSuave, 2);
        c.Disc(72, 45, 24, Paleta.BordeSuave);
        c.Polygon([(64f, 32f), (86f, 45f), (64f, 58f)], Color.FromBytes(0x16, 0x19, 0x1e));
        Perforaciones(c, Paleta.BordeSuave.WithAlpha(0.6f));
        // A small clock: wait for the next video.
        c.Disc(118, 24, 15, Paleta.BotonArriba);
        c.Ring(118, 24, 15, 3, Paleta.Borde);
        c.Line(118, 24, 118, 14, 3, Paleta.Borde);
        c.Line(118, 24, 125, 28, 3, Paleta.Borde);
    });

    // Film-strip holes along the bottom edge of the frame.
    private static void Perforaciones(Canvas c, Color color)
    {
        for (int i = 0; i < 8; i++) c.RoundedRect(20 + i * 14, 81, 7, 5, 1.5f, color);
    }

    /// <summary>A dark veil over the whole start-up screen while the notice waits.</summary>
    public static Texture2D Velo() => Textura("velo_aviso", 8, 8, c => c.Clear(new Color(0.02f, 0.025f, 0.035f, 1f)));

    /// <summary>The pre-race confirmation that the reward was granted: a bright tick on a green badge.</summary>
    public static Texture2D RecompensaEfectuada() => Textura("recompensa_efectuada", 128, 128, c =>
    {
        c.Disc(64, 66, 58, Paleta.Sombra);
        c.Disc(64, 62, 56, Color.FromBytes(0x2b, 0x9a, 0x4a));
        c.Ring(64, 62, 56, 5, Color.White);
        c.Line(36, 64, 56, 84, 13, Color.White);
        c.Line(54, 84, 94, 42, 13, Color.White);
    });
}
