using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// The championship calendar over the menu backdrop: the top bar with the back button, two
/// half-screen panels meeting at the middle and, across them, the strip of the 32 stages under
/// the route of the eight rallies; each stage with its surface mark, its information button and
/// its label (labels alternate above and below one line so that they have room).
/// </summary>
public static class EscenaCampeonatoRally
{
    public const string Nombre = "EscenaCampeonatoRally";
    public const int Etapas = 32;

    public static void Construir()
    {
        FondoMenu3D.Construir();

        var sonidos = new GameObject("Sonidos");
        var click = K.Sonido(sonidos, SonidosUi.Click());
        var desliza = K.Sonido(sonidos, SonidosUi.Deslizamiento());

        K.VeloFondo3D(null);
        var guiGo = new GameObject("GUI");
        var gui = guiGo.Transform;

        float w = Screen.Width, h = Screen.Height;
        float barra = K.Medidas.AltoBarra * w, margen = 0.012f * w;
        var barraSuperior = K.BarraSuperior(gui);
        K.ImagenEnFondo("IconoCalendario", gui, IconosUi.Calendario(), barraSuperior, 0.484f, 0.032f, 0.032f, K.Capas.Icono);

        // The back button (outside the screen's root: the stage panel hides it on its own).
        var (volver, rotuloVolver) = K.BotonVolver("MenuPrincipal", null, barraSuperior, rotuloHijo: true);

        // Two halves of the screen's card, meeting at the middle (placed by the menu positioner).
        float libre = h - barra - 2f * margen;
        float altoSuperior = (h * 0.5f - barra - margen) / 1.02f / w;
        float altoInferior = (h * 0.5f - margen) / 1.02f / w;
        var superior = K.Imagen("FondoPanelSuperior", gui, null, 0.01f, 0.5f, 0.98f, altoSuperior, K.Capas.Panel, Paleta.Sombra, "FondoPanelGeneral");
        var inferior = K.Imagen("FondoPanelInferior", gui, null, 0.01f, 0f, 0.98f, altoInferior, K.Capas.Panel, Paleta.Sombra, "FondoPanelGeneral");

        // The strip, centred in the space under the bar.
        float altoGeneral = MathF.Min(libre, 0.62f * w) / w;
        float yGeneral = (margen + (libre - altoGeneral * w) * 0.5f) / h;
        var general = K.Imagen("FondoGeneral", gui, null, 0.02f, yGeneral, 0.96f, altoGeneral, K.Capas.Panel + 1, Color.Clear);
        float altoPanel = altoGeneral - 0.012f;
        var panel = K.Caja("FondoPanel", gui, EstiloCaja.Panel, 0.025f, 0f, 0.95f, altoPanel, K.Capas.Panel + 2, "FondoPanel");

        // Columns of the stages, grouped by rally under the route.
        // Inset from the panel's rounded corners, so the first and last labels stay inside its frame.
        const float x0 = 0.05f, anchoTira = 0.9f;
        float paso = anchoTira / Etapas;
        float s = 0.08f * altoPanel;
        // Every label needs its line's height within the gap above the line (0.3 of the step),
        // measured with the font's own line height: 12 px on a 1280 × 720 screen.
        float alturaLinea = TextMetrics.Current.LineHeight(100) / 100f;
        float fuente = MathF.Min(0.0105f, 0.3f * s / alturaLinea);
        float altoRuta = altoPanel - 0.5f * s - 3.6f * s - 0.03f - s;
        var ruta = K.Imagen("ObjetivoIcono", gui, ArteMenus.RutaCampeonato(anchoTira / altoRuta), x0, 0f, anchoTira, altoRuta, K.Capas.Panel + 3);

        var iconos = new GuiTexture[Etapas];
        var botones = new GuiTexture[Etapas];
        var etiquetas = new GuiText[Etapas];
        float ladoIcono = MathF.Min(paso * 0.9f, 0.028f), ladoBoton = MathF.Min(paso * 0.8f, 0.024f);
        for (int i = 0; i < Etapas; i++)
        {
            float centro = x0 + paso * (i + 0.5f);
            iconos[i] = K.Imagen($"IconoEtapa_{i}", gui, ArteMenus.IconoTerreno(VariablesGlobales.GetTerrenoEtapa(i)),
                centro - ladoIcono * 0.5f, 0f, ladoIcono, ladoIcono, K.Capas.Icono);
            botones[i] = K.Imagen($"BotonInfoEtapa_{i}", gui, IconosUi.Informacion(), centro - ladoBoton * 0.5f, 0f, ladoBoton, ladoBoton, K.Capas.Boton);
            // Stage 1, 3, 5... above the line, 2, 4, 6... below it.
            var ancla = (i & 1) == 0 ? TextAnchor.LowerCenter : TextAnchor.UpperCenter;
            etiquetas[i] = K.Texto($"TextoEtapa_{i}", gui, "", centro, 0f, fuente, K.Capas.Rotulo, ancla, TextAlignment.Center,
                (i & 1) == 0 ? Paleta.Texto : Paleta.TextoSuave);
        }
        // Separators between the rallies, from the labels up to the surface marks.
        float yPanel = yGeneral * h + (altoGeneral - altoPanel) * w * 0.5f;
        float altoSeparador = 3.4f * s + ladoIcono;
        for (int r = 1; r < ArteMenus.NumeroPaises; r++)
            K.Imagen($"Separador_{r}", gui, null, x0 + paso * 4 * r - 0.0006f, (yPanel + 0.3f * s * w) / h, 0.0012f, altoSeparador,
                K.Capas.Panel + 3, Color.White.WithAlpha(0.1f));

        var posicionadores = new GameObject("PosicionadoresCampeonato");
        posicionadores.AddComponent(new PosicionadorMenuEscenaCampeonato { fondo_panel_superior = superior, fondo_panel_inferior = inferior });
        posicionadores.AddComponent(new PosicionadorPanelesEscenaCampeonato
        {
            fondo_general = general,
            fondo_panel = panel,
            objetivo_icono = ruta,
            array_iconos_completado = iconos,
            array_botones_info = botones,
            array_textos_etapas = etiquetas,
        });

        var panelEtapa = KitPanelInformacionEtapa.Construir(guiGo, volver.GameObject, click, desliza);

        new GameObject("TextoEscenaInformacionCampeonato").AddComponent(new TextoEscenaInformacionCampeonato
        {
            array_guitext_numero_etapa = etiquetas,
            guitext_boton_menu_principal = rotuloVolver,
        });

        new GameObject("LogicaEscenaCampeonato").AddComponent(new LogicaEscenaCampeonato
        {
            boton_menu_principal = volver,
            array_botones_info = botones,
            panel_informacion_etapa = panelEtapa.Objeto,
            sonido_boton = click,
            sonido_desplazamiento_botones = desliza,
            script_logica_panel_informacion_etapa = panelEtapa.Logica,
        });
    }
}
