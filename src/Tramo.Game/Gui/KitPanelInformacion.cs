/*
 * Assembles the panel under one root object in a single call to Construir. Boxes and the face come
 * first, then captions tied to those boxes, then the positioner that receives all of these
 * elements, and last the logic that receives the positioner. Positioner and logic end up referring
 * to each other, so the order of the closing steps matters. The returned Panel hands the caller
 * the pieces it still has to work with, above all the captions created empty.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;

namespace Tramo.Game.Gui;

/// <summary>
/// Builds the information panel of a screen (active at load, so that its creation hooks build
/// the message list and the slide table): background, face, title, expert line, the three
/// messages and the close button, all above the screen's own elements.
/// </summary>
public static class KitPanelInformacion
{
    /// <summary>Language-neutral wording of the scene design.</summary>
    public const string Titulo = "INFO";
    public const string Experto = "Tramo Rally Team";

    /// <summary>
    /// Carries the three messages and the close caption because they are built with empty text; the
    /// title and expert line have fixed wording and are left out.
    /// </summary>
    public sealed record Panel(GameObject Objeto, LogicaPanelInformacion Logica, PosicionadorPanelInformacion Posicionador,
        GuiText Mensaje0, GuiText Mensaje1, GuiText Mensaje2, GuiText RotuloCerrar, GuiTexture BotonCerrar);

    public static Panel Construir(GameObject gui_escena, GameObject? boton_informacion, AudioSource sonido_boton)
    {
        // Everything is stacked from this base of 100: veil 99, panel 100, inner boxes and button
        // 101, face 102, captions 103. Screen elements must stay below 99 to be covered; the back
        // button's caption, at 71, does.
        const int z = KitPantalla.Capas.PanelInformacion;
        // Created without a parent, so switching off gui_escena does not switch the panel off with
        // it.
        var root = new GameObject("PanelInformacion");
        var t = root.Transform;

        // A veil over the screen while the panel is open (it does not slide).
        KitPantalla.Imagen("Velo", t, TexturasUi.Transparente(), 0f, 0f, 1f, (float)Screen.Height / Screen.Width, z - 1,
            new Color(0f, 0f, 0f, 0.22f)).Texture = null;

        // Widths are chosen around the centre: 0.19 + 0.62 / 2 = 0.5, and the close button gives
        // 0.42 + 0.16 / 2 = 0.5 too. The inner boxes end at 0.795, inside the panel's right edge
        // at 0.81.
        var fondo = KitPantalla.Caja("FondoPanel", t, EstiloCaja.Panel, 0.19f, 0f, 0.62f, 0.34f, z, "FondoPanel");
        var cerrar = KitPantalla.Caja("BotonCerrar", t, EstiloCaja.Boton, 0.42f, 0f, 0.16f, 0.042f, z + 1);
        var fondoTitulo = KitPantalla.Caja("FondoTitulo", t, EstiloCaja.PanelInterior, 0.30f, 0f, 0.495f, 0.04f, z + 1, "FondoElemento");
        var fondoInfo = KitPantalla.Caja("FondoInformacion", t, EstiloCaja.PanelInterior, 0.205f, 0f, 0.59f, 0.15f, z + 1, "FondoElemento");
        var fondoExperto = KitPantalla.Caja("FondoExperto", t, EstiloCaja.PanelInterior, 0.30f, 0f, 0.495f, 0.04f, z + 1, "FondoElemento");
        var cara = KitPantalla.Imagen("IconoCara", t, IconosUi.Cara(), 0.212f, 0f, 0.075f, 0.075f, z + 2);

        // Captions start at 0, 0 because their place comes from the background f, through the
        // follower added here.
        GuiText TextoEn(string nombre, GuiTexture f, string s, float fuente, Color color)
        {
            var x = KitPantalla.Texto(nombre, t, s, 0f, 0f, fuente, z + 3, TextAnchor.MiddleCenter, TextAlignment.Center, color);
            x.GameObject.AddComponent(new PosicionadorGUITextRelativoFondoUpdate { fondo = f });
            return x;
        }

        var rotuloCerrar = TextoEn("TextoBotonCerrar", cerrar, "", KitPantalla.Medidas.FuenteBoton, Paleta.Texto);
        var titulo = TextoEn("TextoTitulo", fondoTitulo, Titulo, 0.019f, Paleta.Acento);
        // The three messages share one background, so they would overlap if shown together.
        var m0 = TextoEn("TextoInformacionEscena", fondoInfo, "", KitPantalla.Medidas.FuenteTexto, Paleta.Texto);
        var m1 = TextoEn("TextoDineroInsuficiente", fondoInfo, "", KitPantalla.Medidas.FuenteTexto, Paleta.Texto);
        var m2 = TextoEn("TextoIMasDInsuficiente", fondoInfo, "", KitPantalla.Medidas.FuenteTexto, Paleta.Texto);
        var experto = TextoEn("TextoExperto", fondoExperto, Experto, KitPantalla.Medidas.FuenteTexto, Paleta.TextoSuave);

        // The initializer fills every field before AddComponent receives the object, so creation
        // hooks find the elements set.
        var pos = root.AddComponent(new PosicionadorPanelInformacion
        {
            fondo_panel = fondo,
            fondo_boton_cerrar = cerrar,
            fondo_texto_titulo = fondoTitulo,
            fondo_texto_informacion = fondoInfo,
            fondo_texto_experto = fondoExperto,
            icono_cara = cara,
            texto_boton_cerrar = rotuloCerrar,
            texto_titulo = titulo,
            texto_informacion_escena = m0,
            texto_informacion_dinero_insuficiente = m1,
            texto_informacion_i_mas_d_insuficiente = m2,
            texto_experto = experto,
            smooth = 5f,
        });
        var logica = root.AddComponent(new LogicaPanelInformacion
        {
            boton_cerrar_panel = cerrar,
            boton_informacion = boton_informacion,
            sonido_boton = sonido_boton,
            script_posicionador_panel_informacion = pos,
            texto_informacion_escena = m0,
            texto_informacion_dinero_insuficiente = m1,
            texto_informacion_i_mas_d_insuficiente = m2,
            gui_escena = gui_escena,
        });
        // Can only be set now, since the logic needed the positioner first; the positioner's
        // creation hooks cannot count on it.
        pos.script_logica_panel_informacion = logica;
        return new Panel(root, logica, pos, m0, m1, m2, rotuloCerrar, cerrar);
    }
}
