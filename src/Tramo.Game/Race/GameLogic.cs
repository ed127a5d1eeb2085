using System.Numerics;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// The controller of a stage: places the grid, measures the route, runs the chronometer and the
/// position passes with their smoothed gaps, and ends the stage, storing place, time and points
/// before the result scene is loaded.
/// </summary>
public sealed class GameLogic : Component
{
    public const string EscenaResultado = "EscenaResultadoPartida";
    private const int ClavesFinal = 12;
    private static readonly int[] PuntosPorPosicion = [25, 18, 15, 10, 8, 6, 4, 2, 1, 0];

    // Declared, so the table is made before the first controller is created, as the stage loads,
    // and not at the first finish of a session.
    static GameLogic() { }

    // Designer-set.
    public Coche[] array_scripts_coches_carrera = [];
    public GameObject[] array_coches_carrera = [];
    public GameObject punto_inicio_players = null!;
    public float retardo_calculo_posiciones = 0.1f;
    public GUICarrera script_guicarrera = null!;
    public Cronometro script_cronometro = null!;
    public GestionadorSalida script_gestionador_salida = null!;
    public ListaOrdenadaCoches script_lista_ordenada_coches = null!;
    public GameObject HUD3DEscena = null!;
    public GameObject Semaforo = null!;

    // Working state.
    public TipoTerreno terreno;
    public GameObject? Waypoints;
    public GameObject[] array_waypoints = [];
    public float distancia_etapa;
    public float[] array_distancias_a_checkpoints = new float[6];
    public Coche[] array_scripts_coches_carrera_ORDENADOS = [];
    public float[] array_diferencias_tiempos_coches = new float[10];
    public float[] array_distancias_restantes_fijadas = new float[10];
    public bool distancias_restantes_fijadas;
    public float tiempo_calculo_posiciones = 2f;
    public bool crono_iniciado;
    public bool final_etapa;

    public TipoTerreno GetTerreno() => terreno;
    public int GetDistanciaEtapa() => (int)distancia_etapa;
    public float GetDistanciaCheckPoint(int i) => array_distancias_a_checkpoints[i];
    public float GetDiferenciaTiempoCoche(int i) => array_diferencias_tiempos_coches[i];

    protected override void Awake()
    {
        cargar_resultado = CargarResultado;
        terreno = VariablesGlobales.GetTerrenoEtapa();
        ColocarCochesSalida();
    }

    private void ColocarCochesSalida()
    {
        var inicio = punto_inicio_players.Transform;
        for (int i = 0; i < array_coches_carrera.Length; i++)
        {
            var punto = inicio.TransformPoint(new Vector3(0, 0, -10f * i));
            var t = array_coches_carrera[i].Transform;
            t.Position = punto;
            t.Rotation = inicio.Rotation;
            var p = t.Position;
            t.Position = new Vector3(p.X, 0.6f, p.Z);
            array_scripts_coches_carrera[i].SetDistanciaRecorrida(-Vector3.Distance(inicio.Position, punto));
        }
    }

    protected override void Start()
    {
        Screen.NeverSleep = true;
        VariablesGlobales.reproducir_musica_menus = false;
        VariablesGlobales.abandonar_carrera = false;
        VariablesGlobales.posicion_player_ultima_carrera = 0;
        VariablesGlobales.tiempo_player_ultima_carrera = 5000;

        array_diferencias_tiempos_coches = new float[10];
        array_distancias_restantes_fijadas = new float[10];

        Waypoints = GameObject.Find("Waypoints");
        var t = Waypoints!.Transform;
        array_waypoints = new GameObject[t.ChildCount];
        for (int i = 0; i < t.ChildCount; i++) array_waypoints[i] = t.GetChild(i).GameObject;
        if (array_waypoints.Length > 0 && array_waypoints[0].Name != "Waypoint_0") Array.Reverse(array_waypoints);

        float suma = 0;
        foreach (var w in array_waypoints) suma += w.GetComponent<Waypoint>()!.GetDistanciaNext();
        distancia_etapa = MathF.Floor(suma);

        CalcularTablaCheckpoints();
        // The finish writes every car's points for this stage, the player's total and distance:
        // room for them now, so the finish frame does not grow the store.
        AlmacenPreferencias.HacerSitio(ClavesFinal);

        for (int i = 0; i < array_scripts_coches_carrera.Length; i++) array_scripts_coches_carrera[i].SetPosicion(i);
    }

    private void CalcularTablaCheckpoints()
    {
        var tabla = new float[6];
        int c = 0;
        for (int i = 0; i < array_waypoints.Length; i++)
        {
            var n = array_waypoints[i].GetComponent<Waypoint>()!;
            if (c == 5)
            {
                tabla[5] += n.GetDistanciaNext();
                if (i == array_waypoints.Length - 1) tabla[5] = MathF.Floor(tabla[5] + tabla[4]);
            }
            else
            {
                if (n.GetEsPuntoDeControl())
                {
                    tabla[c] = c == 0 ? MathF.Floor(tabla[0]) : MathF.Floor(tabla[c] + tabla[c - 1]);
                    c++;
                }
                tabla[c] += n.GetDistanciaNext();
            }
        }
        array_distancias_a_checkpoints = tabla;
    }

    protected override void Update()
    {
        if (final_etapa) return;
        if (Time.GameTime > tiempo_calculo_posiciones && crono_iniciado)
        {
            CalcularPosiciones();
            tiempo_calculo_posiciones = Time.GameTime + retardo_calculo_posiciones;
        }
        if (script_gestionador_salida.GetSalidaPermitida() && !crono_iniciado)
        {
            crono_iniciado = true;
            script_cronometro.IniciarCronometro();
        }
        if (crono_iniciado) script_cronometro.ActualizarCronometro();
        if (array_scripts_coches_carrera[0].GetEtapaCompletada()) FinalizarEtapa();
    }

    public void CalcularPosiciones()
    {
        array_scripts_coches_carrera_ORDENADOS = script_lista_ordenada_coches.GetScriptsCochesOrdenadosPorDistancia();
        if (array_scripts_coches_carrera_ORDENADOS[0].GetDistanciaRecorrida() > 0) CalcularDiferenciaTiemposCoches();
    }

    private void CalcularDiferenciaTiemposCoches()
    {
        var orden = array_scripts_coches_carrera_ORDENADOS;
        float dt = Time.DeltaTime;
        array_diferencias_tiempos_coches[0] = 0;
        array_distancias_restantes_fijadas[0] = 0;
        float d0 = orden[0].GetDistanciaRecorrida();
        if (!orden[0].GetEtapaCompletada())
        {
            for (int i = 1; i < 10; i++)
                array_diferencias_tiempos_coches[i] = MathX.Lerp(array_diferencias_tiempos_coches[i], (d0 - orden[i].GetDistanciaRecorrida()) / 75f, dt * 0.5f);
            return;
        }
        if (!distancias_restantes_fijadas)
        {
            for (int i = 1; i < 10; i++) array_distancias_restantes_fijadas[i] = d0 - orden[i].GetDistanciaRecorrida();
            distancias_restantes_fijadas = true;
        }
        for (int i = 1; i < 10; i++)
        {
            if (orden[i].GetEtapaCompletada()) continue;
            float v = orden[i].GetVelocidad();
            // A car standing still (speed 0 before its first update) would give an endless gap; it keeps its last one.
            if (v <= 0f) continue;
            array_diferencias_tiempos_coches[i] = MathX.Lerp(array_diferencias_tiempos_coches[i], array_distancias_restantes_fijadas[i] / v, dt * 0.5f);
        }
    }

    /// <summary>The end of the stage: stores the result and every car's points, then loads the result scene 5 s later.</summary>
    public void FinalizarEtapa()
    {
        final_etapa = true;
        // The stage's points and distance written here reach the save together with what the
        // result screen writes as it opens: a crash or a quit in between leaves the stage unraced.
        AlmacenPreferencias.RetenerHastaSiguienteEscena();
        HUD3DEscena.SetActive(false);
        Semaforo.SetActive(false);
        var player = array_scripts_coches_carrera[0];
        player.ActualizarDistanciaRecorridaLogro();
        if (VariablesGlobales.abandonar_carrera)
        {
            script_guicarrera.ActivarHUDFinalCarrera(9);
            ReordenarPosicionesPorAbandonoPlayer();
        }
        else script_guicarrera.ActivarHUDFinalCarrera(player.GetPosicion());
        VariablesGlobales.posicion_player_ultima_carrera = player.GetPosicion() + 1;
        VariablesGlobales.tiempo_player_ultima_carrera = script_cronometro.TiempoCronoNumerico();
        Time.TimeScale = 1;
        EstablecerPuntuaciones();
        RunAfter(5, cargar_resultado!);
    }

    // The result scene's load, made once, so that the finish waits for it without allocating.
    private Action? cargar_resultado;

    private void CargarResultado() => World.Current!.LoadScene(EscenaResultado);

    private void ReordenarPosicionesPorAbandonoPlayer()
    {
        var player = array_scripts_coches_carrera[0];
        int p = player.GetPosicion();
        player.SetPosicion(9);
        for (int i = 1; i < array_scripts_coches_carrera.Length; i++)
        {
            var c = array_scripts_coches_carrera[i];
            if (c.GetPosicion() > p) c.SetPosicion(c.GetPosicion() - 1);
        }
    }

    private void EstablecerPuntuaciones()
    {
        int s = AlmacenPreferencias.GetInt("NumeroEtapaActual", 0);
        for (int i = 0; i < 10; i++)
        {
            int p = array_scripts_coches_carrera[i].GetPosicion();
            int puntos = p >= 0 && p < 10 ? PuntosPorPosicion[p] : 0;
            AlmacenPreferencias.SetInt(ClavesPreferencias.Puntuacion(i, s), puntos);
            if (i == 0 && VariablesGlobales.abandonar_carrera) AlmacenPreferencias.SetInt(ClavesPreferencias.Puntuacion(0, s), 0);
        }
        int total = AlmacenPreferencias.GetInt("PuntosTotalesGlobales", 0);
        AlmacenPreferencias.SetInt("PuntosTotalesGlobales", total + AlmacenPreferencias.GetInt(ClavesPreferencias.Puntuacion(0, s), 0));
    }
}
