using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Championship;

/// <summary>
/// The championship calendar: the back button and one information button per stage, which opens
/// the stage information panel for that stage.
/// </summary>
public sealed class LogicaEscenaCampeonato : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    public GuiTexture? boton_menu_principal;
    public bool boton_menu_principal_pulsado;
    public GuiTexture[] array_botones_info = [];
    public bool[] array_botones_info_pulsados = [];
    public GameObject? panel_informacion_etapa;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    public bool cargando_escena;
    public LogicaPanelInformacionEtapa? script_logica_panel_informacion_etapa;

    protected override void Start()
    {
        panel_informacion_etapa!.SetActive(false);
        array_botones_info_pulsados = new bool[array_botones_info.Length];
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Button 0 is the main-menu button, taking the whole touch; the stages' information buttons follow it.
    int IBotonesPantalla.CantidadBotones => 1 + array_botones_info.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_menu_principal! : array_botones_info[i - 1];

    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_menu_principal_pulsado : ref array_botones_info_pulsados[i - 1];

    bool IBotonesPantalla.PuedePulsarse(int i) =>
        i == 0 ? !cargando_escena && ElementoPantalla.Mostrado(boton_menu_principal) : ElementoPantalla.Mostrado(array_botones_info[i - 1]);

    bool IBotonesPantalla.TomaElToque(int i) => i == 0;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0)
        {
            cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
            return;
        }
        var panel = script_logica_panel_informacion_etapa!;
        panel.DesactivarGUI();
        sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        panel.SetEtapa(i - 1);
        panel_informacion_etapa!.SetActive(true);
        ActivarSonidoBoton();
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    public LogicaEscenaCampeonato() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>Places the calendar's top and bottom panels on either side of the screen's middle.</summary>
public sealed class PosicionadorMenuEscenaCampeonato : Component
{
    public GuiTexture? fondo_panel_superior;
    public GuiTexture? fondo_panel_inferior;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        int mitad = Screen.Height / 2;
        float g = 0.02f * fondo_panel_superior!.PixelInset.Height;
        ElementoPantalla.SetY(fondo_panel_superior, mitad + g);
        ElementoPantalla.SetY(fondo_panel_inferior!, mitad - fondo_panel_inferior!.PixelInset.Height - g);
    }
}

/// <summary>
/// Places the calendar's stage strip in its background and the strip's rows: the route at the
/// top, then each stage's mark, its information button and its label.
/// </summary>
public sealed class PosicionadorPanelesEscenaCampeonato : Component
{
    public GuiTexture? fondo_general;
    public GuiTexture? fondo_panel;
    public GuiTexture? objetivo_icono;
    public GuiTexture[] array_iconos_completado = [];
    public GuiTexture[] array_botones_info = [];
    public GuiText[] array_textos_etapas = [];
    public float separacion;

    // Reads the general background after the top and bottom panels have been placed.
    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        var general = fondo_general!.PixelInset;
        float hp = fondo_panel!.PixelInset.Height;
        float y = general.Y + (general.Height - hp) * 0.5f;
        ElementoPantalla.SetY(fondo_panel, y);
        separacion = 0.08f * hp;
        float s = separacion;
        ElementoPantalla.SetY(objetivo_icono!, y + hp - objetivo_icono!.PixelInset.Height - 0.5f * s);
        for (int i = 0; i < array_iconos_completado.Length; i++)
        {
            ElementoPantalla.SetY(array_iconos_completado[i], y + 3.6f * s);
            ElementoPantalla.SetY(array_botones_info[i], y + 1.3f * s);
            ElementoPantalla.SetY(array_textos_etapas[i], y + s);
        }
    }
}
