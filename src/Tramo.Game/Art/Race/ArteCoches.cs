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

    // Paint and stripe of each livery, in the order of the career set-up screen. No two paints
    // are alike (one silver, no white), so no computer car can pass for the player's.
    private static readonly (Color pintura, Color franja)[] Libreas =
    [
        (new(0.80f, 0.10f, 0.10f), new(1.00f, 1.00f, 1.00f)),
        (new(0.10f, 0.25f, 0.75f), new(1.00f, 0.85f, 0.10f)),
        (new(0.93f, 0.30f, 0.62f), new(1.00f, 1.00f, 1.00f)),
        (new(0.95f, 0.80f, 0.10f), new(0.10f, 0.10f, 0.10f)),
        (new(0.10f, 0.55f, 0.20f), new(0.95f, 0.95f, 0.95f)),
        (new(0.95f, 0.45f, 0.05f), new(0.15f, 0.15f, 0.40f)),
        (new(0.66f, 0.68f, 0.72f), new(0.85f, 0.12f, 0.10f)),
        (new(0.45f, 0.15f, 0.60f), new(0.95f, 0.95f, 0.95f)),
        (new(0.10f, 0.70f, 0.75f), new(0.05f, 0.10f, 0.25f)),
        (new(0.08f, 0.08f, 0.09f), new(0.95f, 0.75f, 0.15f)),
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

    // Regions of the livery texture (128 × 128 pixels): x, y, w, h.
    private static readonly (int x, int y, int w, int h) Lado = (0, 0, 64, 32), Capo = (64, 0, 64, 32), Techo = (0, 32, 32, 32),
        Cristal = (32, 32, 32, 32), Frontal = (64, 32, 64, 16), Trasera = (64, 48, 64, 16), Banda = (0, 64, 32, 32),
        Llanta = (32, 64, 32, 32), Negro = (64, 64, 32, 32), Faro = (96, 64, 32, 32);

    private static Texture2D[] CrearTexturas()
    {
        var t = new Texture2D[NumeroLibreas];
        for (int i = 0; i < t.Length; i++)
        {
            var (pintura, franja) = Libreas[i];
            int numero = i + 1;
            t[i] = Canvas.Lazy("libreia_" + i, 128, 128, c => PintarLibrea(c, pintura, franja, numero));
        }
        return t;
    }

    private static Color Oscurecer(Color c, float f) => new(c.R * f, c.G * f, c.B * f);

    private static void PintarLibrea(Canvas c, Color pintura, Color franja, int numero)
    {
        var negro = new Color(0.07f, 0.07f, 0.08f);
        c.Clear(pintura);
        // Side: the team stripe sweeping along the doors, the door roundel with the race number,
        // a sponsor panel on the rear wing and a dark sill.
        c.FillRect(0, 13, 64, 5, franja);
        c.FillRect(0, 20, 64, 2, franja);
        c.FillRect(0, 26, 64, 6, Oscurecer(pintura, 0.55f));
        c.Disc(34, 10, 7, Color.White);
        c.Ring(34, 10, 7, 1.2f, franja);
        Numero(c, 34, 10, 8, numero, Color.Black);
        c.FillRect(6, 4, 13, 6, Color.White);
        c.FillRect(8, 6, 9, 2, franja);
        c.FillRect(50, 4, 9, 4, new Color(0.95f, 0.85f, 0.2f));
        // Bonnet and boot: twin racing stripes down the middle.
        c.FillRect(Capo.x + 25, 0, 5, 32, franja);
        c.FillRect(Capo.x + 34, 0, 5, 32, franja);
        // Roof: the race number big enough to read from the chase camera.
        c.FillRect(Techo.x + 9, Techo.y, 4, 32, franja);
        c.FillRect(Techo.x + 19, Techo.y, 4, 32, franja);
        c.Disc(Techo.x + 16, Techo.y + 16, 11, Color.White);
        Numero(c, Techo.x + 16, Techo.y + 16, 14, numero, Color.Black);
        // Glass with the body-coloured pillars round it.
        c.FillRect(Cristal.x + 3, Cristal.y + 3, 26, 26, new Color(0.10f, 0.14f, 0.20f));
        c.Line(Cristal.x + 6, Cristal.y + 24, Cristal.x + 16, Cristal.y + 6, 3, new Color(0.30f, 0.38f, 0.48f));
        // Nose: grille, headlights and a bumper.
        c.FillRect(Frontal.x, Frontal.y + 5, 64, 11, negro);
        c.FillRect(Frontal.x + 20, Frontal.y + 6, 24, 6, new Color(0.18f, 0.18f, 0.2f));
        c.FillRect(Frontal.x + 3, Frontal.y + 5, 14, 6, new Color(1f, 0.97f, 0.85f));
        c.FillRect(Frontal.x + 47, Frontal.y + 5, 14, 6, new Color(1f, 0.97f, 0.85f));
        // Tail: lights either side, the number plate, a black bumper.
        c.FillRect(Trasera.x + 3, Trasera.y + 3, 14, 5, new Color(0.85f, 0.08f, 0.06f));
        c.FillRect(Trasera.x + 47, Trasera.y + 3, 14, 5, new Color(0.85f, 0.08f, 0.06f));
        c.FillRect(Trasera.x + 24, Trasera.y + 3, 16, 5, Color.White);
        c.FillRect(Trasera.x, Trasera.y + 10, 64, 6, negro);
        // Tyre tread, the white gravel rims, black plastic and the light pods' lenses.
        c.FillRect(Banda.x, Banda.y, 32, 32, new Color(0.09f, 0.09f, 0.09f));
        for (int k = 0; k < 8; k++) c.FillRect(Banda.x, Banda.y + 2 + k * 4, 32, 1.5f, new Color(0.16f, 0.16f, 0.16f));
        c.FillRect(Llanta.x, Llanta.y, 32, 32, new Color(0.09f, 0.09f, 0.09f));
        c.Disc(Llanta.x + 16, Llanta.y + 16, 10, new Color(0.88f, 0.88f, 0.9f));
        c.Ring(Llanta.x + 16, Llanta.y + 16, 6, 1.5f, new Color(0.55f, 0.55f, 0.6f));
        c.Disc(Llanta.x + 16, Llanta.y + 16, 2.5f, new Color(0.3f, 0.3f, 0.32f));
        c.FillRect(Negro.x, Negro.y, 32, 32, negro);
        c.FillRect(Faro.x, Faro.y, 32, 32, new Color(1f, 0.96f, 0.78f));
        c.Ring(Faro.x + 16, Faro.y + 16, 14, 3, new Color(0.15f, 0.15f, 0.15f));
    }

    /// <summary>A race number in bar digits, centred on (cx, cy), <paramref name="alto"/> pixels tall.</summary>
    private static void Numero(Canvas c, float cx, float cy, float alto, int numero, Color color)
    {
        string cifras = numero.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float ancho = alto * 0.5f, grueso = MathF.Max(1.2f, alto * 0.16f), paso = ancho + grueso;
        float x0 = cx - (cifras.Length * paso - grueso) * 0.5f, y0 = cy - alto * 0.5f;
        foreach (char ch in cifras)
        {
            // Segments a b c d e f g, lit per digit.
            int m = "0123456789".IndexOf(ch) switch
            {
                0 => 0b0111111, 1 => 0b0000110, 2 => 0b1011011, 3 => 0b1001111, 4 => 0b1100110,
                5 => 0b1101101, 6 => 0b1111101, 7 => 0b0000111, 8 => 0b1111111, _ => 0b1101111,
            };
            float h2 = alto * 0.5f;
            if ((m & 1) != 0) c.FillRect(x0, y0, ancho, grueso, color);
            if ((m & 2) != 0) c.FillRect(x0 + ancho - grueso, y0, grueso, h2, color);
            if ((m & 4) != 0) c.FillRect(x0 + ancho - grueso, y0 + h2, grueso, h2, color);
            if ((m & 8) != 0) c.FillRect(x0, y0 + alto - grueso, ancho, grueso, color);
            if ((m & 16) != 0) c.FillRect(x0, y0 + h2, grueso, h2, color);
            if ((m & 32) != 0) c.FillRect(x0, y0, grueso, h2, color);
            if ((m & 64) != 0) c.FillRect(x0, y0 + h2 - grueso * 0.5f, ancho, grueso, color);
            x0 += paso;
        }
    }

    private static (Vector2 min, Vector2 max) Uv((int x, int y, int w, int h) r) =>
        (new Vector2((r.x + 1) / 128f, (r.y + 1) / 128f), new Vector2((r.x + r.w - 1) / 128f, (r.y + r.h - 1) / 128f));

    /// <summary>The soft shadow under a car, on the road: 0.52 below the car object (which stands 0.6 above it).</summary>
    public static Mesh MallaSombra => mallaSombra ??= new Mesh("sombra_coche", () =>
    {
        var m = new Malla();
        const float x = 1.75f, z = 3.2f, y = -0.52f;
        m.Quad(new(-x, y, z), new(x, y, z), new(x, y, -z), new(-x, y, -z), Vector3.UnitY, Vector2.Zero, Vector2.One);
        return m.Datos();
    });
    private static Mesh? mallaSombra;

    /// <summary>The car body: the car object stands 0.6 above the road, so the mesh reaches down to -0.6.</summary>
    public static Mesh Malla => malla ??= new Mesh("coche_rally", CrearMalla) { Closed = true };

    private static MeshData CrearMalla()
    {
        // One mesh for the whole car (body, cabin, wheels, wing, lights), one material.
        var m = new Malla();
        var (lMin, lMax) = Uv(Lado); var (kMin, kMax) = Uv(Capo); var (tMin, tMax) = Uv(Techo); var (cMin, cMax) = Uv(Cristal);
        var (fMin, fMax) = Uv(Frontal); var (rMin, rMax) = Uv(Trasera); var (nMin, nMax) = Uv(Negro); var (oMin, oMax) = Uv(Faro);
        Vector3 P(float x, float y, float z) => new(x, y, z);

        // Lower body: a side profile (z, top y) from the tail to the nose, pulled across the car.
        const float xb = 0.9f, yb = -0.36f;
        (float z, float y)[] perfil = [(-2.0f, 0.04f), (-1.82f, 0.17f), (0.72f, 0.19f), (1.85f, 0.02f), (2.05f, -0.1f)];
        float z0 = perfil[0].z, largo = perfil[^1].z - z0;
        Vector2 UvLado(float z, float y) => new(lMin.X + (z - z0) / largo * (lMax.X - lMin.X), lMin.Y + (0.2f - y) / 0.56f * (lMax.Y - lMin.Y));
        for (int k = 0; k + 1 < perfil.Length; k++)
        {
            var (za, ya) = perfil[k]; var (zb, yb2) = perfil[k + 1];
            var arriba = Vector3.Normalize(new Vector3(0, zb - za, -(yb2 - ya)));
            m.Quad(P(-xb, ya, za), P(xb, ya, za), P(xb, yb2, zb), P(-xb, yb2, zb), arriba, kMin, kMax);
            foreach (float s in new[] { -1f, 1f })
                m.Quad(P(s * xb, yb, za), P(s * xb, yb, zb), P(s * xb, yb2, zb), P(s * xb, ya, za), new Vector3(s, 0, 0),
                    UvLado(za, yb), UvLado(zb, yb), UvLado(zb, yb2), UvLado(za, ya));
        }
        m.Quad(P(-xb, yb, 2.05f), P(xb, yb, 2.05f), P(xb, -0.1f, 2.05f), P(-xb, -0.1f, 2.05f), Vector3.UnitZ, fMin, fMax);
        m.Quad(P(-xb, yb, -2.0f), P(xb, yb, -2.0f), P(xb, 0.04f, -2.0f), P(-xb, 0.04f, -2.0f), -Vector3.UnitZ, rMin, rMax);
        // Bumpers and the wheel-arch flares.
        m.Caja(P(0, -0.3f, 2.08f), P(1.84f, 0.14f, 0.14f), nMin, nMax);
        m.Caja(P(0, -0.3f, -2.03f), P(1.84f, 0.14f, 0.12f), nMin, nMax);
        foreach (float s in new[] { -1f, 1f })
            foreach (float z in new[] { -1.3f, 1.32f })
            {
                float xe = s * 0.98f, xi = s * 0.86f;
                m.Quad(P(xi, 0.06f, z - 0.5f), P(xi, 0.06f, z + 0.5f), P(xe, 0.0f, z + 0.46f), P(xe, 0.0f, z - 0.46f), new Vector3(s * 0.4f, 1, 0), kMin, kMax);
                m.Quad(P(xe, 0.0f, z - 0.46f), P(xe, 0.0f, z + 0.46f), P(xe, -0.14f, z + 0.46f), P(xe, -0.14f, z - 0.46f), new Vector3(s, 0, 0), nMin, nMax);
            }

        // Cabin: glass all round under a painted roof with an air scoop.
        float xc = 0.8f, xr = 0.64f, yc = 0.18f, yr = 0.74f, zc0 = -1.55f, zc1 = 0.62f, zr0 = -1.25f, zr1 = -0.2f;
        m.Quad(P(-xr, yr, zr0), P(xr, yr, zr0), P(xr, yr, zr1), P(-xr, yr, zr1), Vector3.UnitY, tMin, tMax);
        m.Quad(P(-xc, yc, zc1), P(xc, yc, zc1), P(xr, yr, zr1), P(-xr, yr, zr1), new Vector3(0, 0.85f, 0.55f), cMin, cMax);
        m.Quad(P(xc, yc, zc0), P(-xc, yc, zc0), P(-xr, yr, zr0), P(xr, yr, zr0), new Vector3(0, 0.6f, -0.4f), cMin, cMax);
        foreach (float s in new[] { -1f, 1f })
        {
            m.Quad(P(s * xc, yc, zc0), P(s * xc, yc, zc1), P(s * xr, yr, zr1), P(s * xr, yr, zr0), new Vector3(s, 0.25f, 0), cMin, cMax);
            m.Caja(P(s * 0.88f, 0.34f, 0.5f), P(0.14f, 0.09f, 0.1f), kMin, kMax);
        }
        m.Caja(P(0, 0.77f, -0.3f), P(0.28f, 0.07f, 0.16f), kMin, kMax);

        // Rear wing on two struts, with end plates.
        m.Caja(P(0, 0.8f, -1.72f), P(1.62f, 0.05f, 0.36f), kMin, kMax);
        foreach (float s in new[] { -1f, 1f })
        {
            m.Caja(P(s * 0.5f, 0.48f, -1.72f), P(0.05f, 0.6f, 0.16f), nMin, nMax);
            m.Caja(P(s * 0.82f, 0.8f, -1.72f), P(0.03f, 0.18f, 0.4f), nMin, nMax);
            // Mud flaps behind the rear wheels.
            m.Caja(P(s * 0.78f, -0.42f, -1.72f), P(0.3f, 0.28f, 0.03f), nMin, nMax);
        }
        // The rally light pod on the nose.
        foreach (float x in new[] { -0.62f, -0.22f, 0.22f, 0.62f })
            m.Caja(P(x, 0.03f, 2.0f), P(0.26f, 0.22f, 0.1f), nMin, nMax);
        foreach (float x in new[] { -0.62f, -0.22f, 0.22f, 0.62f })
            m.Quad(P(x - 0.12f, -0.07f, 2.056f), P(x + 0.12f, -0.07f, 2.056f), P(x + 0.12f, 0.13f, 2.056f), P(x - 0.12f, 0.13f, 2.056f), Vector3.UnitZ, oMin, oMax);

        // Wheels: eight-sided, with the rim on the outer face.
        foreach (float s in new[] { -1f, 1f })
            foreach (float z in new[] { -1.3f, 1.32f })
                Rueda(m, new Vector3(s * 0.8f, -0.29f, z), s);
        return m.Datos();
    }

    private static void Rueda(Malla m, Vector3 centro, float lado)
    {
        const int caras = 8;
        const float radio = 0.31f, ancho = 0.26f;
        var (bMin, bMax) = Uv(Banda); var (lMin, lMax) = Uv(Llanta);
        var uvCentro = (lMin + lMax) * 0.5f; var uvRadio = (lMax - lMin) * 0.5f;
        float xo = centro.X + lado * ancho * 0.5f, xi = centro.X - lado * ancho * 0.5f;
        for (int k = 0; k < caras; k++)
        {
            float a0 = k * MathF.Tau / caras, a1 = (k + 1) * MathF.Tau / caras;
            var d0 = new Vector3(0, MathF.Sin(a0), MathF.Cos(a0)); var d1 = new Vector3(0, MathF.Sin(a1), MathF.Cos(a1));
            var p0 = centro + d0 * radio; var p1 = centro + d1 * radio;
            m.Quad(p0 with { X = xi }, p0 with { X = xo }, p1 with { X = xo }, p1 with { X = xi }, d0 + d1, bMin, bMax);
            m.Triangulo(new Vector3(xo, centro.Y, centro.Z), p0 with { X = xo }, p1 with { X = xo }, new Vector3(lado, 0, 0),
                uvCentro, uvCentro + new Vector2(d0.Z, -d0.Y) * uvRadio, uvCentro + new Vector2(d1.Z, -d1.Y) * uvRadio);
        }
    }
}
