/*
 * Builds the achievements gallery and connects it to the components that lay it out, fill it and
 * turn its pages. One loop creates the panels and stores their parts in parallel arrays, where
 * index n means the same achievement throughout; different arrays then go to the layout, unlock,
 * carousel and text components. Horizontal positions are worked out here, while panel heights are
 * left at 0 for the layout. The arrays must be filled before the components that share them are
 * created.
 */
using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Team;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using E = Tramo.Game.Scenes.KitEquipo;

namespace Tramo.Game.Scenes;

/// <summary>
/// The achievements gallery: 32 panels, eight a page (four on each of two bands around the
/// screen's middle) over four pages turned by arrows or a swipe; each panel shows its medal when
/// unlocked and a padlock when not, with its title and description.
/// </summary>
public static class EscenaLogros
{
    public const string Nombre = "EscenaLogros";

    private const float AltoPanel = 0.19f, AnchoPanel = 0.23f, Icono = 0.085f;

    public static void Construir()
    {
        var b = E.Construir(IconosUi.Logros(), dinero: false);
        var gui = b.Gui.Transform;

        // The two bands (placed by the screen layout around the middle; drawn faintly behind the panels).
        var superior = E.Caja("FondoPanelSuperior", gui, EstiloCaja.PanelInterior, 0.01f, 0f, 0.98f, AltoPanel, K.Capas.Panel - 1, "FondoElemento");
        var inferior = E.Caja("FondoPanelInferior", gui, EstiloCaja.PanelInterior, 0.01f, 0f, 0.98f, AltoPanel, K.Capas.Panel - 1, "FondoElemento");
        superior.Color = superior.Color.WithAlpha(0.2f);
        inferior.Color = inferior.Color.WithAlpha(0.2f);

        var fondos = new GuiTexture[TitulosLogros.NumeroLogros];
        var iconos = new GuiTexture[TitulosLogros.NumeroLogros];
        var titulos = new GuiText[TitulosLogros.NumeroLogros];
        var descripciones = new GuiText[TitulosLogros.NumeroLogros];
        // Holds the positioning components themselves, typed by the interface, so that the
        // carousel can work with the panels without their concrete class.
        var paneles = new IPanelCarrusel[TitulosLogros.NumeroLogros];
        for (int n = 0; n < TitulosLogros.NumeroLogros; n++)
        {
            // The slot within the page gives the column, and n / 8 further down gives the page.
            // For n = 13 the slot is 5, the column 5 % 4 = 1, x = 0.26 and the page 1. Slots 1 and
            // 5 share that x, so their band is not decided here. The fourth column ends at 0.74 +
            // 0.23 = 0.97.
            int enPagina = n % 8;
            float x = 0.02f + (enPagina % 4) * 0.24f;
            var root = new GameObject("PanelLogro" + n, gui);
            var t = root.Transform;
            fondos[n] = E.Caja("FondoLogro" + n, t, EstiloCaja.Panel, x, 0f, AnchoPanel, AltoPanel, K.Capas.Panel, "FondoPanel");
            // Starts without a texture; the unlock checker below receives this array with the
            // medal and locked textures. Centring gives an inset of (0.23 - 0.085) / 2 = 0.0725.
            iconos[n] = E.Imagen("IconoLogro" + n, t, null, x + (AnchoPanel - Icono) * 0.5f, 0f, Icono, Icono, K.Capas.Icono);
            titulos[n] = E.Texto("TituloLogro" + n, t, "", x + AnchoPanel * 0.5f, 0f, 0.0118f, K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.Acento);
            descripciones[n] = E.Texto("DescripcionLogro" + n, t, "", x + AnchoPanel * 0.5f, 0f, 0.0098f, K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center);
            paneles[n] = root.AddComponent(new PosicionadorPanelesLogros
            {
                fondo_panel = fondos[n],
                icono_logro = iconos[n],
                texto_titulo_logro = titulos[n],
                texto_informacion_logro = descripciones[n],
                grupo_panel = n / 8,
            });
        }
        new GameObject("PosicionadorMenuEscenaLogros").AddComponent(new PosicionadorMenuEscenaLogros
        {
            fondo_panel_superior = superior,
            fondo_panel_inferior = inferior,
            array_paneles_logros = fondos,
        });

        // Arrows and page dots along the bottom; the swipe zone over the panels.
        const float lado = 0.04f;
        var izquierda = K.Caja("BotonIzquierda", gui, EstiloCaja.Redondo, 0.02f, K.YAbajo(0.004f), lado, lado, K.Capas.Boton);
        K.ImagenEnFondo("IconoIzquierda", izquierda.Transform, IconosUi.FlechaIzquierda(), izquierda, 0.026f, 0.028f, 0.028f, K.Capas.Icono);
        var derecha = K.Caja("BotonDerecha", gui, EstiloCaja.Redondo, 0.94f, K.YAbajo(0.004f), lado, lado, K.Capas.Boton);
        K.ImagenEnFondo("IconoDerecha", derecha.Transform, IconosUi.FlechaDerecha(), derecha, 0.946f, 0.028f, 0.028f, K.Capas.Icono);
        // The 1.5 centres four dots: their middles fall at 0.455, 0.485, 0.515 and 0.545, and
        // 0.007 is half a dot's width. Another page count would need another offset.
        var puntos = new GuiTexture[PosicionadorPanelesLogros.Paginas];
        for (int p = 0; p < puntos.Length; p++)
            puntos[p] = K.Imagen("Indicador" + p, gui, TexturasUi.Punto(), 0.5f + (p - 1.5f) * 0.03f - 0.007f, 0f, 0.014f, 0.014f, K.Capas.Icono);
        // The dots are created at height 0, so this component is given the right arrow as well as
        // the dots.
        gui.GameObject.AddComponent(new PosicionadorIndicadoresCarousel { array_indicadores = puntos, boton_inferior = derecha });
        // Covers the full width from -0.2 to 0.2, which is two panel heights plus 0.01 at either
        // end.
        var zona = E.Imagen("ZonaTouchCarrousel", gui, TexturasUi.Transparente(), 0f, -AltoPanel - 0.01f, 1f, 2f * AltoPanel + 0.02f, K.Capas.Fondo + 1);

        var logica = new GameObject("LogicaEscenaLogros");
        logica.AddComponent(new LogicaEscenaLogros { boton_menu_principal = b.BotonMenu, sonido_boton = b.Click });
        logica.AddComponent(new ComprobadorLogrosDesbloqueados
        {
            array_guitextures_logros = iconos,
            array_texturas_logros = ArteEquipo.Logros(),
            textura_logro_vacio = ArteEquipo.LogroVacio(),
            prueba_todo_desbloqueado = false,
        });
        // Shares the dots with their positioner and takes the panels in achievement order,
        // matching the page number stored in each one.
        logica.AddComponent(new GestionCarrouselLogros
        {
            array_scripts_posicionadores_paneles_logros = paneles,
            array_indicadores_carrousel = puntos,
            zona_touch_carrousel = zona,
            boton_derecha = derecha,
            boton_izquierda = izquierda,
        });
        logica.AddComponent(new TextoEscenaLogros
        {
            array_titulos_logros = titulos,
            array_descripcion_logros = descripciones,
            guitext_boton_menu_principal = b.TextoMenu,
        });
    }
}
