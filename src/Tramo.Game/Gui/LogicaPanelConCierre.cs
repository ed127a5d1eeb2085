using System.Collections;
using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// The logic of a panel that opens over a screen and closes by its own button: while it is open
/// the screen's elements and its information button are hidden, and closing slides the panel out
/// and brings them back.
/// </summary>
public abstract class LogicaPanelConCierre : Component
{
    public GuiTexture? boton_cerrar_panel;
    public bool boton_cerrar_panel_pulsado;
    public GameObject? boton_informacion;
    public AudioSource? sonido_boton;
    public GameObject? gui_escena;
    public Vector2 input_position;

    /// <summary>The panel's way out, run as a coroutine of this logic.</summary>
    protected abstract IEnumerator Cerrar();

    protected override void Update()
    {
        if (!ToquesBotonUnico.Actualizar(boton_cerrar_panel!, ref boton_cerrar_panel_pulsado, ref input_position, true)) return;
        StartCoroutine(Cerrar());
        ActivarSonidoBoton();
    }

    public void DesactivarGUI()
    {
        gui_escena?.SetActive(false);
        boton_informacion?.SetActive(false);
    }

    public IEnumerator ActivarGUI(float t)
    {
        yield return new WaitSeconds(t);
        gui_escena?.SetActive(true);
        boton_informacion?.SetActive(true);
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_cerrar_panel!, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);
}
