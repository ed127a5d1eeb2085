using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Art.Race;

/// <summary>
/// Art of the stage surroundings that move or come and go: the roadside bush clusters and tree
/// groves of the travelling vegetation (the shared tree art, grouped) with their normal and snow
/// foliage, crowd boards, and the animated props (helicopter, windmill, swinging sponsor sign,
/// beacons). Meshes are shared by every object that draws them.
/// </summary>
public static class ArteEntornoEtapa
{
    private static readonly Dictionary<string, Mesh> mallas = new();
    private static readonly Dictionary<string, Texture2D> texturas = new();

    /// <param name="cerrada">A solid only ever seen from outside (trees): its far sides need no drawing.</param>
    private static Mesh Malla(string clave, Action<Malla> hacer, bool cerrada = false)
    {
        if (mallas.TryGetValue(clave, out var m)) return m;
        return mallas[clave] = new Mesh(clave, () => { var x = new Malla(); hacer(x); return x.Datos(); }) { Closed = cerrada };
    }

    private static Texture2D Textura(string clave, int w, int h, Action<Canvas> pintar, bool repetir = false)
    {
        if (texturas.TryGetValue(clave, out var t)) return t;
        t = Canvas.Lazy(clave, w, h, pintar);
        t.Repeat = repetir;
        return texturas[clave] = t;
    }

    // ------------------------------------------------------------------ vegetation

    /// <summary>
    /// The foliage texture of a bush material: the country's leaf colour with a light grain, or
    /// the same under snow. The tree art samples it at single points, so it is even across its
    /// face; around <see cref="UvTronco"/> it is plain white, so trunks drawn through the same
    /// material show their own colour, snow or not.
    /// </summary>
    public static Texture2D Arbusto(Color follaje, int variante, bool nieve) =>
        Textura($"arbusto_{follaje.R:0.00}_{follaje.G:0.00}_{follaje.B:0.00}_{variante}_{nieve}", 16, 16, c =>
        {
            var hoja = variante == 0 ? follaje : Color.Lerp(follaje, new Color(0.75f, 0.8f, 0.35f), 0.18f);
            c.Clear(nieve ? Color.Lerp(hoja, new Color(0.94f, 0.96f, 1f), 0.72f) : hoja);
            c.Noise(70 + variante, 0.06f);
            // The four texels around the trunk point, whichever way up the picture is read.
            c.FillRect(3, 3, 2, 2, Color.White);
            c.FillRect(3, 11, 2, 2, Color.White);
        }, repetir: true);

    /// <summary>The point of a bush texture that is plain white (the crowns sample elsewhere: its corner and its middle).</summary>
    public static readonly Vector2 UvTronco = new(0.25f, 0.25f);

    /// <summary>A pair of bushes about 7 m across and 10 m along the road, standing on its origin.</summary>
    public static Mesh MatorralCercano(int variante) => Malla("matorral_" + variante, m =>
    {
        // Bushes show no trunks: the tree art still makes them, into a builder nothing keeps.
        var troncos = new Malla();
        var rnd = new Random(300 + variante);
        for (int k = 0; k < 2; k++)
        {
            var p = new Vector3((float)(rnd.NextDouble() * 7 - 3.5f), 0, (float)(rnd.NextDouble() * 10 - 5));
            ArteVegetacion.Arbol(m, troncos, TipoArbol.Arbusto, p, 0.9f + (float)rnd.NextDouble() * 0.6f, (float)rnd.NextDouble() * MathF.Tau);
        }
    }, cerrada: true);

    /// <summary>The crowns of a grove of three or four trees of the country's kind, about 17 m across.</summary>
    public static Mesh Arboleda(TipoArbol tipo, int variante) => ArboledaPartes(tipo, variante).copas;

    /// <summary>The trunks of the same grove.</summary>
    public static Mesh TroncosArboleda(TipoArbol tipo, int variante) => ArboledaPartes(tipo, variante).troncos;

    private static (Mesh copas, Mesh troncos) ArboledaPartes(TipoArbol tipo, int variante)
    {
        var clave = "arboleda_" + tipo + "_" + variante;
        return Partes(clave, clave + "_troncos", (copas, troncos) => ArmarArboleda(copas, troncos, tipo, variante), cerradas: true);
    }

    private static void ArmarArboleda(Malla copas, Malla troncos, TipoArbol tipo, int variante)
    {
        var rnd = new Random(500 + variante * 13 + (int)tipo);
        int n = 3 + variante % 2;
        for (int k = 0; k < n; k++)
        {
            float a = k * MathF.Tau / n + (float)rnd.NextDouble();
            float r = k == 0 ? 0 : 4f + (float)rnd.NextDouble() * 4.5f;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            ArteVegetacion.Arbol(copas, troncos, tipo, p, 0.85f + (float)rnd.NextDouble() * 0.5f, (float)rnd.NextDouble() * MathF.Tau);
        }
    }

    /// <summary>
    /// A whole grove in one mesh for a bush material: the crowns as <see cref="Arboleda"/> and the
    /// trunks in the colour given, sampling the texture's white point.
    /// </summary>
    public static Mesh ArboledaConTroncos(TipoArbol tipo, int variante, Color tronco) =>
        Malla($"arboleda_entera_{tipo}_{variante}_{tronco.R:0.00}_{tronco.G:0.00}_{tronco.B:0.00}", m =>
        {
            var troncos = new Malla();
            ArmarArboleda(m, troncos, tipo, variante);
            m.Anadir(troncos, tronco, UvTronco);
        }, cerrada: true);

    /// <summary>
    /// Two meshes made together by one art function (the crowns and trunks of the same trees, a
    /// flag's poles and cloth), built once, on the first draw of either.
    /// </summary>
    /// <param name="cerradas">Both are solids only ever seen from outside: their far sides need no drawing.</param>
    internal static (Mesh a, Mesh b) Partes(string claveA, string claveB, Action<Malla, Malla> hacer, bool cerradas = false)
    {
        if (mallas.TryGetValue(claveA, out var a) && mallas.TryGetValue(claveB, out var b)) return (a, b);
        MeshData? datosA = null, datosB = null;
        void Hacer()
        {
            if (datosA != null) return;
            var ma = new Malla(); var mb = new Malla();
            hacer(ma, mb);
            datosA = ma.Datos(); datosB = mb.Datos();
        }
        a = mallas[claveA] = new Mesh(claveA, () => { Hacer(); return datosA!; }) { Closed = cerradas };
        b = mallas[claveB] = new Mesh(claveB, () => { Hacer(); return datosB!; }) { Closed = cerradas };
        return (a, b);
    }

    /// <summary>The waypoints stand at the cars' height: structures reach down to the ground by this much.</summary>
    public const float StageAltura = 0.6f;

    /// <summary>A beacon lamp on top of an arch post.</summary>
    public static Mesh Baliza() => Malla("baliza_lampara", m => m.Cono(Vector3.Zero, 0.28f, 0.5f, 8, 0.2f));

    // ------------------------------------------------------------------ crowds and props

    /// <summary>
    /// A crowd cut-out: a board 0.2 × 0.45 in its own units, stretched to its size by the figure
    /// component standing it up (40 × 4 gives a row of people 8 m long and 1.8 m tall).
    /// </summary>
    public static Mesh TableroGente() => Malla("tablero_gente", m =>
        m.Quad(new(-0.1f, 0.45f, 0), new(0.1f, 0.45f, 0), new(0.1f, 0, 0), new(-0.1f, 0, 0), -Vector3.UnitZ, new(0, 1), new(1, 1), new(1, 0), new(0, 0)));

    /// <summary>
    /// The row of spectators painted on the crowd board: a back row a little smaller and in shade,
    /// then a front row, each with legs, a coat with shoulders, arms (some raised, a few waving a
    /// flag), a head with hair or a cap.
    /// </summary>
    public static Texture2D Gente(int variante) => Textura("gente_" + variante, 256, 64, c =>
    {
        c.Clear(new Color(0, 0, 0, 0));
        var rnd = new Random(40 + variante);
        Color[] abrigos = [new(0.85f, 0.2f, 0.15f), new(0.2f, 0.35f, 0.8f), new(0.95f, 0.75f, 0.1f), new(0.15f, 0.55f, 0.3f), new(0.9f, 0.9f, 0.92f), new(0.25f, 0.25f, 0.3f), new(0.95f, 0.5f, 0.1f), new(0.55f, 0.2f, 0.6f)];
        Color[] pieles = [new(0.95f, 0.8f, 0.65f), new(0.75f, 0.55f, 0.4f), new(0.5f, 0.35f, 0.25f)];
        Color[] pelos = [new(0.15f, 0.1f, 0.06f), new(0.45f, 0.3f, 0.15f), new(0.85f, 0.72f, 0.4f), new(0.3f, 0.3f, 0.3f)];
        var pantalon = new Color(0.16f, 0.18f, 0.26f);
        // Row 0 stands behind (smaller, in shade); row 1 in front. The board shows the picture's
        // first row at its foot, so heights are counted up from row 0.
        for (int fila = 0; fila < 2; fila++)
        {
            float escala = fila == 0 ? 0.82f : 1f, sombra = fila == 0 ? 0.72f : 1f;
            Color Sombrear(Color col) => new(col.R * sombra, col.G * sombra, col.B * sombra);
            for (int k = 0; k < 16; k++)
            {
                float x = 8 + k * 16 + (fila == 0 ? 8 : 0) + rnd.Next(5) - 2;
                float alto = (50 + rnd.Next(12)) * escala;
                float cintura = alto * 0.46f, hombro = alto * 0.8f, cabeza = alto * 0.9f;
                var abrigo = Sombrear(abrigos[rnd.Next(abrigos.Length)]);
                var piel = Sombrear(pieles[rnd.Next(pieles.Length)]);
                float ancho = 5.5f * escala;
                c.FillRect(x - ancho * 0.8f, 0, ancho * 0.7f, cintura, Sombrear(pantalon));
                c.FillRect(x + ancho * 0.1f, 0, ancho * 0.7f, cintura, Sombrear(pantalon));
                c.RoundedRect(x - ancho, cintura - 2, ancho * 2, hombro - cintura + 2, 2.5f * escala, abrigo);
                int brazos = rnd.Next(6);
                // Arms: down by the sides, one raised, or both raised; now and then a flag in hand.
                c.Line(x - ancho, hombro - 2, x - ancho - (brazos == 4 ? 3 : 1.5f), brazos >= 4 ? hombro + 10 * escala : cintura, 2.4f * escala, abrigo);
                c.Line(x + ancho, hombro - 2, x + ancho + (brazos >= 3 ? 3 : 1.5f), brazos >= 3 ? hombro + 10 * escala : cintura, 2.4f * escala, abrigo);
                if (brazos == 5)
                {
                    float mx = x + ancho + 3, my = hombro + 10 * escala;
                    c.Line(mx, my, mx, my + 12 * escala, 1.2f, new Color(0.2f, 0.2f, 0.2f));
                    c.FillRect(mx, my + 6 * escala, 9 * escala, 6 * escala, Sombrear(abrigos[(k + 3) % abrigos.Length]));
                }
                float radio = 3.6f * escala;
                c.Disc(x, cabeza, radio, piel);
                if (rnd.Next(3) == 0)
                {
                    c.FillRect(x - radio, cabeza + radio * 0.1f, radio * 2, radio * 0.9f, abrigo);
                    c.FillRect(x, cabeza - radio * 0.1f, radio * 1.5f, 1.2f, abrigo);
                }
                else c.FillRect(x - radio, cabeza + radio * 0.3f, radio * 2, radio * 0.7f, Sombrear(pelos[rnd.Next(pelos.Length)]));
            }
        }
    });

    /// <summary>The body of a television helicopter, nose along +z.</summary>
    public static Mesh Helicoptero() => Malla("helicoptero", m =>
    {
        m.Caja(new Vector3(0, 0, 0.3f), new Vector3(1.8f, 1.7f, 3.6f), Vector2.Zero, Vector2.One);
        m.Caja(new Vector3(0, 0.25f, -3.2f), new Vector3(0.35f, 0.35f, 4.2f), Vector2.Zero, Vector2.One);
        m.Caja(new Vector3(0.25f, 0.7f, -5.1f), new Vector3(0.1f, 1.3f, 0.7f), Vector2.Zero, Vector2.One);
        foreach (float lado in new[] { -1f, 1f })
            m.Caja(new Vector3(lado * 0.8f, -1.15f, 0.3f), new Vector3(0.12f, 0.12f, 3.4f), Vector2.Zero, Vector2.One);
        m.Caja(new Vector3(0, 1.05f, 0.2f), new Vector3(0.3f, 0.4f, 0.3f), Vector2.Zero, Vector2.One);
    });

    /// <summary>Two crossed blades, turning about their centre.</summary>
    public static Mesh Palas(float largo, float ancho) => Malla($"palas_{largo}_{ancho}", m =>
    {
        m.Caja(Vector3.Zero, new Vector3(largo, 0.06f, ancho), Vector2.Zero, Vector2.One);
        m.Caja(Vector3.Zero, new Vector3(ancho, 0.06f, largo), Vector2.Zero, Vector2.One);
    });

    /// <summary>A camera pod hanging under the helicopter.</summary>
    public static Mesh Camara() => Malla("camara_tv", m =>
    {
        m.Caja(new Vector3(0, -0.35f, 0), new Vector3(0.5f, 0.5f, 0.5f), Vector2.Zero, Vector2.One);
        m.Caja(new Vector3(0, -0.35f, 0.35f), new Vector3(0.22f, 0.22f, 0.3f), Vector2.Zero, Vector2.One);
    });

    /// <summary>A windmill tower: a white tapered tower with a cap, hub height 30 m.</summary>
    public static Mesh TorreMolino() => Malla("torre_molino", m =>
    {
        m.Cono(Vector3.Zero, 1.5f, 30f, 8, 0.7f);
        m.Caja(new Vector3(0, 30.4f, 0.4f), new Vector3(1.4f, 1.4f, 3.2f), Vector2.Zero, Vector2.One);
    });

    /// <summary>The three blades of a windmill about their hub, in the x–z plane (they turn about their local vertical).</summary>
    public static Mesh AspasMolino() => Malla("aspas_molino", m =>
    {
        for (int k = 0; k < 3; k++)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.Tau / 3f);
            m.Caja(Vector3.Transform(new Vector3(0, 0, 7.5f), q), new Vector3(0.9f, 0.15f, 15f), Vector2.Zero, Vector2.One, q);
        }
        m.Caja(Vector3.Zero, new Vector3(1f, 0.8f, 1f), Vector2.Zero, Vector2.One);
    });

    /// <summary>A sponsor sign: a board on a post, turning on its post.</summary>
    public static Mesh CartelPatrocinador() => Malla("cartel_patrocinador", m =>
    {
        m.Quad(new(-2.2f, 4.4f, 0), new(2.2f, 4.4f, 0), new(2.2f, 2.2f, 0), new(-2.2f, 2.2f, 0), -Vector3.UnitZ, new(0, 1), new(1, 1), new(1, 0), new(0, 0));
        m.Quad(new(2.2f, 4.4f, 0.02f), new(-2.2f, 4.4f, 0.02f), new(-2.2f, 2.2f, 0.02f), new(2.2f, 2.2f, 0.02f), Vector3.UnitZ, new(0, 1), new(1, 1), new(1, 0), new(0, 0));
    });

    public static Mesh PosteCartel() => Malla("poste_cartel", m => m.Cono(new Vector3(0, -StageAltura, 0), 0.12f, 2.9f, 6, 0.1f));

    /// <summary>The sponsor board's face: a bold stripe, a round mark and bars of lettering.</summary>
    public static Texture2D TexturaCartel(Color color) =>
        Textura($"cartel_{color.R:0.00}_{color.G:0.00}_{color.B:0.00}", 128, 64, c =>
        {
            c.Clear(new Color(0.97f, 0.97f, 0.97f));
            c.FillRect(0, 0, 128, 14, color);
            c.Disc(28, 38, 16, color);
            c.Disc(28, 38, 9, Color.White);
            for (int k = 0; k < 3; k++) c.FillRect(52, 26 + k * 10, 64 - k * 14, 6, new Color(0.15f, 0.15f, 0.18f));
        });

    /// <summary>The route editor's checkpoint icon: a chequered flag in a yellow disc.</summary>
    public static Texture2D IconoCheckpoint() => Textura("icono_checkpoint", 64, 64, c =>
    {
        c.Clear(new Color(0, 0, 0, 0));
        c.Disc(32, 32, 30, new Color(1f, 0.85f, 0.1f));
        c.FillRect(18, 12, 3, 40, new Color(0.1f, 0.1f, 0.1f));
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 3; y++)
                c.FillRect(21 + x * 6, 34 + y * 6, 6, 6, (x + y) % 2 == 0 ? Color.White : new Color(0.1f, 0.1f, 0.1f));
    });

    /// <summary>A flat square icon board 4 m across, facing −z.</summary>
    public static Mesh QuadIcono() => Malla("quad_icono", m =>
        m.Quad(new(-2, 2, 0), new(2, 2, 0), new(2, -2, 0), new(-2, -2, 0), -Vector3.UnitZ, new(0, 1), new(1, 1), new(1, 0), new(0, 0)));

    /// <summary>A unit line segment along z, 0.35 thick, for the route editor's lines.</summary>
    public static Mesh Segmento() => Malla("segmento_ruta", m => m.Caja(Vector3.Zero, new Vector3(0.35f, 0.35f, 1f), Vector2.Zero, Vector2.One));
}
