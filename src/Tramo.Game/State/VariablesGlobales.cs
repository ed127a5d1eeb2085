using System.Numerics;
using Tramo.Engine;
using static Tramo.Game.State.ClavesPreferencias;

namespace Tramo.Game.State;

/// <summary>
/// The career state. Every stored value of the career and of the settings is read and written
/// here through <see cref="AlmacenPreferencias"/>: each getter reads its key afresh (the default
/// until first written) and each setter writes at once, so there is no save step. The car's
/// statistics, set-up and maintenance are read once, when the career state is first used, and
/// kept in memory; their setters write memory and key together. Static fields that are not
/// stored carry the race set-up, the last race's result and the menu camera between scenes.
/// </summary>
public static partial class VariablesGlobales
{
    // ------------------------------------------------------------------ hand-over between scenes

    /// <summary>Edition constant; "Version_Lumo" is the edition with interstitial adverts.</summary>
    public static string version { get; internal set; } = EdicionLumo;

    internal const string EdicionLumo = "Version_Lumo";

    /// <summary>Menu camera rotation, kept from one menu scene to the next.</summary>
    public static Quaternion rotacion_camara_menus;

    /// <summary>Menu camera position, kept from one menu scene to the next.</summary>
    public static Vector3 posicion_camara_menus;

    /// <summary>The championship was won at its last stage.</summary>
    public static bool campeonato_ganado;

    /// <summary>The player abandoned the stage just raced.</summary>
    public static bool abandonar_carrera;

    /// <summary>The player's place in the last stage, 1 first (0 while a stage runs).</summary>
    public static int posicion_player_ultima_carrera;

    /// <summary>The player's time in the last stage, in seconds.</summary>
    public static float tiempo_player_ultima_carrera;

    /// <summary>Sponsor slot whose offers panel is open.</summary>
    public static int indice_slot_activo;

    /// <summary>The menu music may play.</summary>
    public static bool reproducir_musica_menus;

    /// <summary>Weather of the coming stage.</summary>
    public static Clima clima;

    /// <summary>Race time at which the rain starts, in seconds.</summary>
    public static float tiempo_inicio_lluvia;

    /// <summary>How long the rain lasts, in seconds.</summary>
    public static float duracion_lluvia;

    /// <summary>How long the dry spell lasts, in seconds.</summary>
    public static float duracion_no_lluvia;

    /// <summary>Track temperature, in degrees Celsius.</summary>
    public static float temperatura_pista;

    /// <summary>It rains when the stage starts.</summary>
    public static bool lloviendo;

    /// <summary>Tyres chosen for the next stage (a <see cref="TipoNeumatico"/> value).</summary>
    public static int neumaticos_seleccionados;

    /// <summary>Engine map chosen for the next stage (a <see cref="TipoMapaMotor"/> value).</summary>
    public static int conduccion_seleccionada;

    /// <summary>Gearing chosen for the next stage (a <see cref="TipoReglajesTransmision"/> value).</summary>
    public static int reglajes_transmision_seleccionados;

    // ------------------------------------------------------------------ cached car values

    private static float velocidad_maxima_coche;
    private static float aceleracion_coche;
    private static float agarre_coche;
    private static float frenada_coche;
    private static float[] array_reglajes_marchas_actuales = new float[6];
    private static float[] array_ajustes_suspension = new float[6];
    private static float[] array_ajustes_frenos = new float[3];
    private static float[] array_estado_mantenimiento = new float[5];

    /// <summary>The store the cached values were read from.</summary>
    private static object? almacen_cache;

    private static readonly string[] claves_velocidad_marcha = Build(prefijo_velocidad_marcha, 6);
    private static readonly string[] claves_ajustes_suspension = Build(prefijo_ajustes_suspension, 6);
    private static readonly string[] claves_ajustes_frenos = Build(prefijo_ajustes_frenos, 3);
    private static readonly string[] claves_mantenimiento = Build(prefijo_mantenimiento, 5);

    static VariablesGlobales()
    {
        InicializarEstado();
        CargarCache();
    }

    /// <summary>
    /// Tests only: puts every static back as a new run starts and reloads the cached car values
    /// from the current store. The constant tables never change and are kept.
    /// </summary>
    internal static void ResetForTests()
    {
        InicializarEstado();
        CargarCache();
    }

    private static void InicializarEstado()
    {
        version = EdicionLumo;
        rotacion_camara_menus = Quaternion.Identity;
        posicion_camara_menus = new Vector3(0f, 11f, 0f);
        campeonato_ganado = false;
        abandonar_carrera = false;
        posicion_player_ultima_carrera = 0;
        tiempo_player_ultima_carrera = 0f;
        indice_slot_activo = 0;
        reproducir_musica_menus = true;
        clima = Clima.soleado;
        tiempo_inicio_lluvia = 0f;
        duracion_lluvia = 0f;
        duracion_no_lluvia = 0f;
        temperatura_pista = 0f;
        lloviendo = false;
        neumaticos_seleccionados = (int)TipoNeumatico.asfalto_superblando;
        conduccion_seleccionada = (int)TipoMapaMotor.equilibrado;
        reglajes_transmision_seleccionados = (int)TipoReglajesTransmision.equilibrado;
    }

    /// <summary>
    /// The cached values belong to the store they were read from: when the game's store is
    /// replaced (the player's file opened after the career state was first touched), they are read
    /// again from the new one instead of overwriting its data with another store's values.
    /// </summary>
    private static void AsegurarCache()
    {
        if (!ReferenceEquals(almacen_cache, AlmacenPreferencias.Actual)) CargarCache();
    }

    /// <summary>Reads the cached car values, in the order: statistics, gears, suspension, brakes, maintenance.</summary>
    private static void CargarCache()
    {
        almacen_cache = AlmacenPreferencias.Actual;
        velocidad_maxima_coche = AlmacenPreferencias.GetFloat(ClavesPreferencias.velocidad_maxima_coche, 50f);
        aceleracion_coche = AlmacenPreferencias.GetFloat(ClavesPreferencias.aceleracion_coche, 50f);
        agarre_coche = AlmacenPreferencias.GetFloat(ClavesPreferencias.agarre_coche, 50f);
        frenada_coche = AlmacenPreferencias.GetFloat(ClavesPreferencias.frenada_coche, 50f);

        array_reglajes_marchas_actuales = new float[6];
        for (int i = 0; i < array_reglajes_marchas_actuales.Length; i++)
            array_reglajes_marchas_actuales[i] = AlmacenPreferencias.GetFloat(claves_velocidad_marcha[i], ReglajesCoche.array_velocidad_predeterminada[i]);

        array_ajustes_suspension = new float[6];
        for (int i = 0; i < array_ajustes_suspension.Length; i++)
            array_ajustes_suspension[i] = AlmacenPreferencias.GetFloat(claves_ajustes_suspension[i], 50f);

        array_ajustes_frenos = new float[3];
        for (int i = 0; i < array_ajustes_frenos.Length; i++)
            array_ajustes_frenos[i] = AlmacenPreferencias.GetFloat(claves_ajustes_frenos[i], 50f);

        array_estado_mantenimiento = new float[5];
        for (int i = 0; i < array_estado_mantenimiento.Length; i++)
            array_estado_mantenimiento[i] = AlmacenPreferencias.GetFloat(claves_mantenimiento[i], 100f);
    }

    // ------------------------------------------------------------------ team, presentation, settings

    public static int GetDinero() => AlmacenPreferencias.GetInt(ClavesPreferencias.dinero, 50000);
    public static void SetDinero(int dinero) => AlmacenPreferencias.SetInt(ClavesPreferencias.dinero, dinero);

    /// <summary>Adds to the money; a sum past the largest or smallest amount stops there instead of wrapping round.</summary>
    public static void SumarDinero(int cantidad) => SetDinero(Saturar((long)GetDinero() + cantidad));

    /// <summary>Takes from the money, stopping at the smallest amount instead of wrapping round.</summary>
    public static void RestarDinero(int cantidad) => SetDinero(Saturar((long)GetDinero() - cantidad));

    private static int Saturar(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    public static string GetNombreEquipo() => AlmacenPreferencias.GetString(ClavesPreferencias.nombre_equipo, NombrePorDefecto);
    public static void SetNombreEquipo(string n) => AlmacenPreferencias.SetString(ClavesPreferencias.nombre_equipo, n);

    public static string GetNombreManager() => AlmacenPreferencias.GetString(ClavesPreferencias.nombre_manager, NombrePorDefecto);
    public static void SetNombreManager(string n) => AlmacenPreferencias.SetString(ClavesPreferencias.nombre_manager, n);

    /// <summary>What the team and manager names read until the player types them: eleven hyphens.</summary>
    internal const string NombrePorDefecto = "-----------";

    public static int GetIconoEquipo() => AlmacenPreferencias.GetInt(ClavesPreferencias.icono_equipo, 0);
    public static void SetIconoEquipo(int indice) => AlmacenPreferencias.SetInt(ClavesPreferencias.icono_equipo, indice);

    public static int GetTexturaCocheEscenaJuego() => AlmacenPreferencias.GetInt(textura_coche_escena_juego, 6);
    public static void SetTexturaCocheEscenaJuego(int t) => AlmacenPreferencias.SetInt(textura_coche_escena_juego, t);

    /// <summary>Paint of the player's car (red, green, blue, alpha).</summary>
    public static Color GetColorMaterialCocheMenu() => new(
        AlmacenPreferencias.GetFloat(color_rojo, 0.316f),
        AlmacenPreferencias.GetFloat(color_verde, 0.316f),
        AlmacenPreferencias.GetFloat(color_azul, 0.316f),
        AlmacenPreferencias.GetFloat(color_alfa, 0.5f));

    public static void SetColorMaterialCocheMenu(float r, float g, float b, float a)
    {
        AlmacenPreferencias.SetFloat(color_rojo, r);
        AlmacenPreferencias.SetFloat(color_verde, g);
        AlmacenPreferencias.SetFloat(color_azul, b);
        AlmacenPreferencias.SetFloat(color_alfa, a);
    }

    public static int GetIdiomaSeleccionadoGuardado() => AlmacenPreferencias.GetInt(idioma, 0);
    public static void SetIdiomaSeleccionadoGuardado(int i) => AlmacenPreferencias.SetInt(idioma, i);

    public static bool GetIdiomaEstablecido() => Bandera(idioma_establecido);
    public static void SetIdiomaEstablecido() => AlmacenPreferencias.SetInt(idioma_establecido, 1);

    public static int GetConsejosMostrados() => AlmacenPreferencias.GetInt(consejos_mostrados, 0);
    public static void SetConsejosMostrados(int i) => AlmacenPreferencias.SetInt(consejos_mostrados, i);

    // ------------------------------------------------------------------ championship and counters

    public static int GetEtapaActual() => AlmacenPreferencias.GetInt(numero_etapa_actual, 0);

    public static int GetEtapasTotalesJuego() => AlmacenPreferencias.GetInt(etapas_totales_juego, 0);
    public static void SetEtapasTotalesJuego(int i) => AlmacenPreferencias.SetInt(etapas_totales_juego, i);

    public static int GetCarrerasGanadasTotales() => AlmacenPreferencias.GetInt(carreras_ganadas_totales, 0);
    public static void SetCarrerasGanadasTotales(int c) => AlmacenPreferencias.SetInt(carreras_ganadas_totales, c);

    public static int GetCarrerasGanadasCampeonato() => AlmacenPreferencias.GetInt(carreras_ganadas_campeonato, 0);
    public static void SetCarrerasGanadasCampeonato(int c) => AlmacenPreferencias.SetInt(carreras_ganadas_campeonato, c);

    public static int GetCampeonatosGanados() => AlmacenPreferencias.GetInt(campeonatos_ganados, 0);
    public static void SetCampeonatosGanados(int c) => AlmacenPreferencias.SetInt(campeonatos_ganados, c);

    public static int GetKilometrosRealizados() => AlmacenPreferencias.GetInt(kilometros_realizados, 0);
    public static void SetKilometrosRealizados(int k) => AlmacenPreferencias.SetInt(kilometros_realizados, k);

    private static readonly string[] claves_logros = Build(prefijo_logro, 32, sufijo_logro);

    public static bool GetLogrosDesbloqueados(int indice) => Bandera(Indexada(claves_logros, prefijo_logro, indice, sufijo_logro));
    public static void SetLogrosDesbloqueados(int indice) => AlmacenPreferencias.SetInt(Indexada(claves_logros, prefijo_logro, indice, sufijo_logro), 1);

    // ------------------------------------------------------------------ the car

    public static float GetVelocidadMaximaCoche() { AsegurarCache(); return velocidad_maxima_coche; }
    public static float GetAceleracionCoche() { AsegurarCache(); return aceleracion_coche; }
    public static float GetAgarreCoche() { AsegurarCache(); return agarre_coche; }
    public static float GetFrenadaCoche() { AsegurarCache(); return frenada_coche; }

    /// <summary>Top-speed setting of gear <paramref name="i"/> (0 to 5), rounded down.</summary>
    public static int GetReglajesMarchas(int i) { AsegurarCache(); return (int)MathF.Floor(array_reglajes_marchas_actuales[i]); }

    public static void SetReglajesMarchas(int i, int valor)
    {
        AsegurarCache();
        array_reglajes_marchas_actuales[i] = valor;
        AlmacenPreferencias.SetFloat(claves_velocidad_marcha[i], valor);
    }

    /// <summary>Suspension setting <paramref name="i"/> (0 to 5), rounded down.</summary>
    public static int GetAjustesSuspension(int i) { AsegurarCache(); return (int)MathF.Floor(array_ajustes_suspension[i]); }

    public static void SetAjustesSuspension(int i, int valor)
    {
        AsegurarCache();
        array_ajustes_suspension[i] = valor;
        AlmacenPreferencias.SetFloat(claves_ajustes_suspension[i], valor);
    }

    /// <summary>Brake setting <paramref name="i"/> (0 to 2), rounded down.</summary>
    public static int GetAjustesFrenos(int i) { AsegurarCache(); return (int)MathF.Floor(array_ajustes_frenos[i]); }

    public static void SetAjustesFrenos(int i, int valor)
    {
        AsegurarCache();
        array_ajustes_frenos[i] = valor;
        AlmacenPreferencias.SetFloat(claves_ajustes_frenos[i], valor);
    }

    /// <summary>Condition of car part <paramref name="i"/> (0 to 4) in percent, rounded down.</summary>
    public static float GetEstadoMantenimiento(int i) { AsegurarCache(); return MathF.Floor(array_estado_mantenimiento[i]); }

    public static void SetEstadoMantenimiento(int i, float valor)
    {
        AsegurarCache();
        array_estado_mantenimiento[i] = valor;
        AlmacenPreferencias.SetFloat(claves_mantenimiento[i], valor);
    }

    private static readonly string[][] claves_mejoras_coche = BuildFamilias(prefijos_mejoras_coche, 5);

    public static bool GetMejorasMotorDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.motor, indice));
    public static void SetMejorasMotorDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.motor, indice), 1);
    public static bool GetMejorasTransmisionDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.transmision, indice));
    public static void SetMejorasTransmisionDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.transmision, indice), 1);
    public static bool GetMejorasNeumaticosDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.neumaticos, indice));
    public static void SetMejorasNeumaticosDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.neumaticos, indice), 1);
    public static bool GetMejorasSuspensionDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.suspension, indice));
    public static void SetMejorasSuspensionDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.suspension, indice), 1);
    public static bool GetMejorasAerodinamicaDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.aerodinamica, indice));
    public static void SetMejorasAerodinamicaDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.aerodinamica, indice), 1);
    public static bool GetMejorasGasolinaDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.gasolina, indice));
    public static void SetMejorasGasolinaDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.gasolina, indice), 1);
    public static bool GetMejorasEscapeDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.escape, indice));
    public static void SetMejorasEscapeDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.escape, indice), 1);
    public static bool GetMejorasFrenosDesbloqueadas(int indice) => Bandera(ClaveMejoraCoche(TipoMejoraCoche.frenos, indice));
    public static void SetMejorasFrenosDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraCoche(TipoMejoraCoche.frenos, indice), 1);

    private static string ClaveMejoraCoche(TipoMejoraCoche categoria, int indice) =>
        Indexada(claves_mejoras_coche[(int)categoria], prefijos_mejoras_coche[(int)categoria], indice);

    private static readonly string[] claves_mejoras_i_mas_d = Build(prefijo_mejoras_i_mas_d, 9);

    public static bool GetMejoras_i_mas_d_Desbloqueadas(int indice) => Bandera(Indexada(claves_mejoras_i_mas_d, prefijo_mejoras_i_mas_d, indice));
    public static void SetMejoras_i_mas_d_Desbloqueadas(int indice) => AlmacenPreferencias.SetInt(Indexada(claves_mejoras_i_mas_d, prefijo_mejoras_i_mas_d, indice), 1);

    public static int GetNivelIMasD() => AlmacenPreferencias.GetInt(nivel_i_mas_d, 0);
    public static void SetNivelIMasD(int i_mas_d) => AlmacenPreferencias.SetInt(nivel_i_mas_d, i_mas_d);

    // ------------------------------------------------------------------ headquarters

    private static readonly string[][] claves_mejoras_sede = BuildFamilias(prefijos_mejoras_sede, 16);

    public static bool GetMejorasSedeIngenieriaDesbloqueadas(int indice) => Bandera(ClaveMejoraSede(0, indice));
    public static void SetMejorasSedeIngenieriaDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraSede(0, indice), 1);
    public static bool GetMejorasSedeAerodinamicaDesbloqueadas(int indice) => Bandera(ClaveMejoraSede(1, indice));
    public static void SetMejorasSedeAerodinamicaDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraSede(1, indice), 1);
    public static bool GetMejorasSedeFormacionIngenierosDesbloqueadas(int indice) => Bandera(ClaveMejoraSede(2, indice));
    public static void SetMejorasSedeFormacionIngenierosDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraSede(2, indice), 1);
    public static bool GetMejorasSedeFormacionMecanicosDesbloqueadas(int indice) => Bandera(ClaveMejoraSede(3, indice));
    public static void SetMejorasSedeFormacionMecanicosDesbloqueadas(int indice) => AlmacenPreferencias.SetInt(ClaveMejoraSede(3, indice), 1);

    private static string ClaveMejoraSede(int rama, int indice) =>
        Indexada(claves_mejoras_sede[rama], prefijos_mejoras_sede[rama], indice);

    public static int GetNivelDesarrolloInfraestructura() => AlmacenPreferencias.GetInt(nivel_desarrollo_infraestructura, 0);
    public static void SetNivelDesarrolloInfraestructura(int n) => AlmacenPreferencias.SetInt(nivel_desarrollo_infraestructura, n);

    /// <summary>Length of the player's service stop at a checkpoint, in seconds.</summary>
    public static float GetTiempoParadaCheckpoints() => AlmacenPreferencias.GetFloat(tiempo_parada_checkpoint, 8f);
    public static void SetTiempoParadaCheckpoints(float t) => AlmacenPreferencias.SetFloat(tiempo_parada_checkpoint, t);

    // ------------------------------------------------------------------ staff

    private static readonly string[] claves_piloto_contratado = Build(prefijo_piloto_contratado, 9);
    private static readonly string[] claves_copiloto_contratado = Build(prefijo_copiloto_contratado, 9);
    private static readonly string[] claves_ingeniero_contratado = Build(prefijo_ingeniero_contratado, 9);

    /// <summary>The hired driver, 0 to 8.</summary>
    public static int GetPilotoContratado() => Contratado(claves_piloto_contratado);

    public static void SetPilotoContratado(int indice)
    {
        Contratar(claves_piloto_contratado, prefijo_piloto_contratado, indice);
        AlmacenPreferencias.SetInt(nombre_piloto, indice);
    }

    /// <summary>The hired co-driver, 0 to 8.</summary>
    public static int GetCopilotoContratado() => Contratado(claves_copiloto_contratado);
    public static void SetCopilotoContratado(int indice) => Contratar(claves_copiloto_contratado, prefijo_copiloto_contratado, indice);

    /// <summary>The hired engineer, 0 to 8.</summary>
    public static int GetIngenieroContratado() => Contratado(claves_ingeniero_contratado);
    public static void SetIngenieroContratado(int indice) => Contratar(claves_ingeniero_contratado, prefijo_ingeniero_contratado, indice);

    /// <summary>A role's nine keys are one-hot: the lowest candidate whose key holds exactly 1, else candidate 0.</summary>
    private static int Contratado(string[] claves)
    {
        for (int k = 0; k < claves.Length; k++)
            if (AlmacenPreferencias.GetInt(claves[k], 0) == 1) return k;
        return 0;
    }

    private static void Contratar(string[] claves, string prefijo, int indice)
    {
        for (int k = 0; k < claves.Length; k++) AlmacenPreferencias.SetInt(claves[k], 0);
        AlmacenPreferencias.SetInt(Indexada(claves, prefijo, indice), 1);
    }

    // ------------------------------------------------------------------ sponsor slots

    private static readonly string[] claves_contador_slot = Build(prefijo_contador_slot, 6);
    private static readonly string[] claves_estado_slot = Build(prefijo_estado_slot, 6);
    private static readonly string[] claves_expiracion_contrato_slot = Build(prefijo_expiracion_contrato_slot, 6);
    private static readonly string[] claves_patrocinador_slot = Build(prefijo_patrocinador_slot, 6);

    /// <summary>Stages to wait before an emptied slot may receive offers again.</summary>
    public static int GetContadorAparicionOfertasSlot(int indice_slot) =>
        AlmacenPreferencias.GetInt(Indexada(claves_contador_slot, prefijo_contador_slot, indice_slot), 0);

    public static void SetContadorAparicionOfertasSlot(int indice_slot, int valor) =>
        AlmacenPreferencias.SetInt(Indexada(claves_contador_slot, prefijo_contador_slot, indice_slot), valor);

    /// <summary>State of a slot: 0 empty, 1 offers available, 2 under contract. A new career has slot 0 under contract.</summary>
    public static int GetEstadoSlot(int indice_slot) =>
        AlmacenPreferencias.GetInt(Indexada(claves_estado_slot, prefijo_estado_slot, indice_slot), indice_slot == 0 ? 2 : 0);

    public static void SetEstadoSlot(int indice_slot, int valor) =>
        AlmacenPreferencias.SetInt(Indexada(claves_estado_slot, prefijo_estado_slot, indice_slot), valor);

    /// <summary>Stages left on a slot's contract; a new career has 3 on slot 0.</summary>
    public static int GetExpiracionContratoSlot(int indice_slot) =>
        AlmacenPreferencias.GetInt(Indexada(claves_expiracion_contrato_slot, prefijo_expiracion_contrato_slot, indice_slot), indice_slot == 0 ? 3 : 0);

    public static void SetExpiracionContratoSlot(int indice_slot, int valor) =>
        AlmacenPreferencias.SetInt(Indexada(claves_expiracion_contrato_slot, prefijo_expiracion_contrato_slot, indice_slot), valor);

    /// <summary>Sponsor 0 to 5 under contract in a slot, -1 for none; a new career has sponsor 0 in slot 0.</summary>
    public static int GetPatrocinadorActualSlot(int indice_slot) =>
        AlmacenPreferencias.GetInt(Indexada(claves_patrocinador_slot, prefijo_patrocinador_slot, indice_slot), indice_slot == 0 ? 0 : -1);

    public static void SetPatrocinadorActualSlot(int indice_slot, int indice_patrocinador) =>
        AlmacenPreferencias.SetInt(Indexada(claves_patrocinador_slot, prefijo_patrocinador_slot, indice_slot), indice_patrocinador);

    /// <summary>Sponsor cycle counter in stages; it selects the offers a slot makes.</summary>
    public static int GetReseteoCicloPatrocinadores() => AlmacenPreferencias.GetInt(reseteo_ciclo_patrocinadores, 0);
    public static void SetReseteoCicloPatrocinadores(int v) => AlmacenPreferencias.SetInt(reseteo_ciclo_patrocinadores, v);

    // ------------------------------------------------------------------ helpers

    /// <summary>A flag is stored as a whole number and is set when not 0.</summary>
    private static bool Bandera(string clave) => AlmacenPreferencias.GetInt(clave, 0) != 0;

    private static string[][] BuildFamilias(IReadOnlyList<string> prefijos, int n)
    {
        var r = new string[prefijos.Count][];
        for (int f = 0; f < r.Length; f++) r[f] = Build(prefijos[f], n);
        return r;
    }
}
