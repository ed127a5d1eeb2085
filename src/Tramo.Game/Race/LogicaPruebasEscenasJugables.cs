using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// The stage test screen: one button per stage loads that stage's race at once, with the career
/// as it stands, and one button returns to the main menu. Stage buttons take a press only while
/// shown; the main-menu button takes none while a scene is loading.
/// </summary>
public sealed class LogicaPruebasEscenasJugables : Component
{
    public GuiTexture boton_menu_principal = null!;
    public bool boton_menu_principal_pulsado;
    public GuiTexture[] array_botones_etapa = [];
    public bool[] array_botones_etapa_pulsados = [];
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Start() => array_botones_etapa_pulsados = new bool[array_botones_etapa.Length];

    protected override void Update()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            if (boton_menu_principal.HitTest(input_position) && !cargando_escena)
            {
                boton_menu_principal_pulsado = true;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.3f);
                continue;
            }
            for (int i = 0; i < array_botones_etapa.Length; i++)
            {
                var b = array_botones_etapa[i];
                if (!b.HitTest(input_position) || !b.GameObject.ActiveInHierarchy) continue;
                array_botones_etapa_pulsados[i] = true;
                ElementoPantalla.SetAlpha(b, 0.3f);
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
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
                // Released over it, the button keeps its mark while the menu loads.
                if (boton_menu_principal.HitTest(input_position)) StartCoroutine(CargarEscena("EscenaMenuPrincipal"));
                else boton_menu_principal_pulsado = false;
                continue;
            }
            for (int i = 0; i < array_botones_etapa.Length; i++)
            {
                if (!array_botones_etapa_pulsados[i]) continue;
                array_botones_etapa_pulsados[i] = false;
                var b = array_botones_etapa[i];
                if (b.HitTest(input_position))
                {
                    CargaEtapa(i);
                    ActivarSonidoBoton();
                }
                else ElementoPantalla.SetAlpha(b, 0.5f);
            }
        }
    }

    /// <summary>Loads the race of stage <paramref name="i"/> (0 to 31); any other number does nothing.</summary>
    public void CargaEtapa(int i)
    {
        if (i < 0 || i > 31) return;
        StartCoroutine(CargarEscena(VariablesGlobales.array_nombres_escenas_etapas[i]));
    }

    public IEnumerator CargarEscena(string escena)
    {
        if (cargando_escena) yield break;
        cargando_escena = true;
        var clip = sonido_boton.Clip;
        sonido_boton.PlayOneShot(clip, 1f);
        yield return new WaitSeconds(clip?.Length ?? 0f);
        if (!CambioEscena.Cargar(escena)) cargando_escena = false;
    }

    public void ActivarSonidoBoton() => sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);

    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (!boton_menu_principal.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
            for (int i = 0; i < array_botones_etapa.Length; i++)
                if (!array_botones_etapa[i].HitTest(input_position)) ElementoPantalla.SetAlpha(array_botones_etapa[i], 0.5f);
        }
    }
}
