/*
 * Runs the career set-up screen from raw touches. In each frame Update first turns new touches
 * into pressed flags and dimmed buttons, then lets ControlOnOverBotones restore the main buttons a
 * finger is off, then turns ended touches into actions, and last copies the open keyboard's text
 * into the label being edited. Start has to come before that, because it sizes the flag arrays
 * that Update indexes. Typed names live only in the two labels until the main-menu release, while
 * a colour or emblem goes to ModificacionesEsteticasCoche at the tap.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>
/// The career set-up: the team's and the manager's names typed on the on-screen keyboard (stored
/// when leaving by the main-menu button), the car's colour and the team emblem (stored at once).
/// </summary>
public sealed class LogicaEscenaConfiguracionManager : Component, IPantallaConCambioEscena
{
    /// <summary>The longest name, in characters.</summary>
    public const int LongitudMaximaNombre = 11;

    /// <summary>
    /// Null until a name button is first released on target. It then keeps the last keyboard even
    /// after that is done, so the code tests Done as well as null.
    /// </summary>
    public ScreenKeyboard? keyboard;
    public GuiText? guitext_equipo;
    public GuiText? guitext_manager;
    /// <summary>
    /// These two pick the label that receives the keyboard's text. They are set as a pair, one true
    /// and the other false, and both are cleared when the keyboard is done.
    /// </summary>
    public bool editar_nombre_equipo;
    public bool editar_nombre_manager;
    public GuiTexture? boton_menu_principal;
    public GuiTexture? boton_escribir_nombre_equipo;
    public GuiTexture? boton_escribir_nombre_manager;
    /// <summary>
    /// Each border is both the touch target and the frame that marks the choice. Its position in
    /// the array is the index handed on as the colour or emblem.
    /// </summary>
    public GuiTexture[] array_bordes_seleccion_colores = [];
    public GuiTexture[] array_bordes_seleccion_iconos = [];
    public bool boton_menu_principal_pulsado;
    public bool boton_escribir_nombre_equipo_pulsado;
    public bool boton_escribir_nombre_manager_pulsado;
    public bool[] array_bordes_seleccion_colores_pulsados = [];
    public bool[] array_bordes_seleccion_iconos_pulsados = [];
    public ModificacionesEsteticasCoche? script_modificaciones_esteticas_coche;
    public AudioSource? sonido_boton;
    public Vector2 input_position;
    /// <summary>
    /// While true, the three main buttons take no new press; the colours and emblems do not look at
    /// it.
    /// </summary>
    public bool cargando_escena;

    protected override void Start()
    {
        guitext_equipo!.Text = VariablesGlobales.GetNombreEquipo();
        guitext_manager!.Text = VariablesGlobales.GetNombreManager();
        // One flag per border, at the same index: a length that differed from the border array
        // would break the loops in Update.
        array_bordes_seleccion_colores_pulsados = new bool[array_bordes_seleccion_colores.Length];
        array_bordes_seleccion_iconos_pulsados = new bool[array_bordes_seleccion_iconos.Length];
        // No border is lit for an earlier choice; one appears only after a tap in this visit.
        foreach (var b in array_bordes_seleccion_colores) b.GameObject.SetActive(false);
        foreach (var b in array_bordes_seleccion_iconos) b.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var colores = array_bordes_seleccion_colores;
        var iconos = array_bordes_seleccion_iconos;
        var marcas_colores = array_bordes_seleccion_colores_pulsados;
        var marcas_iconos = array_bordes_seleccion_iconos_pulsados;

        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            if (boton_menu_principal!.HitTest(input_position) && !cargando_escena)
            {
                boton_menu_principal_pulsado = true;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.3f);
            }
            else if (boton_escribir_nombre_equipo!.HitTest(input_position) && !cargando_escena)
            {
                boton_escribir_nombre_equipo_pulsado = true;
                ElementoPantalla.SetAlpha(boton_escribir_nombre_equipo, 0.3f);
            }
            else if (boton_escribir_nombre_manager!.HitTest(input_position) && !cargando_escena)
            {
                boton_escribir_nombre_manager_pulsado = true;
                ElementoPantalla.SetAlpha(boton_escribir_nombre_manager, 0.3f);
            }
            else
            {
                // There is no break, so a touch on two overlapping borders marks both.
                for (int i = 0; i < colores.Length; i++)
                {
                    if (!colores[i].HitTest(input_position)) continue;
                    marcas_colores[i] = true;
                    ElementoPantalla.SetAlpha(colores[i], 0.3f);
                }
                for (int i = 0; i < iconos.Length; i++)
                {
                    if (!iconos[i].HitTest(input_position)) continue;
                    marcas_iconos[i] = true;
                    ElementoPantalla.SetAlpha(iconos[i], 0.3f);
                }
            }
        }

        // Runs after the press pass and before the release pass. It overwrites input_position,
        // which the release pass sets again before using it.
        ControlOnOverBotones();

        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            input_position = touch.Position;
            // An ended touch is spent on the first pending main button, in the order menu, team,
            // manager. The flag is cleared wherever the finger lifts, so sliding off cancels:
            // press the team button, lift beside it, and it returns to 0.5 with no keyboard
            // opened.
            if (boton_menu_principal_pulsado)
            {
                boton_menu_principal_pulsado = false;
                ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
                if (boton_menu_principal!.HitTest(input_position))
                {
                    // The labels are stored before the scene change is started, since they go away
                    // with this screen.
                    VariablesGlobales.SetNombreEquipo(guitext_equipo!.Text);
                    VariablesGlobales.SetNombreManager(guitext_manager!.Text);
                    cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
                }
            }
            else if (boton_escribir_nombre_equipo_pulsado)
            {
                boton_escribir_nombre_equipo_pulsado = false;
                ElementoPantalla.SetAlpha(boton_escribir_nombre_equipo, 0.5f);
                if (boton_escribir_nombre_equipo!.HitTest(input_position))
                {
                    ActivarSonidoBoton();
                    editar_nombre_equipo = true;
                    editar_nombre_manager = false;
                    AbrirTeclado();
                }
            }
            else if (boton_escribir_nombre_manager_pulsado)
            {
                boton_escribir_nombre_manager_pulsado = false;
                ElementoPantalla.SetAlpha(boton_escribir_nombre_manager, 0.5f);
                if (boton_escribir_nombre_manager!.HitTest(input_position))
                {
                    ActivarSonidoBoton();
                    editar_nombre_equipo = false;
                    editar_nombre_manager = true;
                    AbrirTeclado();
                }
            }
            else
            {
                // Reached only when no main button was pending. The hit is tested before the
                // border is reset, and then every marked border is cleared, hit or not.
                for (int i = 0; i < colores.Length; i++)
                {
                    if (!marcas_colores[i]) continue;
                    bool acierto = colores[i].HitTest(input_position);
                    marcas_colores[i] = false;
                    ElementoPantalla.SetAlpha(colores[i], 0.5f);
                    if (acierto)
                    {
                        ActivarSonidoBoton();
                        ActivarBordeSeleccionColores(i);
                    }
                }
            }

            // The emblems are handled for every ended touch, after the chain above.
            for (int i = 0; i < iconos.Length; i++)
            {
                if (!marcas_iconos[i]) continue;
                bool acierto = iconos[i].HitTest(input_position);
                marcas_iconos[i] = false;
                ElementoPantalla.SetAlpha(iconos[i], 0.5f);
                if (acierto)
                {
                    // The emblem is passed on here because ActivarBordeSeleccionIconos only moves
                    // the frame; for colours the matching method does both.
                    script_modificaciones_esteticas_coche!.SetIconoCoche(i);
                    ActivarSonidoBoton();
                    ActivarBordeSeleccionIconos(i);
                }
            }
        }

        // A text over the limit is ignored, not cut: after 11 characters a twelfth leaves the
        // label as it was, and it follows the keyboard again once the text is back to 11 or fewer.
        // Done ends the copying, so the label keeps the last text it took.
        if (keyboard != null)
        {
            string texto = keyboard.Text;
            if (!keyboard.Done && editar_nombre_equipo && texto.Length <= LongitudMaximaNombre && guitext_equipo!.Text != texto)
                guitext_equipo.Text = texto;
            if (!keyboard.Done && editar_nombre_manager && texto.Length <= LongitudMaximaNombre && guitext_manager!.Text != texto)
                guitext_manager.Text = texto;
            if (keyboard.Done)
            {
                editar_nombre_equipo = false;
                editar_nombre_manager = false;
            }
        }
    }

    // Leaving the screen with the keyboard still open closes it, so that it does not stay over the next screen.
    protected override void OnDestroy()
    {
        if (keyboard != null && !keyboard.Done) keyboard.Close();
    }

    private void AbrirTeclado() =>
        keyboard = ScreenKeyboard.Open("", KeyboardLayout.Default, autocorrection: false, multiline: false, secure: false, alert: true);

    /// <summary>
    /// The index must lie within the border array. It is handed over by GuardarColorCarroceria
    /// first, because EstablecerColorCarroceria is given none.
    /// </summary>
    public void ActivarBordeSeleccionColores(int indice)
    {
        foreach (var b in array_bordes_seleccion_colores) b.GameObject.SetActive(false);
        script_modificaciones_esteticas_coche!.GuardarColorCarroceria(indice);
        script_modificaciones_esteticas_coche.EstablecerColorCarroceria();
        array_bordes_seleccion_colores[indice].GameObject.SetActive(true);
    }

    public void ActivarBordeSeleccionIconos(int indice)
    {
        foreach (var b in array_bordes_seleccion_iconos) b.GameObject.SetActive(false);
        array_bordes_seleccion_iconos[indice].GameObject.SetActive(true);
    }

    /// <summary>
    /// Restores only the look; the pressed flag stays, so a finger that slides back and lifts on
    /// the button still triggers it. Each touch is tested by itself: with one finger holding a
    /// button, a second one elsewhere sets it back to 0.5. Colours and emblems are left out and
    /// stay dimmed until release.
    /// </summary>
    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (!boton_menu_principal!.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_menu_principal, 0.5f);
            if (!boton_escribir_nombre_equipo!.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_escribir_nombre_equipo, 0.5f);
            if (!boton_escribir_nombre_manager!.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_escribir_nombre_manager, 0.5f);
        }
    }

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    /// <summary>
    /// Created in the constructor because a field initializer cannot use this.
    /// </summary>
    private readonly CambioTrasClick cambio;

    public LogicaEscenaConfiguracionManager() => cambio = new CambioTrasClick(this, this);

    /// <summary>
    /// Returns the field by reference, so a write through the interface is what Update sees in its
    /// press checks.
    /// </summary>
    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}
