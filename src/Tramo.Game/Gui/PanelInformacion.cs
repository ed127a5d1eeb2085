using System.Collections;
using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// The message panel shared by several screens: one of three messages (0 help or a tip, 1 not
/// enough money, 2 research level too low) and a close button. While it is open the screen's own
/// elements and its information button are hidden.
/// </summary>
public sealed class LogicaPanelInformacion : LogicaPanelConCierre
{
    public PosicionadorPanelInformacion? script_posicionador_panel_informacion;
    public GuiText? texto_informacion_escena;
    public GuiText? texto_informacion_dinero_insuficiente;
    public GuiText? texto_informacion_i_mas_d_insuficiente;
    public GuiText[]? array_mensajes;

    protected override void Awake() => ConstruirMensajes();

    private void ConstruirMensajes() =>
        array_mensajes = [texto_informacion_escena!, texto_informacion_dinero_insuficiente!, texto_informacion_i_mas_d_insuficiente!];

    protected override IEnumerator Cerrar() => script_posicionador_panel_informacion!.DesaparecerPorDerecha();

    /// <summary>Puts a text (a tip) into message 0; it stays until something writes it again.</summary>
    public void SetMensajeInformacion(string t) => texto_informacion_escena!.Text = t;

    /// <summary>Shows message 0, 1 or 2 alone.</summary>
    public void SetMensaje(int msj)
    {
        // Works before the panel's own creation too (a panel that starts hidden).
        if (array_mensajes == null) ConstruirMensajes();
        var m = array_mensajes!;
        for (int i = 0; i < m.Length; i++) m[i].GameObject.SetActive(false);
        m[msj].GameObject.SetActive(true);
    }
}

/// <summary>
/// A purchase or hire the player cannot afford (or lacks the research for): the slide sound, the
/// information panel opened on the given message, and the screen behind it switched off.
/// </summary>
public static class AvisoPanelInformacion
{
    public static void Mostrar(GameObject panel_informacion, LogicaPanelInformacion panel, AudioSource? sonido_desplazamiento_botones, int mensaje)
    {
        sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        panel.SetMensaje(mensaje);
        panel_informacion.SetActive(true);
        panel.DesactivarGUI();
    }
}

/// <summary>The information button of a screen: opens the panel with message 0.</summary>
public sealed class LogicaBotonInformacion : Component
{
    public GameObject? panel_informacion;
    public GuiTexture? boton_informacion;
    public bool boton_informacion_pulsado;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_desplazamiento_botones;
    public LogicaPanelInformacion? script_logica_panel_informacion;
    public Vector2 input_position;

    // Hides the panel before the first frame, ahead of any component that opens it then.
    public override int ExecutionOrder => OrdenEjecucion.BotonInformacion;

    protected override void Start() => panel_informacion!.SetActive(false);

    protected override void Update()
    {
        if (!ToquesBotonUnico.Actualizar(boton_informacion!, ref boton_informacion_pulsado, ref input_position, ElementoPantalla.Mostrado(boton_informacion)))
            return;
        var panel = script_logica_panel_informacion!;
        panel.DesactivarGUI();
        sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        panel.SetMensaje(0);
        panel_informacion!.SetActive(true);
        ActivarSonidoBoton();
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_informacion!, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);
}

/// <summary>
/// The information panel's slider, the reference in-and-out panel: it glides in from one screen
/// width to the left when switched on and out to the right when closed, then switches itself off.
/// </summary>
public sealed class PosicionadorPanelInformacion : PanelEntradaSalida
{
    public GuiTexture? fondo_boton_cerrar;
    public GuiTexture? fondo_texto_titulo;
    public GuiTexture? fondo_texto_informacion;
    public GuiTexture? fondo_texto_experto;
    public GuiTexture? icono_cara;
    public GuiText? texto_boton_cerrar;
    public GuiText? texto_titulo;
    public GuiText? texto_informacion_escena;
    public GuiText? texto_informacion_dinero_insuficiente;
    public GuiText? texto_informacion_i_mas_d_insuficiente;
    public GuiText? texto_experto;
    public LogicaPanelInformacion? script_logica_panel_informacion;

    protected override ScreenElement[] Elementos() =>
    [
        fondo_panel!, fondo_boton_cerrar!, fondo_texto_titulo!, fondo_texto_informacion!, fondo_texto_experto!, icono_cara!,
        texto_boton_cerrar!, texto_titulo!, texto_informacion_escena!, texto_informacion_dinero_insuficiente!,
        texto_informacion_i_mas_d_insuficiente!, texto_experto!,
    ];

    public override void PosicionarElementosEjeY()
    {
        float h = Screen.Height;
        var panel = fondo_panel!.PixelInset;
        panel.Y = (h - panel.Height) * 0.5f;
        fondo_panel.PixelInset = panel;
        ElementoPantalla.SetY(fondo_boton_cerrar!, panel.Y + panel.Height * 0.02f);
        ElementoPantalla.SetY(fondo_texto_informacion!, panel.Y + fondo_boton_cerrar!.PixelInset.Height + panel.Height * 0.04f);
        var info = fondo_texto_informacion!.PixelInset;
        ElementoPantalla.SetY(fondo_texto_experto!, info.Y + info.Height + panel.Height * 0.04f);
        var experto = fondo_texto_experto!.PixelInset;
        ElementoPantalla.SetY(fondo_texto_titulo!, experto.Y + experto.Height + panel.Height * 0.04f);
        ElementoPantalla.SetY(icono_cara!, panel.Y + panel.Height - icono_cara!.PixelInset.Height * 1.05f);
    }

    /// <summary>Closes the panel: glide out to the right, the screen back after 0.3 s, off after 0.32 s.</summary>
    public IEnumerator DesaparecerPorDerecha() => SalirPorDerecha(script_logica_panel_informacion!);
}
