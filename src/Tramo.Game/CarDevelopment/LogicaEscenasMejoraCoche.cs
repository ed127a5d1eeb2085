/*
 * Sells the improvements of one category for money and lays out the panels that offer them. Start
 * sizes the press marks and shows what is bought; Update then passes touches to ToquesBotones,
 * whose releases reach Soltado and become a scene change or a call to Comprar. The purchase goes
 * through MejorasCoche, which picks the stored flags by tipo_mejora, while the money lives in
 * VariablesGlobales. The panel class is separate from this: it gives PanelPaginaCarrusel its
 * elements and computes their heights from the screen.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// An improvement screen (its category in <see cref="tipo_mejora"/>): five improvements on the
/// pages of a carousel, each bought with money in any order. A purchase with too little money
/// opens the information panel and changes nothing; a purchase stores the money and the
/// improvement, pops the money display and refreshes the performance panel.
/// </summary>
public sealed class LogicaEscenasMejoraCoche : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    /// <summary>
    /// Chooses which stored flags MejorasCoche reads and writes. It must be one of the eight named
    /// categories: for any other value Comprada answers false and Comprar stores nothing.
    /// </summary>
    public TipoMejoraCoche tipo_mejora;
    public GuiTexture[] array_botones_comprar = [];
    public bool[] array_botones_comprar_pulsados = [];
    public GuiTexture? boton_menu_desarrollo_coche;
    public bool boton_menu_desarrollo_coche_pulsado;
    public GameObject[] array_mejoras = [];
    public GameObject[] array_botones = [];
    public GameObject[] array_mejoras_completadas = [];
    /// <summary>
    /// Shares its index with the buy buttons and with the improvement number stored by
    /// MejorasCoche.
    /// </summary>
    public int[] costes_mejoras = [];
    public GameObject? panel_informacion;
    public LogicaPanelInformacion? script_logica_panel_informacion;
    public BarrasEstadoCoche? script_barras_estado_coche;
    public HUDDineroBarraSuperior? script_hud_dinero;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_comprar_mejora;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    public bool cargando_escena;

    protected override void Start()
    {
        // One mark per buy button, at the same index; Pulsado has no slot to return for them until
        // this has run.
        array_botones_comprar_pulsados = new bool[array_botones_comprar.Length];
        EstablecerMejorasCompletadas();
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Button 0 is the back button, taking the whole touch; the buy buttons follow it.
    int IBotonesPantalla.CantidadBotones => 1 + array_botones_comprar.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_menu_desarrollo_coche! : array_botones_comprar[i - 1];

    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_menu_desarrollo_coche_pulsado : ref array_botones_comprar_pulsados[i - 1];

    /// <summary>
    /// Unlike a fixed back button, this one too must be shown to accept a press. Index 0 is picked
    /// out before i - 1 is used on the array.
    /// </summary>
    bool IBotonesPantalla.PuedePulsarse(int i) =>
        ElementoPantalla.Mostrado(i == 0 ? boton_menu_desarrollo_coche : array_botones_comprar[i - 1]);

    bool IBotonesPantalla.TomaElToque(int i) => i == 0;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0) cambio.Iniciar(sonido_boton, "EscenaDesarrolloCoche");
        else Comprar(i - 1);
    }

    private void Comprar(int i)
    {
        ActivarSonidoBoton();
        int dinero = VariablesGlobales.GetDinero();
        // The price itself is enough: with 300 in hand an improvement costing 300 is bought and
        // one costing 301 is refused. Returning here leaves money and flags untouched.
        if (dinero < costes_mejoras[i])
        {
            AvisoPanelInformacion.Mostrar(panel_informacion!, script_logica_panel_informacion!, sonido_desplazamiento_botones, 1);
            return;
        }
        VariablesGlobales.RestarDinero(costes_mejoras[i]);
        script_hud_dinero!.ActualizarHUDDinero(true);
        // Has to precede EstablecerMejorasCompletadas, which reads the flag again to replace the
        // offer and its button with the completed mark.
        MejorasCoche.Comprar(tipo_mejora, i);
        script_barras_estado_coche!.ReescalarBarras();
        script_barras_estado_coche.EstablecerHUDNumericoBarrasEstadoCoche();
        EstablecerMejorasCompletadas();
        ActivarSonidoComprarMejora();
    }

    /// <summary>Shows each improvement's offer or its completed mark, by its stored key.</summary>
    public void EstablecerMejorasCompletadas()
    {
        // Three arrays are walked by one index, so array_botones and array_mejoras_completadas
        // must be at least as long as array_mejoras.
        for (int i = 0; i < array_mejoras.Length; i++)
        {
            bool comprada = MejorasCoche.Comprada(tipo_mejora, i);
            array_mejoras[i].SetActive(!comprada);
            array_botones[i].SetActive(!comprada);
            array_mejoras_completadas[i].SetActive(comprada);
        }
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoComprarMejora() => sonido_comprar_mejora?.PlayOneShot(sonido_comprar_mejora.Clip, 1f);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// The helper receives this instance, unavailable to a field initialiser, hence the
    /// constructor.
    /// </summary>
    public LogicaEscenasMejoraCoche() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>
/// One improvement panel of a carousel page: laid out from the screen height at creation, then
/// gliding so that it rests on screen exactly while its own page is shown; off screen it is not drawn.
/// </summary>
public sealed class PosicionadorPanelCarrouselMejoraCoche() : PanelPaginaCarrusel(Paginas)
{
    public const int Paginas = 5;

    public GuiTexture? fondo_boton_comprar_mejora;
    public GuiTexture? fondo_precio;
    public GuiText? texto_titulo;
    public GuiText? texto_subtitulo;
    public GuiTexture? fondo_mejora_0;
    public GuiTexture? fondo_mejora_1;
    public GuiTexture? icono_mejora_0;
    public GuiTexture? icono_mejora_1;
    public GuiText? texto_mejora_0;
    public GuiText? texto_mejora_1;
    public GuiText? texto_valor_mejora_0;
    public GuiText? texto_valor_mejora_1;
    public GuiText? texto_boton_comprar_mejora;
    public GuiText? texto_boton_precio;
    public GuiTexture? icono_mejora_completada;
    public GuiText? texto_mejora_completada;
    public GuiTexture? imagen_tipo_mejora;

    protected override ScreenElement[] Elementos() =>
    [
        fondo_panel!, fondo_boton_comprar_mejora!, fondo_precio!, icono_mejora_0!, icono_mejora_1!, texto_boton_comprar_mejora!,
        texto_boton_precio!, texto_titulo!, texto_subtitulo!, texto_mejora_0!, texto_mejora_1!, texto_valor_mejora_0!,
        texto_valor_mejora_1!, fondo_mejora_0!, fondo_mejora_1!, icono_mejora_completada!, texto_mejora_completada!, imagen_tipo_mejora!,
    ];

    /// <summary>
    /// Places the background first, because the other heights are fractions of its height added to
    /// its new lower edge. On a screen 1100 high a panel of 600 leaves 500 free, so y is 200 and
    /// the buy button goes to 218.
    /// </summary>
    public override void PosicionarElementosEjeY()
    {
        var panel = fondo_panel!.PixelInset;
        float h = panel.Height;
        float y = (Screen.Height - h) * 0.4f;
        fondo_panel.PixelInset = panel with { Y = y };
        ElementoPantalla.SetY(fondo_boton_comprar_mejora!, y + 0.03f * h);
        ElementoPantalla.SetY(fondo_precio!, y + 0.03f * h);
        // Taken after the button was moved, so it carries the new Y. Both captions use the middle
        // of this button, the price included: 218 + 30 = 248 for a height of 60.
        var comprar = fondo_boton_comprar_mejora!.PixelInset;
        ElementoPantalla.SetY(texto_boton_comprar_mejora!, comprar.Y + 0.5f * comprar.Height);
        ElementoPantalla.SetY(texto_boton_precio!, comprar.Y + 0.5f * comprar.Height);
        ElementoPantalla.SetY(texto_titulo!, y + 0.92f * h);
        // A fraction of the title's offset from the screen origin, not of the panel, so the title
        // must be placed first. A title at 752 puts the subtitle at 714.4, and the distance grows
        // with the title's height on screen.
        ElementoPantalla.SetY(texto_subtitulo!, 0.95f * texto_titulo!.PixelOffset.Y);
        ElementoPantalla.SetY(fondo_mejora_0!, y + 0.48f * h);
        ElementoPantalla.SetY(fondo_mejora_1!, y + 0.22f * h);
        ElementoPantalla.SetY(icono_mejora_completada!, y + 0.25f * h);
        ElementoPantalla.SetY(texto_mejora_completada!, y + 0.1f * h);
        ElementoPantalla.SetY(imagen_tipo_mejora!, y + 0.3f * h);
    }
}
