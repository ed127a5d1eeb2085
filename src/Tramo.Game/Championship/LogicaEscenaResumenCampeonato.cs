using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Championship;

/// <summary>
/// The championship summary's one button: back to the main menu through the intermediate screen.
/// The title, its prize and the counters were settled by the last stage's result.
/// </summary>
public sealed class LogicaEscenaResumenCampeonato : Component, IPantallaConCambioEscena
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
            cambio.Iniciar(sonido_boton, EscenaIntermedia);
    }

    public void ControlOnOverBotones() => ToquesBotonUnico.ControlOnOver(boton_menu_principal, ref input_position);

    private readonly CambioTrasClick cambio;

    public LogicaEscenaResumenCampeonato() => cambio = new CambioTrasClick(this, this);


    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}
