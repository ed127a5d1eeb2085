/*
 * Settles a finished stage in two passes and then shows it. Awake takes what the later steps rely
 * on, namely the contracts still running, the time text, the championship totals and the title
 * flag. Start then works through wear, record, points, money and texts in that order, because the
 * later steps read fields the earlier ones filled, and it advances the stored stage counter last.
 * Update waits for the button and picks the next scene from that advanced counter. Both passes add
 * to persistent career state, so they must run once per finished stage. Two further components
 * serve only the look of the result list: one places the row backgrounds, the other reveals the
 * rows in turn.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>
/// The stage result: the one place where a finished stage becomes career state. At creation it
/// counts the sponsor timers down, totals the championship, counts a win and, after the 32nd
/// stage, decides the title; before the first frame it wears the car, keeps the stage record,
/// pays the prizes and the sponsors, fills the screen and moves the stage counter on. Its one
/// button leads to the championship summary after the 32nd stage, else to the intermediate screen.
/// </summary>
public sealed class LogicaEscenaResultadoEtapa : Component, IPantallaConCambioEscena
{
    public const string EscenaResumenCampeonato = "EscenaResumenCampeonato";
    public const string EscenaIntermedia = "EscenaIntermediaIntersticial";
    public const int PremioCincoPrimeros = 5000;
    public const int PremioCampeonato = 20000;
    /// <summary>
    /// Index 0 is first place, so place p earns entry p - 1. The table's length is also the last
    /// scoring place, so adding an entry makes one more place show points.
    /// </summary>
    private static readonly int[] PuntosPorPosicion = [25, 18, 15, 10, 8, 6, 4, 2, 1];

    public GuiTexture boton_menu_principal = null!;
    public bool boton_menu_principal_pulsado;
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public bool cargando_escena;
    public string texto_tiempo_etapa_mundial = "";
    public GuiText guitext_texto_etapa_mundial = null!;
    public GuiText guitext_texto_posicion = null!;
    public GuiText guitext_texto_puntos = null!;
    public GuiText guitext_texto_tiempo_etapa_mundial = null!;
    public GuiText guitext_texto_dinero_etapa_completada = null!;
    public GuiText guitext_texto_dinero_objetivo_patrocinador = null!;
    public GuiText guitext_texto_dinero_etapa_5_primeros = null!;
    public GuiText guitext_texto_dinero_campeonato_ganado = null!;
    public GuiText guitext_texto_dinero_conseguido_etapa = null!;
    public GuiText guitext_texto_dinero_total = null!;
    public GuiText guitext_valor_etapa_mundial = null!;
    public GuiText guitext_valor_posicion = null!;
    public GuiText guitext_valor_puntos = null!;
    public GuiText guitext_valor_tiempo_etapa_mundial = null!;
    public GuiText guitext_valor_dinero_etapa_completada = null!;
    public GuiText guitext_valor_dinero_objetivo_patrocinador = null!;
    public GuiText guitext_valor_dinero_etapa_5_primeros = null!;
    public GuiText guitext_valor_dinero_campeonato_ganado = null!;
    public GuiText guitext_valor_dinero_conseguido_etapa = null!;
    public GuiText guitext_valor_dinero_total = null!;
    public int dinero_etapa_completada;
    public int dinero_objetivo_patrocinador;
    public int dinero_etapa_5_primeros;
    public int dinero_campeonato_ganado;
    public int dinero_conseguido_etapa;
    public int dinero_total;
    public int puntos_conseguidos;
    /// <summary>
    /// Indexed as [car, stage]; the totals below use the same car index, with the player as car 0.
    /// </summary>
    public int[,] matriz_puntuaciones = new int[VariablesGlobales.numero_coches, VariablesGlobales.numero_etapas_campeonato];
    public int[] array_puntuaciones_totales = new int[VariablesGlobales.numero_coches];
    public List<int> array_puntos_totales = new(VariablesGlobales.numero_coches);
    public HUDDineroBarraSuperior script_hud_dinero = null!;

    /// <summary>
    /// Slots whose contract still had stage results to run when this result began. Only they are
    /// paid: a contract that has run out stops paying at once, not when the sponsors screen is
    /// next opened.
    /// </summary>
    public bool[] array_contratos_vigentes = new bool[VariablesGlobales.numero_slots_patrocinadores];

    /// <summary>
    /// Runs before Start, which needs the contract snapshot, the time text and the title flag made
    /// here. The stage counter still holds the stage just finished at this point.
    /// </summary>
    protected override void Awake()
    {
        // A slot counts as running only with a sponsor in it, state 2 and some contract time left.
        // The snapshot has to come before the updates below, which act on the same slots: taken
        // afterwards, a contract on its last stage could miss its final payment.
        for (int s = 0; s < array_contratos_vigentes.Length; s++)
            array_contratos_vigentes[s] = VariablesGlobales.GetPatrocinadorActualSlot(s) != -1
                && VariablesGlobales.GetEstadoSlot(s) == 2
                && VariablesGlobales.GetExpiracionContratoSlot(s) > 0;

        // An abandoned stage leaves the sponsor timers, the contract terms and the cycle counter
        // as they were.
        if (!VariablesGlobales.abandonar_carrera)
        {
            VariablesGlobales.ActualizarTemporizadoresSlots();
            VariablesGlobales.ActualizarExpiracionContratosSlots();
            // The cycle counter runs from 0 to 120 and then wraps: a stored 119 becomes 120 and is
            // kept, while a stored 120 gives 121 and is written back as 0.
            int ciclo = VariablesGlobales.GetReseteoCicloPatrocinadores() + 1;
            VariablesGlobales.SetReseteoCicloPatrocinadores(ciclo > 120 ? 0 : ciclo);
        }

        texto_tiempo_etapa_mundial = FormatearTiempo(VariablesGlobales.tiempo_player_ultima_carrera);
        guitext_valor_tiempo_etapa_mundial.Text = texto_tiempo_etapa_mundial;

        CalcularPuntuacionTotal();

        // Start has not advanced the counter yet, so the last stage is 31 here, one less than the
        // 32 stages. Update tests the same counter after the advance and therefore compares with
        // 32.
        bool ultima_etapa = AlmacenPreferencias.GetInt(ClavesPreferencias.numero_etapa_actual, 0) == VariablesGlobales.numero_etapas_campeonato - 1;

        if (VariablesGlobales.posicion_player_ultima_carrera == 1)
        {
            // The championship win count rises only while an achievement that is still locked has
            // its threshold ahead. With 10 wins, achievement 11 locked lets it reach 11; with 10
            // wins and only achievement 10 locked it stays, since 10 is not below 8.
            int w = VariablesGlobales.GetCarrerasGanadasCampeonato();
            if ((!VariablesGlobales.GetLogrosDesbloqueados(10) && w < 8)
                || (!VariablesGlobales.GetLogrosDesbloqueados(11) && w < 16)
                || (!VariablesGlobales.GetLogrosDesbloqueados(12) && w < 32))
                VariablesGlobales.SetCarrerasGanadasCampeonato(w + 1);
            // The career total has no such limit and grows with each win.
            VariablesGlobales.SetCarrerasGanadasTotales(VariablesGlobales.GetCarrerasGanadasTotales() + 1);
        }

        if (ultima_etapa)
        {
            // The wins of this championship stay counted until the next one begins, so that the
            // achievement check of this screen, 3 seconds from now, still sees them.
            array_puntos_totales.Clear();
            // The totals are copied before sorting because array_puntuaciones_totales must keep
            // its order by car; sorting it directly would lose which total is the player's.
            for (int c = 0; c < array_puntuaciones_totales.Length; c++) array_puntos_totales.Add(array_puntuaciones_totales[c]);
            array_puntos_totales.Sort();
            // The sort is ascending, so the last entry is the best total. Comparing values rather
            // than cars means a tie for the lead also wins the title: with 300 points for car 0
            // and 300 for a rival, car 0 is champion.
            if (array_puntos_totales[^1] == array_puntuaciones_totales[0])
            {
                // EstablecerDineroConseguido reads this flag from Start to pay the championship
                // prize, so it must be decided in Awake.
                VariablesGlobales.campeonato_ganado = true;
                VariablesGlobales.SetCampeonatosGanados(VariablesGlobales.GetCampeonatosGanados() + 1);
            }
        }

        VariablesGlobales.SetEtapasTotalesJuego(VariablesGlobales.GetEtapasTotalesJuego() + 1);
    }

    /// <summary>
    /// The money must be worked out before it is added to the balance, and both must be done before
    /// AjustarGUI writes the figures.
    /// </summary>
    protected override void Start()
    {
        EstablecemosDesagasteCoche();
        EstablecerRecordPlayer();
        EstablecerPuntosConseguidos();
        EstablecerDineroConseguido();
        EstablecerDineroTotal();
        AjustarGUI();
        // The advance comes last because the record key and the stage number on screen ask for the
        // current stage, which must still be the one just raced.
        int etapa = AlmacenPreferencias.GetInt(ClavesPreferencias.numero_etapa_actual, 0);
        AlmacenPreferencias.SetInt(ClavesPreferencias.numero_etapa_actual, etapa + 1);
    }

    /// <summary>Every part above 50 % loses 5 to 7 points, abandoned stages too.</summary>
    public void EstablecemosDesagasteCoche()
    {
        for (int i = 0; i < 5; i++)
        {
            float c = VariablesGlobales.GetEstadoMantenimiento(i);
            // The draw excludes its upper bound, so the loss is 5, 6 or 7. A part at 51 can drop
            // to 44, but one at 50 or below is left alone, which keeps wear from ever taking a
            // part near zero.
            if (c > 50) VariablesGlobales.SetEstadoMantenimiento(i, c - Rng.Range(5, 8));
        }
    }

    protected override void Update()
    {
        // Once a scene change is under way the button no longer counts as available, so a second
        // press cannot start another change.
        if (!ToquesBotonUnico.Actualizar(boton_menu_principal, ref boton_menu_principal_pulsado, ref input_position, !cargando_escena)) return;
        bool fin = AlmacenPreferencias.GetInt(ClavesPreferencias.numero_etapa_actual, 0) >= VariablesGlobales.numero_etapas_campeonato;
        cambio.Iniciar(sonido_boton, fin ? EscenaResumenCampeonato : EscenaIntermedia);
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_menu_principal, ref input_position);

    /// <summary>The points a place earns (only shown; the race stored the ones that count).</summary>
    public void EstablecerPuntosConseguidos()
    {
        int p = VariablesGlobales.posicion_player_ultima_carrera;
        // Place 1 gives 25 and place 9 gives 1; place 10, or a place of 0 or less, falls outside
        // the table and gives 0.
        puntos_conseguidos = p >= 1 && p <= PuntosPorPosicion.Length ? PuntosPorPosicion[p - 1] : 0;
    }

    /// <summary>
    /// Fills the four amounts and their sum without touching the balance; EstablecerDineroTotal
    /// does the paying. The first three are reset here, so an abandoned stage leaves them at zero.
    /// </summary>
    public void EstablecerDineroConseguido()
    {
        dinero_etapa_completada = 0;
        dinero_objetivo_patrocinador = 0;
        dinero_etapa_5_primeros = 0;
        int lugar = VariablesGlobales.posicion_player_ultima_carrera;
        if (!VariablesGlobales.abandonar_carrera)
        {
            for (int s = 0; s < VariablesGlobales.numero_slots_patrocinadores; s++)
            {
                int p = VariablesGlobales.GetPatrocinadorActualSlot(s);
                if (p == -1 || !array_contratos_vigentes[s]) continue;
                dinero_etapa_completada += VariablesGlobales.GetRecompensasEtapa(s, p);
                // The objective is the worst place the sponsor accepts, so an objective of 5 is
                // met by third place and an objective of 2 is not. The bonus also needs a place
                // from 1 to 5, whatever the objective says.
                if (lugar >= 1 && lugar <= 5 && VariablesGlobales.GetObjetivosPatrocinadores(s, p) >= lugar)
                    dinero_objetivo_patrocinador += VariablesGlobales.GetRecompensasObjetivoCumplido(s, p);
            }
            if (lugar >= 1 && lugar <= 5) dinero_etapa_5_primeros = PremioCincoPrimeros;
        }
        // This stands outside the abandon test, so a title won on points is still paid when the
        // last stage was abandoned. A top-five finish in the last stage with no sponsors gives
        // 5000 + 20000 = 25000.
        dinero_campeonato_ganado = VariablesGlobales.campeonato_ganado ? PremioCampeonato : 0;
        dinero_conseguido_etapa = dinero_etapa_completada + dinero_objetivo_patrocinador + dinero_etapa_5_primeros + dinero_campeonato_ganado;
    }

    public void EstablecerDineroTotal()
    {
        // The balance is read back after the payment so that the total shown includes it. Each
        // call pays again, so this must run once per result.
        VariablesGlobales.SumarDinero(dinero_conseguido_etapa);
        dinero_total = VariablesGlobales.GetDinero();
        script_hud_dinero.ActualizarHUDDinero(false);
    }

    /// <summary>Every car's stored points of the 32 stages, and each car's championship total.</summary>
    public void CalcularPuntuacionTotal()
    {
        for (int c = 0; c < VariablesGlobales.numero_coches; c++)
        {
            // Starting from zero lets the totals be recalculated without doubling. A stage with no
            // stored points reads as 0, so the sum also works halfway through a championship.
            array_puntuaciones_totales[c] = 0;
            for (int e = 0; e < VariablesGlobales.numero_etapas_campeonato; e++)
            {
                int puntos = AlmacenPreferencias.GetInt(ClavesPreferencias.Puntuacion(c, e), 0);
                matriz_puntuaciones[c, e] = puntos;
                array_puntuaciones_totales[c] += puntos;
            }
        }
    }

    /// <summary>Keeps the time as the stage's record when it beats the stored one (never after an abandon).</summary>
    public void EstablecerRecordPlayer()
    {
        if (VariablesGlobales.abandonar_carrera) return;
        string clave = ClavesPreferencias.RecordEtapa(VariablesGlobales.GetEtapaActual());
        // With no record stored the time to beat is 3000 seconds, so a first finish under that
        // becomes the record. An equal time does not replace the stored one.
        if (VariablesGlobales.tiempo_player_ultima_carrera < AlmacenPreferencias.GetFloat(clave, 3000f))
            AlmacenPreferencias.SetFloat(clave, VariablesGlobales.tiempo_player_ultima_carrera);
    }

    /// <summary>Minutes, seconds and hundredths, two digits each at least: 65.5 s reads 01:05:50.</summary>
    public static string FormatearTiempo(float t) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)(t / 60f), (int)(t % 60f), (int)(t * 100f % 100f));

    /// <summary>
    /// Only writes texts from fields and career state, so it must follow the points and money
    /// steps; called earlier, it would show zeros.
    /// </summary>
    public void AjustarGUI()
    {
        const string Separador = ": ";
        guitext_texto_dinero_etapa_completada.Text = TextoJuego.dinero_etapa_completada + Separador;
        guitext_valor_dinero_etapa_completada.Text = HUDDineroBarraSuperior.FormatoDinero(dinero_etapa_completada);
        guitext_texto_dinero_objetivo_patrocinador.Text = TextoJuego.dinero_objetivo_patrocinador + Separador;
        guitext_valor_dinero_objetivo_patrocinador.Text = HUDDineroBarraSuperior.FormatoDinero(dinero_objetivo_patrocinador);
        guitext_texto_dinero_etapa_5_primeros.Text = TextoJuego.dinero_etapa_5_primeros + Separador;
        guitext_valor_dinero_etapa_5_primeros.Text = HUDDineroBarraSuperior.FormatoDinero(dinero_etapa_5_primeros);
        guitext_texto_dinero_campeonato_ganado.Text = TextoJuego.dinero_campeonato_ganado + Separador;
        guitext_valor_dinero_campeonato_ganado.Text = HUDDineroBarraSuperior.FormatoDinero(dinero_campeonato_ganado);
        guitext_texto_dinero_conseguido_etapa.Text = TextoJuego.dinero_conseguido_etapa + Separador;
        guitext_valor_dinero_conseguido_etapa.Text = HUDDineroBarraSuperior.FormatoDinero(dinero_conseguido_etapa);
        guitext_texto_dinero_total.Text = TextoJuego.dinero_total + Separador;
        guitext_valor_dinero_total.Text = HUDDineroBarraSuperior.FormatoDinero(dinero_total);
        guitext_texto_posicion.Text = TextoJuego.posicion + Separador;
        guitext_valor_posicion.Text = VariablesGlobales.posicion_player_ultima_carrera.ToString(CultureInfo.InvariantCulture) + "º";
        guitext_texto_tiempo_etapa_mundial.Text = TextoJuego.tiempo + Separador;
        guitext_valor_tiempo_etapa_mundial.Text = texto_tiempo_etapa_mundial;
        guitext_texto_etapa_mundial.Text = TextoJuego.etapa + Separador;
        // Stages are counted from 0, so the first one is shown as 1.
        guitext_valor_etapa_mundial.Text = (VariablesGlobales.GetEtapaActual() + 1).ToString(CultureInfo.InvariantCulture);
        guitext_texto_puntos.Text = TextoJuego.puntuacion + Separador;
        guitext_valor_puntos.Text = puntos_conseguidos.ToString(CultureInfo.InvariantCulture);
    }

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// Created in the constructor because a field initialiser cannot refer to this.
    /// </summary>
    public LogicaEscenaResultadoEtapa() => cambio = new CambioTrasClick(this, this);


    /// <summary>
    /// Hands out the field itself rather than a copy, so a change made through the interface is
    /// seen by the next Update.
    /// </summary>
    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>Reveals the rows of the result list one after another, then pops the money figure.</summary>
public sealed class ListadoResultados : Component
{
    public float retardo = 0.25f;
    public GuiTexture[] array_lista_elementos = [];
    public GameObject boton_informacion = null!;
    public GameObject? posicion_grande;
    public HUDDineroBarraSuperior script_hud_dinero = null!;

    protected override void Start() => StartCoroutine(MostrarListado());

    /// <summary>
    /// Rows are only switched on here, so they must start inactive for the reveal to show. The wait
    /// comes before each row: ten rows at 0.25 s take about 2.5 s, and the money figure is updated
    /// right after the last one. With no rows that happens at once.
    /// </summary>
    private IEnumerator MostrarListado()
    {
        boton_informacion.SetActive(false);
        var espera = new WaitSeconds(retardo);
        for (int i = 0; i < array_lista_elementos.Length; i++)
        {
            yield return espera;
            array_lista_elementos[i].GameObject.SetActive(true);
        }
        script_hud_dinero.ActualizarHUDDinero(true);
    }
}

/// <summary>Stacks the ten row backgrounds of the result list as a block centred on the screen.</summary>
public sealed class PosicionadorListaResultadoEtapa : Component
{
    public GuiTexture[] array_fondos_listado = [];

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        if (array_fondos_listado.Length == 0) return;
        float h = array_fondos_listado[0].PixelInset.Height;
        float g = 0.1f * h;
        // Y is a row's lower edge, so this is the foot of the top row in a block of ten equal rows
        // and nine gaps. With a screen of 1000, h = 50 and g = 5 it is 722.5; nine steps of 55
        // bring the last row to 227.5, leaving 227.5 free above and below. The 8 and 9 hold for
        // ten rows only.
        float y = (Screen.Height + 8f * h + 9f * g) / 2f;
        array_fondos_listado[0].PixelInset = array_fondos_listado[0].PixelInset with { Y = y };
        for (int k = 1; k < array_fondos_listado.Length; k++)
        {
            var r = array_fondos_listado[k].PixelInset;
            // Each row moves down by the gap plus its own height, so its upper edge lies one gap
            // below the row before it.
            y -= g + r.Height;
            array_fondos_listado[k].PixelInset = r with { Y = y };
        }
    }
}
