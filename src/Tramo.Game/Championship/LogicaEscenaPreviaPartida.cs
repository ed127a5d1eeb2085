using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>
/// The pre-race screen: opens a new championship when the last one is over, shows the rally's
/// map, its country and the 32 stage icons (done, pending, the next one glowing), and drives the
/// start, continue and car set-up buttons.
/// </summary>
public sealed class LogicaEscenaPreviaPartida : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    public const string EscenaDesarrolloCoche = "EscenaDesarrolloCoche";

    public GameObject gui_escena = null!;
    public GameObject gui_ver_video = null!;
    public GameObject mensaje_loading = null!;
    public GuiTexture boton_continuar = null!;
    public GuiTexture boton_iniciar_rally = null!;
    public GuiTexture boton_configurar_coche = null!;
    public bool boton_continuar_pulsado;
    public bool boton_iniciar_rally_pulsado;
    public bool boton_configurar_coche_pulsado;
    public GameObject[] array_mapas = [];
    public GameObject[] array_iconos_mapas = [];
    public GameObject[] array_iconos_mapas_completados = [];
    public Texture2D[] array_texturas_iconos_paises = [];
    public GuiTexture iconos_pais_menu = null!;
    public Texture2D textura_icono_asfalto = null!;
    public Texture2D textura_icono_tierra = null!;
    public Texture2D textura_icono_nieve = null!;
    public Texture2D textura_icono_asfalto_completado = null!;
    public Texture2D textura_icono_tierra_completado = null!;
    public Texture2D textura_icono_nieve_completado = null!;
    public AudioSource sonido_boton = null!;
    public Vector2 input_position;
    public bool cargando_escena;

    // Built before the weather draw of the same screen, so that this creation hook runs first and
    // the draw reads a stage of the championship under way.
    protected override void Awake()
    {
        // Past the last stage, or a counter no championship reaches (an edited save): a new championship.
        if (VariablesGlobales.EtapaFueraDeCampeonato(VariablesGlobales.GetEtapaActual()))
        {
            VariablesGlobales.ReiniciarCampeonato();
            // The wins of the finished championship were kept until now so that the achievement
            // check of its last result could count them; the new championship starts from none.
            VariablesGlobales.SetCarrerasGanadasCampeonato(0);
        }
        MostrarPanelInformacionEtapaSiguiente();
        EstablecerIconosEtapasCompletadas();
        EstablecerTipoTerrenoIconos();
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Start the rally (0), continue (1), car set-up (2); each touch presses and releases the first it finds.
    private const int IniciarRally = 0, Continuar = 1, ConfigurarCoche = 2;

    int IBotonesPantalla.CantidadBotones => 3;

    GuiTexture IBotonesPantalla.Boton(int i) => Boton(i);

    private GuiTexture Boton(int i) => i switch
    {
        IniciarRally => boton_iniciar_rally,
        Continuar => boton_continuar,
        _ => boton_configurar_coche,
    };

    ref bool IBotonesPantalla.Pulsado(int i)
    {
        switch (i)
        {
            case IniciarRally: return ref boton_iniciar_rally_pulsado;
            case Continuar: return ref boton_continuar_pulsado;
            default: return ref boton_configurar_coche_pulsado;
        }
    }

    // Starting and continuing take no press while a scene is loading; the set-up always does.
    bool IBotonesPantalla.PuedePulsarse(int i) =>
        (i == ConfigurarCoche || !cargando_escena) && ElementoPantalla.Mostrado(Boton(i));

    void IBotonesPantalla.Soltado(int i)
    {
        switch (i)
        {
            case IniciarRally:
                gui_escena.SetActive(false);
                mensaje_loading.SetActive(true);
                cambio.Iniciar(sonido_boton, VariablesGlobales.EtapaACargar());
                break;
            case Continuar:
                gui_escena.SetActive(false);
                gui_ver_video.SetActive(true);
                break;
            default:
                cambio.Iniciar(sonido_boton, EscenaDesarrolloCoche);
                break;
        }
    }

    /// <summary>Shows the map and the country icon of the coming stage's rally.</summary>
    public void MostrarPanelInformacionEtapaSiguiente()
    {
        for (int i = 0; i < array_mapas.Length; i++) array_mapas[i].SetActive(false);
        int r = VariablesGlobales.GetEtapaActual() / 4;
        array_mapas[r].SetActive(true);
        iconos_pais_menu.Texture = array_texturas_iconos_paises[r];
    }

    /// <summary>Stages already run show their completed icon; the coming stage's pending icon glows.</summary>
    public void EstablecerIconosEtapasCompletadas()
    {
        int e = VariablesGlobales.GetEtapaActual();
        for (int i = 0; i < array_iconos_mapas.Length; i++)
        {
            bool hecha = i < e;
            array_iconos_mapas_completados[i].SetActive(hecha);
            array_iconos_mapas[i].SetActive(!hecha);
        }
        if (e < array_iconos_mapas.Length)
        {
            var brillo = array_iconos_mapas[e].GetComponent<IluminacionPeriodicaGUITexture>();
            if (brillo != null) brillo.Enabled = true;
        }
    }

    /// <summary>Each stage's icons take the look of its surface.</summary>
    public void EstablecerTipoTerrenoIconos()
    {
        for (int i = 0; i < array_iconos_mapas.Length; i++)
        {
            var pendiente = array_iconos_mapas[i].GetComponent<GuiTexture>()!;
            var completado = array_iconos_mapas_completados[i].GetComponent<GuiTexture>()!;
            switch (VariablesGlobales.GetTerrenoEtapa(i))
            {
                case TipoTerreno.asfalto:
                    completado.Texture = textura_icono_asfalto_completado;
                    pendiente.Texture = textura_icono_asfalto;
                    break;
                case TipoTerreno.tierra:
                    completado.Texture = textura_icono_tierra_completado;
                    pendiente.Texture = textura_icono_tierra;
                    break;
                case TipoTerreno.nieve:
                    completado.Texture = textura_icono_nieve_completado;
                    pendiente.Texture = textura_icono_nieve;
                    break;
            }
        }
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    private readonly CambioTrasClick cambio;

    public LogicaEscenaPreviaPartida() => cambio = new CambioTrasClick(this, this);


    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>Stacks the pre-race screen's panel backgrounds from the top of its centred main panel.</summary>
public sealed class PosicionadorPanelEscenaPreviaPartida : Component
{
    public GuiTexture fondo_panel = null!;
    public GuiTexture fondo_superior = null!;
    public GuiTexture fondo_medio_0 = null!;
    public GuiTexture fondo_medio_1 = null!;
    public GuiTexture fondo_temperatura_pista = null!;
    public GuiTexture objetivo_icono = null!;
    public GuiTexture fondo_titulo_configuracion = null!;
    public GuiTexture fondo_texto_conduccion = null!;
    public GuiTexture fondo_texto_reglajes = null!;
    public GuiTexture fondo_texto_neumaticos = null!;
    public GuiTexture boton_estrategia = null!;
    public GuiTexture boton_info = null!;
    public GuiText[] array_textos_etapas = [];
    public float separacion;

    // After the fraction layouts, before the placers that read these backgrounds.
    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        float h = Screen.Height;
        separacion = 0.01f * Alto(fondo_panel);
        float s = separacion;
        Y(fondo_panel, (h - Alto(fondo_panel)) * 0.5f);
        Y(fondo_superior, Y(fondo_panel) + Alto(fondo_panel) - Alto(fondo_superior) - s);
        Y(fondo_medio_0, Y(fondo_superior) - Alto(fondo_medio_0) - s);
        Y(fondo_medio_1, Y(fondo_medio_0));
        Y(fondo_temperatura_pista, Y(fondo_medio_0) - Alto(fondo_temperatura_pista) - s);
        Y(objetivo_icono, Y(fondo_superior) + Alto(fondo_superior) - Alto(objetivo_icono) - 1.2f * s);
        Y(fondo_titulo_configuracion, Y(fondo_temperatura_pista) - Alto(fondo_titulo_configuracion) - 1.2f * s);
        Y(fondo_texto_conduccion, Y(fondo_titulo_configuracion) - Alto(fondo_texto_conduccion) - 1.2f * s);
        Y(fondo_texto_reglajes, Y(fondo_texto_conduccion) - Alto(fondo_texto_reglajes) - s);
        Y(fondo_texto_neumaticos, Y(fondo_titulo_configuracion) - Alto(fondo_texto_neumaticos) - 1.2f * s);
        Y(boton_estrategia, Y(fondo_panel) + 1.5f * s);
        Y(boton_info, Y(fondo_superior) + 5f * s);
    }

    private static float Alto(GuiTexture g) => g.PixelInset.Height;
    private static float Y(GuiTexture g) => g.PixelInset.Y;
    private static void Y(GuiTexture g, float y) => g.PixelInset = g.PixelInset with { Y = y };
}

/// <summary>
/// Before the first frame: the default tyre for the coming stage's surface and weather, then the
/// strategy menu's colours and the screen's texts, which show it.
/// </summary>
public sealed class GestionadorNeumaticosPreviosCarrera : Component
{
    public TipoTerreno terreno_etapa_siguiente;
    public MenuEstrategiaPrevia script_menu_estrategia_previa = null!;
    public TextoEscenaPreviaPartida script_texto_escena = null!;

    protected override void Start()
    {
        terreno_etapa_siguiente = VariablesGlobales.GetTerrenoEtapa(VariablesGlobales.GetEtapaActual());
        VariablesGlobales.neumaticos_seleccionados = (int)NeumaticoPorDefecto(terreno_etapa_siguiente, VariablesGlobales.clima, VariablesGlobales.lloviendo);
        script_menu_estrategia_previa.EstablecerConfiguracionInicial();
        script_texto_escena.EstablecerTexto();
    }

    /// <summary>Wet only when it rains at the start: a rainy stage that starts dry takes dry tyres.</summary>
    public static TipoNeumatico NeumaticoPorDefecto(TipoTerreno terreno, Clima clima, bool lloviendo)
    {
        bool mojado = clima == Clima.lluvioso && lloviendo;
        return terreno switch
        {
            TipoTerreno.asfalto => mojado ? TipoNeumatico.asfalto_lluvia_extrema : TipoNeumatico.asfalto_medio,
            TipoTerreno.tierra => mojado ? TipoNeumatico.tierra_lluvia_extrema : TipoNeumatico.tierra_medio,
            _ => TipoNeumatico.nieve_hielo,
        };
    }
}
