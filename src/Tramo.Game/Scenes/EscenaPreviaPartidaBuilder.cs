using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Art.Championship;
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

    // Tyre cards: asphalt row then gravel row, snow at the end of each (values are tyre types).
    private static readonly int[][] FilasNeumaticos = [[0, 1, 2, 7, 8, 9, 6], [3, 4, 5, 10, 11, 12, 13]];

    public static void Construir()
    {
        var raiz = Objeto("EscenaPreviaPartida");
        Fondo(raiz);
        var sonido = SonidoBoton(raiz);
        BarraSuperior(raiz);

        // ---------------------------------------------------------------- main panel
        var gui_escena = Objeto("GUIEscena", raiz);

        var mapas = new GameObject[8];
        var pendientes = new GameObject[32];
        var completados = new GameObject[32];
        var numeros = new GuiText[32];
        const float mx = 0.03f, my = 0.27f, mw = 0.46f, mh = mw / 1.5f;
        const float aspecto = 720f / 1280f;
        for (int r = 0; r < 8; r++)
        {
            mapas[r] = Objeto("Mapa_" + r, gui_escena);
            Imagen("ImagenMapa_" + r, mapas[r], mx, my, mw, mh, 2, ArteCampeonato.Mapa(r));
            for (int k = 0; k < 4; k++)
            {
                int e = r * 4 + k;
                var p = ArteCampeonato.PuntosRuta[k];
                const float lado = 0.045f;
                float x = mx + p.X * mw - lado * 0.5f;
                float y = my + (1f - p.Y) * mh / aspecto - lado * 0.5f / aspecto;
                var pend = Imagen("IconoEtapa_" + e, mapas[r], x, y, lado, lado, 4, ArteCampeonato.IconoEtapa(TipoTerreno.asfalto, false));
                pend.GameObject.AddComponent(new IluminacionPeriodicaGUITexture { velocidad = 5f, rango = 0.2f }).Enabled = false;
                pendientes[e] = pend.GameObject;
                completados[e] = Imagen("IconoEtapaCompletada_" + e, mapas[r], x, y, lado, lado, 4, ArteCampeonato.IconoEtapa(TipoTerreno.asfalto, true)).GameObject;
                numeros[e] = Texto("NumeroEtapa_" + e, mapas[r], x + lado * 0.5f, y - 0.012f, 0.013f, 5, TextAnchor.UpperCenter, TextAlignment.Center,
                    ColorTextoSuave, (e + 1).ToString(CultureInfo.InvariantCulture));
            }
        }

        var boton_continuar = Boton("BotonContinuar", gui_escena, 0.03f, 0.09f, 0.22f, 0.055f, 10, out var txt_continuar, 0.018f);
        var boton_configurar = Boton("BotonConfigurarCoche", gui_escena, 0.27f, 0.09f, 0.22f, 0.055f, 10, out var txt_configurar, 0.018f);

        // Right-hand panel: stacked at creation by its positioner.
        const float px = 0.52f, pw = 0.45f, ix = 0.535f, iw = 0.42f;
        var fondo_panel = Caja("FondoPanel", gui_escena, EstiloCaja.Panel, px, 0.1f, pw, 0.418f, 3);
        var fondo_superior = Caja("FondoSuperior", gui_escena, EstiloCaja.PanelInterior, ix, 0.7f, iw, 0.065f, 4);
        var fondo_medio_0 = Caja("FondoMedio_0", gui_escena, EstiloCaja.PanelInterior, ix, 0.5f, iw * 0.5f - 0.004f, 0.085f, 4);
        var fondo_medio_1 = Caja("FondoMedio_1", gui_escena, EstiloCaja.PanelInterior, ix + iw * 0.5f + 0.004f, 0.5f, iw * 0.5f - 0.004f, 0.085f, 4);
        var fondo_temperatura = Caja("FondoTemperaturaPista", gui_escena, EstiloCaja.PanelInterior, ix, 0.4f, iw, 0.04f, 4);
        var icono_pais = Imagen("IconoPais", gui_escena, ix + 0.01f, 0.7f, 0.07f, 0.0467f, 6, ArteCampeonato.IconoPais(0));
        var fondo_titulo_conf = Caja("FondoTituloConfiguracion", gui_escena, EstiloCaja.PanelInterior, ix, 0.3f, iw, 0.035f, 4, new Color(0.6f, 0.55f, 0.25f, 0.5f));
        var fondo_conduccion = Caja("FondoTextoConduccion", gui_escena, EstiloCaja.PanelInterior, ix, 0.25f, 0.2f, 0.04f, 4);
        var fondo_reglajes = Caja("FondoTextoReglajes", gui_escena, EstiloCaja.PanelInterior, ix, 0.2f, 0.2f, 0.04f, 4);
        var fondo_neumaticos = Caja("FondoTextoNeumaticos", gui_escena, EstiloCaja.PanelInterior, ix + 0.205f, 0.2f, iw - 0.205f, 0.084f, 4);
        var boton_estrategia = Caja("BotonEstrategia", gui_escena, EstiloCaja.Boton, ix + iw * 0.5f - 0.1f, 0.1f, 0.2f, 0.045f, 10);
        var boton_info = Imagen("BotonInformacion", gui_escena, ix + iw - 0.045f, 0.7f, 0.035f, 0.035f, 8, IconosUi.Informacion());
        raiz.AddComponent(new PosicionadorPanelEscenaPreviaPartida
        {
            fondo_panel = fondo_panel, fondo_superior = fondo_superior, fondo_medio_0 = fondo_medio_0, fondo_medio_1 = fondo_medio_1,
            fondo_temperatura_pista = fondo_temperatura, objetivo_icono = icono_pais, fondo_titulo_configuracion = fondo_titulo_conf,
            fondo_texto_conduccion = fondo_conduccion, fondo_texto_reglajes = fondo_reglajes, fondo_texto_neumaticos = fondo_neumaticos,
            boton_estrategia = boton_estrategia, boton_info = boton_info, array_textos_etapas = numeros,
        });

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
        gui_ver_video.SetActive(false);

        // ---------------------------------------------------------------- loading message
        var mensaje_loading = Objeto("MensajeLoading", raiz);
        Imagen("VeloLoading", mensaje_loading, 0f, 0f, 1f, 1.2f, 60, TexturasUi.Transparente(), new Color(0.03f, 0.03f, 0.04f, 0.5f));
        Texto("TextoLoading", mensaje_loading, 0.5f, 0.5f, 0.03f, 61, TextAnchor.MiddleCenter, TextAlignment.Center, ArteCampeonato.Resaltado, TextoJuego.cargando);
        mensaje_loading.SetActive(false);

        // ---------------------------------------------------------------- strategy menu
        var menu = Objeto("MenuEstrategia", raiz);
        Caja("FondoMenuEstrategia", menu, EstiloCaja.Panel, 0.015f, 0.02f, 0.97f, 0.475f, 30);
        var franja_neum = Caja("FranjaTituloNeumaticos", menu, EstiloCaja.PanelInterior, 0.03f, 0.82f, 0.94f, 0.03f, 31);
        var txt_titulo_neum = Rotulo("TextoTituloNeumaticos", menu, Fraccion(franja_neum), 0.014f, 32, ArteCampeonato.Resaltado);
        var opciones_neum = new GuiTexture[14];
        var rotulos_neum = new GuiText[14];
        const float cw = 0.128f, ch = 0.105f, gap = 0.007f;
        for (int fila = 0; fila < 2; fila++)
            for (int col = 0; col < 7; col++)
            {
                int tipo = FilasNeumaticos[fila][col];
                float x = 0.03f + col * (cw + gap) + (col == 6 ? 0.004f : 0f);
                float y = fila == 0 ? 0.6f : 0.39f;
                opciones_neum[tipo] = Imagen("OpcionNeumatico_" + tipo, menu, x, y, cw, ch, 31, ArteCampeonato.Opcion);
                Imagen("DibujoNeumatico_" + tipo, menu, x + cw - 0.034f, y + ch / aspecto - 0.06f, 0.028f, 0.028f, 33, ArteCampeonato.Neumatico(tipo));
                rotulos_neum[tipo] = Rotulo("TextoOpcionNeumatico_" + tipo, menu, Fraccion(opciones_neum[tipo]), 0.0102f, 32);
            }
        var franja_motor = Caja("FranjaTituloMapaMotor", menu, EstiloCaja.PanelInterior, 0.03f, 0.33f, 0.46f, 0.03f, 31);
        var txt_titulo_motor = Rotulo("TextoTituloMapaMotor", menu, Fraccion(franja_motor), 0.0115f, 32, ArteCampeonato.Resaltado);
        var franja_reglajes = Caja("FranjaTituloReglajes", menu, EstiloCaja.PanelInterior, 0.51f, 0.33f, 0.46f, 0.03f, 31);
        var txt_titulo_reglajes = Rotulo("TextoTituloReglajes", menu, Fraccion(franja_reglajes), 0.0115f, 32, ArteCampeonato.Resaltado);
        var opciones_motor = new GuiTexture[3];
        var opciones_reglajes = new GuiTexture[3];
        var rotulos_motor = new GuiText[3];
        var rotulos_reglajes = new GuiText[3];
        for (int i = 0; i < 3; i++)
        {
            opciones_motor[i] = Imagen("OpcionMapaMotor_" + i, menu, 0.03f + i * 0.155f, 0.2f, 0.15f, 0.05f, 31, ArteCampeonato.Opcion);
            rotulos_motor[i] = Rotulo("TextoOpcionMapaMotor_" + i, menu, Fraccion(opciones_motor[i]), 0.012f, 32);
            opciones_reglajes[i] = Imagen("OpcionReglajes_" + i, menu, 0.51f + i * 0.155f, 0.2f, 0.15f, 0.05f, 31, ArteCampeonato.Opcion);
            rotulos_reglajes[i] = Rotulo("TextoOpcionReglajes_" + i, menu, Fraccion(opciones_reglajes[i]), 0.012f, 32);
        }
        var boton_aceptar = Boton("BotonAceptar", menu, 0.39f, 0.05f, 0.22f, 0.05f, 32, out var txt_aceptar, 0.018f);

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

        var neumaticos = new Texture2D[14];
        for (int i = 0; i < 14; i++) neumaticos[i] = ArteCampeonato.Neumatico(i);
        var menu_estrategia = raiz.AddComponent(new MenuEstrategiaPrevia
        {
            array_fondos_base_neumaticos = opciones_neum,
            array_botones_conduccion = opciones_motor,
            array_botones_reglajes = opciones_reglajes,
            guitexture_neumatico_seleccionado = neumatico_sel,
            array_texturas_neumaticos = neumaticos,
            color_seleccion = new Color(0.47f, 0.33f, 0.04f, 0.5f),
            color_normal = new Color(0.13f, 0.14f, 0.165f, 0.5f),
            boton_aceptar = boton_aceptar,
            menu_estrategia = menu,
            gui_escena = gui_escena,
            boton_estrategia = boton_estrategia,
            guitext_boton_estrategia = txt_estrategia,
            icono_mano = mano.GameObject,
            sonido_boton = sonido,
            script_texto_escena = texto,
        });
        raiz.AddComponent(new GestionadorNeumaticosPreviosCarrera
        {
            script_menu_estrategia_previa = menu_estrategia,
            script_texto_escena = texto,
        });
        _ = ayuda;
    }

    /// <summary>The help panel and the information button that opens it (message 0: the screen's help).</summary>
    internal static LogicaPanelInformacion ConstruirPanelInformacion(GameObject raiz, GameObject gui_escena, GuiTexture boton_info, AudioSource sonido,
        out GuiText txt_info, out GuiText txt_cerrar)
    {
        var panel = KitPanelInformacion.Construir(gui_escena, boton_info.GameObject, sonido);
        txt_info = panel.Mensaje0;
        txt_cerrar = panel.RotuloCerrar;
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
