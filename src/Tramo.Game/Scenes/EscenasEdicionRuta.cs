using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Race;

namespace Tramo.Game.Scenes;

/// <summary>
/// The route authoring scenes, on the road of the first stage with the route drawn as the
/// editor shows it. They belong to the developer tools, not to the game:
/// <list type="bullet">
/// <item>"EdicionRuta": every click or touch on the road places the next waypoint, chained behind
///   the one before, and the camera turns to it.</item>
/// <item>"EdicionRutaInvertida": the stage's route turned around before the first frame.</item>
/// <item>"EdicionEntorno": a car drives the route dropping tree groups, single trees and
///   spectators beside the road, side after side.</item>
/// </list>
/// </summary>
public static class EscenasEdicionRuta
{
    public const string Edicion = "EdicionRuta";
    public const string Invertida = "EdicionRutaInvertida";
    public const string Entorno = "EdicionEntorno";

    public static void Registrar(World world)
    {
        world.RegisterScene(Edicion, ConstruirEdicion);
        world.RegisterScene(Invertida, ConstruirInvertida);
        world.RegisterScene(Entorno, ConstruirEntorno);
    }

    private static StageData Datos => StageData.De(0);

    /// <summary>Light, sky and fog, the stage's ground and road, and the follow camera.</summary>
    private static SmoothFollow Base(StageData d, float distancia, float altura)
    {
        var luz = new GameObject("Luz_1");
        luz.Transform.Rotation = MathX.Euler(50, 30, 0);
        luz.AddComponent(new Light { Intensity = 1f, Color = new Color(1f, 0.97f, 0.92f) });
        new GameObject("ConfiguracionEscena").AddComponent(new ConfiguracionRenderSetting
        {
            iluminacion_color_despejado = new Color(0.55f, 0.55f, 0.58f),
            color_niebla_despejado = new Color(0.75f, 0.82f, 0.9f),
            inicio_distancia_niebla = 80f,
            fin_distancia_niebla = 900f,
            skybox = new Material(d.Pais.Cielo),
        });
        StageScenery.Crear(d);
        var cam = new GameObject("ContenedorCamara", "MainCamera");
        cam.Transform.Position = d.PuntoInicio + new Vector3(0, altura, -distancia);
        cam.AddComponent(new Camera { FieldOfView = 60, NearClip = 0.3f, FarClip = 1200f, Background = d.Pais.Cielo });
        return cam.AddComponent(new SmoothFollow { distance = distancia, height = altura, heightDamping = 3, rotationDamping = 3, distanceDamping = 2 });
    }

    private static GizmosRuta Gizmos(GameObject contenedor) => new GameObject("GizmosRuta").AddComponent(new GizmosRuta
    {
        contenedor_waypoints = contenedor,
        malla_linea = ArteEntornoEtapa.Segmento(),
        malla_icono = ArteEntornoEtapa.QuadIcono(),
        textura_icono = ArteEntornoEtapa.IconoCheckpoint(),
    });

    private static void ConstruirEdicion()
    {
        var d = Datos;
        var camara = Base(d, 40f, 30f);
        // The camera starts where the route does, looking down the road.
        var inicio = new GameObject("ObjetivoCamara");
        inicio.Transform.Position = d.Puntos[0];
        inicio.Transform.Rotation = MathX.LookRotation(d.Puntos[1] - d.Puntos[0]);
        var contenedor = new GameObject("Waypoints");
        var esfera = new Material(new Color(1f, 0.2f, 0.2f));
        var plantilla = new Template("Waypoint", () =>
        {
            var o = new GameObject("Waypoint");
            var s = new GameObject("Sphere", o.Transform);
            s.AddComponent(new MeshRenderer { Mesh = Primitives.Box(1, 1, 1), SharedMaterial = esfera });
            o.AddComponent(new Waypoint());
            return o;
        });
        var creador = new GameObject("CreadorWaypoints").AddComponent(new CreadorWaypoints
        {
            plantilla_waypoint = plantilla,
            contenedor_waypoints = contenedor,
            script_camara = camara,
        });
        Gizmos(contenedor).seleccion = () => creador.script_waypoint?.Transform;
    }

    private static void ConstruirInvertida()
    {
        var d = Datos;
        Base(d, 60f, 45f);
        var contenedor = StageScene.CrearWaypoints(d, false, out var objetos, quitarEsferas: false);
        // After the turn the route starts at the stage end: the camera waits there.
        var fin = new GameObject("ObjetivoCamara");
        fin.Transform.Position = d.Puntos[^1];
        fin.Transform.Rotation = MathX.LookRotation(d.Puntos[^2] - d.Puntos[^1]);
        new GameObject("InvertirWaypointsEscena").AddComponent(new InvertirWaypointsEscena { waypoints = contenedor });
        // The new start is shown selected: its line, in red, points the way the route now runs.
        Gizmos(contenedor).seleccion = () => GameObject.Find("Waypoint_0")?.Transform;
        _ = objetos;
    }

    private static void ConstruirEntorno()
    {
        var d = Datos;
        var camara = Base(d, 30f, 16f);
        var contenedor = StageScene.CrearWaypoints(d, false, out _, quitarEsferas: false);
        var coche = new GameObject("CocheForestal");
        coche.Transform.Position = d.PuntoInicio;
        coche.Transform.Rotation = MathX.LookRotation(d.Puntos[0] - d.PuntoInicio);
        coche.AddComponent(new MeshRenderer { Mesh = ArteCoches.Malla, Material = new Material(Color.White, ArteCoches.TexturasCarrocerias[2]) });
        new GameObject("ObjetivoCamara", coche.Transform).Transform.LocalPosition = new Vector3(0, 1f, 4f);

        var pais = d.Pais;
        var copa = new Material(Color.White, ArteEntornoEtapa.Arbusto(pais.Follaje, 1, false));
        var tronco = new Material(pais.Tronco);
        var gente = new Material(Color.White, ArteEntornoEtapa.Gente(0));
        Template Grupo(int variante) => new("GrupoArboles_" + variante, () =>
        {
            var g = new GameObject("GrupoArboles");
            var drops = new PosicionadorAlturaArbol[2];
            for (int k = 0; k < 2; k++)
            {
                var a = new GameObject("Arboleda_" + k, g.Transform);
                a.Transform.LocalPosition = new Vector3(k * 9f - 4.5f, 0, k * 6f);
                a.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.Arboleda(pais.Arbol, variante + k), SharedMaterial = copa });
                new GameObject("Troncos", a.Transform).AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.TroncosArboleda(pais.Arbol, variante + k), SharedMaterial = tronco });
                drops[k] = a.AddComponent(new PosicionadorAlturaArbol());
            }
            g.AddComponent(new GestionadorGrupoArboles { array_script_posicionador_arbol = drops });
            return g;
        });
        Template Suelto(int variante) => new("ArbolSuelto_" + variante, () =>
        {
            var a = new GameObject("ArbolSuelto");
            a.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.MatorralCercano(variante), SharedMaterial = copa });
            a.AddComponent(new PosicionadorAlturaArbol());
            return a;
        });
        var espectadores = new Template("Espectadores", () =>
        {
            // Spectators are dropped at height 2: the board hangs down from there to the ground.
            var p = new GameObject("Espectadores");
            var tablero = new GameObject("Tablero", p.Transform);
            tablero.Transform.LocalPosition = new Vector3(0, -2f, 0);
            tablero.Transform.LocalScale = new Vector3(40f, 4f, 1f);
            tablero.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.TableroGente(), SharedMaterial = gente });
            return p;
        });
        new GameObject("CreadorEntorno").AddComponent(new CreadorEntorno
        {
            coche_forestal = coche,
            array_plantillas_grupo_arboles = [Grupo(0), Grupo(1)],
            array_plantillas_arboles_sueltos = [Suelto(0), Suelto(1), Suelto(2)],
            array_plantillas_gente = [espectadores],
            contenedor_arboles = new GameObject("ContenedorArboles"),
            contenedor_arboles_sueltos = new GameObject("ContenedorArbolesSueltos"),
            contenedor_gente_cerca_calzada = new GameObject("ContenedorGente"),
            retardo_grupo_arboles = 1.6f,
            retardo_arboles_sueltos = 0.5f,
            retardo_gente = 2.5f,
            velocidad = 22f,
            velocidad_rotacion = 2.5f,
            distancia_minima_calzada = 14f,
            distancia_maxima_calzada = 40f,
            crear_arboles = true,
            arboles_sueltos = true,
            crear_gente = true,
        });
        Gizmos(contenedor);
        _ = camara;
    }
}
