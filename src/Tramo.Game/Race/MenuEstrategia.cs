/*
 * Runs the strategy menu as a fixed sequence in each Update: new touches set marks, hover resets
 * the look, then either a pending checkpoint request or the ended touches are handled, and last
 * the marked options are stored. Picks go straight into VariablesGlobales, and Aceptar then has
 * the car, the HUD and the tyres take them up. Both ways of opening go through Congelar, which
 * remembers the scene state that Aceptar and Cancelar give back. The state of botones decides
 * whether a checkpoint request may open the menu.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// The in-race strategy menu: tyres for the next stop, engine map and gearing. It opens from the
/// HUD's strategy button or by itself when the player's car reaches a checkpoint; while open the
/// race is frozen. Accept sends the car into the pits when the menu was opened at a checkpoint.
/// </summary>
public sealed class MenuEstrategia : Component
{
    // Designer-set.
    public GuiTexture[] array_fondos_base_neumaticos = [];
    public GuiTexture[] array_botones_conduccion = [];
    public GuiTexture[] array_botones_reglajes = [];
    public Color color_seleccion = new(0.6f, 0.55f, 0.1f, 0.5f);
    public Color color_normal = Color.NeutralTint;
    public GuiTexture boton_aceptar = null!, boton_cancelar = null!;
    public GameObject menu_estrategia = null!;
    public GuiTexture boton_estrategia = null!;
    public GameObject? gameObject_boton_estrategia;
    public GameObject hud_listado_informacion_players = null!, hud_pitstop_ia = null!, hud_superior = null!;
    public GameObject indicador_nombre_y_posicion_player = null!, botones = null!, semaforo_salida = null!;
    public AudioSource sonido_boton = null!;
    public Coche script_coche_player = null!;
    public GUICarrera script_gui_carrera = null!;
    public GestionadorEstadoEscena script_estado_escena = null!;
    public GestionadorSonido script_gestionador_sonido = null!;

    // Working state.
    public bool[] array_fondos_base_neumaticos_pulsados = [];
    public bool[] array_botones_conduccion_pulsados = [];
    public bool[] array_botones_reglajes_pulsados = [];
    public bool boton_estrategia_pulsado, boton_aceptar_pulsado, boton_cancelar_pulsado;
    /// <summary>
    /// Stays raised until Update opens the menu for it or drops it after an abandon, so a request
    /// made while the race buttons are hidden is not lost.
    /// </summary>
    public bool abrir_menu_estrategia;
    /// <summary>
    /// Written only by Congelar; it holds the state to return to when the menu closes.
    /// </summary>
    public int estado_escena;
    public Vector2 input_position;
    public Neumaticos script_neumaticos_player = null!;

    /// <summary>Shows or hides the HUD's strategy button.</summary>
    public void ActivarBotonEstrategia(bool b) => gameObject_boton_estrategia?.SetActive(b);

    /// <summary>The player's car asks for the menu at a checkpoint; it opens at the next frame.</summary>
    public void SetAbrirMenuEstrategia(bool b) => abrir_menu_estrategia = b;

    public bool GetMenuAbierto() => menu_estrategia.ActiveSelf;

    protected override void Start()
    {
        menu_estrategia.SetActive(false);
        // These sizes must cover the button arrays: MarcarOpciones and Aplicar index the marks by
        // button, so a fifteenth tyre button would run past the end.
        array_fondos_base_neumaticos_pulsados = new bool[14];
        array_botones_conduccion_pulsados = new bool[3];
        array_botones_reglajes_pulsados = new bool[3];
        script_neumaticos_player = script_coche_player.GameObject.GetComponent<Neumaticos>()!;
        EstablecerConfiguracion();
    }

    /// <summary>
    /// Repaints the three groups from the stored selections; it changes no selection and gives the
    /// car nothing.
    /// </summary>
    public void EstablecerConfiguracion()
    {
        Colorear(array_fondos_base_neumaticos, VariablesGlobales.neumaticos_seleccionados);
        Colorear(array_botones_conduccion, VariablesGlobales.conduccion_seleccionada);
        Colorear(array_botones_reglajes, VariablesGlobales.reglajes_transmision_seleccionados);
    }

    private void Colorear(GuiTexture[] grupo, int seleccion)
    {
        for (int i = 0; i < grupo.Length; i++) grupo[i].Color = color_normal;
        // A selection outside the group highlights nothing and leaves every button in the normal
        // colour.
        if (seleccion >= 0 && seleccion < grupo.Length) grupo[seleccion].Color = color_seleccion;
    }

    /// <summary>
    /// Reads input_position, so the caller must set it to the touch in question first. The shown
    /// test keeps the buttons of a closed menu from reacting.
    /// </summary>
    private bool Acierta(GuiTexture b) => b.HitTest(input_position) && ElementoPantalla.Mostrado(b);

    protected override void Update()
    {
        // 1. Touches that begin.
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            input_position = t.Position;
            if (Acierta(boton_estrategia)) { boton_estrategia_pulsado = true; ElementoPantalla.SetAlpha(boton_estrategia, 0.3f); }
            else if (Acierta(boton_aceptar)) { boton_aceptar_pulsado = true; ElementoPantalla.SetAlpha(boton_aceptar, 0.3f); }
            else if (Acierta(boton_cancelar)) { boton_cancelar_pulsado = true; ElementoPantalla.SetAlpha(boton_cancelar, 0.3f); }
            else
            {
                // Reached only when the touch hit none of the three action buttons. Options act on
                // the press: a mark set here is normally used by step 5 of the same frame.
                MarcarOpciones(array_fondos_base_neumaticos, array_fondos_base_neumaticos_pulsados);
                MarcarOpciones(array_botones_conduccion, array_botones_conduccion_pulsados);
                MarcarOpciones(array_botones_reglajes, array_botones_reglajes_pulsados);
            }
        }

        // 2. Hover.
        ControlOnOverBotones();

        // 3. The car's request at a checkpoint.
        if (abrir_menu_estrategia)
        {
            // The pause menu hides the race buttons: a request that meets it open waits until it
            // closes, so the two menus are never shown together. After an abandon the stage is
            // only waiting for the result screen and a checkpoint must not freeze that wait, so
            // the request is dropped.
            if (VariablesGlobales.abandonar_carrera) abrir_menu_estrategia = false;
            else if (botones.ActiveSelf)
            {
                // Lowered before opening, so one request opens the menu once. While a request is
                // pending, the branch that handles ended touches is skipped.
                abrir_menu_estrategia = false;
                AbrirEnPuntoControl();
            }
        }
        else
        {
            // 4. Touches that end: at most one action button each.
            for (int i = 0; i < Input.TouchCount; i++)
            {
                var t = Input.GetTouch(i);
                if (t.Phase != TouchPhase.Ended) continue;
                input_position = t.Position;
                // The shown test matters here: a mark left on a strategy button that has since
                // been hidden fails it, and the touch goes on to accept or cancel.
                if (boton_estrategia_pulsado && ElementoPantalla.Mostrado(boton_estrategia) && !VariablesGlobales.abandonar_carrera)
                {
                    if (boton_estrategia.HitTest(input_position)) AbrirPorBoton();
                    else boton_estrategia_pulsado = false;
                }
                else if (boton_aceptar_pulsado)
                {
                    if (boton_aceptar.HitTest(input_position)) Aceptar();
                    else boton_aceptar_pulsado = false;
                }
                else if (boton_cancelar_pulsado)
                {
                    if (boton_cancelar.HitTest(input_position)) Cancelar();
                    else boton_cancelar_pulsado = false;
                }
            }
        }

        // 5. Option picks, one group per frame.
        if (Aplicar(array_fondos_base_neumaticos, array_fondos_base_neumaticos_pulsados, out int n)) VariablesGlobales.neumaticos_seleccionados = n;
        else if (Aplicar(array_botones_conduccion, array_botones_conduccion_pulsados, out n)) VariablesGlobales.conduccion_seleccionada = n;
        else if (Aplicar(array_botones_reglajes, array_botones_reglajes_pulsados, out n)) VariablesGlobales.reglajes_transmision_seleccionados = n;
    }

    /// <summary>
    /// Only adds marks and never clears them; Aplicar does that. A group passed over in step 5
    /// therefore keeps its marks for a later frame.
    /// </summary>
    private void MarcarOpciones(GuiTexture[] grupo, bool[] pulsados)
    {
        for (int k = 0; k < grupo.Length; k++)
            if (Acierta(grupo[k])) pulsados[k] = true;
    }

    /// <summary>
    /// Turns a group's marks into one selection, clears them, repaints the group and plays the
    /// click. With no mark it returns false and -1, which the caller does not store. With several
    /// marks the highest index is returned: 2 and 5 marked in one frame give 5.
    /// </summary>
    private bool Aplicar(GuiTexture[] grupo, bool[] pulsados, out int seleccion)
    {
        seleccion = -1;
        if (Array.IndexOf(pulsados, true) < 0) return false;
        for (int k = 0; k < grupo.Length; k++)
        {
            if (pulsados[k])
            {
                seleccion = k;
                pulsados[k] = false;
                grupo[k].Color = color_seleccion;
            }
            else grupo[k].Color = color_normal;
        }
        ActivarSonidoBoton();
        return true;
    }

    public void ControlOnOverBotones()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            // Kept in a local, so the hover pass does not disturb the input_position used by the
            // press and release tests.
            var p = Input.GetTouch(i).Position;
            if (!boton_estrategia.HitTest(p)) ElementoPantalla.SetAlpha(boton_estrategia, 0.5f);
            if (!boton_aceptar.HitTest(p)) ElementoPantalla.SetAlpha(boton_aceptar, 0.5f);
            if (!boton_cancelar.HitTest(p)) ElementoPantalla.SetAlpha(boton_cancelar, 0.5f);
        }
    }

    /// <summary>
    /// Must run once per opening, while the scene still has its racing state; a second call before
    /// closing would overwrite the state to go back to.
    /// </summary>
    private void Congelar()
    {
        estado_escena = script_estado_escena.GetEstadoEscena();
        script_gestionador_sonido.ActivarEfectosSonidos(false);
        Time.TimeScale = 0;
    }

    private void AbrirEnPuntoControl()
    {
        Congelar();
        menu_estrategia.SetActive(true);
        hud_listado_informacion_players.SetActive(false);
        hud_pitstop_ia.SetActive(false);
        // Besides clearing the screen, this makes the botones.ActiveSelf test in Update fail, so a
        // further request cannot reopen the menu while it is open.
        botones.SetActive(false);
        indicador_nombre_y_posicion_player.SetActive(false);
        semaforo_salida.SetActive(false);
    }

    private void AbrirPorBoton()
    {
        abrir_menu_estrategia = false;
        // The mark is cleared here because the button is about to be hidden and its release has
        // been used.
        boton_estrategia_pulsado = false;
        ElementoPantalla.SetAlpha(boton_estrategia, 0.5f);
        Congelar();
        menu_estrategia.SetActive(true);
        hud_listado_informacion_players.SetActive(false);
        hud_pitstop_ia.SetActive(false);
        ActivarBotonEstrategia(false);
        botones.SetActive(false);
        indicador_nombre_y_posicion_player.SetActive(false);
        semaforo_salida.SetActive(false);
        ActivarSonidoBoton();
    }

    private void Aceptar()
    {
        // Called however the menu was opened; whether a stop follows is left to the car. It comes
        // first because GetEnParada is asked further down.
        script_coche_player.EfectuarParada();
        boton_aceptar_pulsado = false;
        ElementoPantalla.SetAlpha(boton_aceptar, 0.5f);
        script_estado_escena.SetEstadoEscena(estado_escena);
        menu_estrategia.SetActive(false);
        hud_listado_informacion_players.SetActive(true);
        hud_pitstop_ia.SetActive(true);
        hud_superior.SetActive(true);
        botones.SetActive(true);
        // A car that is now making its stop does not get the strategy button back here; otherwise
        // the button returns with the rest of the HUD.
        if (!script_coche_player.GetEnParada()) ActivarBotonEstrategia(true);
        indicador_nombre_y_posicion_player.SetActive(true);
        semaforo_salida.SetActive(true);
        // The car takes the configuration before RecalcularParametrosNeumaticos, which reads the
        // engine map back from the car to set the wear rate.
        script_coche_player.EstablecerConfiguracionSeleccionada();
        script_gui_carrera.EstablecerHUDConduccionSeleccionada();
        script_gui_carrera.EstablecerHUDReglajesSeleccionado();
        script_neumaticos_player.RecalcularParametrosNeumaticos();
        ActivarSonidoBoton();
    }

    /// <summary>
    /// Closes the menu and gives back the remembered state without calling the car, the race HUD's
    /// settings or the tyres. Picks already stored in VariablesGlobales stay there. The strategy
    /// button returns unconditionally, as no stop was asked for.
    /// </summary>
    private void Cancelar()
    {
        boton_cancelar_pulsado = false;
        ElementoPantalla.SetAlpha(boton_cancelar, 0.5f);
        script_estado_escena.SetEstadoEscena(estado_escena);
        menu_estrategia.SetActive(false);
        hud_listado_informacion_players.SetActive(true);
        hud_pitstop_ia.SetActive(true);
        ActivarBotonEstrategia(true);
        botones.SetActive(true);
        indicador_nombre_y_posicion_player.SetActive(true);
        semaforo_salida.SetActive(true);
        ActivarSonidoBoton();
    }

    public void ActivarSonidoBoton() => sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);
}
