using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Art.Championship;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Text;
using static Tramo.Game.Scenes.DisenoCampeonato;

namespace Tramo.Game.Scenes;

/// <summary>
/// "EscenaResultadoPartida": the points table revealed row by row on the left, the stage's
/// place, points, time and money on the right, the money figure in the top bar and the button
/// that leads on.
/// </summary>
internal static class EscenaResultadoPartidaBuilder
{
    public const string Nombre = "EscenaResultadoPartida";
    private static readonly int[] PuntosFila = [25, 18, 15, 10, 8, 6, 4, 2, 1, 0];

    public static void Construir()
    {
        var raiz = Objeto("EscenaResultadoPartida");
        Fondo(raiz);
        var sonido = SonidoBoton(raiz);
        var hud = BarraSuperior(raiz);

        // The list: backgrounds always shown, rows revealed over them.
        var fondos = new GuiTexture[10];
        var filas = new GuiTexture[10];
        for (int i = 0; i < 10; i++)
        {
            fondos[i] = Caja("FondoFila_" + i, raiz, EstiloCaja.PanelInterior, 0.04f, 0.5f, 0.4f, 0.038f, 2, new Color(0.35f, 0.36f, 0.4f, 0.35f));
            var fila = ImagenEn("Fila_" + i, raiz, fondos[i], 0.04f, 0.4f, 0.038f, 3, TexturasUi.Caja(EstiloCaja.PanelInterior, 0.4f / 0.038f),
                i == 0 ? new Color(0.5f, 0.45f, 0.2f, 0.5f) : new Color(0.38f, 0.4f, 0.45f, 0.5f));
            var fp = Fraccion(fondos[i]);
            RotuloEn("TextoPuestoFila_" + i, fila.GameObject, fp, 0.055f, 0.018f, 4, texto: (i + 1).ToString(CultureInfo.InvariantCulture) + "º");
            RotuloEn("TextoPuntosFila_" + i, fila.GameObject, fp, 0.425f, 0.018f, 4, Tramo.Engine.TextAnchor.MiddleRight, TextAlignment.Right,
                ArteCampeonato.Resaltado, PuntosFila[i].ToString(CultureInfo.InvariantCulture));
            fila.GameObject.SetActive(false);
            filas[i] = fila;
        }
        raiz.AddComponent(new PosicionadorListaResultadoEtapa { array_fondos_listado = fondos });

        // Captions and values.
        Caja("FondoValores", raiz, EstiloCaja.Panel, 0.47f, 0.15f, 0.5f, 0.4f, 1);
        var captions = new GuiText[10];
        var valores = new GuiText[10];
        for (int i = 0; i < 10; i++)
        {
            float y = 0.795f - i * 0.064f - (i >= 4 ? 0.02f : 0f);
            bool total = i >= 8;
            var color = total ? ArteCampeonato.Resaltado : ColorTexto;
            captions[i] = Texto("TextoCaption_" + i, raiz, 0.5f, y, 0.0165f, 5, TextAnchor.MiddleLeft, TextAlignment.Left, ColorTextoSuave);
            valores[i] = Texto("TextoValor_" + i, raiz, 0.95f, y, total ? 0.02f : 0.018f, 5, TextAnchor.MiddleRight, TextAlignment.Right, color);
        }
        var boton = Boton("BotonMenuPrincipal", raiz, 0.74f, 0.04f, 0.22f, 0.055f, 10, out var txt_boton, 0.018f);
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
