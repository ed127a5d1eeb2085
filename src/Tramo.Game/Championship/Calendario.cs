using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Championship;

/// <summary>
/// The championship calendar: the back button and one information button per stage, which opens
/// the stage information panel for that stage.
/// </summary>
public sealed class LogicaEscenaCampeonato : Component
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

    protected override void Update()
    {
        var botones = array_botones_info;
        var marcas = array_botones_info_pulsados;

        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            if (boton_menu_principal!.HitTest(input_position) && !cargando_escena && ElementoPantalla.Mostrado(boton_menu_principal))
            {
                boton_menu_principal_pulsado = true;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.3f);
                continue;
            }
            for (int i = 0; i < botones.Length; i++)
            {
                if (!botones[i].HitTest(input_position) || !ElementoPantalla.Mostrado(botones[i])) continue;
                marcas[i] = true;
                ElementoPantalla.SetAlpha(botones[i], 0.3f);
            }
        }

        ControlOnOverBotones();

        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            input_position = touch.Position;
            if (boton_menu_principal_pulsado)
            {
                boton_menu_principal_pulsado = false;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
                if (boton_menu_principal!.HitTest(input_position)) StartCoroutine(CargarEscena("EscenaMenuPrincipal"));
                continue;
            }
            for (int i = 0; i < botones.Length; i++)
            {
                if (!marcas[i]) continue;
                marcas[i] = false;
                ElementoPantalla.SetAlpha(botones[i], 0.5f);
                if (!botones[i].HitTest(input_position)) continue;
                var panel = script_logica_panel_informacion_etapa!;
                panel.DesactivarGUI();
                sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
                panel.SetEtapa(i);
                panel_informacion_etapa!.SetActive(true);
                ActivarSonidoBoton();
            }
        }
    }

    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (!boton_menu_principal!.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
            for (int i = 0; i < array_botones_info.Length; i++)
                if (!array_botones_info[i].HitTest(input_position)) ElementoPantalla.SetAlpha(array_botones_info[i], 0.5f);
        }
    }

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    public IEnumerator CargarEscena(string escena)
    {
        if (cargando_escena) yield break;
        cargando_escena = true;
        var clip = sonido_boton?.Clip;
        sonido_boton?.PlayOneShot(clip, 1f);
        yield return new WaitSeconds(clip?.Length ?? 0f);
        if (!CambioEscena.Cargar(escena)) cargando_escena = false;
    }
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
