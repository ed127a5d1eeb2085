using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Art.Race;

/// <summary>Which banner an arch over the road carries.</summary>
public enum TipoArco { Salida, Control, Meta }

/// <summary>
/// The route's structures and its crowd: arches over the road with their banners (the start in
/// green with five lights, a checkpoint in amber with a stopwatch, the finish chequered), feather
/// flags, and spectators with legs, arms and heads in mixed clothes. Banners come from one
/// texture (<see cref="TexturaPancartas"/>, one row per kind); everything else is coloured
/// through the mesh tint, so a stretch of roadside keeps one mesh per material.
/// </summary>
public static class ArteEstructuras
{
    // The arches span the road the stage builds.
    private const float AnchoCarretera = Scenes.StageScenery.AnchoCarretera;
    private static Texture2D? pancartas;

    /// <summary>The three banners, one above the other: start, checkpoint, finish (drawn with a white material).</summary>
    public static Texture2D TexturaPancartas => pancartas ??= Canvas.Lazy("pancartas", 256, 192, PintarPancartas);

    private static Vector2 UvMin(TipoArco t) => new(0.01f, ((int)t * 64 + 2) / 192f);
    private static Vector2 UvMax(TipoArco t) => new(0.99f, ((int)t * 64 + 62) / 192f);

    private static void PintarPancartas(Canvas c)
    {
        // Start: green, white edges, the five start lights lit green.
        c.FillRect(0, 0, 256, 64, new Color(0.08f, 0.50f, 0.20f));
        c.FillRect(0, 0, 256, 5, Color.White); c.FillRect(0, 59, 256, 5, Color.White);
        for (int k = 0; k < 5; k++)
        {
            c.Disc(64 + k * 32, 32, 12, new Color(0.05f, 0.08f, 0.06f));
            c.Disc(64 + k * 32, 32, 9, new Color(0.45f, 1f, 0.45f));
        }
        Chevrones(c, 0, Color.White);
        // Checkpoint: amber with black edges and a stopwatch.
        PintarPancartaControl(c, Color.Black, 64);
        // Finish: chequered.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 16; x++)
                c.FillRect(x * 16, 128 + y * 16, 16, 16, (x + y) % 2 == 0 ? Color.White : new Color(0.05f, 0.05f, 0.06f));
    }

    private static void Chevrones(Canvas c, int y0, Color color)
    {
        foreach (float x0 in new[] { 14f, 200f })
            for (int k = 0; k < 3; k++)
            {
                float x = x0 + k * 14;
                c.Line(x, y0 + 18, x + 10, y0 + 32, 4, color);
                c.Line(x + 10, y0 + 32, x, y0 + 46, 4, color);
            }
    }

    /// <summary>
    /// An arch over the road at <paramref name="p"/>, across <paramref name="dir"/>: two truss
    /// towers and a beam in <paramref name="estructuras"/>, the banner on both faces in
    /// <paramref name="pancartas"/> (textured with <see cref="TexturaPancartas"/>).
    /// </summary>
    public static void Arco(Malla estructuras, Malla pancartas, Vector3 p, Vector3 dir, TipoArco tipo = TipoArco.Control)
    {
        p.Y = 0;
        Torres(estructuras, p, dir, AnchoCarretera);
        Pancarta(pancartas, p, dir, AnchoCarretera, UvMin(tipo), UvMax(tipo));
    }

    /// <summary>The towers and beam of an arch over a road <paramref name="ancho"/> wide, standing on <paramref name="p"/>.</summary>
    public static void Torres(Malla estructuras, Vector3 p, Vector3 dir, float ancho)
    {
        var der = new Vector3(dir.Z, 0, -dir.X);
        var q = MathX.LookRotation(dir);
        float h = ancho * 0.5f + 1.8f;
        foreach (float lado in new[] { -1f, 1f })
        {
            var pie = p + der * lado * h;
            // A square truss tower: four legs and rungs.
            for (int k = 0; k < 4; k++)
            {
                var off = der * ((k % 2 == 0 ? -1 : 1) * 0.35f) + dir * ((k < 2 ? -1 : 1) * 0.35f);
                estructuras.Caja(pie + off + new Vector3(0, 3.3f, 0), new Vector3(0.1f, 6.6f, 0.1f), Vector2.Zero, Vector2.One, q);
            }
            for (float y = 0.8f; y < 6.4f; y += 1.1f)
            {
                estructuras.Caja(pie + new Vector3(0, y, 0) + dir * 0.35f, new Vector3(0.8f, 0.06f, 0.06f), Vector2.Zero, Vector2.One, q);
                estructuras.Caja(pie + new Vector3(0, y, 0) - dir * 0.35f, new Vector3(0.8f, 0.06f, 0.06f), Vector2.Zero, Vector2.One, q);
            }
            estructuras.Tinte = new Color(0.35f, 0.36f, 0.38f);
            estructuras.Caja(pie + new Vector3(0, 0.1f, 0), new Vector3(1.2f, 0.2f, 1.2f), Vector2.Zero, Vector2.One, q);
            estructuras.Tinte = Color.White;
        }
        estructuras.Caja(p + new Vector3(0, 6.7f, 0), new Vector3(2 * h + 0.9f, 0.35f, 0.8f), Vector2.Zero, Vector2.One, q);
    }

    /// <summary>
    /// The banner hung under an arch's beam, printed on both faces with the texture region
    /// <paramref name="uvMin"/> to <paramref name="uvMax"/>, reading left to right from either side.
    /// </summary>
    public static void Pancarta(Malla pancartas, Vector3 p, Vector3 dir, float ancho, Vector2 uvMin, Vector2 uvMax)
    {
        var der = new Vector3(dir.Z, 0, -dir.X);
        float largo = ancho + 2.6f;
        var centro = p + new Vector3(0, 5.65f, 0);
        var mn = uvMin; var mx = uvMax;
        foreach (float cara in new[] { -1f, 1f })
        {
            var c = centro + dir * cara * 0.05f;
            var a = c - der * largo * 0.5f + new Vector3(0, 0.85f, 0); var b = c + der * largo * 0.5f + new Vector3(0, 0.85f, 0);
            var e = c + der * largo * 0.5f - new Vector3(0, 0.85f, 0); var d = c - der * largo * 0.5f - new Vector3(0, 0.85f, 0);
            if (cara < 0) pancartas.Quad(a, b, e, d, -dir, new(mn.X, mn.Y), new(mx.X, mn.Y), new(mx.X, mx.Y), new(mn.X, mx.Y));
            else pancartas.Quad(b, a, d, e, dir, new(mn.X, mn.Y), new(mx.X, mn.Y), new(mx.X, mx.Y), new(mn.X, mx.Y));
        }
    }

    /// <summary>A checkpoint banner (256 × 64 from row <paramref name="y0"/>): amber with a stopwatch and chevrons, edged in <paramref name="borde"/>.</summary>
    public static void PintarPancartaControl(Canvas c, Color borde, int y0 = 0)
    {
        c.FillRect(0, y0, 256, 64, new Color(0.98f, 0.74f, 0.08f));
        for (int x = 0; x < 256; x += 16) { c.FillRect(x, y0, 8, 6, borde); c.FillRect(x + 8, y0 + 58, 8, 6, borde); }
        c.Disc(128, y0 + 34, 21, Color.Black);
        c.Disc(128, y0 + 34, 17, Color.White);
        c.FillRect(124, y0 + 8, 8, 6, Color.Black);
        c.Line(128, y0 + 34, 128, y0 + 21, 3, Color.Black);
        c.Line(128, y0 + 34, 137, y0 + 39, 3, Color.Black);
        Chevrones(c, y0, Color.Black);
    }

    /// <summary>
    /// A row of three feather flags on poles beside the road at <paramref name="p"/>: poles in
    /// <paramref name="postes"/>, the cloth (the flag material's colour, shaded) in <paramref name="telas"/>.
    /// </summary>
    public static void Banderas(Malla postes, Malla telas, Vector3 p, Vector3 dir)
    {
        var q = MathX.LookRotation(dir);
        p.Y = 0;
        for (int k = -1; k <= 1; k++)
        {
            var pie = p + dir * (k * 1.6f);
            postes.Caja(pie + new Vector3(0, 2.1f, 0), new Vector3(0.07f, 4.2f, 0.07f), Vector2.Zero, Vector2.One, q);
            // The cloth: a tall sail from the pole, wide at the top, curling over at its head.
            telas.Tinte = k == 0 ? Color.White : new Color(0.78f, 0.78f, 0.8f);
            Vector3 P(float along, float y) => pie + dir * along + new Vector3(0, y, 0);
            var n = new Vector3(dir.Z, 0, -dir.X);
            telas.Quad(P(0.03f, 1.3f), P(0.03f, 3.4f), P(0.62f, 3.3f), P(0.42f, 1.3f), n, Vector2.Zero, Vector2.One);
            telas.Quad(P(0.03f, 3.4f), P(0.03f, 4.1f), P(0.45f, 3.95f), P(0.62f, 3.3f), n, Vector2.Zero, Vector2.One);
        }
        telas.Tinte = Color.White;
    }

    private static readonly Color[] Camisetas =
    [
        new(0.85f, 0.16f, 0.14f), new(0.16f, 0.32f, 0.80f), new(0.95f, 0.95f, 0.95f), new(0.98f, 0.78f, 0.12f),
        new(0.15f, 0.55f, 0.25f), new(0.95f, 0.45f, 0.10f), new(0.12f, 0.12f, 0.14f), new(0.55f, 0.20f, 0.60f),
    ];
    private static readonly Color[] Pieles = [new(0.96f, 0.80f, 0.66f), new(0.80f, 0.60f, 0.44f), new(0.55f, 0.38f, 0.26f), new(0.90f, 0.72f, 0.56f)];
    private static readonly Color[] Pantalones = [new(0.18f, 0.22f, 0.36f), new(0.22f, 0.22f, 0.24f), new(0.45f, 0.38f, 0.28f)];

    /// <summary>
    /// One spectator standing at <paramref name="p"/>, facing <paramref name="mira"/>, about
    /// <paramref name="alto"/> tall, into a mesh drawn with a white material (colours are the
    /// mesh tint); <paramref name="variante"/> picks clothes, skin and pose.
    /// </summary>
    public static void Persona(Malla m, Vector3 p, Vector3 mira, float alto, int variante)
    {
        var q = MathX.LookRotation(mira);
        float s = alto / 1.75f;
        Vector3 L(float x, float y, float z) => p + Vector3.Transform(new Vector3(x, y, z) * s, q);
        int v = Math.Abs(variante);
        var camiseta = Camisetas[v % Camisetas.Length];
        var piel = Pieles[v / 3 % Pieles.Length];
        m.Tinte = Pantalones[v / 5 % Pantalones.Length];
        m.Caja(L(-0.11f, 0.42f, 0), new Vector3(0.15f, 0.84f, 0.18f) * s, Vector2.Zero, Vector2.One, q);
        m.Caja(L(0.11f, 0.42f, 0), new Vector3(0.15f, 0.84f, 0.18f) * s, Vector2.Zero, Vector2.One, q);
        m.Tinte = camiseta;
        m.Caja(L(0, 1.12f, 0), new Vector3(0.44f, 0.6f, 0.24f) * s, Vector2.Zero, Vector2.One, q);
        bool animando = v % 4 == 1;
        m.Caja(L(-0.29f, animando ? 1.55f : 1.1f, 0), new Vector3(0.11f, 0.56f, 0.12f) * s, Vector2.Zero, Vector2.One, q);
        m.Caja(L(0.29f, v % 4 == 2 ? 1.55f : 1.1f, 0), new Vector3(0.11f, 0.56f, 0.12f) * s, Vector2.Zero, Vector2.One, q);
        m.Tinte = piel;
        m.Caja(L(0, 1.57f, 0), new Vector3(0.22f, 0.26f, 0.24f) * s, Vector2.Zero, Vector2.One, q);
        if (v % 3 == 0)
        {
            // A cap in the shirt's colour.
            m.Tinte = camiseta;
            m.Caja(L(0, 1.72f, 0.04f), new Vector3(0.24f, 0.07f, 0.3f) * s, Vector2.Zero, Vector2.One, q);
        }
        m.Tinte = Color.White;
    }
}
