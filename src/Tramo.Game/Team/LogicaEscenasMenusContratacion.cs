/*
 * Runs a hiring screen and lays out its carousel cards. Update hands the touches to ToquesBotones,
 * which works through the IBotonesPantalla members; releasing a hire button hides the carousel,
 * the active card and both bars, opens that candidate's confirmation panel and keeps the index in
 * elemento_seleccionado. That panel later reads the index back and calls
 * EstablecerPersonalContratado, which stores the hire in VariablesGlobales and refreshes buttons
 * and panels. One candidate index serves the hire buttons, confirmation panels and hired panels,
 * so those arrays must keep the same order. The card class only computes heights for its elements
 * from its background, button and face icon.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Team;

/// <summary>
/// A hiring screen (pilots, co-pilots or engineers): nine candidates on carousel cards, each with
/// a hire button that opens its confirmation panel; the hired candidate's panel is always shown
/// and its hire button hidden.
/// </summary>
public sealed class LogicaEscenasMenusContratacion : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    /// <summary>
    /// Chooses which of the three stored hires this screen reads and writes; anything other than
    /// piloto or copiloto is handled as the engineer.
    /// </summary>
    public TipoElementoContratado tipo_elemento;
    public int[] costes_contratacion = [];
    public GuiTexture[] array_botones_contratar = [];
    public bool[] array_botones_contratar_pulsados = [];
    public GameObject[] array_paneles_validacion = [];
    public GameObject[] array_panales_elemento_contratado = [];
    public GuiTexture? boton_menu_principal;
    public bool boton_menu_principal_pulsado;
    public GameObject? paneles_elementos_carrousel;
    /// <summary>
    /// Not assigned in this class, yet MostrarGUI dereferences it, so it must be set before a hire
    /// button is released.
    /// </summary>
    public GameObject? panel_elemento_activo_actual;
    public GameObject? barra_superior;
    public GameObject? barra_inferior;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    public bool cargando_escena;
    public int elemento_seleccionado;

    public int GetElementoSeleccionado() => elemento_seleccionado;

    public int GetCosteContratacion(int elemento) => costes_contratacion[elemento];

    protected override void Start()
    {
        // One flag per hire button, sized here because Pulsado hands out references into this
        // array and a shorter one would throw on the later buttons.
        array_botones_contratar_pulsados = new bool[array_botones_contratar.Length];
        foreach (var p in array_paneles_validacion) p.SetActive(false);
        for (int i = 0; i < array_botones_contratar.Length; i++)
            Padre(i).SetActive(!ComprobarPersonalContratado(i));
        // The stored hire must be a valid index into array_panales_elemento_contratado, since
        // there is no branch for a role with nobody hired.
        ActivarPanelElementoContratado(Contratado());
    }

    /// <summary>
    /// Gives the object to switch for button i: its parent, so that whatever is grouped with the
    /// button goes too, or the button's own object when it has no parent.
    /// </summary>
    private GameObject Padre(int i) => array_botones_contratar[i].Transform.Parent?.GameObject ?? array_botones_contratar[i].GameObject;

    private int Contratado() => tipo_elemento switch
    {
        TipoElementoContratado.piloto => VariablesGlobales.GetPilotoContratado(),
        TipoElementoContratado.copiloto => VariablesGlobales.GetCopilotoContratado(),
        _ => VariablesGlobales.GetIngenieroContratado(),
    };

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Button 0 is the main-menu button, taking the whole touch; the hire buttons follow it.
    int IBotonesPantalla.CantidadBotones => 1 + array_botones_contratar.Length;

    /// <summary>
    /// Touch indices run one ahead of candidate indices: button 4 is candidate 3, hence the i - 1
    /// here and in the members below.
    /// </summary>
    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_menu_principal! : array_botones_contratar[i - 1];

    /// <summary>
    /// Returned by reference so that a write by the caller lands in the field or array element
    /// itself, not in a copy.
    /// </summary>
    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_menu_principal_pulsado : ref array_botones_contratar_pulsados[i - 1];

    // The hired candidate's button takes no press.
    bool IBotonesPantalla.PuedePulsarse(int i) =>
        i == 0 ? ElementoPantalla.Mostrado(boton_menu_principal) : ElementoPantalla.Mostrado(array_botones_contratar[i - 1]) && !ComprobarPersonalContratado(i - 1);

    bool IBotonesPantalla.TomaElToque(int i) => i == 0;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0)
        {
            cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
            return;
        }
        // The screen stays hidden until the confirmation panel has slid away and calls ActivarGUI.
        DesactivarGUI();
        sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        array_paneles_validacion[i - 1].SetActive(true);
        // Releasing button 4 stores 3. The confirmation panel asks for this index when it hires,
        // so it must match the panel just opened.
        elemento_seleccionado = i - 1;
        ActivarSonidoBoton();
    }

    public void DesactivarGUI() => MostrarGUI(false);

    public void ActivarGUI() => MostrarGUI(true);

    private void MostrarGUI(bool v)
    {
        paneles_elementos_carrousel!.SetActive(v);
        panel_elemento_activo_actual!.SetActive(v);
        barra_superior!.SetActive(v);
        barra_inferior!.SetActive(v);
    }

    /// <summary>Makes candidate e the role's hire: its button hides, the previous hire's returns, its panel shows.</summary>
    public void EstablecerPersonalContratado(int e)
    {
        // One pass both returns the old button and hides the new one: going from candidate 2 to 5,
        // parent 2 is switched on and parent 5 off.
        for (int i = 0; i < array_botones_contratar.Length; i++) Padre(i).SetActive(i != e);
        switch (tipo_elemento)
        {
            case TipoElementoContratado.piloto: VariablesGlobales.SetPilotoContratado(e); break;
            case TipoElementoContratado.copiloto: VariablesGlobales.SetCopilotoContratado(e); break;
            default: VariablesGlobales.SetIngenieroContratado(e); break;
        }
        ActivarPanelElementoContratado(e);
    }

    public bool ComprobarPersonalContratado(int e) => e == Contratado();

    /// <summary>
    /// Switches the buttons' own objects, whereas Start and EstablecerPersonalContratado switch
    /// what Padre returns; the two states are separate when a button has a parent.
    /// </summary>
    public void DesactivarBotonesContratadoCarrousel()
    {
        int h = Contratado();
        for (int i = 0; i < array_botones_contratar.Length; i++)
        {
            var go = array_botones_contratar[i].GameObject;
            go.SetActive(true);
            if (i == h) go.SetActive(false);
        }
    }

    public void ActivarPanelElementoContratado(int e)
    {
        // Switching all of them off first leaves just panel e on, without having to know which one
        // was showing.
        foreach (var p in array_panales_elemento_contratado) p.SetActive(false);
        array_panales_elemento_contratado[e].SetActive(true);
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to this.
    /// </summary>
    public LogicaEscenasMenusContratacion() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>
/// A candidate's card in the hiring carousel: a page panel of three pages that lays its elements
/// out vertically on its background and glides to the page the carousel names.
/// </summary>
public sealed class PosicionadorPanelCarrouselContratacion() : PanelPaginaCarrusel(Paginas)
{
    public const int Paginas = 3;

    public GuiTexture? fondo_boton_contratar;
    public GuiTexture? fondo_precio;
    public GuiTexture? icono_cara;
    public GuiTexture? fondo_barra_habilidad_0;
    public GuiTexture? fondo_barra_habilidad_1;
    public GuiTexture? fondo_barra_habilidad_2;
    public GuiTexture? barra_habilidad_0;
    public GuiTexture? barra_habilidad_1;
    public GuiTexture? barra_habilidad_2;
    public GuiText? texto_habilidad_0;
    public GuiText? texto_habilidad_1;
    public GuiText? texto_habilidad_2;
    public GuiText? texto_valor_habilidad_0;
    public GuiText? texto_valor_habilidad_1;
    public GuiText? texto_valor_habilidad_2;
    public GuiText? texto_boton_contratar;
    public GuiText? texto_boton_precio;
    public GuiText? texto_nombre;

    protected override ScreenElement[] Elementos() =>
    [
        fondo_panel!, fondo_boton_contratar!, fondo_precio!, texto_boton_contratar!, texto_boton_precio!, texto_nombre!, icono_cara!,
        fondo_barra_habilidad_0!, fondo_barra_habilidad_1!, fondo_barra_habilidad_2!,
        barra_habilidad_0!, barra_habilidad_1!, barra_habilidad_2!,
        texto_habilidad_0!, texto_habilidad_1!, texto_habilidad_2!,
        texto_valor_habilidad_0!, texto_valor_habilidad_1!, texto_valor_habilidad_2!,
    ];

    public override void PosicionarElementosEjeY()
    {
        var p = fondo_panel!.PixelInset;
        ElementoPantalla.SetY(fondo_boton_contratar!, p.Y + 0.05f * p.Height);
        ElementoPantalla.SetY(fondo_precio!, p.Y + 0.05f * p.Height);
        // Read after the button has been placed, because the captions and the name are measured
        // from its new Y. With Y 120 and height 40 the captions go to 140 and the name to 196.
        var b = fondo_boton_contratar!.PixelInset;
        ElementoPantalla.SetY(texto_boton_contratar!, b.Y + 0.5f * b.Height);
        ElementoPantalla.SetY(texto_boton_precio!, b.Y + 0.5f * b.Height);
        ElementoPantalla.SetY(texto_nombre!, b.Y + 1.9f * b.Height);
        float ih = icono_cara!.PixelInset.Height;
        ElementoPantalla.SetY(icono_cara, p.Y + p.Height - ih - 0.02f * ih);
        // The bars are spaced by the icon's height, not the panel's: with p.Y 100 and an icon 100
        // high they sit at 225, 195 and 165.
        ElementoPantalla.SetY(fondo_barra_habilidad_0!, p.Y + 1.25f * ih);
        ElementoPantalla.SetY(barra_habilidad_0!, p.Y + 1.25f * ih);
        ElementoPantalla.SetY(fondo_barra_habilidad_1!, p.Y + 0.95f * ih);
        ElementoPantalla.SetY(barra_habilidad_1!, p.Y + 0.95f * ih);
        ElementoPantalla.SetY(fondo_barra_habilidad_2!, p.Y + 0.65f * ih);
        ElementoPantalla.SetY(barra_habilidad_2!, p.Y + 0.65f * ih);
        // The label and value of a skill share one height, taken from the bar just placed plus 12%
        // of the panel's height.
        float y0 = fondo_barra_habilidad_0!.PixelInset.Y + 0.12f * p.Height;
        float y1 = fondo_barra_habilidad_1!.PixelInset.Y + 0.12f * p.Height;
        float y2 = fondo_barra_habilidad_2!.PixelInset.Y + 0.12f * p.Height;
        ElementoPantalla.SetY(texto_habilidad_0!, y0);
        ElementoPantalla.SetY(texto_valor_habilidad_0!, y0);
        ElementoPantalla.SetY(texto_habilidad_1!, y1);
        ElementoPantalla.SetY(texto_valor_habilidad_1!, y1);
        ElementoPantalla.SetY(texto_habilidad_2!, y2);
        ElementoPantalla.SetY(texto_valor_habilidad_2!, y2);
    }
}
