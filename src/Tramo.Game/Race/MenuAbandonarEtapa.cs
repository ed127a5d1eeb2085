/*
 * Polls the touches each frame and turns a press and release on the pause, continue or abandon
 * button into a change of the race's state. A touch that begins on a shown button marks it; a
 * touch that ends clears the mark and acts only if it is still over that button. Opening stores
 * the scene state in estado_escena and stops time, and continuing hands that state back.
 * Abandoning raises VariablesGlobales.abandonar_carrera, which MenuEstrategia also reads, before
 * it calls the finishing routine. Update has to keep running at time scale 0, since both ways out
 * start there.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// The pause menu of a stage: the pause button freezes the race and opens it; continue brings
/// the remembered speed back; abandon ends the stage through the race controller's finishing
/// routine, which runs on this component's object (so that object must never be hidden).
/// </summary>
public sealed class MenuAbandonarEtapa : Component
{
    // Designer-set.
    public GuiTexture boton_salir = null!, boton_continuar = null!, boton_abandonar = null!;
    public AudioSource sonido_boton = null!;
    public GameObject menu_pausa = null!;
    public GameObject hud_listado_informacion_players = null!, hud_pitstop_ia = null!, hud_central_player = null!;
    public GameObject hud_barra_progreso = null!, botones = null!;
    public GestionadorEstadoEscena script_estado_escena = null!;
    public GestionadorSonido script_gestionador_sonido = null!;
    public GameLogic script_gamelogic = null!;

    // Working state.
    public bool boton_salir_pulsado, boton_continuar_pulsado, boton_abandonar_pulsado;
    public int estado_escena;
    public Vector2 input_position;

    // Once the stage has ended (finish crossed or abandoned) the pause button opens nothing, so a
    // second finishing routine can never start, whatever the scene hides.
    private bool PausaPermitida() =>
        ElementoPantalla.Mostrado(boton_salir) && !VariablesGlobales.abandonar_carrera && !script_gamelogic.final_etapa;

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            input_position = t.Position;
            if (t.Phase == TouchPhase.Began)
            {
                if (PausaPermitida() && boton_salir.HitTest(input_position)) Pulsar(boton_salir, ref boton_salir_pulsado);
                else if (ElementoPantalla.Mostrado(boton_continuar) && boton_continuar.HitTest(input_position)) Pulsar(boton_continuar, ref boton_continuar_pulsado);
                else if (ElementoPantalla.Mostrado(boton_abandonar) && boton_abandonar.HitTest(input_position)) Pulsar(boton_abandonar, ref boton_abandonar_pulsado);
            }

            // Tested for each touch in any phase: a finger that slides off gets the normal look
            // back, but the mark stays, so sliding back and releasing there still counts.
            if (!boton_salir.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_salir, 0.5f);
            if (!boton_continuar.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_continuar, 0.5f);
            if (!boton_abandonar.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_abandonar, 0.5f);

            if (t.Phase != TouchPhase.Ended) continue;
            // The marks are not tied to a finger: the touch that ends uses up one mark, the first
            // found in this order, and is tested at its own position.
            if (boton_salir_pulsado)
            {
                boton_salir_pulsado = false;
                if (Soltar(boton_salir)) AbrirMenu();
            }
            else if (boton_continuar_pulsado)
            {
                boton_continuar_pulsado = false;
                if (Soltar(boton_continuar)) Continuar();
            }
            else if (boton_abandonar_pulsado)
            {
                boton_abandonar_pulsado = false;
                if (Soltar(boton_abandonar)) Abandonar();
            }
        }
    }

    private static void Pulsar(GuiTexture b, ref bool pulsado)
    {
        pulsado = true;
        ElementoPantalla.SetAlpha(b, 0.3f);
    }

    /// <summary>
    /// Relies on Update having just put the ending touch's position in input_position. The normal
    /// alpha comes back even when the release misses.
    /// </summary>
    private bool Soltar(GuiTexture b)
    {
        ElementoPantalla.SetAlpha(b, 0.5f);
        return b.HitTest(input_position);
    }

    private void AbrirMenu()
    {
        menu_pausa.SetActive(true);
        estado_escena = script_estado_escena.GetEstadoEscena();
        script_gestionador_sonido.ActivarEfectosSonidos(false);
        Time.TimeScale = 0;
        MostrarHUD(false, true);
        ActivarSonidoBoton();
    }

    /// <summary>
    /// Time.TimeScale is not written here; the race leaves the freeze through SetEstadoEscena,
    /// given the state AbrirMenu stored.
    /// </summary>
    private void Continuar()
    {
        menu_pausa.SetActive(false);
        script_estado_escena.SetEstadoEscena(estado_escena);
        MostrarHUD(true, true);
        ActivarSonidoBoton();
    }

    private void Abandonar()
    {
        // The stage may have ended by another way; then nothing is finished twice and the menu
        // stays as it is.
        if (script_gamelogic.final_etapa) return;
        VariablesGlobales.abandonar_carrera = true;
        script_gamelogic.FinalizarEtapa();
        menu_pausa.SetActive(false);
        script_estado_escena.SetEstadoEscena(1);
        // With false for the second argument the player's panel keeps the state AbrirMenu gave it,
        // hidden, while the other HUD objects return.
        MostrarHUD(true, false);
        ActivarSonidoBoton();
    }

    private void MostrarHUD(bool b, bool panelPlayer)
    {
        hud_listado_informacion_players.SetActive(b);
        hud_pitstop_ia.SetActive(b);
        if (panelPlayer) hud_central_player.SetActive(b);
        hud_barra_progreso.SetActive(b);
        // MenuEstrategia holds back a checkpoint request while its own botones object is inactive,
        // so hiding the race buttons here also keeps that menu shut.
        botones.SetActive(b);
    }

    private void ActivarSonidoBoton() => sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);
}
