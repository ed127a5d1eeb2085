/*
 * Builds the 3D scene behind the menus in one call to Construir, which sets the global render
 * settings and then creates the light, camera, ground, road loops, cars, trees, scene manager and
 * music. Circuitos drives both halves of the layout: Construir turns each entry into a road mesh
 * and a ring of waypoints for the cars, and Arboles tests each candidate tree against the same
 * entries, so moving a loop also moves the area kept clear. Coche and Pieza assemble a car from
 * boxes. The returned Fondo hands the caller the camera, the cars and the music object.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;

namespace Tramo.Game.Scenes;

/// <summary>
/// The 3D backdrop of every menu scene: a sunny valley with three closed road loops around the
/// camera, cars driving them, trees, the camera that keeps its pose between menu scenes and
/// turns slowly, and the menu music object.
/// </summary>
public static class FondoMenu3D
{
    public sealed record Fondo(Camera Camara, GameObject[] Coches, GameObject Musica);

    /// <summary>
    /// Each loop is its centre, its half-width along x (a), its half-depth along z (b) and its
    /// number of points. The first one spans x from -34 to 34 and z from 43 to 73. Arboles reads a
    /// and b as well, so they also size the tree-free band.
    /// </summary>
    private static readonly (Vector3 centro, float a, float b, int puntos)[] Circuitos =
    [
        (new Vector3(0f, 0f, 58f), 34f, 15f, 16),
        (new Vector3(-58f, 0f, -22f), 17f, 30f, 14),
        (new Vector3(52f, 0f, -42f), 26f, 19f, 14),
    ];

    private static readonly Color[] ColoresCoches =
    [
        Color.FromBytes(0xd2, 0x35, 0x26), Color.FromBytes(0x2f, 0x6f, 0xd0), Color.FromBytes(0xf2, 0xf2, 0xf2),
        Color.FromBytes(0xff, 0xc8, 0x2e), Color.FromBytes(0x2e, 0x9e, 0x5a),
    ];

    public static Fondo Construir()
    {
        RenderSettings.SkyTop = Color.FromBytes(0x3d, 0x6f, 0xb4);
        RenderSettings.SkyHorizon = Color.FromBytes(0xc4, 0xd6, 0xe6);
        RenderSettings.SkyVisible = true;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 70f;
        RenderSettings.FogEndDistance = 260f;
        // Same colour as SkyHorizon, so distant ground fades into the sky without a visible edge;
        // change the two together. The fog ends at 260, well before the camera's far clip at 400.
        RenderSettings.FogColor = Color.FromBytes(0xc4, 0xd6, 0xe6);
        RenderSettings.AmbientLight = new Color(0.45f, 0.45f, 0.5f, 1f);

        var sol = new GameObject("Sol");
        sol.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sol.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.05f, Color = Color.FromBytes(0xff, 0xf4, 0xe0) });

        var camGo = new GameObject("Main Camera", "MainCamera");
        camGo.Transform.Position = new Vector3(0f, 11f, 0f);
        // Background copies SkyHorizon here, so the render settings have to be assigned before the
        // camera is made.
        var cam = camGo.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.5f, FarClip = 400f, Background = RenderSettings.SkyHorizon });
        camGo.AddComponent(new MantenerRotacionPosicionEntreEscenas());
        camGo.AddComponent(new GiroCamaraMenu { velocidad_giro = 3f });

        var suelo = new GameObject("Suelo");
        suelo.Transform.LocalScale = new Vector3(700f, 1f, 700f);
        suelo.AddComponent(new MeshRenderer { Mesh = MallasMenu.Suelo(), Material = new Material(Color.FromBytes(0x6b, 0x86, 0x45)) });

        var coches = new List<GameObject>();
        for (int c = 0; c < Circuitos.Length; c++)
        {
            var (centro, a, b, n) = Circuitos[c];
            var puntos = new Vector3[n];
            for (int i = 0; i < n; i++)
            {
                // Points are evenly spaced in angle from 0 up to, but not including, a full turn,
                // so the last one does not repeat the first.
                float th = i * MathF.Tau / n;
                // A rounded rectangle more than an ellipse: straights and corners.
                float cx = MathF.Sign(MathF.Cos(th)) * MathF.Pow(MathF.Abs(MathF.Cos(th)), 0.6f);
                // The power is taken of the absolute value and the sign put back, because a
                // negative base with a fractional exponent gives NaN. An exponent below 1 pushes
                // the diagonals outwards: at 45 degrees 0.707 becomes 0.812, so point 2 of the
                // first loop lands near (27.6, 0, 70.2).
                float cz = MathF.Sign(MathF.Sin(th)) * MathF.Pow(MathF.Abs(MathF.Sin(th)), 0.6f);
                puntos[i] = centro + new Vector3(cx * a, 0f, cz * b);
            }
            var carretera = new GameObject($"Carretera_{c}");
            carretera.AddComponent(new MeshRenderer { Mesh = MallasMenu.Carretera($"carretera_{c}", puntos, 6f), Material = new Material(Color.FromBytes(0x5a, 0x5c, 0x60)) });

            var waypoints = new WaypointMenu[n];
            for (int i = 0; i < n; i++)
            {
                var w = new GameObject($"WaypointMenu_{c}_{i}");
                w.Transform.Position = puntos[i];
                waypoints[i] = w.AddComponent(new WaypointMenu());
            }
            // Linking needs a second pass because each waypoint points to one made after it; the
            // modulo joins the last to the first and closes the ring.
            for (int i = 0; i < n; i++) waypoints[i].next = waypoints[(i + 1) % n];

            // Two cars on each of the first two loops and one on the third: five in all, as many
            // as there are colours, so no colour repeats.
            int enEste = c == 0 ? 2 : c == 1 ? 2 : 1;
            for (int k = 0; k < enEste; k++)
            {
                // Spreads the cars of a loop evenly over its points: with 16 points and two cars
                // they start at points 0 and 8.
                int salida = k * n / enEste;
                var coche = Coche($"CocheMenu_{coches.Count}", ColoresCoches[coches.Count % ColoresCoches.Length]);
                coche.Transform.Position = puntos[salida];
                var dir = puntos[(salida + 1) % n] - puntos[salida];
                coche.Transform.Rotation = MathX.LookRotation(dir);
                // The target is the point after the start, since the car already stands on the
                // start and faces that way. Speed comes from the number of cars made so far,
                // giving 11 to 15.
                coche.AddComponent(new CocheMenu
                {
                    velocidad = 11f + coches.Count,
                    velocidad_rotacion = 2f,
                    waypoint_activo = waypoints[(salida + 1) % n],
                    distancia_minima_punto = 10f,
                });
                // Added only now, because until here Count is the index of the car being built and
                // sets its name, colour and speed.
                coches.Add(coche);
            }
        }

        Arboles();

        var gestor = new GameObject("GestionadorEscenarioMenu");
        gestor.AddComponent(new GestionadorEscenarioMenu { coches = coches.ToArray() });

        var musica = new GameObject("MusicaFondo", MusicaFondo.EtiquetaMusica);
        musica.AddComponent(new MusicaFondo { sound_clip = SonidosUi.Musica() });

        return new Fondo(cam, coches.ToArray(), musica);
    }

    private static GameObject Coche(string nombre, Color color)
    {
        var raiz = new GameObject(nombre);
        Pieza(raiz, "Carroceria", new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.75f, 4.3f), color);
        Pieza(raiz, "Cabina", new Vector3(0f, 1.4f, -0.3f), new Vector3(1.6f, 0.6f, 2.1f), Color.FromBytes(0x1d, 0x2a, 0x3c));
        Pieza(raiz, "Aleron", new Vector3(0f, 1.55f, -2.0f), new Vector3(1.8f, 0.12f, 0.45f), color);
        foreach (var (x, z) in new[] { (-0.95f, 1.4f), (0.95f, 1.4f), (-0.95f, -1.4f), (0.95f, -1.4f) })
            Pieza(raiz, "Rueda", new Vector3(x, 0.38f, z), new Vector3(0.35f, 0.76f, 0.76f), Color.FromBytes(0x18, 0x18, 0x18));
        return raiz;
    }

    /// <summary>
    /// Scale goes on the piece and not on the root, so the pieces of a car are sized independently
    /// while they all follow the root as it drives.
    /// </summary>
    private static void Pieza(GameObject raiz, string nombre, Vector3 pos, Vector3 escala, Color color)
    {
        var p = new GameObject(nombre, raiz.Transform);
        p.Transform.LocalPosition = pos;
        p.Transform.LocalScale = escala;
        p.AddComponent(new MeshRenderer { Mesh = MallasMenu.Caja(), Material = new Material(color) });
    }

    private static void Arboles()
    {
        // Deterministic scatter on rings around the camera, kept off the roads' areas.
        uint s = 2463534242u;
        // A xorshift generator: the state must never be zero, or it would return zero for ever.
        // The low 24 bits are divided by their maximum, giving 0 to 1 with both ends included.
        // Each call advances the shared state, so adding, removing or reordering a draw changes
        // every later tree.
        float Siguiente() { s ^= s << 13; s ^= s >> 17; s ^= s << 5; return (s & 0xFFFFFF) / (float)0xFFFFFF; }
        int hechos = 0;
        // Stops at 70 trees or after 400 tries, whichever comes first, so a larger road area may
        // simply leave fewer trees.
        for (int intento = 0; intento < 400 && hechos < 70; intento++)
        {
            float ang = Siguiente() * MathF.Tau, r = 25f + Siguiente() * 120f;
            var p = new Vector3(MathF.Cos(ang) * r, 0f, MathF.Sin(ang) * r);
            bool libre = true;
            foreach (var (centro, a, b, _) in Circuitos)
            {
                var q = p - centro;
                // Below 1 inside an ellipse 7 units larger than the loop; the next value does the
                // same for one 8 units smaller. A tree is refused only between the two, so the
                // middle of a loop may have trees. On the first loop, 34 units along x from its
                // centre, e is 0.69 and i is 1.71: refused. At the centre both are 0: allowed.
                float e = (q.X * q.X) / ((a + 7f) * (a + 7f)) + (q.Z * q.Z) / ((b + 7f) * (b + 7f));
                float i = (q.X * q.X) / MathF.Max(1f, (a - 8f) * (a - 8f)) + (q.Z * q.Z) / MathF.Max(1f, (b - 8f) * (b - 8f));
                if (e < 1.2f && i > 0.8f) { libre = false; break; }
            }
            if (!libre) continue;
            float alto = 5f + Siguiente() * 5f;
            var arbol = new GameObject($"Arbol_{hechos}");
            arbol.Transform.Position = p;
            var tronco = new GameObject("Tronco", arbol.Transform);
            tronco.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            tronco.Transform.LocalScale = new Vector3(0.5f, 1.6f, 0.5f);
            tronco.AddComponent(new MeshRenderer { Mesh = MallasMenu.Caja(), Material = new Material(Color.FromBytes(0x5b, 0x40, 0x2a)) });
            var copa = new GameObject("Copa", arbol.Transform);
            copa.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
            copa.Transform.LocalScale = new Vector3(alto * 0.55f, alto, alto * 0.55f);
            var verde = Color.Lerp(Color.FromBytes(0x2c, 0x5e, 0x2e), Color.FromBytes(0x47, 0x7a, 0x36), Siguiente());
            copa.AddComponent(new MeshRenderer { Mesh = MallasMenu.Cono(), Material = new Material(verde) });
            hechos++;
        }
    }
}
