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
public sealed class LogicaPruebasEscenasJugables : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    public GuiTexture boton_menu_principal = null!;
    public bool boton_menu_principal_pulsado;
    public GuiTexture[] array_botones_etapa = [];
    public bool[] array_botones_etapa_pulsados = [];
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Start() => array_botones_etapa_pulsados = new bool[array_botones_etapa.Length];

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Button 0 is the main-menu button, taking the whole touch; the stage buttons follow it.
    int IBotonesPantalla.CantidadBotones => 1 + array_botones_etapa.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_menu_principal : array_botones_etapa[i - 1];

    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_menu_principal_pulsado : ref array_botones_etapa_pulsados[i - 1];

    bool IBotonesPantalla.PuedePulsarse(int i) => i == 0 ? !cargando_escena : array_botones_etapa[i - 1].GameObject.ActiveInHierarchy;

    bool IBotonesPantalla.TomaElToque(int i) => i == 0;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0)
        {
            // Released over it, the button keeps its mark while the menu loads.
            boton_menu_principal_pulsado = true;
            cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
            return;
        }
        // A stage button released over itself stays dimmed while its race loads.
        ElementoPantalla.SetAlpha(array_botones_etapa[i - 1], 0.3f);
        CargaEtapa(i - 1);
        ActivarSonidoBoton();
    }

    /// <summary>Loads the race of stage <paramref name="i"/> (0 to 31); any other number does nothing.</summary>
    public void CargaEtapa(int i)
    {
        if (i < 0 || i > 31) return;
        cambio.Iniciar(sonido_boton, VariablesGlobales.array_nombres_escenas_etapas[i]);
    }

    private readonly CambioTrasClick cambio;

    public LogicaPruebasEscenasJugables() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;

    public void ActivarSonidoBoton() => sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);
}
