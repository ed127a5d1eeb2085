using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Team;

/// <summary>
/// The offers panel shared by the six slots: two offer cards with a sign button each. Signing pays
/// the advance, puts the slot under contract for the sponsor's full length and closes the panel.
/// </summary>
public sealed class GestionadorOfertasDisponiblesPatrocinadores : Component, IBotonesPantalla
{
    public GuiTexture? boton_contratar_0;
    public bool boton_contratar_0_pulsado;
    public GuiTexture? boton_contratar_1;
    public bool boton_contratar_1_pulsado;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_comprar_mejora;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    public GestionadorSlotPatrocinadores[] array_script_gestionadores_slots = [];
    public HUDDineroBarraSuperior? script_hud_dinero;

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // The two offers' sign buttons; each touch presses and releases the first it finds.
    int IBotonesPantalla.CantidadBotones => 2;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_contratar_0! : boton_contratar_1!;

    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_contratar_0_pulsado : ref boton_contratar_1_pulsado;

    bool IBotonesPantalla.PuedePulsarse(int i) => ElementoPantalla.Mostrado(i == 0 ? boton_contratar_0 : boton_contratar_1);

    void IBotonesPantalla.Soltado(int i) => Firmar(i);

    private void Firmar(int k)
    {
        int a = VariablesGlobales.indice_slot_activo;
        var g = array_script_gestionadores_slots[a];
        int p = g.GetOfertasDisponibles(k);
        ActivarSonidoBoton();
        VariablesGlobales.SumarDinero(VariablesGlobales.GetAdelanto(a, p));
        script_hud_dinero!.ActualizarHUDDinero(true);
        VariablesGlobales.SetPatrocinadorActualSlot(a, p);
        VariablesGlobales.SetEstadoSlot(a, 2);
        VariablesGlobales.SetExpiracionContratoSlot(a, VariablesGlobales.GetTiempoExpiracionContratoPatrocinador(a, p));
        g.ComprobarEstadosSlot();
        g.EstablecerHUDPatrocinador();
        // One release signs one offer: a second finger lifted in the same frame over the other
        // offer signs nothing, and the panel opens next time with neither button held.
        boton_contratar_0_pulsado = false;
        boton_contratar_1_pulsado = false;
        ElementoPantalla.SetAlpha(boton_contratar_0!, 0.5f);
        ElementoPantalla.SetAlpha(boton_contratar_1!, 0.5f);
        GameObject.SetActive(false);
    }

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);
}

/// <summary>Stacks an offer card's lines from its sign button up to the sponsor's icon (only y changes).</summary>
public sealed class PosicionadorPanelPatrocinadorDisponible : Component
{
    public GuiTexture? fondo_panel;
    public GuiTexture? fondo_boton_contratar;
    public GuiTexture? fondo_adelanto;
    public GuiTexture? fondo_pagos_por_carrera;
    public GuiTexture? fondo_objetivo_prima;
    public GuiTexture? fondo_prima;
    public GuiTexture? fondo_expiracion_contrato;
    public GuiTexture? icono_patrocinador;
    public float separacion;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        float h = Screen.Height;
        separacion = 0.01f * h;
        float sep = separacion;
        ElementoPantalla.SetY(fondo_panel!, (h - fondo_panel!.PixelInset.Height) * 0.5f);
        ElementoPantalla.SetY(fondo_boton_contratar!, fondo_panel.PixelInset.Y);
        ElementoPantalla.SetY(fondo_expiracion_contrato!, fondo_boton_contratar!.PixelInset.Y + fondo_boton_contratar.PixelInset.Height + sep);
        ElementoPantalla.SetY(fondo_prima!, fondo_expiracion_contrato!.PixelInset.Y + fondo_prima!.PixelInset.Height + sep);
        ElementoPantalla.SetY(fondo_objetivo_prima!, fondo_prima.PixelInset.Y + fondo_objetivo_prima!.PixelInset.Height + sep);
        ElementoPantalla.SetY(fondo_pagos_por_carrera!, fondo_objetivo_prima.PixelInset.Y + fondo_pagos_por_carrera!.PixelInset.Height + sep);
        ElementoPantalla.SetY(fondo_adelanto!, fondo_pagos_por_carrera.PixelInset.Y + fondo_adelanto!.PixelInset.Height + sep);
        ElementoPantalla.SetY(icono_patrocinador!, fondo_adelanto.PixelInset.Y + fondo_adelanto.PixelInset.Height + sep);
    }
}
