using System.Globalization;

namespace Tramo.Game.State;

/// <summary>
/// The names of the stored keys, spelled exactly as saves hold them (typos included: saves must
/// stay readable). Indexed keys are the prefix, the index in decimal without leading zeros and,
/// for two families, a fixed tail. The names for the usual index ranges are built once, so that
/// per-frame readers and writers do not build strings.
/// </summary>
public static class ClavesPreferencias
{
    // Team, presentation and settings.
    public const string dinero = "Money";
    public const string nombre_equipo = "NombreEquipo";
    public const string nombre_manager = "NombreManager";
    public const string icono_equipo = "IconoEquipo";
    public const string textura_coche_escena_juego = "TexturaCochePalyerEscenaJuego";
    public const string color_rojo = "RedColor";
    public const string color_verde = "GreenColor";
    public const string color_azul = "BlueColor";
    public const string color_alfa = "AlphaColor";
    public const string idioma = "Idioma";
    public const string idioma_establecido = "IdiomaEstablecido";
    public const string consejos_mostrados = "ConsejosMostrados";
    public const string aviso_cookies_aceptado = "AvisoCookiesAceptado";

    // Championship progress, records and counters.
    public const string numero_etapa_actual = "NumeroEtapaActual";
    public const string puntos_totales_globales = "PuntosTotalesGlobales";
    public const string etapas_totales_juego = "EtapasTotalesJuego";
    public const string carreras_ganadas_totales = "CarrerasGanadasTotales";
    public const string carreras_ganadas_campeonato = "CarrerasGanadasCampeonato";
    public const string campeonatos_ganados = "CampeonatosGanados";
    public const string kilometros_realizados = "KilometrosRealizados";

    // The car.
    public const string velocidad_maxima_coche = "VelocidadMaximaCoche";
    public const string aceleracion_coche = "AceleracionCoche";
    public const string agarre_coche = "AgarreCoche";
    public const string frenada_coche = "FrenadaCoche";
    public const string nivel_i_mas_d = "NivelIMasD";

    // Headquarters.
    public const string nivel_desarrollo_infraestructura = "NivelDesarrolloInfraestructura";
    public const string tiempo_parada_checkpoint = "TiempoParadaCheckpoint";

    // Staff and sponsors.
    public const string nombre_piloto = "NombrePiloto";
    public const string reseteo_ciclo_patrocinadores = "ReseteoCicloPatrocinadores";

    // Prefixes of the indexed families (the achievement family also has a tail).
    public const string prefijo_puntuacion = "PUNTUACION_PLAYER_";
    public const string parte_puntuacion_circuito = "_CIRCUITO_";
    public const string prefijo_record_etapa = "SCORE_RALLY_";
    public const string prefijo_logro = "Logro_";
    public const string sufijo_logro = "Desbloqueado";
    public const string prefijo_velocidad_marcha = "Velocidad_Marcha_";
    public const string prefijo_ajustes_suspension = "AjustesSuspension_";
    public const string prefijo_ajustes_frenos = "AjustesFrenos_";
    public const string prefijo_mantenimiento = "Mantenimiento_";
    public const string prefijo_mejoras_i_mas_d = "MejorasI+DDesbloqueada";
    public const string prefijo_piloto_contratado = "PilotoContratado";
    public const string prefijo_copiloto_contratado = "CopilotoContratado";
    public const string prefijo_ingeniero_contratado = "IngenieroContratado";
    public const string prefijo_contador_slot = "ContadorSlot_";
    public const string prefijo_estado_slot = "EstadoSlot_";
    public const string prefijo_expiracion_contrato_slot = "ExpiracionContratoSlot_";
    public const string prefijo_patrocinador_slot = "PatrocinadorSlot_";

    /// <summary>Car improvement families, in the order of the improvement categories.</summary>
    public static readonly IReadOnlyList<string> prefijos_mejoras_coche =
    [
        "MejorasMotorDesbloqueada", "MejorasTransmisionDesbloqueada", "MejorasNeumaticosDesbloqueada",
        "MejorasSuspensionDesbloqueada", "MejorasAerodinamicaDesbloqueada", "MejorasGasolinaDesbloqueada",
        "MejorasEscapeDesbloqueada", "MejorasFrenosDesbloqueada",
    ];

    /// <summary>Headquarters upgrade families: engineering, aerodynamics, engineer and mechanic training.</summary>
    public static readonly IReadOnlyList<string> prefijos_mejoras_sede =
    [
        "MejorasSedeIngenieriaDesbloqueada", "MejorasSedeAerodinamicaDesbloqueada",
        "MejorasSedeFormacionIngenierosDesbloqueada", "MejorasSedeFormacionMecanicosDesbloqueada",
    ];

    private const int coches = 10;
    private const int etapas = 32;

    private static readonly string[] claves_puntuacion = BuildPuntuacion();
    private static readonly string[] claves_record_etapa = Build(prefijo_record_etapa, etapas);

    /// <summary>Points of car <paramref name="coche"/> (0 the player's) in stage <paramref name="etapa"/>.</summary>
    public static string Puntuacion(int coche, int etapa) =>
        (uint)coche < coches && (uint)etapa < etapas
            ? claves_puntuacion[coche * etapas + etapa]
            : prefijo_puntuacion + Num(coche) + parte_puntuacion_circuito + Num(etapa);

    /// <summary>Record time of stage <paramref name="etapa"/>, in seconds.</summary>
    public static string RecordEtapa(int etapa) => Indexada(claves_record_etapa, prefijo_record_etapa, etapa);

    /// <summary>The index written as the keys hold it: decimal, no leading zeros, a plain minus sign.</summary>
    public static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Names "prefix0" to "prefix(n-1)", built once.</summary>
    internal static string[] Build(string prefijo, int n, string sufijo = "")
    {
        var r = new string[n];
        for (int i = 0; i < n; i++) r[i] = prefijo + Num(i) + sufijo;
        return r;
    }

    /// <summary>The built name for an index in range, otherwise built now (an unusual index still names its own key).</summary>
    internal static string Indexada(string[] construidas, string prefijo, int i, string sufijo = "") =>
        (uint)i < (uint)construidas.Length ? construidas[i] : prefijo + Num(i) + sufijo;

    private static string[] BuildPuntuacion()
    {
        var r = new string[coches * etapas];
        for (int c = 0; c < coches; c++)
            for (int e = 0; e < etapas; e++)
                r[c * etapas + e] = prefijo_puntuacion + Num(c) + parte_puntuacion_circuito + Num(e);
        return r;
    }
}
