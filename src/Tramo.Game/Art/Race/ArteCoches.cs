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
        (new(0.32f, 0.34f, 0.38f), new(0.95f, 0.95f, 0.20f)),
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
        // Lower body, bonnet slope and boot.
        m.Caja(new Vector3(0, -0.05f, 0), new Vector3(1.8f, 0.6f, 4.1f), pinturaMin, pinturaMax);
        // Cabin with glass sides and a painted roof.
        m.Caja(new Vector3(0, 0.47f, -0.25f), new Vector3(1.55f, 0.45f, 2.0f), cristalMin, cristalMax, null, pinturaMin, pinturaMax);
        // Rear wing.
        m.Caja(new Vector3(0, 0.62f, -1.95f), new Vector3(1.7f, 0.06f, 0.35f), pinturaMin, pinturaMax);
        m.Caja(new Vector3(0.6f, 0.42f, -1.95f), new Vector3(0.06f, 0.35f, 0.2f), ruedaMin, ruedaMax);
        m.Caja(new Vector3(-0.6f, 0.42f, -1.95f), new Vector3(0.06f, 0.35f, 0.2f), ruedaMin, ruedaMax);
        // Wheels.
        foreach (var x in new[] { -0.85f, 0.85f })
            foreach (var z in new[] { -1.3f, 1.3f })
                m.Caja(new Vector3(x, -0.28f, z), new Vector3(0.32f, 0.64f, 0.64f), ruedaMin, ruedaMax);
        return m.Datos();
    }
}
