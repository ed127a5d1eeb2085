/*
 * Ties each sponsor slot's stored state to what the sponsors screen shows, and stacks the slot
 * rows. On Start a slot closes a finished contract, decides whether a pair of sponsors is on
 * offer, then shows the matching group and writes its texts; each step reads what the one before
 * left. VariablesGlobales holds the state as 0 (empty), 1 (offers) or 2 (under contract), with
 * sponsor -1 for none. The view-offers button fills the shared panel and records the slot in
 * indice_slot_activo, which the signing code reads to sign for that slot and refresh its display.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Team;

/// <summary>
/// One sponsor slot of the sponsors screen. When the screen opens it ends an expired contract,
/// works out whether offers are due and which pair, and shows the group of its state: empty, offers
/// (with the view-offers button that fills and opens the shared offers panel) or under contract.
/// </summary>
public sealed class GestionadorSlotPatrocinadores : Component
{
    /// <summary>
    /// Key for this slot's values in VariablesGlobales. It also sets how late in the sponsor cycle
    /// offers begin (3 * indice_slot) and which kind of terms the slot has.
    /// </summary>
    public int indice_slot;
    public int indice_patrocinador_actual_slot;
    /// <summary>
    /// Indexed by sponsor number. Offers reach number 5 (the pair 4 and 5), so at least six icons
    /// are needed.
    /// </summary>
    public Texture2D[] array_texturas_iconos_patrocinadores = [];
    public bool condicion_oferta_patrocinadores;
    public int indice_oferta_disponible_0;
    public int indice_oferta_disponible_1;
    public GameObject? hud_slot_modo_0_vacio;
    public GameObject? hud_slot_modo_1_ofertas_disponibles;
    public GameObject? hud_slot_modo_2_patrocinador_contratado;
    public GameObject? paneles_ofertas_disponibles;
    public GuiTexture? guitexture_icono_patrocinador;
    public GuiText? guitext_titulo_adelanto;
    public GuiText? guitext_titulo_pagos_por_carrera;
    public GuiText? guitext_titulo_posicion_objetivo;
    public GuiText? guitext_titulo_prima;
    public GuiText? guitext_valor_adelanto;
    public GuiText? guitext_valor_pagos_por_carrera;
    public GuiText? guitext_valor_posicion_objetivo;
    public GuiText? guitext_valor_prima;
    public GuiText? guitext_sin_ofertas;
    public GuiText? guitext_expiracion_contrato;
    public GuiText? guitext_boton_ver_ofertas;
    public GuiTexture? boton_ver_ofertas;
    public bool boton_ver_ofertas_pulsado;
    public GuiTexture[] guitexture_oferta_icono_patrocinador = new GuiTexture[2];
    public GuiText[] guitext_oferta_titulo_adelanto = new GuiText[2];
    public GuiText[] guitext_oferta_titulo_pagos_por_carrera = new GuiText[2];
    public GuiText[] guitext_oferta_titulo_posicion_objetivo = new GuiText[2];
    public GuiText[] guitext_oferta_titulo_prima = new GuiText[2];
    public GuiText[] guitext_oferta_valor_adelanto = new GuiText[2];
    public GuiText[] guitext_oferta_valor_pagos_por_carrera = new GuiText[2];
    public GuiText[] guitext_oferta_valor_posicion_objetivo = new GuiText[2];
    public GuiText[] guitext_oferta_valor_prima = new GuiText[2];
    public GuiText[] guitext_oferta_expiracion_contrato = new GuiText[2];
    public GuiText[] guitext_oferta_boton_contratar = new GuiText[2];
    public AudioSource? sonido_boton;
    public AudioSource? sonido_comprar_mejora;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    public bool cargando_escena;

    /// <summary>The first (0) or second (any other number) sponsor on offer.</summary>
    public int GetOfertasDisponibles(int indice_oferta) => indice_oferta != 0 ? indice_oferta_disponible_1 : indice_oferta_disponible_0;

    protected override void Start()
    {
        int s = indice_slot;
        // The state is tested too: without it, an empty slot with 0 races left would draw a new
        // waiting time at each Start.
        if (VariablesGlobales.GetExpiracionContratoSlot(s) == 0 && VariablesGlobales.GetEstadoSlot(s) == 2)
        {
            int contador = Rng.Range(2, 5);
            // A non-zero wait makes ComprobarOfertasDisponiblesSlot below report no offers, so a
            // slot whose contract has just ended opens as empty, not with a fresh pair.
            VariablesGlobales.SetContadorAparicionOfertasSlot(s, contador);
            Log.Info("SLOT: " + s + " TIEMPO APARICION: " + contador);
            // Must come before the sponsor is set to -1 below, since the reset needs to know which
            // sponsor's contract has ended.
            VariablesGlobales.ResetearTiempoExpiracionContratoSlot(s, VariablesGlobales.GetPatrocinadorActualSlot(s));
            MostrarGrupo(0);
            VariablesGlobales.SetEstadoSlot(s, 0);
            VariablesGlobales.SetPatrocinadorActualSlot(s, -1);
        }
        ComprobarOfertasDisponiblesSlot();
        ComprobarEstadosSlot();
        EstablecerHUDPatrocinador();
    }

    protected override void Update()
    {
        if (!ToquesBotonUnico.Actualizar(boton_ver_ofertas!, ref boton_ver_ofertas_pulsado, ref input_position, ElementoPantalla.Mostrado(boton_ver_ofertas)))
            return;
        // The panel is shared by the slots, so its cards are rewritten with this slot's pair
        // before it is shown; otherwise it would still carry the texts of the slot that opened it
        // last.
        EstablecerHUOfertasDisponibles(indice_oferta_disponible_0, indice_oferta_disponible_1);
        paneles_ofertas_disponibles!.SetActive(true);
        // Firmar looks up the slot through this index, so without it the advance and contract
        // would go to whichever slot was opened before.
        VariablesGlobales.indice_slot_activo = indice_slot;
    }

    /// <summary>Offers are due once the slot's waiting counter is 0 and the sponsor cycle has reached the slot; the pair climbs with the cycle.</summary>
    public void ComprobarOfertasDisponiblesSlot()
    {
        // Worked case for slot 2, where s3 is 6: a cycle value of 5 gives no offers, 6 to 26 the
        // pair 0 and 1, 27 to 46 the pair 1 and 2, 47 to 86 the pair 2 and 3, 87 to 106 the pair 3
        // and 4, and 107 or more the pair 4 and 5. The tests run from the highest limit down
        // because a value above 106 also passes each lower test.
        int r = VariablesGlobales.GetReseteoCicloPatrocinadores();
        int s3 = 3 * indice_slot;
        if (VariablesGlobales.GetContadorAparicionOfertasSlot(indice_slot) != 0)
        {
            condicion_oferta_patrocinadores = false;
        }
        else if (r > s3 + 100) Pareja(4);
        else if (r > s3 + 80) Pareja(3);
        else if (r > s3 + 40) Pareja(2);
        else if (r > s3 + 20) Pareja(1);
        else if (r >= s3) Pareja(0);
        else condicion_oferta_patrocinadores = false;
        Log.Info("RESETEO CICLO PATROCINADORES: " + r);
    }

    private void Pareja(int primero)
    {
        condicion_oferta_patrocinadores = true;
        indice_oferta_disponible_0 = primero;
        indice_oferta_disponible_1 = primero + 1;
    }

    /// <summary>
    /// Moves an empty slot to offers when they are due, then shows the group of the stored state.
    /// Firmar calls it again after setting state 2, to swap the offers group for the contract
    /// group. There is no step back to 0 here; Start makes that change when a contract ends.
    /// </summary>
    public void ComprobarEstadosSlot()
    {
        int s = indice_slot;
        if (VariablesGlobales.GetEstadoSlot(s) == 0)
        {
            if (condicion_oferta_patrocinadores)
            {
                VariablesGlobales.SetEstadoSlot(s, 1);
                MostrarGrupo(1);
            }
            else MostrarGrupo(0);
        }
        int estado = VariablesGlobales.GetEstadoSlot(s);
        if (estado == 1) MostrarGrupo(1);
        if (estado == 2) MostrarGrupo(2);
    }

    private void MostrarGrupo(int g)
    {
        hud_slot_modo_0_vacio!.SetActive(g == 0);
        hud_slot_modo_1_ofertas_disponibles!.SetActive(g == 1);
        hud_slot_modo_2_patrocinador_contratado!.SetActive(g == 2);
    }

    public void EstablecerHUDPatrocinador()
    {
        int s = indice_slot;
        int p = VariablesGlobales.GetPatrocinadorActualSlot(s);
        indice_patrocinador_actual_slot = p;
        if (p != -1) guitexture_icono_patrocinador!.Texture = array_texturas_iconos_patrocinadores[VariablesGlobales.PatrocinadorValido(p)];
        guitext_titulo_adelanto!.Text = TextoJuego.adelanto;
        guitext_titulo_pagos_por_carrera!.Text = TextoJuego.pago_por_carrera;
        guitext_titulo_posicion_objetivo!.Text = TextoJuego.posicion_objetivo;
        guitext_titulo_prima!.Text = TextoJuego.prima_por_objetivo;
        guitext_boton_ver_ofertas!.Text = TextoJuego.boton_ver_ofertas;
        guitext_sin_ofertas!.Text = TextoJuego.sin_ofertas;
        // Titles and the no-offers text are needed in an empty slot as well, so they are written
        // before this exit; only the terms and the remaining races depend on a sponsor.
        if (p == -1) return;
        EscribirTerminos(s, p, guitext_valor_adelanto!, guitext_valor_pagos_por_carrera!, guitext_valor_posicion_objetivo!, guitext_valor_prima!);
        guitext_expiracion_contrato!.Text = TextoJuego.expira_en + " " + FormatoEquipo.Entero(VariablesGlobales.GetExpiracionContratoSlot(s)) + " " + TextoJuego.carreras;
    }

    public void EstablecerHUOfertasDisponibles(int indice_oferta_0, int indice_oferta_1)
    {
        int s = indice_slot;
        for (int k = 0; k < 2; k++)
        {
            int o = k == 0 ? indice_oferta_0 : indice_oferta_1;
            guitexture_oferta_icono_patrocinador[k].Texture = array_texturas_iconos_patrocinadores[o];
            guitext_oferta_titulo_adelanto[k].Text = TextoJuego.adelanto;
            guitext_oferta_titulo_pagos_por_carrera[k].Text = TextoJuego.pago_por_carrera;
            guitext_oferta_titulo_posicion_objetivo[k].Text = TextoJuego.posicion_objetivo;
            guitext_oferta_titulo_prima[k].Text = TextoJuego.prima_por_objetivo;
            guitext_oferta_boton_contratar[k].Text = TextoJuego.boton_contratar;
            EscribirTerminos(s, o, guitext_oferta_valor_adelanto[k], guitext_oferta_valor_pagos_por_carrera[k],
                guitext_oferta_valor_posicion_objetivo[k], guitext_oferta_valor_prima[k]);
            // Shows the sponsor's full contract length, while the slot's own display shows the
            // races still left; signing copies this length into the slot's remaining count.
            guitext_oferta_expiracion_contrato[k].Text = TextoJuego.duracion_contrato + " "
                + FormatoEquipo.Entero(VariablesGlobales.GetTiempoExpiracionContratoPatrocinador(s, o)) + " " + TextoJuego.carreras;
        }
    }

    /// <summary>The four terms of sponsor p of slot s; "----" for a term the slot's kind does not have.</summary>
    private static void EscribirTerminos(int s, int p, GuiText adelanto, GuiText pago, GuiText objetivo, GuiText prima)
    {
        const string Nada = "----";
        adelanto.Text = FormatoEquipo.Dinero(VariablesGlobales.GetAdelanto(s, p));
        // Slot 2 shows an amount per race and dashes for target and bonus; slot 3 shows dashes for
        // the race payment and fills the other two.
        if (s <= 2)
        {
            pago.Text = FormatoEquipo.Dinero(VariablesGlobales.GetRecompensasEtapa(s, p));
            objetivo.Text = Nada;
            prima.Text = Nada;
        }
        else
        {
            pago.Text = Nada;
            objetivo.Text = FormatoEquipo.Entero(VariablesGlobales.GetObjetivosPatrocinadores(s, p)) + "º " + TextoJuego.posicion_x_o_superior;
            prima.Text = FormatoEquipo.Dinero(VariablesGlobales.GetRecompensasObjetivoCumplido(s, p));
        }
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_ver_ofertas!, ref input_position);
}

/// <summary>The sponsors screen's controller: its main-menu button.</summary>
public sealed class LogicaEscenaPatrocinadores : LogicaEscenaBotonMenuPrincipal
{
    public AudioSource? sonido_comprar_mejora;
    public AudioSource? sonido_desplazamiento_botones;
}

/// <summary>Stacks the three rows of slots in the slot area and the block titles above them (only y changes).</summary>
public sealed class PosicionadorSlotsPatrocinadores : Component
{
    public GuiTexture? fondo_titulos_bloques;
    public GuiTexture? fondo_slots;
    /// <summary>
    /// Row 0 is the lowest. Only rows 0 to 2 are placed, so this and the arrays below need at least
    /// three entries each.
    /// </summary>
    public GuiTexture[] array_fondos_slots = [];
    public GuiTexture[] array_iconos_vacio_modo_0 = [];
    public GuiTexture[] array_fondo_sin_ofertas = [];
    public GuiTexture[] array_iconos_vacio_modo_1 = [];
    public GuiTexture[] array_botones_contratar = [];
    public GuiTexture[] array_iconos_patrocinadores = [];
    public GuiTexture[] array_fondo_recompensas_0 = [];
    public GuiTexture[] array_fondo_recompensas_1 = [];
    public GuiTexture[] array_fondo_recompensas_2 = [];
    public GuiTexture[] array_fondo_recompensas_3 = [];
    public GuiTexture[] array_fondo_tiempo_expiracion_contrato = [];
    public float separacion;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    /// <summary>
    /// Works upwards from the slot area, with each position built on one set earlier, so the calls
    /// can't be reordered freely. On an 800-high screen with a 600-high area, sep is 6, the area
    /// goes to y 100 and row 0 to 106; with rows 190 high, row 1 goes to 302 and row 2 to 498.
    /// </summary>
    protected override void Awake()
    {
        float h = Screen.Height;
        separacion = 0.01f * fondo_slots!.PixelInset.Height;
        float sep = separacion;
        ElementoPantalla.SetY(fondo_slots, (h - fondo_slots.PixelInset.Height) * 0.5f);
        for (int i = 0; i < 3; i++)
        {
            if (i == 0) ElementoPantalla.SetY(array_fondos_slots[0], fondo_slots.PixelInset.Y + sep);
            else ElementoPantalla.SetY(array_fondos_slots[i], array_fondos_slots[i - 1].PixelInset.Y + array_fondos_slots[i].PixelInset.Height + sep);
            ElementoPantalla.SetY(array_fondo_sin_ofertas[i], array_fondos_slots[i].PixelInset.Y + sep);
            float y = array_fondo_sin_ofertas[i].PixelInset.Y;
            ElementoPantalla.SetY(array_botones_contratar[i], y);
            ElementoPantalla.SetY(array_fondo_tiempo_expiracion_contrato[i], y);
            // Reward lines are stacked from 3 at the bottom up to 0, half a gap apart, because
            // each needs the final position of the line under it.
            Encima(array_fondo_recompensas_3[i], array_botones_contratar[i], 0.5f * sep);
            Encima(array_fondo_recompensas_2[i], array_fondo_recompensas_3[i], 0.5f * sep);
            Encima(array_fondo_recompensas_1[i], array_fondo_recompensas_2[i], 0.5f * sep);
            Encima(array_fondo_recompensas_0[i], array_fondo_recompensas_1[i], 0.5f * sep);
            Encima(array_iconos_patrocinadores[i], array_fondo_recompensas_0[i], sep);
            Encima(array_iconos_vacio_modo_0[i], array_botones_contratar[i], 2f * sep);
            ElementoPantalla.SetY(array_iconos_vacio_modo_1[i], array_iconos_vacio_modo_0[i].PixelInset.Y);
        }
        // Row 2 is the top row, so the titles rest on its upper edge and this has to follow the
        // loop.
        Encima(fondo_titulos_bloques!, array_fondos_slots[2], sep);
    }

    /// <summary>Stacks an element a gap above the top edge of the one below it.</summary>
    private static void Encima(GuiTexture e, GuiTexture debajo, float gap) =>
        ElementoPantalla.SetY(e, debajo.PixelInset.Y + debajo.PixelInset.Height + gap);
}
