using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Art.Race;

/// <summary>
/// The race cars: one low-poly body mesh shared by all, and the ten liveries with their
/// standings colours. The livery texture holds the paint (left three quarters), the glass
/// (top right) and the tyres (bottom right), so a car is one mesh with one material.
/// </summary>
public static class ArteCoches
{
    public const int NumeroLibreas = 10;

    // Paint and stripe of each livery, in the order of the career set-up screen.
    private static readonly (Color pintura, Color franja)[] Libreas =
    [
        (new(0.80f, 0.10f, 0.10f), new(1.00f, 1.00f, 1.00f)),
        (new(0.10f, 0.25f, 0.75f), new(1.00f, 0.85f, 0.10f)),
        (new(0.92f, 0.92f, 0.94f), new(0.10f, 0.35f, 0.85f)),
        (new(0.95f, 0.80f, 0.10f), new(0.10f, 0.10f, 0.10f)),
        (new(0.10f, 0.55f, 0.20f), new(0.95f, 0.95f, 0.95f)),
        (new(0.95f, 0.45f, 0.05f), new(0.15f, 0.15f, 0.40f)),
        (new(0.66f, 0.68f, 0.72f), new(0.85f, 0.12f, 0.10f)),
        (new(0.45f, 0.15f, 0.60f), new(0.95f, 0.95f, 0.95f)),
        (new(0.10f, 0.70f, 0.75f), new(0.05f, 0.10f, 0.25f)),
        (new(0.08f, 0.08f, 0.09f), new(0.95f, 0.25f, 0.60f)),
    ];

    private static Texture2D[]? texturas;
    private static Mesh? malla;

    /// <summary>The body texture of each livery, painted when first drawn.</summary>
    public static Texture2D[] TexturasCarrocerias => texturas ??= CrearTexturas();

    /// <summary>The standings colour of each livery: the paint as a neutral-0.5 tint, so the swatch shows the paint.</summary>
    public static Color[] ColoresHud()
    {
        var c = new Color[NumeroLibreas];
        for (int i = 0; i < c.Length; i++) { var p = Libreas[i].pintura; c[i] = new Color(p.R * 0.5f, p.G * 0.5f, p.B * 0.5f, 0.5f); }
        return c;
    }

    private static Texture2D[] CrearTexturas()
    {
        var t = new Texture2D[NumeroLibreas];
        for (int i = 0; i < t.Length; i++)
        {
            var (pintura, franja) = Libreas[i];
            int numero = i;
            t[i] = Canvas.Lazy("libreia_" + i, 128, 64, c =>
            {
                c.Clear(pintura);
                c.FillRect(0, 26, 96, 10, franja);
                c.FillRect(0, 40, 96, 3, franja);
                c.Disc(48, 16, 10, Color.White);
                c.Ring(48, 16, 10, 2, franja);
                c.FillRect(44 + numero % 3, 10, 3, 12, Color.Black);
                c.Noise(numero + 7, 0.02f);
                c.FillRect(96, 0, 32, 32, new Color(0.12f, 0.16f, 0.22f));
                c.FillRect(100, 4, 24, 10, new Color(0.35f, 0.45f, 0.55f));
                c.FillRect(96, 32, 32, 32, new Color(0.06f, 0.06f, 0.06f));
                c.Ring(112, 48, 10, 3, new Color(0.55f, 0.55f, 0.58f));
            });
        }
        return t;
    }

    /// <summary>The car body: the car object stands 0.6 above the road, so the mesh reaches down to -0.6.</summary>
    public static Mesh Malla => malla ??= new Mesh("coche_rally", CrearMalla);

    private static MeshData CrearMalla()
    {
        var m = new Malla();
        var pinturaMin = new Vector2(0f, 0f); var pinturaMax = new Vector2(0.74f, 1f);
        var cristalMin = new Vector2(0.77f, 0.02f); var cristalMax = new Vector2(0.98f, 0.48f);
        var ruedaMin = new Vector2(0.77f, 0.52f); var ruedaMax = new Vector2(0.98f, 0.98f);
        // Lower body: a box whose bonnet slopes down to the nose.
        float xb = 0.92f, yb = -0.36f, yt = 0.14f, zr = -2.0f, zf = 2.05f, ynose = -0.02f;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        m.Quad(P(-xb, yt, zr), P(xb, yt, zr), P(xb, yt, 0.7f), P(-xb, yt, 0.7f), Vector3.UnitY, pinturaMin, pinturaMax);
        m.Quad(P(-xb, yt, 0.7f), P(xb, yt, 0.7f), P(xb, ynose, zf), P(-xb, ynose, zf), new Vector3(0, 1, 0.12f), pinturaMin, pinturaMax);
        m.Quad(P(-xb, ynose, zf), P(xb, ynose, zf), P(xb, yb, zf), P(-xb, yb, zf), Vector3.UnitZ, pinturaMin, pinturaMax);
        m.Quad(P(-xb, yt, zr), P(xb, yt, zr), P(xb, yb, zr), P(-xb, yb, zr), -Vector3.UnitZ, pinturaMin, pinturaMax);
        m.Quad(P(-xb, yb, zr), P(xb, yb, zr), P(xb, yb, zf), P(-xb, yb, zf), -Vector3.UnitY, ruedaMin, ruedaMax);
        foreach (float s in new[] { -1f, 1f })
        {
            var n = new Vector3(s, 0, 0);
            m.Quad(P(s * xb, yt, zr), P(s * xb, yt, 0.7f), P(s * xb, yb, 0.7f), P(s * xb, yb, zr), n, pinturaMin, pinturaMax);
            m.Quad(P(s * xb, yt, 0.7f), P(s * xb, ynose, zf), P(s * xb, yb, zf), P(s * xb, yb, 0.7f), n, pinturaMin, pinturaMax);
        }
        // Cabin: a frustum with glass all round and a painted roof.
        float xc = 0.82f, xr = 0.66f, yr = 0.74f, zc0 = -1.55f, zc1 = 0.7f, zr0 = -1.3f, zr1 = -0.15f;
        m.Quad(P(-xr, yr, zr0), P(xr, yr, zr0), P(xr, yr, zr1), P(-xr, yr, zr1), Vector3.UnitY, pinturaMin, pinturaMax);
        m.Quad(P(-xr, yr, zr1), P(xr, yr, zr1), P(xc, yt, zc1), P(-xc, yt, zc1), new Vector3(0, 0.85f, 0.55f), cristalMin, cristalMax);
        m.Quad(P(-xr, yr, zr0), P(xr, yr, zr0), P(xc, yt, zc0), P(-xc, yt, zc0), new Vector3(0, 0.6f, -0.4f), cristalMin, cristalMax);
        foreach (float s in new[] { -1f, 1f })
            m.Quad(P(s * xr, yr, zr0), P(s * xr, yr, zr1), P(s * xc, yt, zc1), P(s * xc, yt, zc0), new Vector3(s, 0.25f, 0), cristalMin, cristalMax);
        // Rear wing on two struts.
        m.Caja(new Vector3(0, 0.82f, -1.55f), new Vector3(1.6f, 0.06f, 0.38f), pinturaMin, pinturaMax);
        m.Caja(new Vector3(0.55f, 0.78f, -1.5f), new Vector3(0.06f, 0.12f, 0.2f), ruedaMin, ruedaMax);
        m.Caja(new Vector3(-0.55f, 0.78f, -1.5f), new Vector3(0.06f, 0.12f, 0.2f), ruedaMin, ruedaMax);
        // Wheels, standing out of the body a little.
        foreach (var x in new[] { -0.86f, 0.86f })
            foreach (var z in new[] { -1.3f, 1.35f })
                m.Caja(new Vector3(x, -0.29f, z), new Vector3(0.3f, 0.62f, 0.66f), ruedaMin, ruedaMax);
        return m.Datos();
    }
}
