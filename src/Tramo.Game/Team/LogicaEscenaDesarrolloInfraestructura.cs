/*
 * Sells the headquarters' upgrades and turns the number owned into two stored results. Touches
 * arrive through ToquesBotones, which works on the IBotonesPantalla members; a released category
 * button goes to IntentarMejora, which charges the price, marks the next upgrade as bought and has
 * EstablecerMejorasSedeCompletadas repaint and recount everything from VariablesGlobales. That
 * recount also runs in Start, once the button array is built, so the level fields are meaningful
 * only from then on. Two positioners stack the screen's backgrounds, captions and icons
 * vertically.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Team;

/// <summary>
/// The headquarters: four categories of sixteen upgrades, bought in order at one price. From the
/// four levels the screen stores the infrastructure level (part of the research level) and the
/// checkpoint stop time (only the two training categories shorten it).
/// </summary>
public sealed class LogicaEscenaDesarrolloInfraestructura : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    /// <summary>
    /// The level a full category reaches. The counting loop gives it only at tile index 15, so each
    /// tile array needs sixteen entries.
    /// </summary>
    public const int MejorasPorCategoria = 16;

    public GuiTexture? boton_menu_principal;
    public bool boton_menu_principal_pulsado;
    public GuiTexture[] array_hud_desarrollo_ingenieria = [];
    public GuiTexture[] array_hud_desarrollo_aerodinamica = [];
    public GuiTexture[] array_hud_desarrollo_formacion_ingenieros = [];
    public GuiTexture[] array_hud_desarrollo_formacion_mecanicos = [];
    public GuiTexture? boton_mejorar_ingenieria;
    public GuiTexture? boton_mejorar_aerodinamica;
    public GuiTexture? boton_mejorar_formacion_ingenieros;
    public GuiTexture? boton_mejorar_formacion_mecanicos;
    public bool boton_mejorar_ingenieria_pulsado;
    public bool boton_mejorar_aerodinamica_pulsado;
    public bool boton_mejorar_formacion_ingenieros_pulsado;
    public bool boton_mejorar_formacion_mecanicos_pulsado;
    /// <summary>
    /// Each of these four is both a category's level and the index of its next upgrade: 5 means 0
    /// to 4 are owned and 5 is for sale. They are -1 until the first count, then 0 to 16.
    /// </summary>
    public int contador_siguiente_mejora_ingenieria_a_desbloquear = -1;
    public int contador_siguiente_mejora_aerodinamica_a_desbloquear = -1;
    public int contador_siguiente_mejora_formacion_ingenieros_a_desbloquear = -1;
    public int contador_siguiente_mejora_formacion_mecanicos_a_desbloquear = -1;
    public int costes_mejora_sede;
    public GameObject? panel_informacion;
    public LogicaPanelInformacion? script_logica_panel_informacion;
    public TextoEscenaDesarrolloInfraestructura? script_texto_escena_desarrollo_infraestructura;
    public float tiempo_parada_checkpoints;
    public int nivel_infraestructura;
    public Color color_mejorado;
    public Color color_no_mejorado;
    public AudioSource? sonido_boton;
    public AudioSource? sonido_comprar_mejora;
    public AudioSource? sonido_desplazamiento_botones;
    public Vector2 input_position;
    /// <summary>
    /// CambioTrasClick reaches this flag by reference; while it is true PuedePulsarse refuses every
    /// button, purchases included.
    /// </summary>
    public bool cargando_escena;
    public HUDDineroBarraSuperior? script_hud_dinero;

    // Buttons in press, release and over-check order: back, then the four categories.
    private GuiTexture[] botones = [];

    public int GetNivelIngenieria() => contador_siguiente_mejora_ingenieria_a_desbloquear;
    public int GetNivelAerodinamica() => contador_siguiente_mejora_aerodinamica_a_desbloquear;
    public int GetNivelFormacionIngenieros() => contador_siguiente_mejora_formacion_ingenieros_a_desbloquear;
    public int GetNivelFormacionMecanicos() => contador_siguiente_mejora_formacion_mecanicos_a_desbloquear;
    public float GetTiempoParadaCheckpoints() => tiempo_parada_checkpoints;
    public float GetNivelDesarrolloInfraestructura() => nivel_infraestructura;

    protected override void Start()
    {
        // This order fixes the numbering used by Marca, PuedePulsarse and Soltado, so a new or
        // moved button has to be changed in each of them.
        botones = [boton_menu_principal!, boton_mejorar_ingenieria!, boton_mejorar_aerodinamica!, boton_mejorar_formacion_ingenieros!, boton_mejorar_formacion_mecanicos!];
        EstablecerMejorasSedeCompletadas();
    }

    /// <summary>
    /// Returns the pressed flag itself, not a copy, so the touch code can set and clear the field
    /// of button i. Any index outside 0 to 3 falls to the last category.
    /// </summary>
    private ref bool Marca(int i)
    {
        switch (i)
        {
            case 0: return ref boton_menu_principal_pulsado;
            case 1: return ref boton_mejorar_ingenieria_pulsado;
            case 2: return ref boton_mejorar_aerodinamica_pulsado;
            case 3: return ref boton_mejorar_formacion_ingenieros_pulsado;
            default: return ref boton_mejorar_formacion_mecanicos_pulsado;
        }
    }

    /// <summary>
    /// Gives a reference, so the same method reads a level for a purchase and writes it during the
    /// count. It takes a category, one less than its button number.
    /// </summary>
    private ref int Nivel(int categoria)
    {
        switch (categoria)
        {
            case 0: return ref contador_siguiente_mejora_ingenieria_a_desbloquear;
            case 1: return ref contador_siguiente_mejora_aerodinamica_a_desbloquear;
            case 2: return ref contador_siguiente_mejora_formacion_ingenieros_a_desbloquear;
            default: return ref contador_siguiente_mejora_formacion_mecanicos_a_desbloquear;
        }
    }

    private GuiTexture[] Casillas(int categoria) => categoria switch
    {
        0 => array_hud_desarrollo_ingenieria,
        1 => array_hud_desarrollo_aerodinamica,
        2 => array_hud_desarrollo_formacion_ingenieros,
        _ => array_hud_desarrollo_formacion_mecanicos,
    };

    private static bool Comprada(int categoria, int k) => categoria switch
    {
        0 => VariablesGlobales.GetMejorasSedeIngenieriaDesbloqueadas(k),
        1 => VariablesGlobales.GetMejorasSedeAerodinamicaDesbloqueadas(k),
        2 => VariablesGlobales.GetMejorasSedeFormacionIngenierosDesbloqueadas(k),
        _ => VariablesGlobales.GetMejorasSedeFormacionMecanicosDesbloqueadas(k),
    };

    private static void Comprar(int categoria, int k)
    {
        switch (categoria)
        {
            case 0: VariablesGlobales.SetMejorasSedeIngenieriaDesbloqueadas(k); break;
            case 1: VariablesGlobales.SetMejorasSedeAerodinamicaDesbloqueadas(k); break;
            case 2: VariablesGlobales.SetMejorasSedeFormacionIngenierosDesbloqueadas(k); break;
            default: VariablesGlobales.SetMejorasSedeFormacionMecanicosDesbloqueadas(k); break;
        }
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Each touch presses and releases the first button it finds, in index order.
    int IBotonesPantalla.CantidadBotones => botones.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => botones[i];

    ref bool IBotonesPantalla.Pulsado(int i) => ref Marca(i);

    // A category with all its upgrades bought takes no press.
    bool IBotonesPantalla.PuedePulsarse(int i) =>
        !cargando_escena && (i == 0 || Nivel(i - 1) != MejorasPorCategoria) && ElementoPantalla.Mostrado(botones[i]);

    /// <summary>
    /// Button 0 goes back; the others shift down by one, so button 3 buys in category 2.
    /// </summary>
    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0) cambio.Iniciar(sonido_boton, "EscenaMenuPrincipal");
        else IntentarMejora(i - 1);
    }

    private void IntentarMejora(int categoria)
    {
        ActivarSonidoBoton();
        int dinero = VariablesGlobales.GetDinero();
        // Money equal to the price is enough, and the purchase may leave 0. Short of it, the
        // information panel opens and nothing is charged or marked.
        if (dinero < costes_mejora_sede)
        {
            AvisoPanelInformacion.Mostrar(panel_informacion!, script_logica_panel_informacion!, sonido_desplazamiento_botones, 1);
            return;
        }
        VariablesGlobales.RestarDinero(costes_mejora_sede);
        script_hud_dinero!.ActualizarHUDDinero(true);
        ActivarSonidoComprarMejora();
        // The level still holds its value from before the purchase, which is the index to buy: at
        // level 5 this marks upgrade 5, and the recount below then gives 6. PuedePulsarse refuses
        // a category at 16, for which there is no next upgrade.
        Comprar(categoria, Nivel(categoria));
        EstablecerMejorasSedeCompletadas();
    }

    /// <summary>Paints the tiles, counts each category's level from 0 without a gap, stores the two results.</summary>
    public void EstablecerMejorasSedeCompletadas()
    {
        // Clears all four rows first, as the count below stops at the first gap and would leave
        // later tiles unpainted. The first category's length drives the loop, so the other three
        // arrays must be at least as long.
        for (int k = 0; k < array_hud_desarrollo_ingenieria.Length; k++)
            for (int c = 0; c < 4; c++) Casillas(c)[k].Color = color_no_mejorado;

        for (int c = 0; c < 4; c++)
        {
            var casillas = Casillas(c);
            for (int k = 0; k < casillas.Length; k++)
            {
                // The first upgrade not owned ends the count and its index is the level: with 0, 1
                // and 2 owned and 3 missing, the level is 3, even if a later one were marked.
                if (!Comprada(c, k)) { Nivel(c) = k; break; }
                casillas[k].Color = color_mejorado;
                if (k == MejorasPorCategoria - 1) Nivel(c) = MejorasPorCategoria;
            }
        }

        // Starts at 8.0 and drops 0.1 per training level: engineers at 5 and mechanics at 3 give
        // 7.2, and both at 16 give the minimum, 4.8. It uses the levels just counted, so it has to
        // follow the loop.
        VariablesGlobales.SetTiempoParadaCheckpoints(8.0f - 0.1f * (GetNivelFormacionIngenieros() + GetNivelFormacionMecanicos()));
        VariablesGlobales.SetNivelDesarrolloInfraestructura(GetNivelIngenieria() + GetNivelAerodinamica() + GetNivelFormacionIngenieros() + GetNivelFormacionMecanicos());
        nivel_infraestructura = VariablesGlobales.GetNivelDesarrolloInfraestructura();
        tiempo_parada_checkpoints = VariablesGlobales.GetTiempoParadaCheckpoints();
        script_texto_escena_desarrollo_infraestructura?.EstablecerTexto();
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    public void ActivarSonidoComprarMejora() => sonido_comprar_mejora?.PlayOneShot(sonido_comprar_mejora.Clip, 1f);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// Built in the constructor because it needs this instance for both arguments, which a field
    /// initializer can't use.
    /// </summary>
    public LogicaEscenaDesarrolloInfraestructura() => cambio = new CambioTrasClick(this, this);

    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>Stacks the four category rows in their two columns (only y changes).</summary>
public sealed class PosicionadorBarrasProgresoInfraestructura : Component
{
    public GuiTexture? fondo_generico_derecha;
    public GuiTexture? fondo_generico_izquierda;
    public GuiTexture? fondo_0;
    public GuiTexture? fondo_1;
    public GuiTexture? fondo_2;
    public GuiTexture? fondo_3;
    public GuiText? texto_0;
    public GuiText? texto_1;
    public GuiText? texto_2;
    public GuiText? texto_3;

    // Moves backgrounds that captions and tiles are then placed on.
    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        // A tenth of the right background's height is the unit for both columns. With that height
        // 500 and its y 100, g is 50, so fondo_1 goes to 150; if fondo_1 is 100 high, fondo_0 goes
        // to 400 and its caption to 525.
        float g = 0.1f * fondo_generico_derecha!.PixelInset.Height;
        ElementoPantalla.SetY(fondo_1!, fondo_generico_derecha.PixelInset.Y + g);
        ElementoPantalla.SetY(fondo_0!, fondo_1!.PixelInset.Y + fondo_1.PixelInset.Height + 3f * g);
        ElementoPantalla.SetY(fondo_3!, fondo_generico_izquierda!.PixelInset.Y + g);
        ElementoPantalla.SetY(fondo_2!, fondo_3!.PixelInset.Y + fondo_3.PixelInset.Height + 3f * g);
        // Captions read the final y of their rows, so they come after all four backgrounds are
        // placed.
        ElementoPantalla.SetY(texto_0!, fondo_0!.PixelInset.Y + 2.5f * g);
        ElementoPantalla.SetY(texto_1!, fondo_1.PixelInset.Y + 2.5f * g);
        ElementoPantalla.SetY(texto_2!, fondo_2!.PixelInset.Y + 2.5f * g);
        ElementoPantalla.SetY(texto_3!, fondo_3.PixelInset.Y + 2.5f * g);
    }
}

/// <summary>Stacks the two result panels (infrastructure level over stop time) with their icons and titles.</summary>
public sealed class PosicionadorPanelesInformacionInfraestructura : Component
{
    public GuiTexture? fondo_generico;
    public GuiTexture? fondo_nivel_infraestructura;
    public GuiTexture? fondo_tiempo_parada_checkpoint;
    public GuiTexture? icono_nivel_infraestructura;
    public GuiTexture? icono_tiempo_parada_checkpoint;
    public GuiText? titulo_nivel_Infraestructura;
    public GuiText? titulo_tiempo_parada;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        var nivel = fondo_nivel_infraestructura!;
        var parada = fondo_tiempo_parada_checkpoint!;
        // One tenth of the level panel's height is the gap for both panels: at a height of 200, g
        // is 20 and each title sits 32 above its panel's bottom edge.
        float g = 0.1f * nivel.PixelInset.Height;
        ElementoPantalla.SetY(parada, fondo_generico!.PixelInset.Y + g);
        ElementoPantalla.SetY(nivel, parada.PixelInset.Y + parada.PixelInset.Height + g);
        ElementoPantalla.SetY(icono_nivel_infraestructura!, nivel.PixelInset.Y + parada.PixelInset.Height - icono_nivel_infraestructura!.PixelInset.Height - g);
        ElementoPantalla.SetY(icono_tiempo_parada_checkpoint!, parada.PixelInset.Y + parada.PixelInset.Height - icono_tiempo_parada_checkpoint!.PixelInset.Height - g);
        ElementoPantalla.SetY(titulo_nivel_Infraestructura!, nivel.PixelInset.Y + 1.6f * g);
        ElementoPantalla.SetY(titulo_tiempo_parada!, parada.PixelInset.Y + 1.6f * g);
    }
}
