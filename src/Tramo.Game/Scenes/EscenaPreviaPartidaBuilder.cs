/*
 * Builds the whole object tree of the pre-stage screen in code and hands the pieces to the
 * components that run it. Construir lays out the map panel, the strategy summary, the video offer,
 * the loading message and the strategy menu, keeping the elements it will need in local variables
 * and arrays. It then adds the components to the root object, each filled with those references.
 * The order matters: some components change things as they are created, and later ones take
 * earlier ones as arguments. Menu converts the strategy menu's pixel plan to screen fractions, and
 * ConstruirPanelInformacion adds the help panel with its button.
 */
using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Art.Championship;
using Tramo.Game.Art.RaceControls;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;
using static Tramo.Game.Scenes.DisenoCampeonato;

namespace Tramo.Game.Scenes;

/// <summary>
/// "EscenaPreviaPartida": the rally's map with its four stages on the left, the forecast and the
/// chosen strategy on the right, the strategy menu over the whole screen, the video offer with
/// the start button, the loading message and the help panel.
/// </summary>
internal static class EscenaPreviaPartidaBuilder
{
    public const string Nombre = "EscenaPreviaPartida";

    // Tyre cards (values are tyre types) in the same places as in the checkpoint menu, so the
    // player finds each tyre where he found it before the stage.
    private static readonly int[][] FilasNeumaticos = [[0, 1, 2, 3, 4, 5, 6], [7, 8, 9, 10, 11, 12, 13]];

    /// <summary>
    /// Positions that depend on the aspect ratio are worked out from the Screen size at the moment
    /// of the call, and nothing here recalculates them afterwards. The visible elements come first
    /// and the components that receive them at the end, so a new element must be created above the
    /// component that needs it.
    /// </summary>
    public static void Construir()
    {
        var raiz = Objeto("EscenaPreviaPartida");
        Fondo(raiz);
        // One audio source serves the whole screen: the help panel and its button, the controller
        // and the strategy menu all receive this same object.
        var sonido = SonidoBoton(raiz);
        BarraSuperior(raiz);

        // ---------------------------------------------------------------- main panel
        var gui_escena = Objeto("GUIEscena", raiz);

        // Eight rallies of four stages give 32 slots. The three stage arrays share the index r * 4
        // + k, so rally 2, stage 3 (both counted from 0) is slot 11 in each of them.
        var mapas = new GameObject[8];
        var pendientes = new GameObject[32];
        var completados = new GameObject[32];
        var numeros = new GuiText[32];
        const float mx = 0.03f, my = 0.27f, mw = 0.46f, mh = mw / 1.5f;
        // Heights are fractions of the width and y positions fractions of the height: this ratio
        // turns a height into a y, so the flags stay on the route line on every aspect ratio.
        float alto_por_ancho = (float)Screen.Width / Screen.Height;
        const float lado = 0.045f, placa_w = 0.026f, placa_h = 0.019f;
        for (int r = 0; r < 8; r++)
        {
            // Each rally has its own parent object holding its map, flags and numbers, so a rally
            // can be shown or hidden as a unit through the mapas array. All eight maps are built
            // in the same rectangle.
            mapas[r] = Objeto("Mapa_" + r, gui_escena);
            Imagen("ImagenMapa_" + r, mapas[r], mx, my, mw, mh, 2, ArteCampeonato.Mapa(r));
            for (int k = 0; k < 4; k++)
            {
                int e = r * 4 + k;
                // The same four route points serve all eight maps, as fractions of the map
                // picture. X grows to the right and Y grows downwards, which is why the y formula
                // below uses 1 - p.Y.
                var p = ArteCampeonato.PuntosRuta[k];
                // Half the flag's side is taken off so that its centre, not its corner, falls on
                // the route point. With p.X at 0.5, x is 0.03 + 0.23 - 0.0225 = 0.2375.
                float x = mx + p.X * mw - lado * 0.5f;
                // Map height and flag side are both in widths, so the subtraction is done first
                // and the result is then turned into a y. With p.Y at 0.5 on a 16:9 screen:
                // (0.1533 - 0.0225) * 1.778 = 0.2326, giving y = 0.5026. Scaling only one of the
                // two terms would move the flag off its point.
                float y = my + ((1f - p.Y) * mh - lado * 0.5f) * alto_por_ancho;
                // The asphalt flag is only a starting picture. The real terrain is not known here,
                // so the controller receives the flags together with the textures for asphalt,
                // tarmac's counterparts earth and snow, and their completed versions.
                var pend = Imagen("IconoEtapa_" + e, mapas[r], x, y, lado, lado, 4, ArteCampeonato.IconoEtapa(TipoTerreno.asfalto, false));
                // The pulse is attached switched off, so a pending flag stays steady until
                // something enables its component.
                pend.GameObject.AddComponent(new IluminacionPeriodicaGUITexture { velocidad = 5f, rango = 0.2f }).Enabled = false;
                pendientes[e] = pend.GameObject;
                // The completed flag takes the same rectangle and depth as the pending one. They
                // are kept in separate arrays, under the same index, so that the controller can
                // choose between them.
                completados[e] = Imagen("IconoEtapaCompletada_" + e, mapas[r], x, y, lado, lado, 4, ArteCampeonato.IconoEtapa(TipoTerreno.asfalto, true)).GameObject;
                // The stage number on a dark plate under its flag, legible over the map's land and sea.
                float y_numero = y - 0.004f * alto_por_ancho;
                // The plate is centred under the flag: (0.045 - 0.026) * 0.5 leaves 0.0095 on each
                // side. Its y is the lower edge, so the plate's own height is subtracted,
                // converted like the other heights.
                var placa_numero = Caja("PlacaNumeroEtapa_" + e, mapas[r], EstiloCaja.PanelInterior, x + (lado - placa_w) * 0.5f, y_numero - placa_h * alto_por_ancho, placa_w, placa_h, 4);
                // The numbering runs on through the championship instead of restarting at each
                // rally: the second map's labels are created as 5 to 8.
                numeros[e] = Rotulo("NumeroEtapa_" + e, mapas[r], Fraccion(placa_numero), 0.0125f, 5, ColorTexto, (e + 1).ToString(CultureInfo.InvariantCulture));
            }
        }

        var boton_continuar = Boton("BotonContinuar", gui_escena, 0.03f, 0.09f, 0.22f, 0.055f, 10, out var txt_continuar, 0.018f, EstiloCaja.Principal);
        var boton_configurar = Boton("BotonConfigurarCoche", gui_escena, 0.27f, 0.09f, 0.22f, 0.055f, 10, out var txt_configurar, 0.018f);

        // Right-hand panel: stacked at creation by its positioner.
        const float px = 0.52f, pw = 0.45f, ix = 0.535f, iw = 0.42f;
        // Short enough that, centred on the screen, it clears the top bar with its frame whole.
        var fondo_panel = Caja("FondoPanel", gui_escena, EstiloCaja.Panel, px, 0.1f, pw, 0.392f, 3);
        var fondo_superior = Caja("FondoSuperior", gui_escena, EstiloCaja.PanelInterior, ix, 0.7f, iw, 0.065f, 4);
        // The two weather boxes split the inner width with a gap of 0.008 between them. Each is
        // 0.206 wide: the first ends at 0.741, the second starts at 0.749 and ends at 0.955, level
        // with the full-width boxes.
        var fondo_medio_0 = Caja("FondoMedio_0", gui_escena, EstiloCaja.PanelInterior, ix, 0.5f, iw * 0.5f - 0.004f, 0.085f, 4);
        var fondo_medio_1 = Caja("FondoMedio_1", gui_escena, EstiloCaja.PanelInterior, ix + iw * 0.5f + 0.004f, 0.5f, iw * 0.5f - 0.004f, 0.085f, 4);
        var fondo_temperatura = Caja("FondoTemperaturaPista", gui_escena, EstiloCaja.PanelInterior, ix, 0.4f, iw, 0.04f, 4);
        var icono_pais = Imagen("IconoPais", gui_escena, ix + 0.01f, 0.7f, 0.07f, 0.0467f, 6, ArteCampeonato.IconoPais(0));
        var fondo_titulo_conf = Caja("FondoTituloConfiguracion", gui_escena, EstiloCaja.PanelInterior, ix, 0.3f, iw, 0.035f, 4, new Color(0.6f, 0.55f, 0.25f, 0.5f));
        var fondo_conduccion = Caja("FondoTextoConduccion", gui_escena, EstiloCaja.PanelInterior, ix, 0.25f, 0.2f, 0.04f, 4);
        var fondo_reglajes = Caja("FondoTextoReglajes", gui_escena, EstiloCaja.PanelInterior, ix, 0.2f, 0.2f, 0.04f, 4);
        // The tyre box sits beside the driving and set-up boxes and is as tall as both: two rows
        // of 0.04 plus 0.004 between them. Its left edge leaves 0.005 after their width of 0.2.
        var fondo_neumaticos = Caja("FondoTextoNeumaticos", gui_escena, EstiloCaja.PanelInterior, ix + 0.205f, 0.2f, iw - 0.205f, 0.084f, 4);
        var boton_estrategia = Caja("BotonEstrategia", gui_escena, EstiloCaja.Boton, ix + iw * 0.5f - 0.1f, 0.1f, 0.2f, 0.045f, 10);
        var boton_info = Imagen("BotonInformacion", gui_escena, ix + iw - 0.045f, 0.7f, 0.035f, 0.035f, 8, IconosUi.Informacion());
        // This must come after the boxes it moves and before the labels and pictures below, which
        // take their place from those boxes. Added later, it would leave them laid out against the
        // starting rectangles.
        raiz.AddComponent(new PosicionadorPanelEscenaPreviaPartida
        {
            fondo_panel = fondo_panel, fondo_superior = fondo_superior, fondo_medio_0 = fondo_medio_0, fondo_medio_1 = fondo_medio_1,
            fondo_temperatura_pista = fondo_temperatura, objetivo_icono = icono_pais, fondo_titulo_configuracion = fondo_titulo_conf,
            fondo_texto_conduccion = fondo_conduccion, fondo_texto_reglajes = fondo_reglajes, fondo_texto_neumaticos = fondo_neumaticos,
            boton_estrategia = boton_estrategia, boton_info = boton_info, array_textos_etapas = numeros,
        });

        // The text starts at ix + 0.09 because the country icon fills ix + 0.01 to ix + 0.08. The
        // weather and tyre texts below leave room for their pictures in the same way, so a wider
        // picture means moving its text too.
        var txt_condiciones = RotuloEn("TextoCondicionesActuales", gui_escena, Fraccion(fondo_superior), ix + 0.09f, 0.0135f, 6);
        var hud_actual = ImagenEn("HUDTiempoActual", gui_escena, fondo_medio_0, ix + 0.075f, 0.06f, 0.06f, 6, ArteCampeonato.Sol);
        var txt_tiempo_actual = RotuloEn("TextoTiempoActual", gui_escena, Fraccion(fondo_medio_0), ix + 0.14f, 0.014f, 6);
        var hud_previsto = ImagenEn("HUDTiempoPrevisto", gui_escena, fondo_medio_1, ix + iw * 0.5f + 0.02f, 0.06f, 0.06f, 6, ArteCampeonato.Sol);
        var txt_tiempo_previsto = RotuloEn("TextoTiempoPrevisto", gui_escena, Fraccion(fondo_medio_1), ix + iw * 0.5f + 0.09f, 0.017f, 6);
        var txt_temperatura = Rotulo("TextoTemperaturaPista", gui_escena, Fraccion(fondo_temperatura), 0.016f, 6);
        var txt_titulo_conf = Rotulo("TextoTituloConfiguracion", gui_escena, Fraccion(fondo_titulo_conf), 0.0145f, 6);
        var txt_conduccion = RotuloEn("TextoConduccion", gui_escena, Fraccion(fondo_conduccion), ix + 0.01f, 0.0125f, 6);
        var txt_reglajes = RotuloEn("TextoReglajes", gui_escena, Fraccion(fondo_reglajes), ix + 0.01f, 0.0125f, 6);
        var neumatico_sel = ImagenEn("NeumaticoSeleccionado", gui_escena, fondo_neumaticos, ix + 0.21f, 0.05f, 0.05f, 6, ArteCampeonato.Neumatico(2));
        var txt_neumaticos = RotuloEn("TextoNeumaticos", gui_escena, Fraccion(fondo_neumaticos), ix + 0.265f, 0.0105f, 6);
        var txt_estrategia = Rotulo("TextoBotonEstrategia", gui_escena, Fraccion(boton_estrategia), 0.018f, 11);
        var mano = Imagen("IconoMano", gui_escena, ix + iw * 0.5f + 0.11f, 0.1f, 0.035f, 0.035f, 12, ArteCampeonato.Mano);
        // The hand is tied to the strategy button by this component, so the button must already
        // exist. Its starting x is 0.01 to the right of the button's edge.
        mano.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = boton_estrategia });
        mano.GameObject.AddComponent(new IluminacionPeriodicaGUITexture { velocidad = 6f, rango = 0.2f });

        // ---------------------------------------------------------------- video offer and start
        var gui_ver_video = Objeto("GUIVerVideo", raiz);
        var fondo_video = Caja("FondoVerVideo", gui_ver_video, EstiloCaja.Panel, 0.2f, 0.22f, 0.6f, 0.3f, 20);
        var franja_video = Caja("FranjaVerVideo", gui_ver_video, EstiloCaja.PanelInterior, 0.23f, 0.55f, 0.54f, 0.09f, 21);
        var txt_ver_video = Rotulo("TextoVerVideo", gui_ver_video, Fraccion(franja_video), 0.016f, 22);
        // The watch-a-video button: its reward puts a tick over the offer and hides the offer's text.
        var boton_ver_video = Imagen("BotonVerVideo", gui_ver_video, 0.455f, 0.41f, 0.09f, 0.06f, 22, null);
        Tramo.Game.Publicidad.DisenoPublicidad.VideoMasPotencia(boton_ver_video, txt_ver_video.GameObject, gui_ver_video.Transform, franja_video);
        var boton_iniciar = Boton("BotonIniciarRally", gui_ver_video, 0.3f, 0.27f, 0.4f, 0.06f, 22, out var txt_iniciar, 0.019f, EstiloCaja.Principal);
        _ = fondo_video;
        // The offer starts hidden. It hangs from the root and not from gui_escena, so the
        // controller, which holds both, can switch one without the other.
        gui_ver_video.SetActive(false);

        // ---------------------------------------------------------------- loading message
        var mensaje_loading = Objeto("MensajeLoading", raiz);
        // The height is in widths, so 1.2 covers the full height of any screen no taller than 1.2
        // times its width. Depth 60 puts the veil over the strategy menu, whose highest layer is
        // 34.
        Imagen("VeloLoading", mensaje_loading, 0f, 0f, 1f, 1.2f, 60, TexturasUi.Transparente(), new Color(0.03f, 0.03f, 0.04f, 0.5f));
        Texto("TextoLoading", mensaje_loading, 0.5f, 0.5f, 0.03f, 61, TextAnchor.MiddleCenter, TextAlignment.Center, ArteCampeonato.Resaltado, TextoJuego.cargando);
        mensaje_loading.SetActive(false);

        // ---------------------------------------------------------------- strategy menu
        // The same family as the checkpoint menu: an opaque panel under the top bar, tyre cards
        // with their picture over a caption plate, amber for the choice. Planned in pixels of a
        // 1280-wide screen, centred in the room under the top bar on every aspect ratio.
        var menu = Objeto("MenuEstrategia", raiz);
        // The ratio given to the art repeats the width and height of the rectangle. Change both
        // together here and in the calls below, or the picture will be stretched.
        Menu(menu, "FondoMenuEstrategia", ArteMenuEstrategia.Panel(1264f / 600f), 8, 0, 1264, 600, 30);
        var franja_neum = Menu(menu, "FranjaTituloNeumaticos", ArteMenuEstrategia.Titulo(1240f / 24f), 20, 566, 1240, 24, 31);
        var txt_titulo_neum = Rotulo("TextoTituloNeumaticos", menu, Fraccion(franja_neum), 14.4f / 1280f, 32, ArteMenuEstrategia.ColorTitulo);
        Menu(menu, "FondoNeumaticos", ArteMenuEstrategia.Seccion(1240f / 390f), 20, 170, 1240, 390, 31);
        var opciones_neum = new GuiTexture[14];
        var rotulos_neum = new GuiText[14];
        const float cw = 170, ch = 186, paso = 176, foto = 56, placaH = 112;
        var tarjeta = ArteMenuEstrategia.Tarjeta(cw / ch);
        var placa = ArteMenuEstrategia.PlacaTarjeta((cw - 4) / placaH);
        for (int fila = 0; fila < 2; fila++)
            for (int col = 0; col < 7; col++)
            {
                // Cards and labels are stored by tyre type, not by their place on screen, so
                // reordering FilasNeumaticos moves cards without breaking the assignments further
                // down. The table must hold each type from 0 to 13 once, or a slot stays null. For
                // row 1, column 2 the type is 9, drawn at x 378, y 176.
                int tipo = FilasNeumaticos[fila][col];
                float x = 26 + col * paso, y = fila == 0 ? 368 : 176;
                opciones_neum[tipo] = Menu(menu, "OpcionNeumatico_" + tipo, tarjeta, x, y, cw, ch, 32, ArteMenuEstrategia.ColorNormal);
                var fondo_texto = Menu(menu, "FondoTextoNeumatico_" + tipo, placa, x + 2, y, cw - 4, placaH, 33);
                // Inside the 186-pixel card the caption plate takes the lower 112 and the picture
                // runs from 122 to 178, which leaves 10 pixels between them and 8 above.
                Menu(menu, "DibujoNeumatico_" + tipo, ArteCampeonato.Neumatico(tipo), x + (cw - foto) * 0.5f, y + ch - foto - 8, foto, foto, 33);
                rotulos_neum[tipo] = Rotulo("TextoOpcionNeumatico_" + tipo, menu, Fraccion(fondo_texto), 12.6f / 1280f, 34);
            }
        var franja_motor = Menu(menu, "FranjaTituloMapaMotor", ArteMenuEstrategia.Titulo(614f / 24f), 20, 138, 614, 24, 31);
        var txt_titulo_motor = Rotulo("TextoTituloMapaMotor", menu, Fraccion(franja_motor), 13.4f / 1280f, 32, ArteMenuEstrategia.ColorTitulo);
        var franja_reglajes = Menu(menu, "FranjaTituloReglajes", ArteMenuEstrategia.Titulo(614f / 24f), 646, 138, 614, 24, 31);
        var txt_titulo_reglajes = Rotulo("TextoTituloReglajes", menu, Fraccion(franja_reglajes), 13.4f / 1280f, 32, ArteMenuEstrategia.ColorTitulo);
        Menu(menu, "FondoMapaMotor", ArteMenuEstrategia.Seccion(614f / 62f), 20, 70, 614, 62, 31);
        Menu(menu, "FondoReglajes", ArteMenuEstrategia.Seccion(614f / 62f), 646, 70, 614, 62, 31);
        var opciones_motor = new GuiTexture[3];
        var opciones_reglajes = new GuiTexture[3];
        var rotulos_motor = new GuiText[3];
        var rotulos_reglajes = new GuiText[3];
        const float ow = 194, oh = 50;
        var opcion = ArteMenuEstrategia.Tarjeta(ow / oh);
        for (int i = 0; i < 3; i++)
        {
            // Three options of 194 with gaps of 8 start at 28, 230 and 432 and end at 626, 8 short
            // of the section's edge on both sides. The set-up options repeat this 626 pixels to
            // the right.
            opciones_motor[i] = Menu(menu, "OpcionMapaMotor_" + i, opcion, 28 + i * (ow + 8), 76, ow, oh, 32, ArteMenuEstrategia.ColorNormal);
            rotulos_motor[i] = Rotulo("TextoOpcionMapaMotor_" + i, menu, Fraccion(opciones_motor[i]), 14.4f / 1280f, 33);
            opciones_reglajes[i] = Menu(menu, "OpcionReglajes_" + i, opcion, 654 + i * (ow + 8), 76, ow, oh, 32, ArteMenuEstrategia.ColorNormal);
            rotulos_reglajes[i] = Rotulo("TextoOpcionReglajes_" + i, menu, Fraccion(opciones_reglajes[i]), 14.4f / 1280f, 33);
        }
        var boton_aceptar = Menu(menu, "BotonAceptar", TexturasUi.Caja(EstiloCaja.Principal, 280f / 52f), 500, 10, 280, 52, 32);
        var txt_aceptar = Rotulo("TextoBotonAceptar", menu, Fraccion(boton_aceptar), 0.018f, 33);

        // ---------------------------------------------------------------- help panel
        var ayuda = ConstruirPanelInformacion(raiz, gui_escena, boton_info, sonido, out var txt_info, out var txt_cerrar);

        // ---------------------------------------------------------------- logic, in creation order
        var texto = raiz.AddComponent(new TextoEscenaPreviaPartida
        {
            guitext_boton_continuar_campeonato_del_mundo = txt_iniciar,
            guitext_boton_continuar = txt_continuar,
            guitext_boton_configurar_coche = txt_configurar,
            guitext_informacion_escena = txt_info,
            guitext_boton_cerrar_panel = txt_cerrar,
            guitext_boton_ver_video = txt_ver_video,
            guitext_titulo_configuracion_seleccionada = txt_titulo_conf,
            guitext_titulo_seleccion_neumaticos_seleccionados = txt_titulo_neum,
            guitext_titulo_seleccion_reglajes_transmision = txt_titulo_reglajes,
            guitext_titulo_seleccion_mapa_motor = txt_titulo_motor,
            guitext_boton_mapa_motor_conservador = rotulos_motor[0],
            guitext_boton_mapa_motor_equilibrado = rotulos_motor[1],
            guitext_boton_mapa_motor_agresivo = rotulos_motor[2],
            guitext_boton_reglajes_transmision_rectas = rotulos_reglajes[0],
            guitext_boton_reglajes_transmision_equilibrado = rotulos_reglajes[1],
            guitext_boton_reglajes_transmision_curvas = rotulos_reglajes[2],
            guitext_boton_estrategia = txt_estrategia,
            guitext_boton_neumaticos_asfalto_superblandos = rotulos_neum[0],
            guitext_boton_neumaticos_asfalto_blandos = rotulos_neum[1],
            guitext_boton_neumaticos_asfalto_medios = rotulos_neum[2],
            guitext_boton_neumaticos_asfalto_duros = rotulos_neum[7],
            guitext_boton_neumaticos_asfalto_lluvia_intermedios = rotulos_neum[8],
            guitext_boton_neumaticos_asfalto_lluvia_extremos = rotulos_neum[9],
            guitext_boton_neumaticos_tierra_superblandos = rotulos_neum[3],
            guitext_boton_neumaticos_tierra_blandos = rotulos_neum[4],
            guitext_boton_neumaticos_tierra_medios = rotulos_neum[5],
            guitext_boton_neumaticos_tierra_duros = rotulos_neum[10],
            guitext_boton_neumaticos_tierra_lluvia_intermedios = rotulos_neum[11],
            guitext_boton_neumaticos_tierra_lluvia_extremos = rotulos_neum[12],
            guitext_boton_neumaticos_nieve_polvo = rotulos_neum[6],
            guitext_boton_neumaticos_nieve_hielo = rotulos_neum[13],
            guitext_info_condiciones_climaticas_actuales = txt_condiciones,
            guitext_boton_aceptar = txt_aceptar,
            guitext_conduccion = txt_conduccion,
            guitext_reglajes = txt_reglajes,
            guitext_neumaticos = txt_neumaticos,
        });

        // Indexed by rally, in the same order as the maps.
        var paises = new Texture2D[8];
        for (int r = 0; r < 8; r++) paises[r] = ArteCampeonato.IconoPais(r);
        // The controller is added before the weather draw: its creation hook opens a new
        // championship when the last one is over, and the draw must read the stage after that.
        raiz.AddComponent(new LogicaEscenaPreviaPartida
        {
            gui_escena = gui_escena,
            gui_ver_video = gui_ver_video,
            mensaje_loading = mensaje_loading,
            boton_continuar = boton_continuar,
            boton_iniciar_rally = boton_iniciar,
            boton_configurar_coche = boton_configurar,
            array_mapas = mapas,
            array_iconos_mapas = pendientes,
            array_iconos_mapas_completados = completados,
            array_texturas_iconos_paises = paises,
            iconos_pais_menu = icono_pais,
            textura_icono_asfalto = ArteCampeonato.IconoEtapa(TipoTerreno.asfalto, false),
            textura_icono_tierra = ArteCampeonato.IconoEtapa(TipoTerreno.tierra, false),
            textura_icono_nieve = ArteCampeonato.IconoEtapa(TipoTerreno.nieve, false),
            textura_icono_asfalto_completado = ArteCampeonato.IconoEtapa(TipoTerreno.asfalto, true),
            textura_icono_tierra_completado = ArteCampeonato.IconoEtapa(TipoTerreno.tierra, true),
            textura_icono_nieve_completado = ArteCampeonato.IconoEtapa(TipoTerreno.nieve, true),
            sonido_boton = sonido,
        });
        // The weather pictures go by position: 0 sun, 1 cloud, 2 rain. Reordering them changes
        // which picture an index gives.
        raiz.AddComponent(new ClimaCarreraPrevia
        {
            lluvia_finalizada = false,
            guitext_temperatura_pista = txt_temperatura,
            guitext_tiempo_actual = txt_tiempo_actual,
            guitext_tiempo_previsto = txt_tiempo_previsto,
            hud_tiempo_actual = hud_actual,
            hud_tiempo_previsto = hud_previsto,
            array_texturas_tiempo_meteorologico = [ArteCampeonato.Sol, ArteCampeonato.Nube, ArteCampeonato.Lluvia],
        });

        // Indexed by tyre type, like the cards in opciones_neum, so one type number finds both the
        // card and its picture.
        var neumaticos = new Texture2D[14];
        for (int i = 0; i < 14; i++) neumaticos[i] = ArteCampeonato.Neumatico(i);
        // The option arrays keep the order used for the labels above: engine map 0 conservative, 1
        // balanced, 2 aggressive; transmission 0 straights, 1 balanced, 2 bends. The component is
        // kept in a variable because the tyre manager needs it.
        var menu_estrategia = raiz.AddComponent(new MenuEstrategiaPrevia
        {
            array_fondos_base_neumaticos = opciones_neum,
            array_botones_conduccion = opciones_motor,
            array_botones_reglajes = opciones_reglajes,
            guitexture_neumatico_seleccionado = neumatico_sel,
            array_texturas_neumaticos = neumaticos,
            color_seleccion = ArteMenuEstrategia.ColorSeleccion,
            color_normal = ArteMenuEstrategia.ColorNormal,
            boton_aceptar = boton_aceptar,
            menu_estrategia = menu,
            gui_escena = gui_escena,
            boton_estrategia = boton_estrategia,
            guitext_boton_estrategia = txt_estrategia,
            icono_mano = mano.GameObject,
            sonido_boton = sonido,
            script_texto_escena = texto,
        });
        // Added last because it takes both the strategy menu and the text component, which must
        // exist by then.
        raiz.AddComponent(new GestionadorNeumaticosPreviosCarrera
        {
            script_menu_estrategia_previa = menu_estrategia,
            script_texto_escena = texto,
        });
        _ = ayuda;
    }

    /// <summary>
    /// An element of the strategy menu from its rectangle in pixels of a 1280-wide screen, the
    /// menu's foot at y 0: the 600-pixel-high menu is centred in the room under the top bar.
    /// </summary>
    private static GuiTexture Menu(GameObject menu, string nombre, Texture2D textura, float x, float y, float ancho, float alto, int z, Color? color = null)
    {
        // The scale follows the width alone, so the 600-pixel menu takes up 0.469 of the screen's
        // width in height on every aspect ratio.
        float escala = Screen.Width / 1280f;
        // The top bar's height is a fraction of the width, hence the product with Screen.Width.
        // Half of what remains below the bar is the middle of the free room, in real pixels from
        // the foot of the screen.
        float centro = (Screen.Height - KitPantalla.Medidas.AltoBarra * Screen.Width) * 0.5f;
        // 300 is the middle of the 600-pixel plan, so a y of 300 lands exactly on centro. At 1920
        // pixels wide the scale is 1.5 and a y of 0 falls 450 pixels below it.
        float yPixeles = centro + (y - 300f) * escala;
        // Only y is divided by the screen's height. The x and both sizes are fractions of the
        // width, as in the other Imagen calls, so dividing alto by the height would distort the
        // element.
        return Imagen(nombre, menu, x / 1280f, yPixeles / Screen.Height, ancho / 1280f, alto / 1280f, z, textura, color);
    }

    /// <summary>The help panel and the information button that opens it (message 0: the screen's help).</summary>
    internal static LogicaPanelInformacion ConstruirPanelInformacion(GameObject raiz, GameObject gui_escena, GuiTexture boton_info, AudioSource sonido,
        out GuiText txt_info, out GuiText txt_cerrar)
    {
        // The two labels go back to the caller through the out parameters, so this method has to
        // run before the text component that receives them is created.
        var panel = KitPanelInformacion.Construir(gui_escena, boton_info.GameObject, sonido);
        txt_info = panel.Mensaje0;
        txt_cerrar = panel.RotuloCerrar;
        // The button's logic is added to the root, while the panel it opens is built under
        // gui_escena.
        raiz.AddComponent(new LogicaBotonInformacion
        {
            panel_informacion = panel.Objeto,
            boton_informacion = boton_info,
            sonido_boton = sonido,
            script_logica_panel_informacion = panel.Logica,
        });
        return panel.Logica;
    }
}
