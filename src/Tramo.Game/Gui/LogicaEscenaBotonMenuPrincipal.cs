using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// The controller of a screen whose one button goes back to the main menu after its click; the
/// button takes no press while the change is under way.
/// </summary>
public abstract class LogicaEscenaBotonMenuPrincipal : Component, IPantallaConCambioEscena
{
    public GuiTexture? boton_menu_principal;
    public bool boton_menu_principal_pulsado;
    public AudioSource? sonido_boton;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Update()
    {
        if (ToquesBotonUnico.Actualizar(boton_menu_principal!, ref boton_menu_principal_pulsado, ref input_position, !cargando_escena))
            cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_menu_principal!, ref input_position);

    private readonly CambioTrasClick cambio;

    protected LogicaEscenaBotonMenuPrincipal() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}
