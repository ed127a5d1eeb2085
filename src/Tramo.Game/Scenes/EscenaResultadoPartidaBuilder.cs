using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Art.Championship;
using Tramo.Game.Art.Race;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Text;
using static Tramo.Game.Scenes.DisenoCampeonato;

namespace Tramo.Game.Scenes;

/// <summary>
/// "EscenaResultadoPartida": the stage's finishing order revealed row by row on the left, the stage's
/// place, points, time and money on the right, the money figure in the top bar and the button
/// that leads on.
/// </summary>
internal static class EscenaResultadoPartidaBuilder
{
    public const string Nombre = "EscenaResultadoPartida";
    private static readonly Color ColorOro = Color.FromBytes(0xff, 0xd2, 0x3c);
    private static readonly Color ColorPlata = Color.FromBytes(0xd6, 0xdc, 0xe4);
    private static readonly Color ColorBronce = Color.FromBytes(0xe0, 0x9a, 0x5c);

    public static void Construir()
    {
        var raiz = Objeto("EscenaResultadoPartida");
        Fondo(raiz);
        var sonido = SonidoBoton(raiz);
        var hud = BarraSuperior(raiz);

        // The list: backgrounds always shown, rows revealed over them, each row a car of the
        // stage in finishing order (filled from the stored points) with its livery colour.
        var fondos = new GuiTexture[10];
        var filas = new GuiTexture[10];
        var muestras = new GuiTexture[10];
        var nombres = new GuiText[10];
        var puntos = new GuiText[10];
        const float fx = 0.04f, fw = 0.4f, fh = 0.036f;
        for (int i = 0; i < 10; i++)
        {
            fondos[i] = Caja("FondoFila_" + i, raiz, EstiloCaja.PanelInterior, fx, 0.5f, fw, fh, 2, new Color(0.35f, 0.36f, 0.4f, 0.35f));
            var fila = ImagenEn("Fila_" + i, raiz, fondos[i], fx, fw, fh, 3, TexturasUi.Caja(EstiloCaja.PanelInterior, fw / fh));
            var fp = Fraccion(fondos[i]);
            var color_puesto = i switch { 0 => ColorOro, 1 => ColorPlata, 2 => ColorBronce, _ => ColorTexto };
            RotuloEn("TextoPuestoFila_" + i, fila.GameObject, fp, fx + 0.012f, 0.017f, 4, color: color_puesto, texto: (i + 1).ToString(CultureInfo.InvariantCulture) + "º");
            // The livery swatch has a light rim, so a black or a graphite paint still shows.
            ImagenEn("MarcoLibreaFila_" + i, fila.GameObject, fondos[i], fx + 0.0505f, 0.01f, 0.029f, 4, ArteHUDCarrera.Blanco, new Color(0.4f, 0.42f, 0.45f, 0.5f));
            muestras[i] = ImagenEn("MuestraLibreaFila_" + i, fila.GameObject, fondos[i], fx + 0.052f, 0.007f, 0.026f, 4, ArteHUDCarrera.Blanco);
            nombres[i] = RotuloEn("TextoNombreFila_" + i, fila.GameObject, fp, fx + 0.068f, 0.016f, 4);
            puntos[i] = RotuloEn("TextoPuntosFila_" + i, fila.GameObject, fp, fx + fw - 0.015f, 0.017f, 4, Tramo.Engine.TextAnchor.MiddleRight, TextAlignment.Right,
                ArteCampeonato.Resaltado);
            fila.GameObject.SetActive(false);
            filas[i] = fila;
        }
        raiz.AddComponent(new AsignadorFilasResultadoEtapa
        {
            array_filas = filas, array_muestras_librea = muestras, array_textos_nombres = nombres, array_textos_puntos = puntos,
            array_colores_librea = ArteCoches.ColoresHud(),
            color_fila = new Color(0.30f, 0.32f, 0.36f, 0.5f),
            color_fila_player = new Color(0.62f, 0.5f, 0.12f, 0.5f),
            color_nombre = ColorTexto,
            color_nombre_player = ArteCampeonato.Resaltado,
        });
        raiz.AddComponent(new PosicionadorListaResultadoEtapa { array_fondos_listado = fondos });

        // Captions and values, on a panel as high as the list and centred with it on every aspect ratio.
        Caja("FondoValores", raiz, EstiloCaja.Panel, 0.47f, KitPantalla.YCentro(-0.2f), 0.5f, 0.4f, 1);
        var captions = new GuiText[10];
        var valores = new GuiText[10];
        for (int i = 0; i < 10; i++)
        {
            float y = KitPantalla.YCentro(0.166f - i * 0.0355f - (i >= 4 ? 0.01f : 0f));
            bool total = i >= 8;
            var color = total ? ArteCampeonato.Resaltado : ColorTexto;
            captions[i] = Texto("TextoCaption_" + i, raiz, 0.5f, y, 0.0165f, 5, TextAnchor.MiddleLeft, TextAlignment.Left, ColorTextoSuave);
            valores[i] = Texto("TextoValor_" + i, raiz, 0.95f, y, total ? 0.02f : 0.018f, 5, TextAnchor.MiddleRight, TextAlignment.Right, color);
        }
        var boton = Boton("BotonMenuPrincipal", raiz, 0.74f, 0.04f, 0.22f, 0.055f, 10, out var txt_boton, 0.018f, EstiloCaja.Principal);
        var boton_informacion = Imagen("BotonInformacion", raiz, 0.02f, 0.04f, 0.035f, 0.035f, 8, IconosUi.Informacion()).GameObject;
        var posicion_grande = Objeto("PosicionGrande", raiz);

        raiz.AddComponent(new LogicaEscenaResultadoEtapa
        {
            boton_menu_principal = boton,
            sonido_boton = sonido,
            guitext_texto_etapa_mundial = captions[0], guitext_valor_etapa_mundial = valores[0],
            guitext_texto_posicion = captions[1], guitext_valor_posicion = valores[1],
            guitext_texto_puntos = captions[2], guitext_valor_puntos = valores[2],
            guitext_texto_tiempo_etapa_mundial = captions[3], guitext_valor_tiempo_etapa_mundial = valores[3],
            guitext_texto_dinero_etapa_completada = captions[4], guitext_valor_dinero_etapa_completada = valores[4],
            guitext_texto_dinero_objetivo_patrocinador = captions[5], guitext_valor_dinero_objetivo_patrocinador = valores[5],
            guitext_texto_dinero_etapa_5_primeros = captions[6], guitext_valor_dinero_etapa_5_primeros = valores[6],
            guitext_texto_dinero_campeonato_ganado = captions[7], guitext_valor_dinero_campeonato_ganado = valores[7],
            guitext_texto_dinero_conseguido_etapa = captions[8], guitext_valor_dinero_conseguido_etapa = valores[8],
            guitext_texto_dinero_total = captions[9], guitext_valor_dinero_total = valores[9],
            script_hud_dinero = hud,
        });
        raiz.AddComponent(new ListadoResultados
        {
            retardo = 0.25f,
            array_lista_elementos = filas,
            boton_informacion = boton_informacion,
            posicion_grande = posicion_grande,
            script_hud_dinero = hud,
        });
        raiz.AddComponent(new TextoEscenaResultadoPartida { guitext_boton_menu_principal = txt_boton });
        ConstruirComprobacionLogros(raiz);
    }

    /// <summary>
    /// Where the achievement check of this screen goes, with its pop-up messages: 3 seconds of
    /// scaled time after the screen opens it tests the locked achievements against the career
    /// state this screen has just settled (the stage counter already advanced, the wins of a
    /// finished championship still counted). Filled in with the achievements.
    /// </summary>
    internal static void ConstruirComprobacionLogros(GameObject raiz) => ComprobacionLogros.Construir(raiz);
}
