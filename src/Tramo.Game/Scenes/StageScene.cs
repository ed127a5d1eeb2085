/*
 * Registers one scene per stage and builds its object graph when the world runs that scene's
 * factory. Construir first creates the cars, waypoints, camera, scenery and HUD, then attaches the
 * race components to "GameLogic", and finally wires and attaches each car's own components. The
 * pieces are joined by setting fields directly, so most components are constructed early, referred
 * to by others, and attached later. The parallel arrays in Coches carry the cars through all these
 * steps, with index 0 for the player's car throughout.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Gui;
using Tramo.Game.Race;
using Tramo.Game.State;

namespace Tramo.Game.Scenes;

/// <summary>
/// The designer of the 32 stage scenes: one object graph for all, with the stage's own route,
/// surface look and scenery from <see cref="StageData"/>. Screen elements are laid out at a
/// 1280 × 720 reference and handed to the fraction layout as fractions of the screen.
/// </summary>
public static class StageScene
{
    /// <summary>
    /// One player plus nine AI cars. It sizes the arrays in Coches, and the AI portraits are
    /// indexed up to NumeroCoches - 2, so raising it needs more portraits as well.
    /// </summary>
    public const int NumeroCoches = 10;

    public static void RegistrarTodas(World world)
    {
        for (int e = 0; e < 32; e++)
        {
            // A for loop has a single variable that its lambdas share, so without this copy every
            // factory would see e as 32 once the loop had ended.
            int etapa = e;
            // The stage data is fetched inside the lambda too, so nothing is built at
            // registration. The names array needs at least 32 entries.
            world.RegisterScene(VariablesGlobales.array_nombres_escenas_etapas[e], () => Construir(StageData.De(etapa)));
        }
    }

    /// <summary>What the builder made, for the scene's own wiring (and tools that inspect a stage).</summary>
    internal sealed class Coches
    {
        /// <summary>
        /// The arrays run in parallel: the same index gives one car's object, script, tyres, driver
        /// and body material.
        /// </summary>
        public readonly GameObject[] objetos = new GameObject[NumeroCoches];
        public readonly Coche[] coches = new Coche[NumeroCoches];
        public readonly Neumaticos[] neumaticos = new Neumaticos[NumeroCoches];
        public readonly Piloto[] pilotos = new Piloto[NumeroCoches];
        public readonly Material[] materiales = new Material[NumeroCoches];
        /// <summary>
        /// Only the player has a fuel tank; CrearCoches sets it on the pass for index 0.
        /// </summary>
        public DepositoGasolina deposito = null!;
    }

    /// <summary>
    /// Builds a stage scene. With <paramref name="hijosInvertidos"/> the waypoints stand under
    /// "Waypoints" from the stage end back to "Waypoint_0", as a route built backwards would.
    /// </summary>
    public static void Construir(StageData datos, bool hijosInvertidos = false)
    {
        var logica = new GameObject("GameLogic");
        var luz = new GameObject("Luz");
        luz.AddComponent(new Light { Type = LightType.Directional, Intensity = 1f, Color = datos.Pais.Luz });

        var inicio = new GameObject("PuntoInicio");
        inicio.Transform.Position = datos.PuntoInicio;
        // The start faces the first waypoint, so the two positions must differ for the direction
        // to mean anything.
        inicio.Transform.Rotation = MathX.LookRotation(datos.Puntos[0] - datos.PuntoInicio);

        // Car objects exist from here, but their Coche, Neumaticos, Piloto and DepositoGasolina
        // instances are attached only in the loop further down, once their references are filled
        // in.
        var coches = CrearCoches();
        var waypoints = CrearWaypoints(datos, hijosInvertidos, out var objetosWaypoints);
        var camara = CrearCamara(datos);
        var pista = StageScenery.Crear(datos);
        StageEntorno.Crear(datos, objetosWaypoints);

        var hud = new StageHud();
        hud.Crear();

        // Components of "GameLogic", in the order their hooks must run.
        var salida = logica.AddComponent(new GestionadorSalida
        {
            semaforo_1 = hud.semaforos[0], semaforo_2 = hud.semaforos[1], semaforo_3 = hud.semaforos[2],
            semaforo_4 = hud.semaforos[3], semaforo_5 = hud.semaforos[4],
        });
        var cronometro = logica.AddComponent(new Cronometro());
        // The list gets its own array, so reordering it cannot disturb coches.coches, where index
        // 0 must stay the player. The elements are the same Coche instances.
        var lista = logica.AddComponent(new ListaOrdenadaCoches { array_scripts_coches = (Coche[])coches.coches.Clone() });
        // Constructed here because GameLogic and the weather need the reference, but attached only
        // after the HUD has wired it, which also fixes its place in the hook order.
        var gui = new GUICarrera();
        var game = logica.AddComponent(new GameLogic
        {
            array_scripts_coches_carrera = coches.coches,
            array_coches_carrera = coches.objetos,
            punto_inicio_players = inicio,
            retardo_calculo_posiciones = 0.1f,
            script_guicarrera = gui,
            script_cronometro = cronometro,
            script_gestionador_salida = salida,
            script_lista_ordenada_coches = lista,
            HUD3DEscena = hud.hud3d,
            Semaforo = hud.semaforo,
        });
        // The weather needs the GUI and GameLogic, and the speed modifier needs the weather, so it
        // is constructed between them and attached later, after the GUI.
        var clima = new ClimaCarrera
        {
            sky = new Material(datos.Pais.Cielo),
            color_niebla_despejado = datos.Pais.Bruma,
            script_gui_carrera = gui,
            script_gamelogic = game,
        };
        logica.AddComponent(new ModificadorVelocidadVehiculos { script_gamelogic = game, script_clima_carrera = clima });
        logica.AddComponent(new MenuEstrategia { gameObject_boton_estrategia = hud.grupo_boton_estrategia });
        // Must come before the GUI is attached. The cars' own fields, such as script_neumaticos
        // and script_piloto, are not yet filled in by this method, so the HUD is given the whole
        // Coches holder.
        hud.Cablear(gui, coches, cronometro);
        logica.AddComponent(gui);
        logica.AddComponent(clima);
        logica.AddComponent(new RendimientoIA { array_scripts_coches_carrera = coches.coches });
        logica.AddComponent(new GestionadorCarroceriasPlayers
        {
            array_texturas_carrocerias = ArteCoches.TexturasCarrocerias,
            array_colores_hud = ArteCoches.ColoresHud(),
            array_materiales_coches = coches.materiales,
            array_scripts_pilotos = coches.pilotos,
        });
        var sonido = logica.AddComponent(new SonidoCochePlayer { script_coche_player = coches.coches[0], script_gestionar_salida = salida });

        // The cars' own components, player first.
        var tiposIa = ArteHUDCarrera.NeumaticosPorSuperficie();
        var retratosPlayer = ArteHUDCarrera.Retratos("piloto");
        var retratosIa = ArteHUDCarrera.Retratos("ia");
        for (int i = 0; i < NumeroCoches; i++)
        {
            var o = coches.objetos[i];
            var coche = coches.coches[i];
            var neum = coches.neumaticos[i];
            neum.script_coche = coche;
            neum.array_texturas_neumaticos_hud_ia = tiposIa;
            coche.script_neumaticos = neum;
            coche.script_piloto = coches.pilotos[i];
            coche.velocidad_base = 50f;
            coche.velocidad_rotacion = 4f;
            if (i == 0)
            {
                // The player's car and its tank refer to each other, as do the wheel-change
                // indicator and the car, so both directions are set here.
                coche.script_deposito_gasolina = coches.deposito;
                coche.script_indicador_progreso_cambio_ruedas = hud.indicador_progreso;
                coche.script_sonido_coche_player = sonido;
                coches.pilotos[0].icono_piloto = hud.icono_player;
                coches.pilotos[0].array_textura_iconos_pilotos_player = retratosPlayer;
                coches.deposito.script_coche_player = coche;
                hud.indicador_progreso.script_coche_player = coche;
            }
            else
            {
                // AI portraits count from 0 while AI cars start at 1: car 1 takes portrait 0 and
                // car 9 takes portrait 8.
                coches.pilotos[i].textura_icono_piloto = retratosIa[i - 1];
                coche.script_estrategia_ia = new EstrategiaIA { script_neumaticos = neum };
            }
            // Attached only now, with the references above in place, so a hook that runs on
            // attachment finds them set.
            o.AddComponent(coche);
            o.AddComponent(neum);
            o.AddComponent(coches.pilotos[i]);
            if (i == 0) o.AddComponent(coches.deposito);
            else o.AddComponent(coche.script_estrategia_ia!);
        }
        StageControls.Crear();
        // Comes last because it needs the car objects and materials, the weather, and the road and
        // verge materials returned by the scenery.
        StageLook.Crear(coches, clima, pista);
        _ = waypoints;
        _ = camara;
    }

    /// <summary>
    /// Creates the objects with their bodies and emitters, but leaves the race scripts unattached
    /// for Construir to wire.
    /// </summary>
    private static Coches CrearCoches()
    {
        var c = new Coches();
        for (int i = 0; i < NumeroCoches; i++)
        {
            // The AI names count from zero, so index 1 is "PlayerIA_0" and index 9 is
            // "PlayerIA_8".
            var o = i == 0 ? new GameObject("Player", "Player") : new GameObject("PlayerIA_" + (i - 1));
            c.objetos[i] = o;
            c.coches[i] = new Coche();
            c.neumaticos[i] = new Neumaticos();
            c.pilotos[i] = new Piloto();
            var carroceria = new GameObject("Carroceria", o.Transform);
            var r = carroceria.AddComponent(new MeshRenderer { Mesh = ArteCoches.Malla });
            // A new material for each car, so repainting one leaves the others alone. All start
            // with the first bodywork texture.
            r.Material = new Material(Color.White, ArteCoches.TexturasCarrocerias[0]);
            c.materiales[i] = r.Material;

            var humo = new GameObject("HumoDerrape", o.Transform);
            humo.Transform.LocalPosition = new Vector3(0, -0.5f, -1.8f);
            humo.AddComponent(new ParticleEmitter
            {
                Rate = 30, Lifetime = 1.2f, Speed = 1.5f, Spread = 0.6f, StartSize = 0.6f, EndSize = 2f,
                StartColor = new Color(0.85f, 0.85f, 0.85f, 0.5f), EndColor = new Color(0.85f, 0.85f, 0.85f, 0f), MaxParticles = 40,
            });
            // Smoke is held back by deactivating its whole object, whereas the dust below stays
            // active with Emitting off; code that starts them must use the matching switch.
            humo.SetActive(false);
            var polvo = new GameObject("PolvoTierra", o.Transform);
            polvo.Transform.LocalPosition = new Vector3(0, -0.4f, -2.2f);
            polvo.AddComponent(new ParticleEmitter
            {
                Rate = 25, Lifetime = 1.5f, Speed = 1f, Spread = 0.8f, StartSize = 0.8f, EndSize = 3f,
                StartColor = new Color(0.7f, 0.6f, 0.45f, 0.45f), EndColor = new Color(0.7f, 0.6f, 0.45f, 0f), MaxParticles = 40,
                Emitting = false,
            });
            if (i == 0)
            {
                var objetivo = new GameObject("ObjetivoCamara", o.Transform);
                // The camera aims a little ahead of the car, so the car sits below the middle of the
                // screen and the road in front of it fills the view up to the horizon.
                objetivo.Transform.LocalPosition = new Vector3(0, 0.5f, 3f);
                c.deposito = new DepositoGasolina();
            }
        }
        return c;
    }

    /// <summary>The route under "Waypoints"; <paramref name="quitarEsferas"/> false keeps the marker spheres (the route editors show them).</summary>
    internal static GameObject CrearWaypoints(StageData datos, bool hijosInvertidos, out GameObject[] objetos, bool quitarEsferas = true)
    {
        var raiz = new GameObject("Waypoints");
        var pts = datos.Puntos;
        var ws = new Waypoint[pts.Length];
        objetos = new GameObject[pts.Length];
        // One mesh serves every marker sphere; its shape is in fact a unit box.
        var esfera = new Mesh("esfera_waypoint", () => { var m = new Malla(); m.Caja(Vector3.Zero, new Vector3(1, 1, 1), Vector2.Zero, Vector2.One); return m.Datos(); });
        for (int j = 0; j < pts.Length; j++)
        {
            // Only the order of creation under the parent changes; both arrays stay in route
            // order. With 40 points and the inverted order, the first child made is "Waypoint_39",
            // stored at index 39.
            int i = hijosInvertidos ? pts.Length - 1 - j : j;
            var o = objetos[i] = new GameObject("Waypoint_" + i, raiz.Transform);
            o.Transform.Position = pts[i];
            var s = new GameObject("Sphere", o.Transform);
            s.AddComponent(new MeshRenderer { Mesh = esfera, Material = new Material(new Color(1f, 0.2f, 0.2f)) });
            ws[i] = new Waypoint();
        }
        // A second pass, because next points to the following waypoint, which in forward order
        // would not exist yet during the first.
        for (int i = 0; i < pts.Length; i++)
        {
            var w = ws[i];
            w.next = i + 1 < pts.Length ? ws[i + 1] : null;
            // IndexOf gives -1 for an index that is not a checkpoint.
            w.punto_de_control = Array.IndexOf(datos.PuntosDeControl, i) >= 0;
            w.final_etapa = i == pts.Length - 1;
            var o = objetos[i];
            // Only the last waypoint is turned, along the final section of the route; this reads
            // the point before it, so a route needs at least two.
            if (w.final_etapa) o.Transform.Rotation = MathX.LookRotation(pts[i] - pts[i - 1]);
            o.AddComponent(w);
            if (quitarEsferas) o.AddComponent(new EliminarEsferaWaypoint());
        }
        return raiz;
    }

    private static GameObject CrearCamara(StageData datos)
    {
        var o = new GameObject("ContenedorCamara", "MainCamera");
        // The offset is along the world axes, 6 up and 12 towards negative Z, whichever way the
        // route sets off.
        o.Transform.Position = datos.PuntoInicio + new Vector3(0, 6, -12);
        o.AddComponent(new Camera { FieldOfView = 60, NearClip = 0.3f, FarClip = 1000f, Background = datos.Pais.Cielo });
        o.AddComponent(new SmoothFollow { distance = 11, height = 4.5f, heightDamping = 2, rotationDamping = 3, distanceDamping = 2 });
        StageLook.CrearLluvia(o.Transform);
        return o;
    }
}
