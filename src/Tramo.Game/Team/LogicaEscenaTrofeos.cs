/*
 * Returns the player to the main menu when the button is pressed and released. Each frame Update
 * handles new touches first and ended ones last; a release over the button starts CargarEscena,
 * which plays the click, waits for it and loads the scene. While that runs, cargando_escena blocks
 * new presses and a second load.
 */
using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Team;

/// <summary>The trophies screen's one button, back to the main menu.</summary>
public sealed class LogicaEscenaTrofeos : Component
{
    public const string EscenaMenuPrincipal = "EscenaMenuPrincipal";

    public GuiTexture boton_menu_principal = null!;
    public bool boton_menu_principal_pulsado;
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            input_position = t.Position;
            if (boton_menu_principal.HitTest(input_position) && !cargando_escena)
            {
                boton_menu_principal_pulsado = true;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.3f);
            }
        }
        // A finger that has slid off restores the button's look here, but the pressed flag stays,
        // so sliding back and releasing on the button still counts.
        ControlOnOverBotones();
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Ended) continue;
            input_position = t.Position;
            // Any ended touch clears a pending press, so a release elsewhere cancels it.
            if (!boton_menu_principal_pulsado) continue;
            boton_menu_principal_pulsado = false;
            ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
            if (boton_menu_principal.HitTest(input_position)) StartCoroutine(CargarEscena(EscenaMenuPrincipal));
        }
    }

    public void ControlOnOverBotones()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            input_position = Input.GetTouch(i).Position;
            if (!boton_menu_principal.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
        }
    }

    public IEnumerator CargarEscena(string escena)
    {
        if (cargando_escena) yield break;
        cargando_escena = true;
        sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);
        // Loading at once could cut off the click, so the clip's length is waited out; a missing
        // clip counts as 0 seconds.
        yield return new WaitSeconds(sonido_boton.Clip?.Length ?? 0f);
        // A screen that is not there: the engine logs its name and this screen stays usable.
        if (!CambioEscena.Cargar(escena)) cargando_escena = false;
    }
}
