using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>
/// The options screen: tapping a language switches every text at once and saves it; leaving by
/// the main-menu button confirms it for the next starts.
/// </summary>
public sealed class LogicaEscenaOpciones : Component
{
    public GuiTexture? boton_menu_principal;
    public GuiTexture[] array_bordes_seleccion_idiomas = [];
    public bool boton_menu_principal_pulsado;
    public bool[] array_bordes_seleccion_idiomas_pulsados = [];
    public TextoEscenaIdiomas? script_texto_escena_idiomas;
    public AudioSource? sonido_boton;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Start()
    {
        array_bordes_seleccion_idiomas_pulsados = new bool[array_bordes_seleccion_idiomas.Length];
        int s = VariablesGlobales.GetIdiomaSeleccionadoGuardado();
        if (s == 0 || s == 1) ActivarBordeSeleccionIdioma(s);
    }

    protected override void Update()
    {
        var bordes = array_bordes_seleccion_idiomas;
        var marcas = array_bordes_seleccion_idiomas_pulsados;
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            if (boton_menu_principal!.HitTest(input_position) && !cargando_escena)
            {
                boton_menu_principal_pulsado = true;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.3f);
                continue;
            }
            for (int i = 0; i < bordes.Length; i++)
            {
                if (!bordes[i].HitTest(input_position)) continue;
                marcas[i] = true;
                ElementoPantalla.SetAlpha(bordes[i], 0.3f);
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
                if (boton_menu_principal!.HitTest(input_position))
                {
                    VariablesGlobales.SetIdiomaEstablecido();
                    StartCoroutine(CargarEscena("EscenaMenuPrincipal"));
                }
                continue;
            }
            for (int i = 0; i < bordes.Length; i++)
            {
                if (!marcas[i]) continue;
                bool acierto = bordes[i].HitTest(input_position);
                marcas[i] = false;
                ElementoPantalla.SetAlpha(bordes[i], 0.5f);
                if (acierto)
                {
                    ActivarSonidoBoton();
                    ActivarBordeSeleccionIdioma(i);
                }
            }
        }
    }

    public void ActivarBordeSeleccionIdioma(int indice)
    {
        foreach (var b in array_bordes_seleccion_idiomas) b.GameObject.SetActive(false);
        VariablesGlobales.SetIdiomaSeleccionadoGuardado(indice);
        TextoJuego.EstablecerIdioma(indice);
        script_texto_escena_idiomas!.EstablecerTexto();
        array_bordes_seleccion_idiomas[indice].GameObject.SetActive(true);
    }

    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (!boton_menu_principal!.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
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
