/*
 * Turns touches into the three race set-up choices held in VariablesGlobales. Each Update first
 * records where fingers landed, then restores the look of buttons no longer touched, then handles
 * lifted fingers to open or close the menu, and finally lets one option group take its marked
 * choice. Landing and choosing are linked by one mark array per group, which Start creates and
 * Elegir clears. EstablecerConfiguracionInicial does the reverse, colouring the options from the
 * stored choices, and Update does not call it.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>
/// The pre-race strategy menu: tyres, engine map and gearing for the coming stage. An option is
/// chosen as soon as a finger lands on it and goes straight into the career state's race set-up,
/// where the race reads it; accept closes the menu and refreshes the screen's summary.
/// </summary>
public sealed class MenuEstrategiaPrevia : Component
{
    public GuiTexture[] array_fondos_base_neumaticos = [];
    public GuiTexture[] array_botones_conduccion = [];
    public GuiTexture[] array_botones_reglajes = [];
    /// <summary>
    /// Marks run parallel to the option arrays: entry j is set when a finger lands on option j and
    /// cleared when the group takes its choice.
    /// </summary>
    public bool[] array_fondos_base_neumaticos_pulsados = [];
    public bool[] array_botones_conduccion_pulsados = [];
    public bool[] array_botones_reglajes_pulsados = [];
    public GuiTexture guitexture_neumatico_seleccionado = null!;
    public Texture2D[] array_texturas_neumaticos = [];
    public Color color_seleccion;
    public Color color_normal;
    public GuiTexture boton_aceptar = null!;
    public bool menu_estrategia_abierto;
    public GameObject menu_estrategia = null!;
    public GameObject gui_escena = null!;
    public GuiTexture boton_estrategia = null!;
    public GuiText guitext_boton_estrategia = null!;
    public bool boton_estrategia_pulsado;
    public bool boton_aceptar_pulsado;
    public bool boton_cancelar_pulsado;
    public bool abrir_menu_estrategia;
    public GameObject icono_mano = null!;
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public TextoEscenaPreviaPartida script_texto_escena = null!;

    /// <summary>The next release of a strategy-button press opens the menu wherever it ends.</summary>
    public void SetAbrirMenuEstrategia(bool b)
    {
        _ = b;
        // Stays raised until the menu next opens. It does not open the menu by itself: a press
        // must still begin on the strategy button.
        abrir_menu_estrategia = true;
    }

    /// <summary>
    /// Asks the object itself, so it is also false while a parent of the menu is switched off.
    /// </summary>
    public bool GetMenuEstrategiaAbierto() => menu_estrategia.ActiveInHierarchy;

    public void ActivarBotonEstrategia(bool b)
    {
        // The button and its caption are separate objects and have to be switched together.
        boton_estrategia.GameObject.SetActive(b);
        guitext_boton_estrategia.GameObject.SetActive(b);
    }

    protected override void Start()
    {
        menu_estrategia.SetActive(false);
        // These sizes must cover the option arrays, since Marcar and Elegir index the marks by
        // option; a group with more options than marks would run past the end.
        array_fondos_base_neumaticos_pulsados = new bool[14];
        array_botones_conduccion_pulsados = new bool[3];
        array_botones_reglajes_pulsados = new bool[3];
    }

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            // Marcar and the hit tests below read this shared field, so it has to be set for each
            // touch before they run.
            input_position = t.Position;
            // Only elements on display accept a press, which keeps the closed menu's options from
            // being chosen through the scene.
            if (boton_estrategia.HitTest(input_position) && ElementoPantalla.Mostrado(boton_estrategia))
            {
                boton_estrategia_pulsado = true;
                ElementoPantalla.SetAlpha(boton_estrategia, 0.3f);
            }
            else if (boton_aceptar.HitTest(input_position) && ElementoPantalla.Mostrado(boton_aceptar))
            {
                boton_aceptar_pulsado = true;
                ElementoPantalla.SetAlpha(boton_aceptar, 0.3f);
            }
            else
            {
                // All three groups are tested, but only when the finger missed both buttons, so a
                // button lying over an option wins.
                Marcar(array_fondos_base_neumaticos, array_fondos_base_neumaticos_pulsados);
                Marcar(array_botones_conduccion, array_botones_conduccion_pulsados);
                Marcar(array_botones_reglajes, array_botones_reglajes_pulsados);
            }
        }
        // This leaves the last touch's position in input_position, which is why the loop below
        // sets it again for each lifted finger.
        ControlOnOverBotones();
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Ended) continue;
            input_position = t.Position;
            if (boton_estrategia_pulsado && ElementoPantalla.Mostrado(boton_estrategia))
            {
                // Lifting the finger away from the button drops the press, unless
                // SetAbrirMenuEstrategia was called; then the release opens the menu from
                // anywhere.
                if (boton_estrategia.HitTest(input_position) || abrir_menu_estrategia)
                {
                    abrir_menu_estrategia = false;
                    boton_estrategia_pulsado = false;
                    ElementoPantalla.SetAlpha(boton_estrategia, 0.5f);
                    boton_estrategia.GameObject.SetActive(false);
                    // The scene's own elements and the menu take turns on screen; the accept
                    // branch below reverses this swap.
                    gui_escena.SetActive(false);
                    menu_estrategia.SetActive(true);
                    icono_mano.SetActive(false);
                    guitext_boton_estrategia.GameObject.SetActive(false);
                    ActivarSonidoBoton();
                }
                else boton_estrategia_pulsado = false;
            }
            else if (boton_aceptar_pulsado)
            {
                // Accept stores nothing, because Elegir already wrote each choice when it was
                // touched. It only closes the menu and brings the summary text and tyre picture up
                // to date; released elsewhere, the menu stays open.
                if (boton_aceptar.HitTest(input_position))
                {
                    menu_estrategia_abierto = false;
                    boton_aceptar_pulsado = false;
                    ElementoPantalla.SetAlpha(boton_aceptar, 0.5f);
                    menu_estrategia.SetActive(false);
                    gui_escena.SetActive(true);
                    ActivarBotonEstrategia(true);
                    ActivarSonidoBoton();
                    script_texto_escena.EstablecerTexto();
                    EstablecerNeumaticoSeleccionado();
                }
                else boton_aceptar_pulsado = false;
            }
        }
        // One group chooses per frame: tyres, then engine map, then gearing.
        if (Elegir(array_fondos_base_neumaticos, array_fondos_base_neumaticos_pulsados, ref VariablesGlobales.neumaticos_seleccionados)) return;
        // A group that returns early leaves the marks of the later groups standing, so they are
        // taken on following frames: a tyre and an engine map touched together are stored one
        // frame apart.
        if (Elegir(array_botones_conduccion, array_botones_conduccion_pulsados, ref VariablesGlobales.conduccion_seleccionada)) return;
        Elegir(array_botones_reglajes, array_botones_reglajes_pulsados, ref VariablesGlobales.reglajes_transmision_seleccionados);
    }

    private void Marcar(GuiTexture[] opciones, bool[] marcas)
    {
        for (int j = 0; j < opciones.Length; j++)
            if (opciones[j].HitTest(input_position) && ElementoPantalla.Mostrado(opciones[j])) marcas[j] = true;
    }

    /// <summary>
    /// Takes the group's choice when one of its options is marked. With two options marked in the
    /// same frame the later one is the choice, and only it is drawn as chosen.
    /// </summary>
    private bool Elegir(GuiTexture[] opciones, bool[] marcas, ref int seleccion)
    {
        int elegida = -1;
        for (int j = 0; j < marcas.Length; j++) if (marcas[j]) elegida = j;
        if (elegida < 0) return false;
        // The reference points at the career state's own field, so the choice takes effect here
        // without a further save step.
        seleccion = elegida;
        for (int j = 0; j < opciones.Length; j++)
        {
            // All marks are cleared, not just the chosen one; a mark left standing would repeat
            // the choice and its sound on the next frame.
            marcas[j] = false;
            opciones[j].Color = j == elegida ? color_seleccion : color_normal;
        }
        ActivarSonidoBoton();
        return true;
    }

    /// <summary>
    /// Gives a pressed button its normal opacity back when a finger is somewhere else. With no
    /// touches the loop does nothing, so the release code resets the opacity itself when a press
    /// succeeds.
    /// </summary>
    public void ControlOnOverBotones()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            input_position = Input.GetTouch(i).Position;
            if (!boton_estrategia.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_estrategia, 0.5f);
            if (!boton_aceptar.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_aceptar, 0.5f);
        }
    }

    public void ActivarSonidoBoton() => sonido_boton.PlayOneShot(sonido_boton.Clip, 1f);

    /// <summary>Draws the chosen option of each group in the selection colour and the others plain.</summary>
    public void EstablecerConfiguracionInicial()
    {
        // Colours from the stored values without playing the sound or setting marks, so it can be
        // called again at will.
        Colorear(array_fondos_base_neumaticos, VariablesGlobales.neumaticos_seleccionados);
        Colorear(array_botones_conduccion, VariablesGlobales.conduccion_seleccionada);
        Colorear(array_botones_reglajes, VariablesGlobales.reglajes_transmision_seleccionados);
        EstablecerNeumaticoSeleccionado();
    }

    private void Colorear(GuiTexture[] opciones, int seleccion)
    {
        for (int j = 0; j < opciones.Length; j++) opciones[j].Color = color_normal;
        // The unsigned comparison checks both ends at once: -1 becomes 4294967295 and fails. A
        // stored choice outside the group therefore leaves all its options plain.
        if ((uint)seleccion < (uint)opciones.Length) opciones[seleccion].Color = color_seleccion;
    }

    public void EstablecerNeumaticoSeleccionado()
    {
        int n = VariablesGlobales.neumaticos_seleccionados;
        // A choice without a matching texture keeps the picture shown last.
        if ((uint)n < (uint)array_texturas_neumaticos.Length) guitexture_neumatico_seleccionado.Texture = array_texturas_neumaticos[n];
    }
}
