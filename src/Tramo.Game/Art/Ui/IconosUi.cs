/*
 * Draws the game's general icons on 128 by 128 canvases. Each public method passes a fixed name
 * and a paint routine to Icono, which looks the name up in a shared, locked cache and creates a
 * lazily painted texture the first time. Shapes are laid from back to front, so moving a call
 * changes what is hidden. Some icons also cut holes by setting pixels to Color.Clear one by one; a
 * cut removes what was painted before it, so parts that must survive in the same place are drawn
 * afterwards.
 */
using Tramo.Engine;

namespace Tramo.Game.Art.Ui;

/// <summary>The game's icons: simple flat shapes on a transparent square, painted lazily and cached.</summary>
public static class IconosUi
{
    /// <summary>
    /// Side of the square canvas. Coordinates and pixel loops below are literals for 128, so they
    /// have to be reworked if this changes.
    /// </summary>
    private const int S = 128;
    private static readonly Dictionary<string, Texture2D> cache = new(StringComparer.Ordinal);
    private static readonly Color I = Paleta.Icono;
    private static readonly Color A = Paleta.Acento;

    /// <summary>
    /// The name alone identifies an icon: reusing one for a second method would return the first
    /// icon painted under it. Holding the lock from lookup to insertion gives callers on different
    /// threads the same texture.
    /// </summary>
    private static Texture2D Icono(string nombre, Action<Canvas> pintar)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(nombre, out var t)) cache[nombre] = t = Canvas.Lazy("icono_" + nombre, S, S, pintar);
            return t;
        }
    }

    public static Texture2D Informacion() => Icono("informacion", c =>
    {
        c.Disc(64, 64, 60, Color.FromBytes(0x2f, 0x6f, 0xd0));
        c.Ring(64, 64, 60, 5, Color.White);
        c.Disc(64, 34, 9, Color.White);
        c.RoundedRect(55, 52, 18, 50, 6, Color.White);
    });

    public static Texture2D Alerta() => Icono("alerta", c =>
    {
        c.Polygon([(64f, 8f), (122f, 116f), (6f, 116f)], Color.FromBytes(0x1a, 0x1a, 0x1a));
        // The smaller red-toned triangle leaves the dark one visible as a border, so it must come
        // second.
        c.Polygon([(64f, 20f), (110f, 108f), (18f, 108f)], Paleta.Aviso);
        c.RoundedRect(57, 42, 14, 42, 5, Color.White);
        c.Disc(64, 96, 7.5f, Color.White);
    });

    public static Texture2D Cerrar() => Icono("cerrar", c =>
    {
        c.Line(32, 32, 96, 96, 14, I);
        c.Line(96, 32, 32, 96, 14, I);
    });

    public static Texture2D Salir() => Icono("salir", c =>
    {
        c.Ring(64, 68, 44, 12, I);
        c.FillRect(46, 10, 36, 50, Color.Clear);
        // Cut the ring's top open, then the stroke.
        for (int y = 10; y < 60; y++)
            for (int x = 48; x < 80; x++) c.Set(x, y, Color.Clear);
        // Lies inside the area just cleared, so it would be erased if drawn earlier. The cut spans
        // x = 48 to 80 and the stroke 57 to 71, which leaves a gap of 9 on each side.
        c.RoundedRect(57, 14, 14, 56, 7, I);
    });

    public static Texture2D Piloto() => Icono("piloto", c =>
    {
        c.Disc(64, 66, 48, I);
        c.FillRect(14, 66, 100, 50, Color.Clear);
        // Clears everything from y = 66 down to keep only the dome of the disc. The shell drawn
        // next has the dome's width, 16 to 112, and starts 6 pixels higher, so the two join
        // without a gap.
        for (int y = 66; y < 128; y++) for (int x = 0; x < 128; x++) c.Set(x, y, Color.Clear);
        c.RoundedRect(16, 60, 96, 48, 16, I);
        c.RoundedRect(44, 52, 66, 26, 10, Color.FromBytes(0x1d, 0x2a, 0x3c));
        c.RoundedRect(50, 56, 54, 8, 4, Color.FromBytes(0x6f, 0xa8, 0xff, 0xa0));
        c.FillRect(16, 90, 96, 8, A);
    });

    public static Texture2D Copiloto() => Icono("copiloto", c =>
    {
        c.RoundedRect(26, 14, 76, 102, 10, I);
        c.FillRect(26, 14, 12, 102, A);
        for (int k = 0; k < 5; k++) c.FillRect(48, 32 + k * 16, 42, 6, Color.FromBytes(0x4a, 0x52, 0x5e));
    });

    public static Texture2D Ingeniero() => Icono("ingeniero", c =>
    {
        c.Line(36, 94, 82, 48, 18, I);
        c.Disc(88, 40, 26, I);
        c.Disc(98, 30, 12, Color.Clear);
        // Bites the jaw out of the head: pixels in the scanned box closer than about 12.2 (the
        // root of 150) to (100, 28) become transparent. At x = 100, y = 39 gives 121 and is
        // cleared, while y = 41 gives 169 and stays. The centre is offset from the head along the
        // handle's diagonal, so the jaw faces away from the handle.
        for (int y = 18; y < 42; y++) for (int x = 90; x < 114; x++) if ((x - 100) * (x - 100) + (y - 28) * (y - 28) < 150) c.Set(x, y, Color.Clear);
        c.Disc(34, 96, 14, A);
    });

    public static Texture2D Infraestructura() => Icono("infraestructura", c =>
    {
        c.Polygon([(64f, 14f), (118f, 52f), (10f, 52f)], I);
        c.FillRect(20, 52, 88, 62, I);
        c.FillRect(44, 70, 40, 44, Color.FromBytes(0x3a, 0x41, 0x4b));
        for (int k = 0; k < 4; k++) c.FillRect(44, 74 + k * 10, 40, 4, Color.FromBytes(0x5b, 0x63, 0x6e));
        // Painted last to cover the seam at y = 52, where roof and wall meet.
        c.FillRect(20, 52, 88, 6, A);
    });

    public static Texture2D Coche() => Icono("coche", c =>
    {
        c.Polygon([(8f, 84f), (14f, 62f), (40f, 56f), (58f, 38f), (92f, 38f), (108f, 56f), (120f, 62f), (122f, 84f)], I);
        c.Polygon([(46f, 56f), (62f, 44f), (78f, 44f), (78f, 56f)], Color.FromBytes(0x1d, 0x2a, 0x3c));
        c.Polygon([(84f, 44f), (92f, 44f), (102f, 56f), (84f, 56f)], Color.FromBytes(0x1d, 0x2a, 0x3c));
        c.FillRect(10, 68, 112, 6, A);
        // Wheels follow the body and its stripe because they overlap both; their centres lie 4
        // pixels below the body's lower edge at y = 84.
        c.Disc(36, 88, 15, Color.FromBytes(0x15, 0x15, 0x15));
        c.Disc(36, 88, 6, I);
        c.Disc(96, 88, 15, Color.FromBytes(0x15, 0x15, 0x15));
        c.Disc(96, 88, 6, I);
    });

    public static Texture2D Clasificacion() => Icono("clasificacion", c =>
    {
        // The three podium steps share a foot at y = 116 (38 + 78, 62 + 54, 78 + 38). To change a
        // height, move the top by the same amount.
        c.FillRect(44, 38, 40, 78, A);
        c.FillRect(8, 62, 36, 54, I);
        c.FillRect(84, 78, 36, 38, Paleta.TextoSuave);
        c.Polygon([(64f, 8f), (70f, 22f), (84f, 22f), (73f, 30f), (77f, 44f), (64f, 35f), (51f, 44f), (55f, 30f), (44f, 22f), (58f, 22f)], I);
    });

    public static Texture2D Calendario() => Icono("calendario", c =>
    {
        c.RoundedRect(14, 22, 100, 94, 10, I);
        c.RoundedRect(14, 22, 100, 24, 10, Paleta.Aviso);
        // Squares off the lower corners of the rounded header: both shapes end at y = 46.
        c.FillRect(14, 36, 100, 10, Paleta.Aviso);
        c.RoundedRect(34, 12, 10, 22, 4, Color.FromBytes(0x3a, 0x41, 0x4b));
        c.RoundedRect(84, 12, 10, 22, 4, Color.FromBytes(0x3a, 0x41, 0x4b));
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 4; k++)
                c.FillRect(24 + k * 22, 56 + r * 18, 14, 11, (r * 4 + k) == 6 ? A : Color.FromBytes(0x4a, 0x52, 0x5e));
    });

    public static Texture2D Patrocinadores() => Icono("patrocinadores", c =>
    {
        for (int k = 0; k < 4; k++)
        {
            // Stacks coins from the bottom up, each covering part of the one below. The bright
            // face sits 4 pixels above its dark disc, which leaves a rim at the lower edge.
            c.Disc(52, 100 - k * 16, 30, Color.FromBytes(0x9a, 0x6f, 0x10));
            c.Disc(52, 96 - k * 16, 30, A);
        }
        // Centred on the top coin's face, 96 - 3 * 16 = 48; a different number of coins needs a
        // different height here.
        c.Ring(52, 48, 22, 4, Color.FromBytes(0x9a, 0x6f, 0x10));
        c.RoundedRect(84, 40, 34, 74, 6, I);
        for (int k = 0; k < 4; k++) c.FillRect(90, 52 + k * 14, 22, 5, Color.FromBytes(0x4a, 0x52, 0x5e));
    });

    public static Texture2D Logros() => Icono("logros", c =>
    {
        c.Polygon([(40f, 6f), (60f, 6f), (70f, 56f), (50f, 56f)], Paleta.Aviso);
        c.Polygon([(88f, 6f), (68f, 6f), (58f, 56f), (78f, 56f)], Color.FromBytes(0x2f, 0x6f, 0xd0));
        c.Disc(64, 82, 38, A);
        c.Ring(64, 82, 38, 5, Color.FromBytes(0x9a, 0x6f, 0x10));
        c.Star(64, 82, 24, 10, I);
    });

    public static Texture2D Trofeos() => Icono("trofeos", c =>
    {
        // The handles come first so that the cup hides their inner halves.
        c.Ring(30, 44, 20, 8, A);
        c.Ring(98, 44, 20, 8, A);
        c.Polygon([(28f, 14f), (100f, 14f), (96f, 52f), (80f, 74f), (48f, 74f), (32f, 52f)], A);
        c.FillRect(56, 74, 16, 20, A);
        c.RoundedRect(36, 94, 56, 22, 5, I);
        c.FillRect(40, 20, 10, 30, Color.White.WithAlpha(0.35f));
    });

    public static Texture2D Opciones() => Icono("opciones", c =>
    {
        Span<(float, float)> p = stackalloc (float, float)[48];
        for (int i = 0; i < 48; i++)
        {
            float a = i / 48f * MathF.PI * 2f;
            // Points go in threes, alternating between the outer and the inner radius: i = 0 to 2
            // at 58, 3 to 5 at 44. The 48 points make 16 groups, hence eight teeth.
            float r = (i / 3) % 2 == 0 ? 58f : 44f;
            p[i] = (64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
        }
        c.Polygon(p, I);
        c.Disc(64, 64, 20, Color.Clear);
        // Makes the hub transparent within a radius of 20. The centre is 63.5 because the canvas
        // middle falls between pixels 63 and 64, so the hole is symmetric: on the middle rows it
        // runs from x = 44 to 83.
        for (int y = 40; y < 88; y++) for (int x = 40; x < 88; x++) if ((x - 63.5f) * (x - 63.5f) + (y - 63.5f) * (y - 63.5f) < 400) c.Set(x, y, Color.Clear);
        c.Ring(64, 64, 28, 6, A);
    });

    public static Texture2D ConfiguracionManager() => Icono("configuracion_manager", c =>
    {
        c.RoundedRect(6, 22, 116, 84, 12, I);
        c.Disc(40, 54, 14, Color.FromBytes(0x3a, 0x41, 0x4b));
        c.RoundedRect(20, 70, 40, 26, 12, Color.FromBytes(0x3a, 0x41, 0x4b));
        c.FillRect(70, 44, 40, 8, Color.FromBytes(0x4a, 0x52, 0x5e));
        c.FillRect(70, 60, 34, 8, Color.FromBytes(0x4a, 0x52, 0x5e));
        c.FillRect(70, 76, 28, 8, A);
    });

    public static Texture2D FlechaDerecha() => Icono("flecha_derecha", c =>
    {
        c.Line(44, 22, 88, 64, 16, I);
        c.Line(88, 64, 44, 106, 16, I);
    });

    public static Texture2D FlechaIzquierda() => Icono("flecha_izquierda", c =>
    {
        // Mirror image of FlechaDerecha about x = 64 (44 becomes 84, 88 becomes 40); keep the pair
        // in step.
        c.Line(84, 22, 40, 64, 16, I);
        c.Line(40, 64, 84, 106, 16, I);
    });

    /// <summary>The team expert's portrait for the information panel.</summary>
    public static Texture2D Cara() => Icono("cara", c =>
    {
        c.Disc(64, 64, 62, Color.FromBytes(0x2f, 0x6f, 0xd0));
        c.RoundedRect(22, 88, 84, 50, 26, Color.FromBytes(0x26, 0x2b, 0x33));
        c.Polygon([(52f, 88f), (64f, 104f), (76f, 88f)], Color.White);
        c.Disc(64, 56, 26, Color.FromBytes(0xe8, 0xbf, 0x9a));
        // Cap and brim go over the head disc to hide its top; the brim ends at y = 47, clear of
        // the eyes at 58.
        c.RoundedRect(36, 24, 56, 22, 10, Paleta.Aviso);
        c.FillRect(30, 40, 68, 7, Paleta.Aviso);
        c.Disc(55, 58, 3, Color.FromBytes(0x2a, 0x1d, 0x14));
        c.Disc(73, 58, 3, Color.FromBytes(0x2a, 0x1d, 0x14));
        c.Line(56, 70, 72, 70, 3, Color.FromBytes(0x8a, 0x4a, 0x3a));
        // The rim comes last so that it stays whole where the shoulders reach the edge of the
        // disc.
        c.Ring(64, 64, 62, 4, Color.White);
    });
}
