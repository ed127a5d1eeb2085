using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>A button that opens the stage information panel for the stage to be raced next.</summary>
public sealed class LogicaBotonInformacionEtapa : Component
{
    public GameObject? panel_informacion_etapa;
    public GuiTexture? boton_informacion_etapa;
    public bool boton_informacion_etapa_pulsado;
    public GuiTexture? boton_informacion;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_desplazamiento_botones;
    public LogicaPanelInformacionEtapa? script_logica_panel_informacion_etapa;
    public Vector2 input_position;

    // Hides the panel before the first frame, ahead of anything that could open it then.
    public override int ExecutionOrder => OrdenEjecucion.BotonInformacion;

    protected override void Start() => panel_informacion_etapa!.SetActive(false);

    protected override void Update()
    {
        if (!ToquesBotonUnico.Actualizar(boton_informacion_etapa!, ref boton_informacion_etapa_pulsado, ref input_position,
                ElementoPantalla.Mostrado(boton_informacion_etapa)))
            return;
        var panel = script_logica_panel_informacion_etapa!;
        panel.DesactivarGUI();
        sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        panel.SetEtapa(VariablesGlobales.GetEtapaActual());
        panel_informacion_etapa!.SetActive(true);
        ActivarSonidoBoton();
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_informacion_etapa!, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);
}

/// <summary>
/// The stage information panel's logic: its close button, the stage it shows (texts and the
/// country's flag) and the hiding and restoring of the screen's own elements.
/// </summary>
public sealed class LogicaPanelInformacionEtapa : LogicaPanelConCierre
{
    public AudioSource? sonido_desplazamiento_botones;
    public PosicionadorPanelInformacionEtapa? script_posicionador_panel_informacion_etapa;
    public TextoPanelInformacionEtapa? script_texto_panel_informacion_etapa;
    public Texture2D[] texturas_iconos_etapas = [];
    public GuiTexture? icono_pais;

    protected override IEnumerator Cerrar() => script_posicionador_panel_informacion_etapa!.DesaparecerPorDerecha();

    /// <summary>Shows stage <paramref name="e"/> (0 to 31): its texts and its rally's flag.</summary>
    public void SetEtapa(int e)
    {
        script_texto_panel_informacion_etapa!.EstablecerTextoInformacionEtapa(e);
        // A stage outside the championship keeps the flag shown last.
        int r = e / 4;
        if (e >= 0 && r < texturas_iconos_etapas.Length) icono_pais!.Texture = texturas_iconos_etapas[r];
    }
}

/// <summary>
/// The stage information panel's slide and vertical layout: it glides in from one screen width to
/// the left when switched on and out to the right when closed, then switches itself off.
/// </summary>
public sealed class PosicionadorPanelInformacionEtapa : PanelEntradaSalida
{
    public GuiTexture? fondo_boton_cerrar;
    public GuiTexture? fondo_texto_titulo;
    public GuiTexture? fondo_texto_informacion;
    public GuiTexture? fondo_texto_etapa;
    public GuiTexture? icono_cara;
    public GuiText? texto_boton_cerrar;
    public GuiText? texto_titulo;
    public GuiText? texto_informacion_escena;
    public GuiText? texto_valor_informacion_escena;
    public GuiText? texto_etapa;
    public LogicaPanelInformacionEtapa? script_logica_panel_informacion_etapa;

    protected override ScreenElement[] Elementos() =>
    [
        fondo_panel!, fondo_boton_cerrar!, fondo_texto_titulo!, fondo_texto_informacion!, fondo_texto_etapa!, icono_cara!,
        texto_boton_cerrar!, texto_titulo!, texto_informacion_escena!, texto_valor_informacion_escena!, texto_etapa!,
    ];

    public override void PosicionarElementosEjeY()
    {
        float h = Screen.Height;
        var panel = fondo_panel!.PixelInset;
        float y = (h - panel.Height) * 0.5f;
        ElementoPantalla.SetY(fondo_panel, y);
        ElementoPantalla.SetY(fondo_boton_cerrar!, y + 0.02f * panel.Height);
        ElementoPantalla.SetY(fondo_texto_informacion!, y + fondo_boton_cerrar!.PixelInset.Height + 0.04f * panel.Height);
        var info = fondo_texto_informacion!.PixelInset;
        ElementoPantalla.SetY(fondo_texto_etapa!, info.Y + info.Height + 0.04f * panel.Height);
        var etapa = fondo_texto_etapa!.PixelInset;
        ElementoPantalla.SetY(fondo_texto_titulo!, etapa.Y + etapa.Height + 0.04f * panel.Height);
        ElementoPantalla.SetY(icono_cara!, y + panel.Height - 1.05f * icono_cara!.PixelInset.Height);
    }

    /// <summary>Closes the panel: glide out to the right, the screen back after 0.3 s, off after 0.32 s.</summary>
    public IEnumerator DesaparecerPorDerecha() => SalirPorDerecha(script_logica_panel_informacion_etapa!);
}
