/*
 * Draws the race HUD from the state of the cars, tyres, fuel, chronometer and weather. Start
 * prepares the standings rows and the player's read-outs; Update then refreshes the standings and
 * the fast read-outs on separate timers, while the weather, settings and finish methods are public
 * and wait to be called. Numeric texts are put together in one shared buffer, with a local counter
 * marking the end of the text, so a line has to be handed to its label before the next one is
 * begun. Pit-stop notices run apart from this in FixedUpdate, which fades the current one and
 * takes the next from a short queue.
 */
using System.Globalization;
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Race;

/// <summary>A computer car's pit-stop notice waiting to be shown.</summary>
public readonly record struct MensajePitStopIA(string nombre_piloto, int numero_paradas, Texture2D? icono_piloto, Texture2D? icono_neumatico_montado, float duracion);

/// <summary>
/// The race heads-up display: standings list, the player's read-outs, chronometer and record,
/// speed, weather read-outs, computer pit-stop notices and the finish banner. Texts are rebuilt
/// on two timers only (standings every 5 s, read-outs every 0.2 s of scaled time); the numbers
/// are written into a buffer of this HUD's and handed to the labels as characters, so a refresh
/// makes no string.
/// </summary>
public sealed class GUICarrera : Component
{
    /// <summary>
    /// Cars, drivers and tyres share one index, with the player at 0. The standings refresh walks
    /// entries 0 to 9, so ten of each are needed.
    /// </summary>
    public Coche[] array_script_coches = [];
    public Piloto[] array_script_pilotos = [];
    public Neumaticos[] array_script_neumaticos = [];
    public DepositoGasolina script_deposito_gasolina = null!;
    public Cronometro script_cronometro = null!;
    /// <summary>
    /// The standings widgets below are indexed by race position, 0 for the leader, and not by car.
    /// </summary>
    public GuiText[] array_guitext_pilotos = [];
    public GuiText[] array_guitext_diferencia_tiempos = [];
    public GuiTexture[] array_guitextures_fondos = [];
    public GuiTexture[] array_guitextures_colores_pilotos = [];
    public GuiTexture[] array_guitextures_neumaticos = [];
    public GuiTexture[] array_guitextures_desgaste_neumaticos = [];
    /// <summary>
    /// Indexed by the tyre type's number; its length also sets how many tyre read-outs are
    /// prepared.
    /// </summary>
    public Texture2D[] array_texturas_neumaticos = [];
    /// <summary>
    /// Indexed by wear from 0 to 100, so it needs 101 entries.
    /// </summary>
    public Texture2D[] array_texturas_desgaste_neumaticos = [];
    public GuiText guitext_conduccion = null!, guitext_reglajes = null!, guitext_neumaticos = null!;
    public GuiTexture guitexture_neumatico_hud_superior_player = null!;
    public GuiTexture guitexture_desgaste_neumaticos_player = null!;
    public GuiText guitext_neumatico_hud_menu_estrategia = null!;
    public GuiTexture guitexture_neumatico_hud_menu_estrategia = null!;
    public GuiTexture guitexture_desgaste_neumaticos_hud_menu_estrategia = null!;
    public GuiText guitext_gasolina_hud_menu_estrategia = null!;
    public GuiTexture barra_estado_deposito_gasolina = null!;
    public GuiText guitext_crono_actual = null!;
    public GuiText hud_velocidad_player = null!;
    public GameObject hud_finish = null!;
    public GuiText texto_posicion_final_carrera = null!, texto_linea_final_carrera = null!, texto_tiempo_final_carrera = null!;
    public GuiText texto_posicion_final_carrera_sombra = null!, texto_tiempo_final_carrera_sombra = null!;

    // Weather read-outs.
    public Texture2D[] array_texturas_tiempo_meteorologico = [];
    public GuiTexture hud_tiempo_actual = null!, hud_tiempo_previsto = null!;
    public GuiText texto_tiempo_previsto = null!;
    public GuiTexture hud_estado_pista = null!;
    public Texture2D textura_pista_seca = null!, textura_pista_mojada = null!, textura_pista_nieve = null!;
    public GuiText guitext_temperatura_pista = null!;

    // Computer pit-stop notices.
    public GuiText guitext_nombre_piloto = null!, guitext_numero_paradas = null!;
    public GuiTexture guitexture_icono_piloto = null!, guitexture_icono_neumatico = null!, guitexture_fondo_mensaje = null!;
    /// <summary>
    /// mostrando_mensaje stays up from the showing of a notice until the first FixedUpdate that
    /// finds it hidden; meanwhile new notices are queued. The other two mark the fade's direction,
    /// and neither is set while the notice is held.
    /// </summary>
    public bool mostrando_mensaje, aumentar_alpha, disminuir_alpha;
    public float duracion_mensaje;
    /// <summary>
    /// Kept in a field so that scheduling a fade-out creates no new delegate for each notice.
    /// </summary>
    private Action? empezar_a_desvanecer;
    private readonly MensajePitStopIA[] cola_mensajes = new MensajePitStopIA[9];
    /// <summary>
    /// Both the count and the next free index: waiting notices are packed from entry 0.
    /// </summary>
    private int mensajes_en_cola;
    /// <summary>The notices waiting their turn, first to show first; one that finds the queue full is dropped.</summary>
    public ReadOnlySpan<MensajePitStopIA> MensajesEnCola => cola_mensajes.AsSpan(0, mensajes_en_cola);

    // Working state.
    public GameLogic script_game_logic = null!;
    public string[] array_texto_listado_lateral = new string[10];
    public int[] array_paradas_coches = new int[10];
    public int pos;
    /// <summary>The gap text written last (read from its label, so writing it makes no string).</summary>
    public string diferencia_tiempo => ultima_diferencia?.Text ?? "";
    private GuiText? ultima_diferencia;
    public string texto_record_etapa = "";
    public string texto_conduccion_seleccionada = "", texto_reglajes_seleccionados = "", texto_neumaticos_seleccionados = "";
    public float factor_disminucion_barra_deposito_gasolina;
    public float tiempo_cambio_efecto_cuentakilometros;
    public int rango;
    /// <summary>
    /// Game times after which the standings and the read-outs are next due; at 0, both are
    /// refreshed in the first Update with game time above 0.
    /// </summary>
    public float tiempo_0, tiempo_1;
    public float retardo_0 = 5f, retardo_1 = 0.2f;

    /// <summary>
    /// No real reading equals int.MinValue, so the first one is taken as a change and written.
    /// </summary>
    private int ultimo_prevision_n = int.MinValue, ultima_temperatura = int.MinValue;

    protected override void Start()
    {
        DesactivarMensajePitStop();
        empezar_a_desvanecer = () => disminuir_alpha = true;

        // A stage with no stored record shows 3000 as its time, run through the chronometer's
        // formatter.
        float record = AlmacenPreferencias.GetFloat("SCORE_RALLY_" + VariablesGlobales.GetEtapaActual(), 3000f);
        texto_record_etapa = TextoJuego.tiempo_record_etapa + ": " + script_cronometro.EstablecerFormatoTiempo(record);

        array_texto_listado_lateral = new string[10];
        array_paradas_coches = new int[10];
        for (int k = 0; k < 10; k++)
        {
            var filas = new string[ParadasPrevistas];
            // textos_filas[k] is still null while its rows are made, so TextoFila builds each text
            // here; the call after the assignment then picks up a ready one.
            for (int p = 0; p < ParadasPrevistas; p++) filas[p] = TextoFila(k, p);
            textos_filas[k] = filas;
            array_texto_listado_lateral[k] = TextoFila(k);
        }

        script_game_logic = GetComponent<GameLogic>()!;
        // Pixels per percent of fuel, taken from the bar's full width. This has to happen before
        // Update first narrows the bar: 200 pixels give 2 per percent, so 45 % is drawn 90 wide.
        factor_disminucion_barra_deposito_gasolina = barra_estado_deposito_gasolina.PixelInset.Width / 100f;

        EstablecerHUDConduccionSeleccionada();
        EstablecerHUDReglajesSeleccionado();
        EstablecerHUDNeumaticosMontados();
        hud_finish.SetActive(false);
    }

    private string TextoFila(int k) => TextoFila(k, array_script_coches[k].GetNumeroParadas());

    /// <summary>
    /// Counts 0 to 9 come from the rows prepared in Start; from 10 stops on the text is built on
    /// demand.
    /// </summary>
    private string TextoFila(int k, int paradas) =>
        paradas < ParadasPrevistas && textos_filas[k]?[paradas] is { } hecho ? hecho
            : paradas.ToString(CultureInfo.InvariantCulture) + " Stop    " + array_script_pilotos[k].GetNombrePiloto();

    // Each car's standings row for its first stop counts, written at the start so a stop makes no string.
    private const int ParadasPrevistas = 10;
    private readonly string[]?[] textos_filas = new string[]?[10];

    protected override void Update()
    {
        float t = Time.GameTime;
        // The next refresh is counted from this frame and not from the due time, so a late frame
        // moves the later ones back instead of causing a burst.
        if (t > tiempo_0)
        {
            EstablecerPosiconesHudLateral();
            tiempo_0 = t + retardo_0;
        }
        if (t > tiempo_1)
        {
            EstablecerHUDCrono();
            float gasolina = script_deposito_gasolina.GetEstadoDepositoGasolina();
            var r = barra_estado_deposito_gasolina.PixelInset;
            // The width is worked out afresh from the fuel level, not from the previous width, so
            // refuelling widens the bar again. A negative width leaves it untouched.
            if (r.Width >= 0)
                barra_estado_deposito_gasolina.PixelInset = r with { Width = factor_disminucion_barra_deposito_gasolina * gasolina };
            Componer(guitext_gasolina_hud_menu_estrategia, gasolina, "0.00", " %", null);
            // The player's speed times 3.6 turns metres per second into km/h: 50 becomes 180.
            float v = array_script_coches[0].GetVelocidad() * 3.6f;
            EscribirVelocidad((int)MathF.Floor(EfectoCambiosVelocidadCuentakilometros(v)));
            tiempo_1 = t + retardo_1;
        }
    }

    private void EscribirVelocidad(int kmh)
    {
        int n = 0;
        AnadirEntero(ref n, kmh, default);
        Anadir(ref n, " Km/h");
        hud_velocidad_player.SetText(buffer.AsSpan(0, n));
    }

    public float EfectoCambiosVelocidadCuentakilometros(float v)
    {
        // A standing car gets no wobble, so its read-out stays steady.
        if (v <= 0) return v;
        tiempo_cambio_efecto_cuentakilometros += Time.DeltaTime;
        if (tiempo_cambio_efecto_cuentakilometros > 3)
        {
            // Draws a new width for the swing. rango is 0 until the first draw, so the speed is
            // shown unaltered up to then.
            rango = Rng.Range(2, 5);
            tiempo_cambio_efecto_cuentakilometros = 0;
        }
        // A slow sine moves the shown speed by up to rango either way: at 180 with rango 4 and a
        // sine of 0.5 it reads 182. The car's own speed is not touched.
        return v + MathF.Sin(0.3f * Time.GameTime) * rango;
    }

    /// <summary>
    /// The finish banner for final position <paramref name="pos"/> (0-based). The banner is the
    /// same in both languages; places take their English ordinal suffix (1st, 2nd, 3rd, 4th...).
    /// </summary>
    public void ActivarHUDFinalCarrera(int pos)
    {
        // Written into the labels as characters, as the HUD's read-outs are: the finish makes no string.
        string sufijo = pos switch { 0 => "st", 1 => "nd", 2 => "rd", _ => "th" };
        int n = 0;
        Anadir(ref n, "Finish  ");
        // The place is shown counting from 1: pos 0 gives "Finish  1 st" and pos 3 gives "Finish
        // 4 th".
        AnadirEntero(ref n, pos + 1, default);
        Anadir(ref n, " ");
        Anadir(ref n, sufijo);
        texto_posicion_final_carrera.SetText(buffer.AsSpan(0, n));
        texto_posicion_final_carrera_sombra.SetText(buffer.AsSpan(0, n));
        texto_linea_final_carrera.Text = "__________";
        script_cronometro.PartesCrono(out int m, out int sg, out int f);
        // The buffer is reused for the time, which is possible only because both position labels
        // have been written by now.
        n = 0;
        Anadir(ref n, "Time: ");
        AnadirTiempo(ref n, m, sg, f);
        texto_tiempo_final_carrera.SetText(buffer.AsSpan(0, n));
        texto_tiempo_final_carrera_sombra.SetText(buffer.AsSpan(0, n));
        // Shown last, so the banner never appears with old texts.
        hud_finish.SetActive(true);
    }

    public void EstablecerHUDCrono()
    {
        // The chronometer's parts are written straight into the line, which is written only when they change.
        script_cronometro.PartesCrono(out int m, out int sg, out int f);
        // An empty label is written even when the parts have not changed; otherwise a cleared
        // label would stay blank until the time moves.
        if (m == ultimo_m && sg == ultimo_s && f == ultimo_f && guitext_crono_actual.TextChars.Length > 0) return;
        ultimo_m = m; ultimo_s = sg; ultimo_f = f;
        int n = 0;
        Anadir(ref n, TextoJuego.tiempo_actual_crono);
        Anadir(ref n, ": ");
        AnadirTiempo(ref n, m, sg, f);
        // The record goes on a second line in yellow, using the text built once in Start.
        Anadir(ref n, "\n<color=#ffff00>");
        Anadir(ref n, texto_record_etapa);
        Anadir(ref n, "</color>");
        guitext_crono_actual.SetText(buffer.AsSpan(0, n));
    }

    // Texts of the refreshes are put together here and handed to their labels as characters.
    private char[] buffer = new char[256];
    /// <summary>
    /// -1 marks that no time has been written yet.
    /// </summary>
    private int ultimo_m = -1, ultimo_s = -1, ultimo_f = -1;

    private void Anadir(ref int n, string s)
    {
        // Growing replaces the array, so a span over buffer must be taken after the last append.
        // With 250 characters used, adding 10 passes 256 and resizes to 520.
        if (n + s.Length > buffer.Length) Array.Resize(ref buffer, (n + s.Length) * 2);
        s.CopyTo(0, buffer, n, s.Length);
        n += s.Length;
    }

    /// <summary>
    /// Pads to at least two digits: 7 gives 07, while 105 stays 105.
    /// </summary>
    private void AnadirDigitos(ref int n, int v) => AnadirEntero(ref n, v, "00");

    /// <summary>Minutes, seconds and hundredths as the chronometer shows them: 00:00:00.</summary>
    private void AnadirTiempo(ref int n, int m, int s, int f)
    {
        AnadirDigitos(ref n, m);
        Anadir(ref n, ":");
        AnadirDigitos(ref n, s);
        Anadir(ref n, ":");
        AnadirDigitos(ref n, f);
    }

    private void AnadirEntero(ref int n, int v, ReadOnlySpan<char> formato)
    {
        // TryFormat's result is not checked, so room is made beforehand: the longest int, sign
        // included, takes 11 characters.
        if (n + 12 > buffer.Length) Array.Resize(ref buffer, (n + 12) * 2);
        v.TryFormat(buffer.AsSpan(n), out int escritos, formato, CultureInfo.InvariantCulture);
        n += escritos;
    }

    /// <summary>Writes into a label a number in the platform's format with an optional prefix and suffix.</summary>
    private void Componer(GuiText destino, float v, string formato, string? sufijo, string? prefijo)
    {
        int n = 0;
        if (prefijo != null) Anadir(ref n, prefijo);
        int escritos;
        // A float's length is not known beforehand, so the buffer is doubled until the number
        // fits; Array.Resize keeps the prefix already written. The current culture picks the
        // decimal sign, so 12.5 with "0.00" reads 12.50 or 12,50.
        while (!v.TryFormat(buffer.AsSpan(n), out escritos, formato, CultureInfo.CurrentCulture))
            Array.Resize(ref buffer, buffer.Length * 2);
        n += escritos;
        if (sufijo != null) Anadir(ref n, sufijo);
        destino.SetText(buffer.AsSpan(0, n));
    }

    public void EstablecerPosiconesHudLateral()
    {
        // Goes through the cars, each one filling the row of its own position. The ten positions
        // must therefore be distinct and within 0 to 9: two cars sharing one would overwrite each
        // other and leave another row stale.
        for (int k = 0; k < 10; k++)
        {
            var coche = array_script_coches[k];
            pos = coche.GetPosicion();
            // The row text is replaced only when the stop count has risen above the one last
            // shown.
            if (array_paradas_coches[k] < coche.GetNumeroParadas())
            {
                array_texto_listado_lateral[k] = TextoFila(k);
                array_paradas_coches[k] = coche.GetNumeroParadas();
            }
            // The background marks the player's row, so it is switched off in the rows of the
            // others.
            array_guitextures_fondos[pos].Enabled = k == 0;
            array_guitext_pilotos[pos].Text = array_texto_listado_lateral[k];
            array_guitextures_colores_pilotos[pos].Color = array_script_pilotos[k].GetColorHud();
            // The leader has no car ahead to be timed against.
            if (pos == 0) array_guitext_diferencia_tiempos[pos].Text = "--.--";
            else
            {
                // Remembered so that diferencia_tiempo can read the text back. Cars are visited by
                // index, so this ends as the row of the highest-numbered car not in the lead.
                ultima_diferencia = array_guitext_diferencia_tiempos[pos];
                Componer(ultima_diferencia, script_game_logic.GetDiferenciaTiempoCoche(pos), "0.00", null, "+");
            }
            EstablecerTexturaNeumaticoSeleccionado(k, pos);
        }
    }

    public void EstablecerTexturaNeumaticoSeleccionado(int indice_coche, int posicion_actual)
    {
        var n = array_script_neumaticos[indice_coche];
        array_guitextures_neumaticos[posicion_actual].Texture = array_texturas_neumaticos[(int)n.GetNeumaticosMontados()];
        array_guitextures_desgaste_neumaticos[posicion_actual].Texture = array_texturas_desgaste_neumaticos[IndiceDesgaste(n.GetEstadoNeumaticos())];
        // The player's own wear icons are refreshed on every call, whichever car was asked for.
        var desgastePlayer = array_texturas_desgaste_neumaticos[IndiceDesgaste(array_script_neumaticos[0].GetEstadoNeumaticos())];
        guitexture_desgaste_neumaticos_player.Texture = desgastePlayer;
        guitexture_desgaste_neumaticos_hud_menu_estrategia.Texture = desgastePlayer;
    }

    /// <summary>
    /// Turns remaining tyre state into a wear index: 100 gives 0, 72.6 gives 28 and 0 gives 100.
    /// The clamp keeps states outside that range on a valid texture.
    /// </summary>
    private static int IndiceDesgaste(float estado) => Math.Clamp(100 - (int)MathF.Floor(estado), 0, 100);

    public void EstablecerHUDConduccionSeleccionada()
    {
        var c = array_script_coches[0].GetConduccionSeleccionada();
        texto_conduccion_seleccionada = TextoConduccion(c);
        // Built on the first call and kept, so the titles stay in the language in use at that
        // moment.
        hud_conduccion ??= Lecturas(3, i => TextoJuego.titulo_mapa_motor + "<color=#ffff00>" + TextoConduccion((TipoMapaMotor)i) + "</color>");
        // A choice outside 0 to 2 falls back to the balanced text instead of running off the
        // array. Update does not refresh this line, so the method has to be called after the
        // choice changes.
        guitext_conduccion.Text = hud_conduccion[(int)c is >= 0 and < 3 ? (int)c : (int)TipoMapaMotor.equilibrado];
    }

    private static string TextoConduccion(TipoMapaMotor c) => TextoJuego.MapaMotor(c) ?? TextoJuego.info_mapa_motor_equilibrado;

    public void EstablecerHUDReglajesSeleccionado()
    {
        var r = array_script_coches[0].GetReglajesSeleccionados();
        texto_reglajes_seleccionados = TextoReglajes(r);
        hud_reglajes ??= Lecturas(3, i => TextoJuego.titulo_reglajes + " <color=#ffff00>" + TextoReglajes((TipoReglajesTransmision)i) + "</color>");
        // Same fallback as for the engine map: an unknown setting shows the balanced one.
        guitext_reglajes.Text = hud_reglajes[(int)r is >= 0 and < 3 ? (int)r : (int)TipoReglajesTransmision.equilibrado];
    }

    private static string TextoReglajes(TipoReglajesTransmision r) => TextoJuego.ReglajesTransmision(r) ?? TextoJuego.info_reglajes_transmision_equilibrado;

    public void EstablecerHUDNeumaticosMontados()
    {
        var tipo = array_script_neumaticos[0].GetNeumaticosMontados();
        texto_neumaticos_seleccionados = TextoJuego.Neumatico(tipo);
        // There is no fallback for tyres: the type's number must have an entry in the texture
        // array, which also sizes both text lists below.
        guitexture_neumatico_hud_superior_player.Texture = array_texturas_neumaticos[(int)tipo];
        hud_neumaticos ??= Lecturas(array_texturas_neumaticos.Length, i => TextoJuego.titulo_neumaticos + "<color=#ffff00>" + TextoJuego.Neumatico((TipoNeumatico)i) + "</color>");
        hud_neumaticos_menu ??= Lecturas(array_texturas_neumaticos.Length, i => "<color=#ffff00>" + TextoJuego.Neumatico((TipoNeumatico)i) + "</color>");
        guitext_neumaticos.Text = hud_neumaticos[(int)tipo];
        guitext_neumatico_hud_menu_estrategia.Text = hud_neumaticos_menu[(int)tipo];
        guitexture_neumatico_hud_menu_estrategia.Texture = guitexture_neumatico_hud_superior_player.Texture;
    }

    // The read-outs of every choice, written together the first time one is shown (at the start),
    // so changing tyres or settings mid-race makes no string.
    private string[]? hud_conduccion, hud_reglajes, hud_neumaticos, hud_neumaticos_menu;

    private static string[] Lecturas(int n, Func<int, string> texto)
    {
        var t = new string[n];
        for (int i = 0; i < n; i++) t[i] = texto(i);
        return t;
    }

    // ------------------------------------------------------------------ weather read-outs

    /// <summary>
    /// The forecast: weather now, weather next and the game minutes until the change. Race
    /// seconds are shown as game minutes at 12 seconds to the minute, as on the pre-race screen,
    /// never below 0 (a countdown that has just run out reads 0 until the next refresh).
    /// </summary>
    public void ActualizarHUDPrevisionTiempoCarrera(Clima clima, bool lloviendo, bool lluvia_finalizada, float tiempo_inicio, float duracion, float duracion_no_lluvia)
    {
        int actual, previsto;
        float segundos;
        // Texture 2 is shown for rain, 1 for the dry spells before and after it, and 0 for a sunny
        // race. The seconds follow the phase: rain still to come counts to its start, falling rain
        // to its end, and the other two use duracion_no_lluvia.
        if (clima == Clima.soleado) { actual = 0; previsto = 0; segundos = duracion_no_lluvia; }
        else if (lloviendo) { actual = 2; previsto = 1; segundos = duracion; }
        else if (lluvia_finalizada) { actual = 1; previsto = 1; segundos = duracion_no_lluvia; }
        else { actual = 1; previsto = 2; segundos = tiempo_inicio; }
        hud_tiempo_actual.Texture = array_texturas_tiempo_meteorologico[actual];
        hud_tiempo_previsto.Texture = array_texturas_tiempo_meteorologico[previsto];
        int n = MinutosPrevision(segundos);
        // The texts are rebuilt only when the whole minute changes, though the two icons are set
        // on every call.
        if (n != ultimo_prevision_n || texto_tiempo_previsto.TextChars.Length == 0)
        {
            ultimo_prevision_n = n;
            int k = 0;
            Anadir(ref k, TextoJuego.en);
            Anadir(ref k, " ");
            AnadirEntero(ref k, n, default);
            Anadir(ref k, " min");
            texto_tiempo_previsto.SetText(buffer.AsSpan(0, k));
        }
    }

    /// <summary>
    /// 60 seconds give 5 and 59 give 4, as the result is rounded down. At -3 the floor is -1, which
    /// is raised to 0.
    /// </summary>
    public static int MinutosPrevision(float segundos) => Math.Max(0, (int)MathF.Floor(segundos / 60f * 5f));

    public void ActualizarHUDEstadoPista(bool pista_seca, bool nieve)
    {
        // Snow wins over the dry flag, which is looked at only without it.
        hud_estado_pista.Texture = nieve ? textura_pista_nieve : pista_seca ? textura_pista_seca : textura_pista_mojada;
    }

    public void ActualizarHUDTemperaturaPista(int temperatura_pista)
    {
        // Skips the rebuild while the temperature is the same, unless the label is empty.
        if (temperatura_pista == ultima_temperatura && guitext_temperatura_pista.TextChars.Length > 0) return;
        ultima_temperatura = temperatura_pista;
        int n = 0;
        Anadir(ref n, TextoJuego.temperatura_pista);
        Anadir(ref n, ": ");
        AnadirEntero(ref n, temperatura_pista, default);
        Anadir(ref n, "\u00BA C");
        guitext_temperatura_pista.SetText(buffer.AsSpan(0, n));
    }

    // ------------------------------------------------------------------ computer pit-stop notices

    private void DesactivarMensajePitStop()
    {
        // The five widgets must be switched together, because FixedUpdate judges whether a notice
        // is up by the name label alone. mostrando_mensaje is left for the next FixedUpdate to
        // clear.
        guitext_nombre_piloto.GameObject.SetActive(false);
        guitext_numero_paradas.GameObject.SetActive(false);
        guitexture_icono_piloto.GameObject.SetActive(false);
        guitexture_icono_neumatico.GameObject.SetActive(false);
        guitexture_fondo_mensaje.GameObject.SetActive(false);
    }

    public void MostrarNuevoMensajePitStopIA(string nom_p, int num_p, Texture2D? icon_p, Texture2D? icon_n, float duracion)
    {
        // A notice already on screen is never replaced; the new one waits in the queue with its
        // own duration.
        if (mostrando_mensaje)
        {
            ColocarMensajeCola(new MensajePitStopIA(nom_p, num_p, icon_p, icon_n, duracion));
            return;
        }
        mostrando_mensaje = true;
        duracion_mensaje = duracion;
        guitext_nombre_piloto.Text = nom_p;
        int n = 0;
        Anadir(ref n, "Stops ");
        AnadirEntero(ref n, num_p, default);
        guitext_numero_paradas.SetText(buffer.AsSpan(0, n));
        guitexture_icono_piloto.Texture = icon_p;
        guitexture_icono_neumatico.Texture = icon_n;
        // Made clear before it is activated, so the notice does not flash at the alpha left from
        // earlier.
        AlphaAviso(0);
        aumentar_alpha = true;
        guitext_nombre_piloto.GameObject.SetActive(true);
        guitext_numero_paradas.GameObject.SetActive(true);
        guitexture_icono_piloto.GameObject.SetActive(true);
        guitexture_icono_neumatico.GameObject.SetActive(true);
        guitexture_fondo_mensaje.GameObject.SetActive(true);
    }

    private void AlphaAviso(float a)
    {
        // The name label also stores the fade's progress: FixedUpdate reads its alpha back at the
        // next step, so it must be set along with the others.
        guitext_nombre_piloto.SetAlpha(a);
        guitext_numero_paradas.SetAlpha(a);
        guitexture_icono_piloto.SetAlpha(a);
        guitexture_icono_neumatico.SetAlpha(a);
        guitexture_fondo_mensaje.SetAlpha(a);
    }

    public void ColocarMensajeCola(MensajePitStopIA msj)
    {
        if (mensajes_en_cola < cola_mensajes.Length) cola_mensajes[mensajes_en_cola++] = msj;
    }

    public void EliminarMensajeCola()
    {
        if (mensajes_en_cola == 0) return;
        // Lowering the count first makes it the number of entries to move: with three waiting,
        // entries 1 and 2 move to 0 and 1, and slot 2 is cleared so it no longer holds on to its
        // textures.
        mensajes_en_cola--;
        Array.Copy(cola_mensajes, 1, cola_mensajes, 0, mensajes_en_cola);
        cola_mensajes[mensajes_en_cola] = default;
    }

    /// <summary>The notice starts fading out <paramref name="t"/> seconds from now.</summary>
    public void DisminuirAlpha(float t) => RunAfter(t, empezar_a_desvanecer ??= () => disminuir_alpha = true);

    protected override void FixedUpdate()
    {
        if (!guitext_nombre_piloto.GameObject.ActiveSelf) mostrando_mensaje = false;
        else
        {
            float a = guitext_nombre_piloto.Color.A;
            switch (FundidoAviso.Avanzar(ref aumentar_alpha, ref disminuir_alpha, ref a))
            {
                // Reported once per notice, since Avanzar clears the fade-in mark as it returns
                // it, so a single fade-out is scheduled.
                case FundidoAviso.Paso.Opaco: DisminuirAlpha(duracion_mensaje); break;
                case FundidoAviso.Paso.Cambia: AlphaAviso(a); break;
                // mostrando_mensaje is still set after hiding, so the next notice waits for the
                // following step, where the hidden label clears it.
                case FundidoAviso.Paso.Apagado: AlphaAviso(a); DesactivarMensajePitStop(); break;
            }
        }
        // Tested after the flag has been brought up to date above, so the call below shows the
        // notice; with the flag still set it would go back into the queue.
        if (mensajes_en_cola > 0 && !mostrando_mensaje)
        {
            // Copied out before the queue shifts; the entry is removed only after it has been
            // shown.
            var m = cola_mensajes[0];
            MostrarNuevoMensajePitStopIA(m.nombre_piloto, m.numero_paradas, m.icono_piloto, m.icono_neumatico_montado, m.duracion);
            EliminarMensajeCola();
        }
    }
}
