/*
 * Lets the player pick a language and return to the main menu. ToquesBotones handles the touches
 * through the IBotonesPantalla members, where button 0 is the menu button and button i stands for
 * language i - 1. A language release goes to ActivarBordeSeleccionIdioma, which Start also uses to
 * show the saved choice.
 */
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
public sealed class LogicaEscenaOpciones : Component, IBotonesPantalla, IPantallaConCambioEscena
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
        // A saved value other than 0 or 1 selects nothing and leaves the borders as they are. A
        // valid one is also saved and applied again by the call.
        if (s == 0 || s == 1) ActivarBordeSeleccionIdioma(s);
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Button 0 is the main-menu button, taking the whole touch; the language borders follow it.
    int IBotonesPantalla.CantidadBotones => 1 + array_bordes_seleccion_idiomas.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_menu_principal! : array_bordes_seleccion_idiomas[i - 1];

    ref bool IBotonesPantalla.Pulsado(int i) =>
        ref i == 0 ? ref boton_menu_principal_pulsado : ref array_bordes_seleccion_idiomas_pulsados[i - 1];

    /// <summary>
    /// Only the menu button is held back during a scene change; languages still respond.
    /// </summary>
    bool IBotonesPantalla.PuedePulsarse(int i) => i != 0 || !cargando_escena;

    bool IBotonesPantalla.TomaElToque(int i) => i == 0;

    // A language border dimmed by a press stays dimmed until the finger lifts.
    bool IBotonesPantalla.SeIluminaFuera(int i) => i == 0;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0)
        {
            // LogicaEscenaPresentacion opens the main menu directly only once this is set, so
            // picking a language without leaving through this button does not confirm it.
            VariablesGlobales.SetIdiomaEstablecido();
            cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
            return;
        }
        ActivarSonidoBoton();
        ActivarBordeSeleccionIdioma(i - 1);
    }

    /// <summary>
    /// The index must lie within the border array. The language is set before EstablecerTexto, so
    /// that the screen's texts are written in the new one.
    /// </summary>
    public void ActivarBordeSeleccionIdioma(int indice)
    {
        foreach (var b in array_bordes_seleccion_idiomas) b.GameObject.SetActive(false);
        VariablesGlobales.SetIdiomaSeleccionadoGuardado(indice);
        TextoJuego.EstablecerIdioma(indice);
        script_texto_escena_idiomas!.EstablecerTexto();
        array_bordes_seleccion_idiomas[indice].GameObject.SetActive(true);
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    public LogicaEscenaOpciones() => cambio = new CambioTrasClick(this, this);

    /// <summary>
    /// Gives the scene-change helper the same field that PuedePulsarse reads.
    /// </summary>
    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}
