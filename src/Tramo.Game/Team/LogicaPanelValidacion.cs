/*
 * Handles a candidate's confirmation panel and the vertical layout of the hired panel. Touches
 * reach LogicaPanelValidacion through ToquesBotones; a hire checks the money in VariablesGlobales,
 * charges the price, refreshes the money display, starts the slide out and has the screen script
 * store the candidate it remembered when the panel was opened. Cancelling only starts the slide.
 * PosicionadorPanelValidacion ends that slide by switching the panel off and calling ActivarGUI,
 * which brings back what the screen hid. Both positioners place backgrounds before the elements
 * measured from them, so the order of their statements matters.
 */
using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Team;

/// <summary>
/// A candidate's confirmation panel: hire pays the panel's price and has the screen store the hire
/// (or, short of money, opens the information panel and stays); cancel slides the panel away.
/// </summary>
public sealed class LogicaPanelValidacion : Component, IBotonesPantalla
{
    public GuiTexture? boton_contratar;
    public bool boton_contratar_pulsado;
    public GuiTexture? boton_cancelar;
    public bool boton_cancelar_pulsado;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    /// <summary>
    /// The amount checked and charged. The screen's own costes_contratacion is not consulted here,
    /// so a price change has to reach this field too.
    /// </summary>
    public int coste_contratacion;
    public GameObject? panel_informacion;
    public LogicaEscenasMenusContratacion? script_menu_contratacion;
    public PosicionadorPanelValidacion? script_posicionador_panel_validacion;
    public LogicaPanelInformacion? script_logica_panel_informacion;
    public HUDDineroBarraSuperior? script_hud_dinero;

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Hire (0), then cancel (1); each touch presses and releases the first it finds.
    int IBotonesPantalla.CantidadBotones => 2;

    /// <summary>
    /// Index 0 is hire and 1 is cancel in Boton, Pulsado and Soltado alike; reordering one means
    /// reordering all three.
    /// </summary>
    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_contratar! : boton_cancelar!;

    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_contratar_pulsado : ref boton_cancelar_pulsado;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0)
        {
            Contratar();
            return;
        }
        // Cancelling leaves the money and the stored hire untouched; the coroutine closes the
        // panel and restores the screen.
        StartCoroutine(script_posicionador_panel_validacion!.DesaparecerPorDerecha());
        ActivarSonidoBoton();
    }

    private void Contratar()
    {
        ActivarSonidoBoton();
        int m = VariablesGlobales.GetDinero();
        // Having exactly the price is enough: 500 against a price of 500 goes on and leaves 0,
        // while 499 stops here. The return comes before any change, so the panel stays open with
        // money and hire as they were.
        if (m < coste_contratacion)
        {
            AvisoPanelInformacion.Mostrar(panel_informacion!, script_logica_panel_informacion!, sonido_desplazamiento_botones, 1);
            return;
        }
        // Charged before the display is refreshed, so that the refresh can pick up the reduced
        // amount.
        VariablesGlobales.RestarDinero(coste_contratacion);
        script_hud_dinero!.ActualizarHUDDinero(true);
        StartCoroutine(script_posicionador_panel_validacion!.DesaparecerPorDerecha());
        // The hire is stored at once, without waiting for the slide to end, so the buttons and
        // hired panel are already up to date when ActivarGUI shows the screen again.
        script_menu_contratacion!.EstablecerPersonalContratado(script_menu_contratacion.GetElementoSeleccionado());
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);
}

/// <summary>
/// The confirmation panel's slider: waits one screen width to the left, glides in when switched
/// on, out to the right when it leaves, and parks on the left again when switched off.
/// </summary>
public sealed class PosicionadorPanelValidacion : PanelEntradaSalida
{
    public GuiTexture? icono_cara;
    public GuiTexture? fondo_barra_habilidad_0;
    public GuiTexture? fondo_barra_habilidad_1;
    public GuiTexture? fondo_barra_habilidad_2;
    public GuiTexture? barra_habilidad_0;
    public GuiTexture? barra_habilidad_1;
    public GuiTexture? barra_habilidad_2;
    public GuiTexture? fondo_boton_contratar;
    public GuiTexture? fondo_boton_cancelar;
    public GuiText? texto_boton_contratar;
    public GuiText? texto_boton_cancelar;
    public GuiText? texto_habilidad_0;
    public GuiText? texto_habilidad_1;
    public GuiText? texto_habilidad_2;
    public GuiText? texto_valor_habilidad_0;
    public GuiText? texto_valor_habilidad_1;
    public GuiText? texto_valor_habilidad_2;
    public GuiTexture? fondo_caracteristicas_adicionales_0;
    public GuiTexture? fondo_caracteristicas_adicionales_1;
    public GuiTexture? fondo_caracteristicas_adicionales_2;
    public GuiTexture? fondo_caracteristicas_adicionales_3;
    public GuiTexture? icono_caracteristicas_adicionales_0;
    public GuiTexture? icono_caracteristicas_adicionales_1;
    public GuiTexture? icono_caracteristicas_adicionales_2;
    public GuiTexture? icono_caracteristicas_adicionales_3;
    public GuiText? texto_caracteristicas_adicionales_0;
    public GuiText? texto_caracteristicas_adicionales_1;
    public GuiText? texto_caracteristicas_adicionales_2;
    public GuiText? texto_caracteristicas_adicionales_3;
    public GuiTexture? fondo_caracteristica_especial_0;
    public GuiText? texto_caracteristica_especial_0;
    public GuiTexture? fondo_nombre;
    public GuiText? texto_nombre;
    public GuiTexture? fondo_coste;
    public GuiText? texto_coste;
    public LogicaEscenasMenusContratacion? script_logica_menus_contratacion;

    /// <summary>
    /// Hands the panel's elements to the base class. The list also holds captions that
    /// PosicionarElementosEjeY does not place, such as texto_coste and texto_nombre. Every field
    /// named here must be assigned, as the ! only silences the compiler.
    /// </summary>
    protected override ScreenElement[] Elementos() =>
    [
        fondo_panel!, fondo_boton_contratar!, fondo_boton_cancelar!, texto_boton_contratar!, texto_boton_cancelar!, icono_cara!,
        fondo_barra_habilidad_0!, fondo_barra_habilidad_1!, fondo_barra_habilidad_2!,
        barra_habilidad_0!, barra_habilidad_1!, barra_habilidad_2!,
        texto_habilidad_0!, texto_habilidad_1!, texto_habilidad_2!,
        texto_valor_habilidad_0!, texto_valor_habilidad_1!, texto_valor_habilidad_2!,
        fondo_nombre!, texto_nombre!, fondo_caracteristica_especial_0!, texto_caracteristica_especial_0!, fondo_coste!, texto_coste!,
        fondo_caracteristicas_adicionales_0!, fondo_caracteristicas_adicionales_1!, fondo_caracteristicas_adicionales_2!, fondo_caracteristicas_adicionales_3!,
        icono_caracteristicas_adicionales_0!, icono_caracteristicas_adicionales_1!, icono_caracteristicas_adicionales_2!, icono_caracteristicas_adicionales_3!,
        texto_caracteristicas_adicionales_0!, texto_caracteristicas_adicionales_1!, texto_caracteristicas_adicionales_2!, texto_caracteristicas_adicionales_3!,
    ];

    /// <summary>
    /// Centres the background on the screen's height, then sets the rows as fractions of its height
    /// measured from its Y. The examples below take a screen 720 high and a panel 600 high.
    /// </summary>
    public override void PosicionarElementosEjeY()
    {
        float h = Screen.Height;
        // (720 - 600) * 0.5 puts the panel at 60.
        ElementoPantalla.SetY(fondo_panel!, (h - fondo_panel!.PixelInset.Height) * 0.5f);
        // Taken after the centring; read earlier, it would carry the old Y and every row would be
        // off by the distance the panel moved.
        var p = fondo_panel.PixelInset;
        // Leaves a gap of a tenth of the icon's height at the panel's far edge: an icon 100 high
        // goes to 60 + 600 - 110 = 550.
        ElementoPantalla.SetY(icono_cara!, p.Y + p.Height - 1.1f * icono_cara!.PixelInset.Height);
        // Each bar shares its background's height so that it lies over it; the three pairs are a
        // tenth of the panel apart, at 588, 528 and 468.
        ElementoPantalla.SetY(fondo_barra_habilidad_0!, p.Y + 0.88f * p.Height);
        ElementoPantalla.SetY(barra_habilidad_0!, p.Y + 0.88f * p.Height);
        ElementoPantalla.SetY(fondo_barra_habilidad_1!, p.Y + 0.78f * p.Height);
        ElementoPantalla.SetY(barra_habilidad_1!, p.Y + 0.78f * p.Height);
        ElementoPantalla.SetY(fondo_barra_habilidad_2!, p.Y + 0.68f * p.Height);
        ElementoPantalla.SetY(barra_habilidad_2!, p.Y + 0.68f * p.Height);
        // Read back from the bar backgrounds, so these must already be placed. Adding 5% of the
        // panel, 30 here, gives 618, 558 and 498 for each label and its value.
        float y0 = fondo_barra_habilidad_0!.PixelInset.Y + 0.05f * p.Height;
        float y1 = fondo_barra_habilidad_1!.PixelInset.Y + 0.05f * p.Height;
        float y2 = fondo_barra_habilidad_2!.PixelInset.Y + 0.05f * p.Height;
        ElementoPantalla.SetY(texto_habilidad_0!, y0);
        ElementoPantalla.SetY(texto_valor_habilidad_0!, y0);
        ElementoPantalla.SetY(texto_habilidad_1!, y1);
        ElementoPantalla.SetY(texto_valor_habilidad_1!, y1);
        ElementoPantalla.SetY(texto_habilidad_2!, y2);
        ElementoPantalla.SetY(texto_valor_habilidad_2!, y2);
        // Both buttons share one row, at 72; what keeps them side by side is their x, which is not
        // set here.
        ElementoPantalla.SetY(fondo_boton_contratar!, p.Y + 0.02f * p.Height);
        ElementoPantalla.SetY(fondo_boton_cancelar!, p.Y + 0.02f * p.Height);
        ElementoPantalla.SetY(fondo_nombre!, p.Y + 0.58f * p.Height);
        ElementoPantalla.SetY(fondo_caracteristica_especial_0!, p.Y + 0.58f * p.Height);
        ElementoPantalla.SetY(fondo_coste!, p.Y + 0.5f * p.Height);
        // The four rows of additional traits are 9% of the panel apart: 294, 240, 186 and 132.
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_0!, p.Y + 0.39f * p.Height);
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_1!, p.Y + 0.30f * p.Height);
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_2!, p.Y + 0.21f * p.Height);
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_3!, p.Y + 0.12f * p.Height);
    }

    /// <summary>Glides out to the right for 0.3 s, then switches the panel off and brings the screen back.</summary>
    public IEnumerator DesaparecerPorDerecha()
    {
        // This inherited flag is all that is set to start the exit; the movement itself is not
        // done in this coroutine.
        desaparecer_por_derecha = true;
        yield return new WaitSeconds(0.3f);
        // Cleared before the panel is switched off, so that it is not still marked as leaving the
        // next time it is shown.
        desaparecer_por_derecha = false;
        GameObject.SetActive(false);
        // No yield separates this from the switch-off, so the panel goes and the screen returns in
        // the same step of the coroutine.
        script_logica_menus_contratacion!.ActivarGUI();
    }
}

/// <summary>Places a hired panel's rows vertically on its background (only y changes).</summary>
public sealed class PosicionadorPanelContratado : Component
{
    public GuiTexture? fondo_panel;
    public GuiTexture? icono_cara;
    public GuiTexture? fondo_barra_habilidad_0;
    public GuiTexture? fondo_barra_habilidad_1;
    public GuiTexture? fondo_barra_habilidad_2;
    public GuiTexture? barra_habilidad_0;
    public GuiTexture? barra_habilidad_1;
    public GuiTexture? barra_habilidad_2;
    public GuiText? texto_habilidad_0;
    public GuiText? texto_habilidad_1;
    public GuiText? texto_habilidad_2;
    public GuiText? texto_valor_habilidad_0;
    public GuiText? texto_valor_habilidad_1;
    public GuiText? texto_valor_habilidad_2;
    public GuiTexture? fondo_caracteristicas_adicionales_0;
    public GuiTexture? fondo_caracteristicas_adicionales_1;
    public GuiTexture? fondo_caracteristicas_adicionales_2;
    public GuiTexture? fondo_caracteristicas_adicionales_3;
    public GuiTexture? fondo_caracteristica_especial_0;
    public GuiTexture? fondo_nombre;

    // Moves backgrounds that the captions inside them are then centred on.
    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    /// <summary>
    /// Places the rows once, on waking. They do not follow a later move of the background unless
    /// PosicionarElementosEjeY is called again.
    /// </summary>
    protected override void Awake() => PosicionarElementosEjeY();

    public void PosicionarElementosEjeY()
    {
        var p = fondo_panel!.PixelInset;
        float fh = icono_cara!.PixelInset.Height;
        // Centres the icon on the background: with p.Y 0, a panel 200 high and an icon 160 high,
        // it goes to 20.
        ElementoPantalla.SetY(icono_cara, p.Y + (p.Height - fh) * 0.5f);
        // The bars scale with the icon's height but start from the panel's Y, not the icon's. With
        // the same sizes they sit at 136, 99.2 and 62.4, each bar on its background.
        ElementoPantalla.SetY(fondo_barra_habilidad_0!, p.Y + fh * 0.85f);
        ElementoPantalla.SetY(fondo_barra_habilidad_1!, p.Y + fh * 0.62f);
        ElementoPantalla.SetY(fondo_barra_habilidad_2!, p.Y + fh * 0.39f);
        ElementoPantalla.SetY(barra_habilidad_0!, p.Y + fh * 0.85f);
        ElementoPantalla.SetY(barra_habilidad_1!, p.Y + fh * 0.62f);
        ElementoPantalla.SetY(barra_habilidad_2!, p.Y + fh * 0.39f);
        // Needs the bar backgrounds already placed; a tenth of the panel's height, 20 here, is
        // added to each.
        ElementoPantalla.SetY(texto_habilidad_0!, fondo_barra_habilidad_0!.PixelInset.Y + p.Height * 0.1f);
        ElementoPantalla.SetY(texto_habilidad_1!, fondo_barra_habilidad_1!.PixelInset.Y + p.Height * 0.1f);
        ElementoPantalla.SetY(texto_habilidad_2!, fondo_barra_habilidad_2!.PixelInset.Y + p.Height * 0.1f);
        // Each value copies the height just given to its label, so the two stay level if the
        // label's formula changes. The labels must therefore be placed first.
        ElementoPantalla.SetY(texto_valor_habilidad_0!, texto_habilidad_0!.PixelOffset.Y);
        ElementoPantalla.SetY(texto_valor_habilidad_1!, texto_habilidad_1!.PixelOffset.Y);
        ElementoPantalla.SetY(texto_valor_habilidad_2!, texto_habilidad_2!.PixelOffset.Y);
        // Steps of 23% of the panel's height: 150, 104, 58 and 12 for a panel 200 high at Y 0.
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_0!, p.Y + p.Height * 0.75f);
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_1!, p.Y + p.Height * 0.52f);
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_2!, p.Y + p.Height * 0.29f);
        ElementoPantalla.SetY(fondo_caracteristicas_adicionales_3!, p.Y + p.Height * 0.06f);
        ElementoPantalla.SetY(fondo_nombre!, p.Y + p.Height * 0.1f);
        // Shares the name's row by copying its Y, so it must come after fondo_nombre is placed.
        ElementoPantalla.SetY(fondo_caracteristica_especial_0!, fondo_nombre!.PixelInset.Y);
    }
}
