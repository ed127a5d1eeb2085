using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Championship;

/// <summary>
/// The championship summary's one button: back to the main menu through the intermediate screen.
/// The title, its prize and the counters were settled by the last stage's result.
/// </summary>
public sealed class LogicaEscenaResumenCampeonato : Component
{
    public const string EscenaIntermedia = "EscenaIntermediaIntersticial";

    public GuiTexture boton_menu_principal = null!;
    public bool boton_menu_principal_pulsado;
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Update()
    {
        if (ToquesBotonUnico.Actualizar(boton_menu_principal, ref boton_menu_principal_pulsado, ref input_position, !cargando_escena))
            StartCoroutine(CargarEscena(EscenaIntermedia));
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_menu_principal, ref input_position);

    public IEnumerator CargarEscena(string escena)
    {
        if (cargando_escena) yield break;
        cargando_escena = true;
        sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);
        yield return new WaitSeconds(sonido_boton.Clip?.Length ?? 0f);
        // A screen that is not there: the engine logs its name and this screen stays usable.
        if (!CambioEscena.Cargar(escena)) cargando_escena = false;
    }
}
