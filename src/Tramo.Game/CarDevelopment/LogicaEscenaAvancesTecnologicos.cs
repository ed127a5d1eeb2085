/*
 * Sells technical advances against money and a stored research level, and lays out the panels that
 * offer them. Start sizes the press marks, shows what is already bought and stores the level that
 * purchases compare against. Update then hands the touches to ToquesBotones, which works through
 * the IBotonesPantalla members; a release arrives in Soltado and leads either to a scene change
 * through CambioTrasClick or to Comprar. Comprar reads and writes the money and bought flags held
 * in VariablesGlobales, then refreshes the displays. The panel class takes no part in that path:
 * it supplies PanelPaginaCarrusel with its elements and their heights.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// The technical-advance screen: nine advances on three carousel pages, each needing money and a
/// research level ("I + D + i": the hired engineer's value plus the headquarters' level, worked out
/// and stored on entry). A short research level is reported before short money.
/// </summary>
public sealed class LogicaEscenaAvancesTecnologicos : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    public GuiTexture[] array_botones_comprar = [];
    public bool[] array_botones_comprar_pulsados = [];
    public GuiTexture? boton_menu_desarrollo_coche;
    public bool boton_menu_desarrollo_coche_pulsado;
    public GameObject[] array_elementos_panel = [];
    public GameObject[] array_mejoras_completadas = [];
    /// <summary>
    /// Entry i belongs to buy button i, to required level i and to the stored advance key i, so
    /// reordering one array means reordering the others with it.
    /// </summary>
    public int[] costes_mejoras = [];
    public int[] nivel_i_mas_d_necesario_mejoras = [];
    public GameObject? panel_informacion;
    public LogicaPanelInformacion? script_logica_panel_informacion;
    public HUDDineroBarraSuperior? script_hud_dinero;
    public BarrasEstadoCoche? script_barras_estado_coche;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_comprar_mejora;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    public bool cargando_escena;

    public int GetCosteMejora(int elemento) => costes_mejoras[elemento];

    public int GetIMasDNecesario(int elemento) => nivel_i_mas_d_necesario_mejoras[elemento];

    protected override void Start()
    {
        // The marks are indexed in step with the buy buttons; until this runs the array is empty
        // and Pulsado would throw for a buy button.
        array_botones_comprar_pulsados = new bool[array_botones_comprar.Length];
        EstablecerMejorasCompletadas();
        // Comprar compares against the stored level and does not work it out again, so it has to
        // be stored here first. An engineer value of 3 and a headquarters level of 2 store 5.
        CalcularNivelIMasD();
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Button 0 is the back button, taking the whole touch; the buy buttons follow it.
    int IBotonesPantalla.CantidadBotones => 1 + array_botones_comprar.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_menu_desarrollo_coche! : array_botones_comprar[i - 1];

    /// <summary>
    /// Returns the field or array slot itself, so a mark set through the interface stays set for
    /// the later release.
    /// </summary>
    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_menu_desarrollo_coche_pulsado : ref array_botones_comprar_pulsados[i - 1];

    /// <summary>
    /// The test for 0 comes first because the back button has no slot in the array: i - 1 would be
    /// -1.
    /// </summary>
    bool IBotonesPantalla.PuedePulsarse(int i) => i == 0 || ElementoPantalla.Mostrado(array_botones_comprar[i - 1]);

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
        bool falta_nivel = VariablesGlobales.GetNivelIMasD() < nivel_i_mas_d_necesario_mejoras[i];
        // Having exactly the price or exactly the level is enough: 500 in hand buys an advance
        // costing 500.
        if (dinero < costes_mejoras[i] || falta_nivel)
        {
            AvisoPanelInformacion.Mostrar(panel_informacion!, script_logica_panel_informacion!, sonido_desplazamiento_botones, falta_nivel ? 2 : 1);
            return;
        }
        // The flag has to be stored before EstablecerMejorasCompletadas below, which reads it back
        // to swap the offer for the completed mark.
        VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(i);
        script_barras_estado_coche!.ReescalarBarras();
        script_barras_estado_coche.EstablecerHUDNumericoBarrasEstadoCoche();
        VariablesGlobales.RestarDinero(costes_mejoras[i]);
        script_hud_dinero!.ActualizarHUDDinero(true);
        EstablecerMejorasCompletadas();
        ActivarSonidoComprarMejora();
    }

    /// <summary>Stores the research level: the hired engineer's value plus the headquarters' level.</summary>
    public void CalcularNivelIMasD() =>
        VariablesGlobales.SetNivelIMasD(VariablesGlobales.array_valores_mejora_0_ingenieros[VariablesGlobales.GetIngenieroContratado()]
            + VariablesGlobales.GetNivelDesarrolloInfraestructura());

    /// <summary>Shows each advance's offer or its completed mark, by its stored key.</summary>
    public void EstablecerMejorasCompletadas()
    {
        // The loop runs over the offers, so array_mejoras_completadas needs at least as many
        // entries.
        for (int i = 0; i < array_elementos_panel.Length; i++)
        {
            bool comprada = VariablesGlobales.GetMejoras_i_mas_d_Desbloqueadas(i);
            array_elementos_panel[i].SetActive(!comprada);
            array_mejoras_completadas[i].SetActive(comprada);
        }
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoComprarMejora() => sonido_comprar_mejora?.PlayOneShot(sonido_comprar_mejora.Clip, 1f);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// Built in the constructor because a field initialiser cannot refer to this.
    /// </summary>
    public LogicaEscenaAvancesTecnologicos() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>
/// One technical-advance panel of a carousel page: its elements laid out against the panel's
/// background at creation, then gliding with the pages; off screen it is not drawn.
/// </summary>
public sealed class PosicionadorPanelCarrouselAvancesTecnologicos() : PanelPaginaCarrusel(Paginas)
{
    public const int Paginas = 3;

    public GuiTexture? fondo_boton_contratar;
    public GuiTexture? fondo_precio;
    public GuiTexture? fondo_mejora_0;
    public GuiTexture? fondo_mejora_1;
    public GuiTexture? icono_tipo_avance;
    public GuiTexture? icono_mejora_0;
    public GuiTexture? icono_mejora_1;
    public GuiTexture? icono_mejora_completada;
    public GuiText? texto_mejora_0;
    public GuiText? texto_mejora_1;
    public GuiText? texto_mejora_completada;
    public GuiText? texto_boton_contratar;
    public GuiText? texto_boton_precio;
    public GuiText? texto_boton_coste_i_mas_d;
    public GuiText? texto_titulo_avance;

    protected override ScreenElement[] Elementos() =>
    [
        fondo_panel!, fondo_boton_contratar!, fondo_precio!, fondo_mejora_0!, fondo_mejora_1!, icono_tipo_avance!, icono_mejora_0!,
        icono_mejora_1!, icono_mejora_completada!, texto_boton_contratar!, texto_boton_precio!, texto_titulo_avance!, texto_mejora_0!,
        texto_mejora_1!, texto_mejora_completada!, texto_boton_coste_i_mas_d!,
    ];

    /// <summary>
    /// Takes the background where it already stands and measures upwards from its lower edge. With
    /// the panel at 100 and 400 high, the buy button goes to 120.
    /// </summary>
    public override void PosicionarElementosEjeY()
    {
        var panel = fondo_panel!.PixelInset;
        float y = panel.Y, h = panel.Height;
        ElementoPantalla.SetY(fondo_boton_contratar!, y + 0.05f * h);
        ElementoPantalla.SetY(fondo_precio!, y + 0.05f * h);
        ElementoPantalla.SetY(icono_tipo_avance!, y + h - 1.02f * icono_tipo_avance!.PixelInset.Height);
        ElementoPantalla.SetY(icono_mejora_0!, y + 1.5f * icono_mejora_0!.PixelInset.Height);
        ElementoPantalla.SetY(icono_mejora_1!, y + 2.8f * icono_mejora_1!.PixelInset.Height);
        // Read back after the button was placed, so it equals y + 0.05h. The title therefore ends
        // up at y + 0.85h and the completed text at y + 0.1h: 440 and 140 in the same example.
        float comprar = fondo_boton_contratar!.PixelInset.Y;
        ElementoPantalla.SetY(texto_titulo_avance!, comprar + 0.8f * h);
        ElementoPantalla.SetY(texto_mejora_completada!, comprar + 0.05f * h);
        // Rests on the offset the completed text was given one step earlier, so the two lines
        // cannot be swapped.
        ElementoPantalla.SetY(icono_mejora_completada!, texto_mejora_completada!.PixelOffset.Y + 0.3f * icono_mejora_completada!.PixelInset.Height);
    }
}
