/*
 * Moves a car each frame once the start is allowed: Update measures the distance to the active
 * waypoint, steers and advances, sets the bend slowdown and skid flag, handles an arrival and last
 * works out the speed for the next frame. Player and rivals share this path but differ in speed
 * inputs and pit stops: a rival stops by itself at a checkpoint, while the player's stop needs a
 * call to EfectuarParada while the checkpoint's menu flag is set. Both stops end in FinParada
 * through a timer. Other components, such as the skid and dust effects, read the state through the
 * getters.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// One of the ten race cars: drives from waypoint to waypoint at the speed the speed model
/// gives, slows before sharp turns, counts its distance, handles checkpoints and pit stops and
/// detects the stage end. The player's car is the one tagged "Player".
/// </summary>
public sealed class Coche : Component
{
    public TipoMapaMotor conduccion_seleccionada;
    public TipoReglajesTransmision reglajes_seleccionados;
    public float velocidad_base = 50f;
    /// <summary>
    /// The speed actually driven. After the first update it stays between 30 and 90, even during a
    /// stop, so readers that need a standing car must check GetEnParada as well.
    /// </summary>
    public float velocidad;
    /// <summary>
    /// The speed model's latest result, before the bend reduction, the smoothing and the limits.
    /// </summary>
    public float velocidad_resultante;
    public float reduccion_mal_mantenimiento;
    public float velocidad_rotacion = 4f;
    public float reduccion_velocidad_curva;
    public int mejoras_totales_desbloqueadas;
    public float distancia_a_waypoint;
    public bool derrapar;
    public float smooth_cambio_velocidad;
    public bool etapa_completada;
    /// <summary>
    /// The three distances work in descending order as a car approaches: skidding from 30, slowing
    /// from 15, arrival at 10. If the arrival distance were raised to 15 or more, the waypoint
    /// would change before the slowdown had any approach to act on.
    /// </summary>
    public float distancia_minima_punto = 10f;
    public int distancia_minima_efecto_derrape = 30;
    public int distancia_minima_reduccion_velocidad_curva = 15;
    public float distancia_total_recorrida_logros;
    public float tiempo_parada;
    public bool en_parada;
    public int numero_paradas;
    public int posicion;
    public bool establecer_velocidad_carrera;
    public Waypoint waypoint_activo = null!;
    public float distancia_recorrida;
    /// <summary>
    /// Permission for the player's stop: set on reaching a checkpoint, cleared by the stop itself
    /// or at the next ordinary waypoint.
    /// </summary>
    public bool menu_abierto_en_punto_control;
    public IndicadorProgresoCambioRuedas? script_indicador_progreso_cambio_ruedas;
    /// <summary>
    /// Awake does not look this one up, so it must be assigned beforehand. The same goes for the
    /// player's fuel tank, which ActualizarVelocidad uses without a null check, and for a rival's
    /// script_piloto.
    /// </summary>
    public Neumaticos script_neumaticos = null!;
    public DepositoGasolina? script_deposito_gasolina;
    public ModificadorVelocidadVehiculos script_modificador_velocidad = null!;
    public MenuEstrategia script_menu_estrategia = null!;
    public GUICarrera script_gui_carrera = null!;
    public GestionadorSalida script_gestionar_salida = null!;
    public EstrategiaIA? script_estrategia_ia;
    public Piloto script_piloto = null!;
    public SonidoCochePlayer? script_sonido_coche_player;

    private bool esPlayer;

    public void SetConduccionSeleccionada(TipoMapaMotor c) => conduccion_seleccionada = c;
    public void SetReglajesSeleccionados(TipoReglajesTransmision r) => reglajes_seleccionados = r;
    public void SetPosicion(int p) => posicion = p;
    public void SetDistanciaRecorrida(float d) => distancia_recorrida = d;
    public void SetVelocidadBase(float v) => velocidad_base = v;
    public TipoMapaMotor GetConduccionSeleccionada() => conduccion_seleccionada;
    public TipoReglajesTransmision GetReglajesSeleccionados() => reglajes_seleccionados;
    public int GetPosicion() => posicion;
    public float GetVelocidad() => velocidad;
    public float GetVelocidadBase() => velocidad_base;
    public Waypoint GetWaypointActivo() => waypoint_activo;
    public bool GetDerrapar() => derrapar;
    public float GetDistanciaRecorrida() => distancia_recorrida;
    public bool GetEtapaCompletada() => etapa_completada;
    public int GetNumeroParadas() => numero_paradas;
    public bool GetEnParada() => en_parada;
    public float GetTiempoParada() => tiempo_parada;

    protected override void Awake()
    {
        esPlayer = GameObject.CompareTag("Player");
        // EfectuarParada hands this delegate to its timer, so it has to exist before any stop.
        fin_parada = FinParada;
        waypoint_activo = GameObject.Find("Waypoint_0")!.GetComponent<Waypoint>()!;
        var logica = GameObject.Find("GameLogic")!;
        script_modificador_velocidad = logica.GetComponent<ModificadorVelocidadVehiculos>()!;
        script_menu_estrategia = logica.GetComponent<MenuEstrategia>()!;
        script_gui_carrera = logica.GetComponent<GUICarrera>()!;
        script_gestionar_salida = logica.GetComponent<GestionadorSalida>()!;
        // Rivals keep the base speed and settings they were given; what follows reads the player's
        // own choices and upgrades.
        if (!esPlayer) return;
        EstablecerConfiguracionSeleccionada();
        script_neumaticos.SetNeumaticosMontados(VariablesGlobales.neumaticos_seleccionados);
        mejoras_totales_desbloqueadas = CalcularMejorasTotalesDesbloqueadas();
        // Adds to the base speed, so it must run once. With 10 upgrades and a factor of 0.2, a
        // base of 50 becomes 52. A later SetVelocidadBase replaces the bonus along with the base.
        velocidad_base += mejoras_totales_desbloqueadas * VariablesGlobales.factor_mejora_desbloqueada;
        reduccion_mal_mantenimiento = ReduccionRendimientoPorMalMantenimientoCoche();
    }

    protected override void Update()
    {
        bool salida = script_gestionar_salida.GetSalidaPermitida();
        if (salida && !etapa_completada)
        {
            var objetivo = waypoint_activo.Transform.Position;
            distancia_a_waypoint = Vector3.Distance(Transform.Position, objetivo);
            MoverseHacia(objetivo);

            float angulo = waypoint_activo.GetAnguloCurva();
            // The comparisons are strict, so a bend of exactly 30 degrees costs 10, not 20. The
            // reduction is applied by ActualizarVelocidad in this same frame.
            if (distancia_a_waypoint < distancia_minima_reduccion_velocidad_curva)
                reduccion_velocidad_curva = angulo > 30 ? -20 : angulo > 20 ? -10 : angulo > 10 ? -5 : 0;
            else reduccion_velocidad_curva = 0;

            // Uses the model's speed from the previous update, as ActualizarVelocidad runs further
            // down. A rival in a stop has 0 there and so does not skid.
            derrapar = distancia_a_waypoint < distancia_minima_efecto_derrape && velocidad_resultante > 30;

            if (distancia_a_waypoint < distancia_minima_punto) AlcanzarWaypoint();

            // AlcanzarWaypoint may have just ended the stage, hence the second test of
            // etapa_completada.
            if (establecer_velocidad_carrera && !etapa_completada) ActualizarVelocidad();
        }
        // Set after the speed update, so the first frame of the race moves at the initial speed
        // and the model takes over on the next one.
        if (salida) establecer_velocidad_carrera = true;
    }

    private void AlcanzarWaypoint()
    {
        var w = waypoint_activo;
        if (w.GetFinalEtapa())
        {
            // The flag stops later updates from moving the car. The finish sound is requested
            // before the object is deactivated.
            etapa_completada = true;
            if (esPlayer) script_sonido_coche_player?.AplicarSonidoFinalEtapa();
            GameObject.SetActive(false);
        }
        // A car already in a stop skips the checkpoint handling but can still move on to the next
        // waypoint below.
        if (!en_parada)
        {
            if (w.GetEsPuntoDeControl())
            {
                if (esPlayer)
                {
                    menu_abierto_en_punto_control = true;
                    script_menu_estrategia.ActivarBotonEstrategia(false);
                    script_menu_estrategia.SetAbrirMenuEstrategia(true);
                }
                else if (script_estrategia_ia != null && script_estrategia_ia.GetEfectuarParada())
                    EfectuarParada();
            }
            else if (esPlayer) menu_abierto_en_punto_control = false;
        }
        if (!w.GetFinalEtapa())
        {
            // A broken chain (no successor) leaves the car heading for its last node.
            var siguiente = w.ActivarSiguienteWaypoint();
            // Changing the waypoint in the same call keeps a checkpoint from being handled again
            // on the next frame while the car is still within reach of it.
            if (siguiente != null) waypoint_activo = siguiente;
        }
    }

    private void ActualizarVelocidad()
    {
        float h;
        // The player's speed depends on engine map, maintenance and fuel. A rival passes neutral
        // values instead: the balanced map, no maintenance loss and a full tank of 100. Tyres and
        // transmission count for both.
        if (esPlayer)
            h = script_modificador_velocidad.EstablecerVelocidadVehiculo(velocidad_base, conduccion_seleccionada, reglajes_seleccionados,
                script_neumaticos.GetNeumaticosMontados(), reduccion_mal_mantenimiento, script_neumaticos.GetEstadoNeumaticos(),
                script_deposito_gasolina!.GetEstadoDepositoGasolina());
        else if (en_parada) h = 0;
        else
            h = script_modificador_velocidad.EstablecerVelocidadVehiculo(velocidad_base, TipoMapaMotor.equilibrado, reglajes_seleccionados,
                script_neumaticos.GetNeumaticosMontados(), 0, script_neumaticos.GetEstadoNeumaticos(), 100);
        velocidad_resultante = h;
        // Slowing for a bend reacts twenty times faster than the return to speed. With a 0.02 s
        // frame, 60 heading for 40 drops to 56 at once, while 40 heading for 60 rises to 40.2.
        float s = reduccion_velocidad_curva == 0 ? 0.5f : 10f;
        smooth_cambio_velocidad = s;
        // The lower limit also gives a car its launch: from 0 the first update jumps straight to
        // 30.
        velocidad = Math.Clamp(MathX.Lerp(velocidad, h + reduccion_velocidad_curva, s * Time.DeltaTime), 30f, 90f);
    }

    public void MoverseHacia(Vector3 posicion_objetivo)
    {
        // Paused: no turn and no step.
        if (Time.TimeScale == 0) return;
        var d = posicion_objetivo - Transform.Position;
        // A zero vector has no direction to look in, so the rotation is left as it is.
        if (d != Vector3.Zero)
        {
            var r = MathX.Slerp(Transform.Rotation, MathX.LookRotation(d), velocidad_rotacion * Time.DeltaTime);
            Transform.Rotation = MathX.HeadingOnly(r);
        }
        // A stopped car still turns towards its target but covers no distance. The start is
        // checked again because this method is public and can be called from outside Update.
        if (en_parada || !script_gestionar_salida.GetSalidaPermitida()) return;
        float paso = velocidad * Time.DeltaTime;
        var f = Transform.Forward;
        var p = Transform.Position;
        // Steps along the car's own heading, not straight at the target, so it follows a curve
        // while the rotation catches up. The height is kept.
        Transform.Position = new Vector3(p.X + f.X * paso, p.Y, p.Z + f.Z * paso);
        distancia_recorrida += paso;
        // Kept apart from distancia_recorrida, which SetDistanciaRecorrida can overwrite.
        if (esPlayer) distancia_total_recorrida_logros += paso;
    }

    /// <summary>
    /// A pit stop: the car stops at once for a random time around the stop time and gets its new
    /// tyres (and, the player, a full tank) when the time is up.
    /// </summary>
    public void EfectuarParada()
    {
        float T = VariablesGlobales.GetTiempoParadaCheckpoints();
        if (esPlayer)
        {
            if (!menu_abierto_en_punto_control)
            {
                en_parada = false;
                return;
            }
            en_parada = true;
            // For a stop time of 3 s this gives between 2.5 and 3.5 s.
            tiempo_parada = Rng.Range(T - 0.5f, T + 0.5f);
            numero_paradas++;
            menu_abierto_en_punto_control = false;
            script_indicador_progreso_cambio_ruedas?.GameObject.SetActive(true);
            RunAfter(tiempo_parada, fin_parada!);
            return;
        }
        en_parada = true;
        tiempo_parada = Rng.Range(T - 0.5f, T + 0.5f);
        numero_paradas++;
        // A rival's tyres change as the stop begins, unlike the player's, which change in
        // FinParada. They must be mounted before the message below, which shows their texture.
        script_neumaticos.SetNeumaticosMontados((int)script_estrategia_ia!.GetNeumaticosAMontarEnProximaParadaIA());
        script_neumaticos.RestaurarEstadoNeumaticos();
        script_neumaticos.RecalcularParametrosNeumaticos();
        // Clears the request, so the rival does not stop again at the next checkpoint unless it is
        // asked to.
        script_estrategia_ia.SetEfectuarParada(false);
        script_gui_carrera.MostrarNuevoMensajePitStopIA(script_piloto.GetNombrePiloto() ?? "", numero_paradas, script_piloto.GetIconoPiloto(),
            script_neumaticos.GetTexturaNeumaticosMontadosIA(), 2);
        RunAfter(tiempo_parada, fin_parada!);
    }

    // The end of a stop, made once so that a stop allocates nothing.
    private Action? fin_parada;

    private void FinParada()
    {
        if (esPlayer)
        {
            // The choice is read when the stop ends, so tyres picked while the car stands still
            // count.
            script_neumaticos.SetNeumaticosMontados(VariablesGlobales.neumaticos_seleccionados);
            script_neumaticos.RestaurarEstadoNeumaticos();
            script_neumaticos.RecalcularParametrosNeumaticos();
            script_gui_carrera.EstablecerHUDNeumaticosMontados();
            script_deposito_gasolina!.RestaurarDepositoGasolina();
            script_menu_estrategia.ActivarBotonEstrategia(true);
        }
        else script_gui_carrera.EstablecerHUDNeumaticosMontados();
        // Releases the car: MoverseHacia moves it again from its next call.
        en_parada = false;
    }

    public void ActualizarDistanciaRecorridaLogro()
    {
        int total = VariablesGlobales.GetKilometrosRealizados();
        // Metres become kilometres and the sum is cut to a whole number: 12 km plus 3700 m is
        // stored as 15. The distance is not cleared here, so a second call would add it again.
        VariablesGlobales.SetKilometrosRealizados((int)(total + distancia_total_recorrida_logros / 1000f));
    }

    public void EstablecerConfiguracionSeleccionada()
    {
        int c = VariablesGlobales.conduccion_seleccionada;
        // A value outside 0 to 2 leaves the current setting in place; the HUD is refreshed either
        // way.
        if (c >= 0 && c <= 2) conduccion_seleccionada = (TipoMapaMotor)c;
        int r = VariablesGlobales.reglajes_transmision_seleccionados;
        if (r >= 0 && r <= 2) reglajes_seleccionados = (TipoReglajesTransmision)r;
        script_gui_carrera.EstablecerHUDConduccionSeleccionada();
        script_gui_carrera.EstablecerHUDReglajesSeleccionado();
    }

    public int CalcularMejorasTotalesDesbloqueadas()
    {
        int n = 0;
        // Eight groups of five and one group of nine give at most 49 upgrades.
        for (int i = 0; i < 5; i++)
        {
            if (VariablesGlobales.GetMejorasMotorDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasTransmisionDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasNeumaticosDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasSuspensionDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasAerodinamicaDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasGasolinaDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasEscapeDesbloqueadas(i)) n++;
            if (VariablesGlobales.GetMejorasFrenosDesbloqueadas(i)) n++;
        }
        for (int i = 0; i < 9; i++)
            if (VariablesGlobales.GetMejoras_i_mas_d_Desbloqueadas(i)) n++;
        return n;
    }

    /// <summary>
    /// Speed lost for a worn car: |2 − 200 / m| with m the condition of part 0 in percent.
    /// A condition of 0 or less (never reached in a career) counts as the worst possible car
    /// instead of dividing by zero.
    /// </summary>
    public float ReduccionRendimientoPorMalMantenimientoCoche()
    {
        float m = VariablesGlobales.GetEstadoMantenimiento(0);
        if (m <= 0f) return 100f;
        // A condition of 100 gives 0, 80 gives 0.5 and 50 gives 2, so the loss grows faster as the
        // car wears. Awake stores the result, which then stays fixed for the race.
        return MathF.Abs(2f - 200f / m);
    }
}
