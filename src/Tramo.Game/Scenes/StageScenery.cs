using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.State;

namespace Tramo.Game.Scenes;

/// <summary>
/// The ground, the road and the static roadside of a stage: hills, marker posts, the start and
/// finish gantries and their crowds, merged into one mesh per material so that a whole stage
/// draws in about a dozen calls. What travels or comes later (trees and bushes, flags,
/// checkpoint arches, props) is built by <see cref="StageEntorno"/>.
/// </summary>
internal static class StageScenery
{
    internal const float AnchoCarretera = 11f;

    /// <summary>Builds the stage's ground, road and roadside; returns the materials of the road and its verges (the rain darkens both).</summary>
    public static (Material carretera, Material arcenes) Crear(StageData d)
    {
        // Drawing order matters to the window: what stands on the ground (the carriageway, the
        // forest belt, the hills) draws first, so the ground is never shaded under it; the
        // verges, which fade into the ground, draw after it.
        var camino = Camino(d);
        var carretera = CrearCarretera(d, camino);
        CrearEscenario(d);
        CrearSuelo(d, camino);
        var arcenes = CrearArcenes(d, camino, carretera);
        return (carretera, arcenes);
    }

    /// <summary>The road's centre line: the start straight, the route and a run-out, smoothed twice.</summary>
    private static List<Vector3> Camino(StageData d)
    {
        var pts = new List<Vector3>();
        var dir0 = Vector3.Normalize(d.Puntos[0] - d.PuntoInicio);
        pts.Add(d.PuntoInicio - dir0 * 110f);
        pts.Add(d.PuntoInicio);
        pts.AddRange(d.Puntos);
        var n = d.Puntos.Length;
        var dirF = Vector3.Normalize(d.Puntos[n - 1] - d.Puntos[n - 2]);
        pts.Add(d.Puntos[n - 1] + dirF * 80f);
        for (int it = 0; it < 2; it++)
        {
            var s = new List<Vector3>(pts.Count * 2) { pts[0] };
            for (int i = 0; i < pts.Count - 1; i++)
            {
                s.Add(Vector3.Lerp(pts[i], pts[i + 1], 0.25f));
                s.Add(Vector3.Lerp(pts[i], pts[i + 1], 0.75f));
            }
            s.Add(pts[^1]);
            pts = s;
        }
        for (int i = 0; i < pts.Count; i++) pts[i] = new Vector3(pts[i].X, 0, pts[i].Z);
        return pts;
    }

    private static void CrearSuelo(StageData d, List<Vector3> camino)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (var p in camino) { minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z); }
        minX -= 900; maxX += 900; minZ -= 900; maxZ += 900;
        var suelo = new GameObject("Terreno", "Terreno");
        int semilla = d.Semilla;
        var mesh = new Mesh("suelo_" + d.Etapa, () =>
        {
            // A grid whose corners are shaded by a slow wave, so the repeated ground texture
            // does not show its tiling across the fields.
            const int celdas = 24;
            int fila = celdas + 1;
            var vertices = new Vector3[fila * fila];
            var normales = new Vector3[vertices.Length];
            var uvs = new Vector2[vertices.Length];
            var colores = new Color[vertices.Length];
            float cx = (maxX - minX) / celdas, cz = (maxZ - minZ) / celdas;
            for (int j = 0; j <= celdas; j++)
                for (int i = 0; i <= celdas; i++)
                {
                    int k = j * fila + i;
                    float x = minX + i * cx, z = minZ + j * cz;
                    vertices[k] = new Vector3(x, 0, z);
                    normales[k] = Vector3.UnitY;
                    uvs[k] = new Vector2(x / 20f, z / 20f);
                    colores[k] = SombraSuelo(i, j, semilla);
                }
            var indices = new int[celdas * celdas * 6];
            int n = 0;
            for (int j = 0; j < celdas; j++)
                for (int i = 0; i < celdas; i++)
                {
                    // Clockwise seen from above: (i, j), (i, j + 1), (i + 1, j + 1), then (i, j), (i + 1, j + 1), (i + 1, j).
                    int a = j * fila + i, b = a + fila, c = b + 1, e = a + 1;
                    indices[n++] = a; indices[n++] = b; indices[n++] = c;
                    indices[n++] = a; indices[n++] = c; indices[n++] = e;
                }
            return new MeshData { Vertices = vertices, Normals = normales, Uvs = uvs, Colors = colores, Indices = indices };
        });
        suelo.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(Color.White, ArteEscenario.Suelo(d.Rally, d.Terreno)), CastShadows = false });
        suelo.AddComponent(new GroundCollider());
    }

    private static Color SombraSuelo(float i, float j, int semilla)
    {
        float k = 0.86f + 0.14f * MathF.Sin(i * 0.9f + semilla) * MathF.Cos(j * 0.7f + semilla * 0.3f) + 0.06f * MathF.Sin(i * 2.3f + j * 1.7f);
        return new Color(k, k, k);
    }

    private static Material CrearCarretera(StageData d, List<Vector3> camino)
    {
        var carretera = new GameObject("Carretera", "Carretera");
        // The carriageway alone: its texture is solid, so it hides the ground.
        float h = AnchoCarretera * 0.5f;
        var mesh = new Mesh("carretera_" + d.Etapa, () => Cinta(camino, [(-h, h, 0f, 1f)]));
        var material = carretera.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(Color.White, ArteEscenario.Carretera(d.Rally, d.Terreno)), CastShadows = false }).Material;
        // Ray-cast colliders along the road, one box per route section.
        var pts = d.Puntos;
        for (int i = 0; i < pts.Length - 1; i++)
        {
            var o = new GameObject("TramoCarretera_" + i, carretera.Transform, "Carretera");
            var a = new Vector3(pts[i].X, 0, pts[i].Z); var b = new Vector3(pts[i + 1].X, 0, pts[i + 1].Z);
            o.Transform.Position = (a + b) * 0.5f;
            o.Transform.Rotation = MathX.LookRotation(b - a);
            o.AddComponent(new BoxCollider { Size = new Vector3(AnchoCarretera, 0.2f, Vector3.Distance(a, b) + 6f) });
        }
        return material;
    }

    /// <summary>
    /// The verges either side of the carriageway, fading into the ground they are drawn over
    /// (their texture is solid in its middle, where both meet the carriageway, and clear at its
    /// edges). They start in the road's colour, and the rain darkens both alike.
    /// </summary>
    private static Material CrearArcenes(StageData d, List<Vector3> camino, Material carretera)
    {
        float dentro = AnchoCarretera * 0.5f, fuera = dentro / (1f - 2f * ArteEscenario.ParteArcen);
        var mesh = new Mesh("arcenes_" + d.Etapa, () => Cinta(camino, [(-fuera, -dentro, 0f, 0.5f), (dentro, fuera, 0.5f, 1f)]));
        var arcenes = new GameObject("Arcenes");
        var material = new Material(carretera.Color, ArteEscenario.Arcen(d.Rally, d.Terreno));
        arcenes.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = false, ReceiveShadows = false });
        return material;
    }

    /// <summary>
    /// Strips along the road's centre line, each between two sideways offsets (negative: left)
    /// with the texture's u running between the two values given; v runs along, 16 m a repeat.
    /// </summary>
    private static MeshData Cinta(List<Vector3> camino, (float desde, float hasta, float u0, float u1)[] bandas)
    {
        var m = new Malla();
        var up = new Vector3(0, 0.03f, 0);
        foreach (var (desde, hasta, u0, u1) in bandas)
        {
            float v = 0;
            for (int i = 0; i < camino.Count - 1; i++)
            {
                var a = camino[i] + up; var b = camino[i + 1] + up;
                var ra = Derecha(camino, i); var rb = Derecha(camino, i + 1);
                float len = Vector3.Distance(a, b) / 16f;
                m.Quad(a + ra * desde, a + ra * hasta, b + rb * hasta, b + rb * desde, Vector3.UnitY,
                    new(u0, v), new(u1, v), new(u1, v + len), new(u0, v + len));
                v += len;
            }
        }
        return m.Datos();
    }

    private static Vector3 Derecha(List<Vector3> c, int i)
    {
        var t = c[Math.Min(i + 1, c.Count - 1)] - c[Math.Max(i - 1, 0)];
        t.Y = 0;
        t = Vector3.Normalize(t);
        return new Vector3(t.Z, 0, -t.X);
    }

    /// <summary>The roadside of one stretch of road (about a kilometre), one mesh per material.</summary>
    private sealed class Tramo
    {
        public readonly Malla publico = new(), estructuras = new(), pancartas = new(), balizas = new(), follaje = new(), troncos = new();
        public Vector3 min = new(float.MaxValue), max = new(float.MinValue);

        public void Incluir(Vector3 p)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    private const int PuntosPorTramo = 14;

    private static void CrearEscenario(StageData d)
    {
        var escenario = new GameObject("Escenario");
        var pais = d.Pais;
        bool nieve = d.Terreno == TipoTerreno.nieve;
        var colinas = new Malla();
        var rnd = new StageData.Aleatorio(d.Semilla + 17);
        var pts = d.Puntos;
        int n = pts.Length;
        var tramos = new Tramo[(n + PuntosPorTramo - 1) / PuntosPorTramo];
        for (int k = 0; k < tramos.Length; k++) tramos[k] = new Tramo();
        Tramo TramoDe(int i) => tramos[Math.Clamp(i / PuntosPorTramo, 0, tramos.Length - 1)];
        for (int i = 0; i < n; i++) TramoDe(i).Incluir(pts[i]);
        TramoDe(0).Incluir(d.PuntoInicio);

        for (int i = 0; i < n - 1; i++)
        {
            var t = TramoDe(i);
            var balizas = t.balizas;
            var dir = Vector3.Normalize(pts[i + 1] - pts[i]);
            var der = new Vector3(dir.Z, 0, -dir.X);
            // The forest beyond the roadside vegetation (which travels with the player's car): a
            // belt of trees well back from the road, thin on snow, where the roadside is bare too.
            int lejanos = i % 2 == 1 ? 0 : nieve ? (i / 2 % 2) : Math.Max(1, pais.ArbolesPorPunto / 3);
            for (int k = 0; k < lejanos; k++)
            {
                float lado = (i + k) % 2 == 0 ? 1 : -1;
                var p = Vector3.Lerp(pts[i], pts[i + 1], rnd.Valor) + der * lado * rnd.Rango(95f, 170f);
                p.Y = 0;
                if (CercaDeRuta(pts, i, p, 80f)) continue;
                ArteVegetacion.Arbol(t.follaje, t.troncos, pais.Arbol, p, rnd.Rango(0.9f, 1.4f), rnd.Valor * MathF.Tau);
            }
            // Marker posts on both edges, so the road reads at a distance (on snow above all).
            if (i % 2 == 0)
                foreach (float lado in new[] { -1f, 1f })
                {
                    var p = pts[i] + der * lado * (AnchoCarretera * 0.5f + 0.8f);
                    p.Y = 0;
                    balizas.Caja(p + new Vector3(0, 0.6f, 0), new Vector3(0.15f, 1.2f, 0.15f), Vector2.Zero, Vector2.One);
                }
        }

        // The start and finish gantries stand from the first frame; the checkpoint arches come
        // with the route's structures. Crowds gather by both gantries.
        var t0 = TramoDe(0);
        var dir0 = Vector3.Normalize(pts[0] - d.PuntoInicio);
        ArteEstructuras.Arco(t0.estructuras, t0.pancartas, d.PuntoInicio + dir0 * 8f, dir0, TipoArco.Salida);
        Publico(t0.publico, d.PuntoInicio + dir0 * 14f, new Vector3(dir0.Z, 0, -dir0.X), dir0, rnd, 12);
        var tf = TramoDe(n - 1);
        var dirFin = Vector3.Normalize(pts[n - 1] - pts[n - 2]);
        ArteEstructuras.Arco(tf.estructuras, tf.pancartas, pts[n - 1], dirFin, TipoArco.Meta);
        Publico(tf.publico, pts[n - 1] - dirFin * 8f, new Vector3(dirFin.Z, 0, -dirFin.X), dirFin, rnd, 18);
        Publico(tf.publico, pts[n - 1] - dirFin * 8f, -new Vector3(dirFin.Z, 0, -dirFin.X), dirFin, rnd, 18);

        // Hills away from the road.
        for (int k = 0, intentos = 0; k < 22 && intentos < 200; intentos++)
        {
            int i = rnd.Entero(0, n);
            float r = rnd.Rango(90f, 220f);
            var dir = StageData.Direccion(rnd.Rango(0, 360));
            var p = pts[i] + dir * (r + rnd.Rango(250f, 550f));
            p.Y = 0;
            bool lejos = true;
            for (int j = 0; j < n && lejos; j += 2) if (Vector3.DistanceSquared(new Vector3(pts[j].X, 0, pts[j].Z), p) < (r + 60) * (r + 60)) lejos = false;
            if (!lejos) continue;
            colinas.Cono(p, r, rnd.Rango(25f, 80f) * (nieve ? 1.4f : 1f), 7);
            k++;
        }

        Parte(escenario.Transform, "Colinas", colinas, pais.Colinas, cerrada: true);
        var visibles = new List<(Vector3 centro, float radio, MeshRenderer[] partes)>();
        for (int k = 0; k < tramos.Length; k++)
        {
            var t = tramos[k];
            var o = new GameObject("Tramo_" + k, escenario.Transform).Transform;
            var partes = new List<MeshRenderer>();
            void Anadir(MeshRenderer? r) { if (r != null) partes.Add(r); }
            // Everything of one plain colour goes into one mesh, its colours in the corners: all
            // solids (trees, people, posts, gantry towers), seen only from outside. The banners,
            // painted and seen from both sides, keep a mesh of their own.
            var entorno = new Malla();
            entorno.Anadir(t.follaje, pais.Follaje);
            entorno.Anadir(t.troncos, pais.Tronco);
            entorno.Anadir(t.publico, Color.White);
            entorno.Anadir(t.estructuras, new Color(0.75f, 0.76f, 0.78f));
            entorno.Anadir(t.balizas, new Color(0.95f, 0.45f, 0.1f));
            Anadir(Parte(o, "Entorno", entorno, Color.White, cerrada: true));
            Anadir(Parte(o, "Pancartas", t.pancartas, new Material(Color.White, ArteEstructuras.TexturaPancartas)));
            var centro = (t.min + t.max) * 0.5f;
            // The forest belt reaches 170 m beside the road.
            float radio = Vector3.Distance(t.min, t.max) * 0.5f + 180f;
            visibles.Add((centro, radio, partes.ToArray()));
        }
        escenario.AddComponent(new DistanciaVisibleEscenario { tramos = visibles.ToArray() });
    }

    private static MeshRenderer? Parte(Transform padre, string nombre, Malla malla, Color color, bool cerrada = false) => Parte(padre, nombre, malla, new Material(color), cerrada);

    /// <summary>A drawn part; <paramref name="cerrada"/> for solids only ever seen from outside (trees), whose far sides need no drawing.</summary>
    private static MeshRenderer? Parte(Transform padre, string nombre, Malla malla, Material material, bool cerrada = false)
    {
        if (malla.Triangulos == 0) return null;
        var o = new GameObject(nombre, padre);
        // Only drawn, never touched by the race: the data is copied out when a renderer first asks,
        // and the builder goes with its spare room. The copy stays, so a window that let its own
        // go can upload the mesh again.
        Malla? fuente = malla;
        MeshData? datos = null;
        MeshData Datos()
        {
            if (datos == null) { datos = fuente!.Datos(); fuente = null; }
            return datos;
        }
        return o.AddComponent(new MeshRenderer { Mesh = new Mesh(nombre, Datos) { Closed = cerrada }, Material = material, CastShadows = false, ReceiveShadows = false });
    }

    private static bool CercaDeRuta(Vector3[] pts, int i, Vector3 p, float minimo)
    {
        int desde = Math.Max(0, i - 10), hasta = Math.Min(pts.Length - 1, i + 10);
        var q = new Vector2(p.X, p.Z);
        for (int j = desde; j < hasta; j++)
        {
            var a = new Vector2(pts[j].X, pts[j].Z); var b = new Vector2(pts[j + 1].X, pts[j + 1].Z);
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(q - a, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0, 1);
            if (Vector2.Distance(a + ab * t, q) < minimo) return true;
        }
        return false;
    }

    private static void Publico(Malla m, Vector3 punto, Vector3 lado, Vector3 dir, StageData.Aleatorio rnd, int cuantos)
    {
        for (int k = 0; k < cuantos; k++)
        {
            var p = punto + lado * rnd.Rango(AnchoCarretera * 0.5f + 3f, AnchoCarretera * 0.5f + 7f) + dir * rnd.Rango(-12f, 12f);
            p.Y = 0;
            // Each faces the road, a little turned towards where the cars come from.
            var mira = Vector3.Normalize(-lado + dir * rnd.Rango(-0.6f, 0.3f));
            ArteEstructuras.Persona(m, p, mira, rnd.Rango(1.55f, 1.9f), rnd.Entero(0, 1000));
        }
    }
}

/// <summary>
/// Draws only the stretches of roadside that can be seen: those within the fog's end distance of
/// the main camera. The fog hides everything beyond it anyway, so nothing visible is lost.
/// </summary>
internal sealed class DistanciaVisibleEscenario : Component
{
    public (Vector3 centro, float radio, MeshRenderer[] partes)[] tramos = [];
    public float distancia_visible = 650f;

    protected override void LateUpdate()
    {
        if (!Race.RecorteEntorno.Vista(distancia_visible, out var p, out _, out float limite)) return;
        for (int k = 0; k < tramos.Length; k++)
        {
            ref var t = ref tramos[k];
            bool ver = Vector3.Distance(p, t.centro) - t.radio < limite;
            foreach (var r in t.partes) r.Enabled = ver;
        }
    }
}
