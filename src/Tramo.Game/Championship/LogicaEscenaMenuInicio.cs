/*
 * Drives the main menu through a single button index from 0 to 13. Update passes this object to
 * ToquesBotones, which works through the IBotonesPantalla members; those look up the texture in
 * botones and the pressed flag in Marca. A release reaches Accion, which quits or starts the
 * change to the scene at the same index in Escenas. The three lists must keep the same order, and
 * Awake has to fill botones before any button exists for the touch code.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>
/// The main menu's controller: twelve screens, continue to the next stage, options and quit,
/// pressed and released by the touch-button convention. The quit button works even while a
/// scene change waits for its click.
/// </summary>
public sealed class LogicaEscenaMenuInicio : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    /// <summary>
    /// One pressed flag per button, reached by index through Marca and not by these names.
    /// </summary>
    public bool boton_escena_pilotos_pulsado;
    public bool boton_escena_copilotos_pulsado;
    public bool boton_escena_ingenieros_pulsado;
    public bool boton_escena_infraestructura_pulsado;
    public bool boton_escena_coche_pulsado;
    public bool boton_escena_logros_pulsado;
    public bool boton_escena_trofeos_pulsado;
    public bool boton_escena_clasificacion_pulsado;
    public bool boton_escena_campeonato_rally_pulsado;
    public bool boton_escena_sponsors_pulsado;
    public bool boton_escena_configuracion_manager_pulsado;
    public bool boton_salir_pulsado;
    public bool boton_continuar_campeonato_pulsado;
    public bool boton_opciones_pulsado;

    public GuiTexture? boton_escena_pilotos;
    public GuiTexture? boton_escena_copilotos;
    public GuiTexture? boton_escena_ingenieros;
    public GuiTexture? boton_escena_infraestructura;
    public GuiTexture? boton_escena_coche;
    public GuiTexture? boton_escena_logros;
    public GuiTexture? boton_escena_trofeos;
    public GuiTexture? boton_escena_clasificacion;
    public GuiTexture? boton_escena_campeonato_rally;
    public GuiTexture? boton_escena_sponsors;
    public GuiTexture? boton_escena_configuracion_manager;
    public GuiTexture? boton_salir;
    public GuiTexture? boton_continuar_campeonato;
    public GuiTexture? boton_opciones;
    public AudioSource? sonido_boton;
    public Vector2 input_position;
    /// <summary>
    /// Blocks new presses on every button but quit.
    /// </summary>
    public bool cargando_escena;

    /// <summary>
    /// Must equal the place of boton_salir in botones, of its flag in Marca and of the null in
    /// Escenas.
    /// </summary>
    private const int Salir = 11;

    /// <summary>The scene of each button, in press order (quit has none).</summary>
    public static readonly string?[] Escenas =
    [
        "EscenaPilotos", "EscenaCopilotos", "EscenaIngenieros", "EscenaDesarrolloInfraestructura", "EscenaDesarrolloCoche",
        "EscenaLogros", "EscenaTrofeos", "EscenaClasificacion", "EscenaCampeonatoRally", "EscenaPatrocinadores",
        "EscenaConfiguracionManager", null, "EscenaPreviaPartida", "EscenaOpciones",
    ];

    /// <summary>
    /// Empty until Awake, so CantidadBotones is 0 before then.
    /// </summary>
    private GuiTexture[] botones = [];

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        AjustesGUI();
        // Time scale and listener volume are static, not owned by this screen, so a value left by
        // another one would still hold here.
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
        VariablesGlobales.reproducir_musica_menus = true;
        botones =
        [
            boton_escena_pilotos!, boton_escena_copilotos!, boton_escena_ingenieros!, boton_escena_infraestructura!,
            boton_escena_coche!, boton_escena_logros!, boton_escena_trofeos!, boton_escena_clasificacion!,
            boton_escena_campeonato_rally!, boton_escena_sponsors!, boton_escena_configuracion_manager!, boton_salir!,
            boton_continuar_campeonato!, boton_opciones!,
        ];
    }

    /// <summary>
    /// Returns a reference so that the caller can set and clear the named field itself. Index 12,
    /// for example, gives boton_continuar_campeonato_pulsado, matching "EscenaPreviaPartida" at
    /// Escenas[12]. Index 13 falls to the default, so a new button needs its own case here.
    /// </summary>
    private ref bool Marca(int i)
    {
        switch (i)
        {
            case 0: return ref boton_escena_pilotos_pulsado;
            case 1: return ref boton_escena_copilotos_pulsado;
            case 2: return ref boton_escena_ingenieros_pulsado;
            case 3: return ref boton_escena_infraestructura_pulsado;
            case 4: return ref boton_escena_coche_pulsado;
            case 5: return ref boton_escena_logros_pulsado;
            case 6: return ref boton_escena_trofeos_pulsado;
            case 7: return ref boton_escena_clasificacion_pulsado;
            case 8: return ref boton_escena_campeonato_rally_pulsado;
            case 9: return ref boton_escena_sponsors_pulsado;
            case 10: return ref boton_escena_configuracion_manager_pulsado;
            case 11: return ref boton_salir_pulsado;
            case 12: return ref boton_continuar_campeonato_pulsado;
            default: return ref boton_opciones_pulsado;
        }
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Each touch presses and releases the first button it finds, in index order.
    int IBotonesPantalla.CantidadBotones => botones.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => botones[i];

    ref bool IBotonesPantalla.Pulsado(int i) => ref Marca(i);

    /// <summary>
    /// Quit skips the loading check but, like the rest, must be shown to take a press.
    /// </summary>
    bool IBotonesPantalla.PuedePulsarse(int i) => (i == Salir || !cargando_escena) && ElementoPantalla.Mostrado(botones[i]);

    // The quit button's release counts only while its own object is active.
    bool IBotonesPantalla.PuedeSoltarse(int i) => i != Salir || botones[i].GameObject.ActiveSelf;

    void IBotonesPantalla.Soltado(int i) => Accion(i);

    private void Accion(int i)
    {
        // Returns before the lookup below, because the entry for quit in Escenas is null.
        if (i == Salir) { Application.Quit(); return; }
        cambio.Iniciar(sonido_boton, Escenas[i]!);
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    /// <summary>
    /// Without an audio source nothing plays, and the clip is not read either.
    /// </summary>
    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    /// <summary>Nothing to adjust on this screen.</summary>
    public void AjustesGUI() { }

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// The helper needs this object twice, as component and as screen, which a field initializer
    /// could not supply.
    /// </summary>
    public LogicaEscenaMenuInicio() => cambio = new CambioTrasClick(this, this);

    /// <summary>
    /// Takes the same route as a button release, click included, but for a scene named by the
    /// caller and without checking cargando_escena.
    /// </summary>
    public void CargarEscena(string escena) => cambio.Iniciar(sonido_boton, escena);

    /// <summary>
    /// Shares the field itself, so a change made through the interface takes effect in
    /// PuedePulsarse.
    /// </summary>
    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}
