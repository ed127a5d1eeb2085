/*
 * Lays out the stage information panel in screen pixels and wires the three components that run
 * it. Construir stacks the rows from the bottom up (close button, facts, stage number, title,
 * flag), creates the backgrounds and then the texts on top of them. TextoPanelInformacionEtapa
 * receives the texts, PosicionadorPanelInformacionEtapa the elements to place, and
 * LogicaPanelInformacionEtapa the button, the sounds, the flags and the other two. The rows here
 * have to match those of the positioner, so a change of size or gap belongs in both.
 */
using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// Builds the stage information panel for a screen (active at load, so that its creation hooks
/// build the slide table; the screen's opener hides it before the first frame): the rally's flag
/// at the top, the rally's name, the stage number, the stage's facts and the close button.
/// </summary>
public static class KitPanelInformacionEtapa
{
    public sealed record Panel(GameObject Objeto, LogicaPanelInformacionEtapa Logica, PosicionadorPanelInformacionEtapa Posicionador,
        TextoPanelInformacionEtapa Textos, GuiTexture BotonCerrar, GuiTexture Bandera);

    // Sizes as fractions of the screen width.
    private const float X = 0.25f, Ancho = 0.5f, Alto = 0.37f;
    /// <summary>
    /// Heights are fractions of the screen width too, so they are multiplied by w to become pixels;
    /// only the gaps between rows are fractions of the panel's own height.
    /// </summary>
    private const float AltoCerrar = 0.042f, AltoInfo = 0.13f, AltoEtapa = 0.036f, AltoTitulo = 0.042f;
    private const float AnchoBandera = 0.084f, AltoBandera = 0.056f;

    public static Panel Construir(GameObject gui_escena, GameObject boton_informacion, AudioSource sonido_boton, AudioSource sonido_desplazamiento)
    {
        const int z = K.Capas.PanelInformacion;
        float w = Screen.Width, h = Screen.Height;
        var root = new GameObject("PanelInformacionEtapa");
        var t = root.Transform;

        // The same rows the panel's positioner lays out, so every text starts on its background.
        float hp = Alto * w;
        // Centres the panel vertically. At 1280 × 720 the panel is 473.6 px high and starts at
        // 123.2; the rows then start at 132.7 (close), 195.9 (facts), 381.2 (stage), 446.3 (title)
        // and 521.5 (flag).
        float yPanel = (h - hp) * 0.5f;
        float yCerrar = yPanel + 0.02f * hp;
        float yInfo = yPanel + AltoCerrar * w + 0.04f * hp;
        float yEtapa = yInfo + AltoInfo * w + 0.04f * hp;
        float yTitulo = yEtapa + AltoEtapa * w + 0.04f * hp;
        // Measured down from the top edge, unlike the other rows: the flag's height plus 5 % of it
        // as a margin.
        float yBandera = yPanel + hp - 1.05f * AltoBandera * w;
        // Turns a height in pixels into the fraction of the screen height that the element helpers
        // take for y. Widths and heights of elements stay fractions of the width and must not go
        // through it.
        float F(float px) => px / h;

        // A width of 1 and a height of h / w, both in screen widths, cover the whole screen:
        // 0.5625 at 1280 × 720. It sits one layer under the panel.
        K.Imagen("Velo", t, null, 0f, 0f, 1f, h / w, z - 1, new Color(0f, 0f, 0f, 0.22f));

        var fondo = K.Caja("FondoPanel", t, EstiloCaja.Panel, X, F(yPanel), Ancho, Alto, z, "FondoPanel");
        var cerrar = K.Caja("BotonCerrarPanel", t, EstiloCaja.Boton, 0.42f, F(yCerrar), 0.16f, AltoCerrar, z + 1);
        var fondoTitulo = K.Caja("FondoTitulo", t, EstiloCaja.PanelInterior, X + 0.04f, F(yTitulo), Ancho - 0.08f, AltoTitulo, z + 1, "FondoElemento");
        var fondoInfo = K.Caja("FondoInformacion", t, EstiloCaja.PanelInterior, X + 0.02f, F(yInfo), Ancho - 0.04f, AltoInfo, z + 1, "FondoElemento");
        var fondoEtapa = K.Caja("FondoEtapa", t, EstiloCaja.PanelInterior, 0.4f, F(yEtapa), 0.2f, AltoEtapa, z + 1, "FondoElemento_1");
        // The first flag only fills the place; the logic component gets this same element and the
        // whole array. The array must not be empty.
        var bandera = K.Imagen("IconoPais", t, ArteMenus.BanderasPaises[0], 0.5f - AnchoBandera * 0.5f, F(yBandera), AnchoBandera, AltoBandera, z + 2);

        // Takes y in pixels and draws at z + 3, above the row backgrounds (z + 1) and the flag (z
        // + 2).
        GuiText Texto(string nombre, string s, float x, float y, float fuente, TextAnchor ancla, TextAlignment alineacion, Color color) =>
            K.Texto(nombre, t, s, x, F(y), fuente, z + 3, ancla, alineacion, color);

        var rotuloCerrar = Texto("TextoBotonCerrar", "", 0.5f, yCerrar + AltoCerrar * w * 0.5f, K.Medidas.FuenteBoton,
            TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.Texto);
        var titulo = Texto("TextoTitulo", "", 0.5f, yTitulo + AltoTitulo * w * 0.5f, 0.019f,
            TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.Acento);
        var etapa = Texto("TextoEtapa", "", 0.5f, yEtapa + AltoEtapa * w * 0.5f, 0.016f,
            TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.Texto);
        // The facts: their names in a right-aligned column, the values beside them.
        float yCentroInfo = yInfo + AltoInfo * w * 0.5f;
        // The names end at 0.485 and the values start at 0.505, a gap of 2 % of the width. Both
        // share font size and vertical centre, so their lines match up only while both texts have
        // the same number of lines.
        var nombres = Texto("TextoInformacionEtapa", "", 0.485f, yCentroInfo, K.Medidas.FuenteTexto,
            TextAnchor.MiddleRight, TextAlignment.Right, Paleta.TextoSuave);
        var valores = Texto("TextoValorInformacionEtapa", "", 0.505f, yCentroInfo, K.Medidas.FuenteTexto,
            TextAnchor.MiddleLeft, TextAlignment.Left, Paleta.Resaltado);

        var textos = root.AddComponent(new TextoPanelInformacionEtapa
        {
            guitext_titulo_informacion_etapa = nombres,
            guitext_valor_informacion_etapa = valores,
            guitext_numero_informacion_etapa = etapa,
            guitext_pais_informacion_etapa = titulo,
            guitext_boton_cerrar_panel = rotuloCerrar,
        });
        var pos = root.AddComponent(new PosicionadorPanelInformacionEtapa
        {
            fondo_panel = fondo,
            fondo_boton_cerrar = cerrar,
            fondo_texto_titulo = fondoTitulo,
            fondo_texto_informacion = fondoInfo,
            fondo_texto_etapa = fondoEtapa,
            icono_cara = bandera,
            texto_boton_cerrar = rotuloCerrar,
            texto_titulo = titulo,
            texto_informacion_escena = nombres,
            texto_valor_informacion_escena = valores,
            texto_etapa = etapa,
            smooth = 5f,
        });
        var logica = root.AddComponent(new LogicaPanelInformacionEtapa
        {
            boton_cerrar_panel = cerrar,
            boton_informacion = boton_informacion,
            sonido_boton = sonido_boton,
            sonido_desplazamiento_botones = sonido_desplazamiento,
            script_posicionador_panel_informacion_etapa = pos,
            script_texto_panel_informacion_etapa = textos,
            gui_escena = gui_escena,
            texturas_iconos_etapas = ArteMenus.BanderasPaises,
            icono_pais = bandera,
        });
        // The positioner and the logic refer to each other. The logic takes the positioner when it
        // is created, so the reference back can only be set here, and it is unset until then.
        pos.script_logica_panel_informacion_etapa = logica;
        return new Panel(root, logica, pos, textos, cerrar, bandera);
    }
}
