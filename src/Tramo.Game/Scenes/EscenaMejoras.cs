/*
 * Builds the eight car improvement screens from parallel tables indexed by the numeric value of
 * TipoMejoraCoche: scene names, prices and what each improvement adds. RegistrarTodas ties every
 * name to a builder that calls Construir with its category, so nothing is created until that scene
 * is asked for. Construir lays out the fixed parts, calls PanelMejora once for each of the five
 * improvements, and gathers the returned pieces into arrays whose index is the improvement number.
 * Those arrays then go to the carousel, the purchase logic and the text component, which must
 * therefore be created after the five panels.
 */
using Tramo.Engine;
using Tramo.Game.Art.CarDevelopment;
using Tramo.Game.Art.Ui;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using D = Tramo.Game.Scenes.KitDesarrolloCoche;

namespace Tramo.Game.Scenes;

/// <summary>
/// The eight improvement screens, one per category: the top bar with the money and the back
/// button; on the left a carousel of five pages, one improvement each (title, description,
/// category picture, what it adds, price and buy button, or the completed mark); on the right the
/// category's picture over the car's performance panel.
/// </summary>
public static class EscenaMejoras
{
    /// <summary>Scene names by category, in <see cref="TipoMejoraCoche"/> order.</summary>
    public static readonly string[] Nombres =
    [
        "EscenaMejorasMotor", "EscenaMejorasTransmision", "EscenaMejorasNeumaticos", "EscenaMejorasSuspension",
        "EscenaMejorasAerodinamica", "EscenaMejorasGasolina", "EscenaMejorasEscape", "EscenaMejorasFrenos",
    ];

    /// <summary>Prices of the five improvements of each category, in dollars.</summary>
    public static readonly int[][] Costes =
    [
        [10000, 20000, 35000, 55000, 80000],
        [9000, 18000, 31500, 49500, 72000],
        [7000, 14000, 24500, 38500, 56000],
        [8000, 16000, 28000, 44000, 64000],
        [10000, 20000, 35000, 55000, 80000],
        [6000, 12000, 21000, 33000, 48000],
        [7000, 14000, 24500, 38500, 56000],
        [8000, 16000, 28000, 44000, 64000],
    ];

    /// <summary>
    /// The numeric order matters: PanelMejora casts these values to pick one of the four label
    /// lists, and Construir hands the lists to the text component as speed, acceleration, grip and
    /// braking. Reordering the members would put captions under the wrong statistic.
    /// </summary>
    private enum Estadistica { Velocidad, Aceleracion, Agarre, Frenada }

    /// <summary>What one improvement of a category adds, as the performance read-outs count it (at most two rows).</summary>
    private static readonly (Estadistica, string)[][] Aportes =
    [
        [(Estadistica.Velocidad, "+2 Km/h"), (Estadistica.Aceleracion, "-0.06 sec")],
        [(Estadistica.Velocidad, "+2 Km/h"), (Estadistica.Aceleracion, "-0.06 sec")],
        [(Estadistica.Agarre, "+2 t"), (Estadistica.Frenada, "-1.5 mts")],
        [(Estadistica.Agarre, "+2 t")],
        [(Estadistica.Velocidad, "+2 Km/h"), (Estadistica.Agarre, "+2 t")],
        [(Estadistica.Velocidad, "+2 Km/h"), (Estadistica.Aceleracion, "-0.06 sec")],
        [(Estadistica.Velocidad, "+2 Km/h"), (Estadistica.Aceleracion, "-0.06 sec")],
        [(Estadistica.Frenada, "-1.5 mts")],
    ];

    /// <summary>
    /// Registers builders only. The scene objects come into being when the world runs the stored
    /// function, so calling this creates no GameObject.
    /// </summary>
    public static void RegistrarTodas(World world)
    {
        for (int c = 0; c < Nombres.Length; c++)
        {
            // Each pass needs its own variable for the lambda to capture. Capturing c itself would
            // share one loop counter between all the builders, and every scene would later be
            // built with its final value, 8. The cast also requires Nombres to follow the enum's
            // values, starting at 0.
            var tipo = (TipoMejoraCoche)c;
            world.RegisterScene(Nombres[c], () => Construir(tipo));
        }
    }

    /// <summary>
    /// The panel spans 0.075 to 0.615 across, which leaves a gap before the performance column at
    /// 0.69 for the carousel's right arrow.
    /// </summary>
    private const float XPanel = 0.075f, AnchoPanel = 0.54f, AltoPanel = 0.36f;

    /// <summary>
    /// Creation order follows the references: the bar before the money and back button placed on
    /// it, the panels before the carousel, and everything before the logic and text components that
    /// receive it. The category's number is the row used in all the tables, so a new category needs
    /// an entry in Nombres, Costes and Aportes alike.
    /// </summary>
    public static void Construir(TipoMejoraCoche tipo)
    {
        int c = (int)tipo;
        FondoMenu3D.Construir();
        var sonidos = D.CrearSonidos();

        var guiGo = new GameObject("GUI");
        var gui = guiGo.Transform;
        K.VeloFondo3D(gui);
        var barra = K.BarraSuperior(gui);
        var hud_dinero = K.Dinero(gui, barra, 0.02f);
        var (atras, textoAtras) = K.BotonVolver("MenuDesarrolloCoche", gui, barra);

        // Right: the category's picture over the performance panel.
        const float xEstado = 0.69f, anchoEstado = 0.295f, altoEstado = 0.11f;
        var barras = D.PanelEstadoCoche(gui, xEstado, anchoEstado, altoEstado);
        // The performance column's top lies 0.296 below the top of the screen (3 × 0.11 − 0.034),
        // and the ceiling lies just under the bar. The picture fills what remains between them.
        float arribaEstado = D.Alto - 3f * altoEstado + 0.034f, techo = D.Alto - K.Medidas.AltoBarra - 0.01f;
        // The side is capped at 0.15 and otherwise keeps 0.02 of slack. D.Alto cancels out of the
        // subtraction, leaving 0.266 minus the bar height, so the cap applies while the bar is no
        // taller than 0.116.
        float lado = MathF.Min(0.15f, techo - arribaEstado - 0.02f);
        // Half of the spare room goes on each side. With a side of 0.15 the picture starts at 0.69
        // + 0.0725 = 0.7625 and is centred over the column at 0.8375.
        K.Imagen("ImagenCategoria", gui, IconosCoche.Categoria(c), xEstado + (anchoEstado - lado) * 0.5f, D.Y((arribaEstado + techo - lado) * 0.5f), lado, lado, K.Capas.Icono);

        // Left: the carousel of the five improvements.
        float y0 = (D.Alto - AltoPanel) * 0.4f;
        // These arrays are parallel: index i means the same improvement in all of them, and the
        // same price in Costes[c]. The size 5 must agree with the loop, the carousel's page count
        // and the price rows.
        var paneles = new PosicionadorPanelCarrouselMejoraCoche[5];
        var grupos = new GameObject[5];
        var botones = new GameObject[5];
        var completadas = new GameObject[5];
        var comprar = new GuiTexture[5];
        var titulos = new GuiText[5];
        var descripciones = new GuiText[5];
        var adquirir = new GuiText[5];
        // One list per Estadistica value, filled by PanelMejora with the captions of visible rows
        // only. For the engine category, lists 0 and 1 end with five labels each and lists 2 and 3
        // stay empty.
        var nombresPorEstadistica = new List<GuiText>[4];
        for (int k = 0; k < 4; k++) nombresPorEstadistica[k] = new List<GuiText>();
        for (int i = 0; i < 5; i++)
        {
            // The lists are passed in and appended to, so this call has a side effect besides its
            // result.
            var p = PanelMejora(gui, c, i, y0, nombresPorEstadistica);
            paneles[i] = p.Posicionador;
            grupos[i] = p.Grupo;
            botones[i] = p.GrupoBoton;
            completadas[i] = p.Completada;
            comprar[i] = p.Comprar;
            // The three labels are read back from the positioner, where PanelMejora has just set
            // them; that is why the null-forgiving marks hold here.
            titulos[i] = p.Posicionador.texto_titulo!;
            descripciones[i] = p.Posicionador.texto_subtitulo!;
            adquirir[i] = p.Posicionador.texto_boton_comprar_mejora!;
        }
        // The arrows at the panel's sides, the swipe zone over it and the five page dots under it.
        var carrusel = D.Carrusel<GestionCarrouselMejoraCoche>(gui, XPanel, AnchoPanel, y0, AltoPanel, 5, 0.008f, 0.026f);
        // The pages are assigned after the carousel is created, in improvement order, so page i
        // shows the panel whose grupo_panel is i.
        carrusel.array_scripts_posicionadores_panel_menu = paneles;

        // The null stands where the main menu passes its information button: this screen has none,
        // and the panel is opened by the purchase logic instead.
        var panel = KitPanelInformacion.Construir(guiGo, null, sonidos.Click);

        // The prices are cloned so that this component owns its array and a write to it cannot
        // alter the shared Costes table, which later builds of the screen read again.
        new GameObject("LogicaEscenasMejoraCoche").AddComponent(new LogicaEscenasMejoraCoche
        {
            tipo_mejora = tipo,
            array_botones_comprar = comprar,
            boton_menu_desarrollo_coche = atras,
            array_mejoras = grupos,
            array_botones = botones,
            array_mejoras_completadas = completadas,
            costes_mejoras = (int[])Costes[c].Clone(),
            panel_informacion = panel.Objeto,
            script_logica_panel_informacion = panel.Logica,
            script_barras_estado_coche = barras,
            script_hud_dinero = hud_dinero,
            sonido_boton = sonidos.Click,
            sonido_comprar_mejora = sonidos.Compra,
            sonido_desplazamiento_botones = sonidos.Desliza,
        });

        // The titles, descriptions and button captions were created with empty text and are handed
        // over here to be filled. The four statistic arrays vary in length with the category: for
        // brakes only guitext_frenos has entries, five of them.
        new GameObject("TextoEscenaMejoras").AddComponent(new TextoEscenaMejoras
        {
            tipo_mejora = tipo,
            guitext_boton_atras = textoAtras,
            guitext_titulo_mejora_0 = titulos[0],
            guitext_titulo_mejora_1 = titulos[1],
            guitext_titulo_mejora_2 = titulos[2],
            guitext_titulo_mejora_3 = titulos[3],
            guitext_titulo_mejora_4 = titulos[4],
            guitext_descripcion_mejora_0 = descripciones[0],
            guitext_descripcion_mejora_1 = descripciones[1],
            guitext_descripcion_mejora_2 = descripciones[2],
            guitext_descripcion_mejora_3 = descripciones[3],
            guitext_descripcion_mejora_4 = descripciones[4],
            guitext_boton_aplicar_mejora_0 = adquirir[0],
            guitext_boton_aplicar_mejora_1 = adquirir[1],
            guitext_boton_aplicar_mejora_2 = adquirir[2],
            guitext_boton_aplicar_mejora_3 = adquirir[3],
            guitext_boton_aplicar_mejora_4 = adquirir[4],
            guitext_informacion_dinero_insificiente = panel.Mensaje1,
            guitext_boton_cerrar_panel = panel.RotuloCerrar,
            guitext_velocidad_maxima = [.. nombresPorEstadistica[0]],
            guitext_aceleracion = [.. nombresPorEstadistica[1]],
            guitext_agarre = [.. nombresPorEstadistica[2]],
            guitext_frenos = [.. nombresPorEstadistica[3]],
        });

        // The panel is used only for refused purchases: hidden from the start, it builds its
        // messages and slide when a refusal first opens it.
        panel.Objeto.SetActive(false);
    }

    /// <summary>
    /// Carries what Construir must store per improvement. The three groups are siblings under the
    /// panel, so the logic can show or hide price and rows, buy button and completed mark
    /// independently.
    /// </summary>
    private sealed record PanelConstruido(PosicionadorPanelCarrouselMejoraCoche Posicionador, GameObject Grupo, GameObject GrupoBoton,
        GameObject Completada, GuiTexture Comprar);

    /// <summary>
    /// One improvement's panel, laid out where its positioner puts it (the panel at four tenths of
    /// the free height; buy button and price along the bottom; two rows of what it adds; the
    /// category picture on the left; title and description at the top).
    /// </summary>
    private static PanelConstruido PanelMejora(Transform gui, int c, int i, float y0, List<GuiText>[] nombres)
    {
        // The whole improvement hangs from this object, including its three groups, so they share
        // one parent under the GUI root.
        var go = new GameObject("PanelMejora" + i, gui);
        var t = go.Transform;
        float x0 = XPanel, w = AnchoPanel, h = AltoPanel;
        int z = K.Capas.Panel;
        var fondo = K.Caja("FondoPanel", t, EstiloCaja.Panel, x0, D.Y(y0), w, h, z, "FondoPanel");
        float yTitulo = y0 + 0.92f * h;
        var titulo = K.Texto("TextoTitulo", t, "", x0 + w * 0.5f, D.Y(yTitulo), 0.0158f, K.Capas.Rotulo, color: Paleta.Acento);
        // The 0.95 factor multiplies the already converted title coordinate, not a height inside
        // the panel, so the gap between title and subtitle depends on where the title stands on
        // the screen.
        var subtitulo = K.Texto("TextoSubtitulo", t, "", x0 + w * 0.5f, 0.95f * D.Y(yTitulo), 0.0128f, K.Capas.Rotulo, color: Paleta.TextoSuave);
        var imagen = K.Imagen("ImagenTipoMejora", t, IconosCoche.Categoria(c), x0 + 0.03f, D.Y(y0 + 0.3f * h), 0.14f, 0.14f, z + 2);

        // Shown while not bought: the price and the two rows of what it adds.
        var grupo = new GameObject("Mejora" + i, t).Transform;
        const float altoBoton = 0.05f;
        float yBoton = y0 + 0.03f * h;
        var fondoPrecio = K.Caja("FondoPrecio", grupo, EstiloCaja.PanelInterior, x0 + 0.03f, D.Y(yBoton), 0.19f, altoBoton, z + 1, "FondoElemento");
        // The label reads the same table that supplies the logic's prices, so the shown and
        // charged amounts start equal. The text is centred on its box: 0.03 + 0.19 / 2 = 0.125.
        var precio = K.Texto("TextoPrecio", grupo, "$" + MejorasCoche.Entero(Costes[c][i]), x0 + 0.125f, D.Y(yBoton + altoBoton * 0.5f), 0.0165f,
            K.Capas.Rotulo, color: Paleta.Resaltado);
        // Both rows are always created, even for a category with one contribution, because the
        // positioner has fields for two and receives real objects for each.
        var filas = new (GuiTexture fondo, GuiTexture icono, GuiText nombre, GuiText valor)[2];
        // Row 0 is the upper one. With h = 0.36 the rows start 0.1728 and 0.0792 above the panel's
        // base; the 0.0936 step exceeds the 0.065 row height, and the lower row clears the button,
        // which ends at 0.0608.
        float[] yFilas = [y0 + 0.48f * h, y0 + 0.22f * h];
        const float altoFila = 0.065f, ladoIcono = 0.042f;
        for (int r = 0; r < 2; r++)
        {
            var filaGo = new GameObject("Fila" + r, grupo).Transform;
            var f = K.Caja("FondoMejora" + r, filaGo, EstiloCaja.PanelInterior, x0 + 0.2f, D.Y(yFilas[r]), 0.31f, altoFila, z + 1, "FondoElemento");
            // Suspension and brakes have a single contribution, so their second row takes a
            // placeholder statistic and empty value. That avoids reading past the end of
            // Aportes[c], and the row is hidden below.
            bool hay = r < Aportes[c].Length;
            var (estadistica, valor) = hay ? Aportes[c][r] : (Estadistica.Velocidad, "");
            Texture2D icono = estadistica switch
            {
                Estadistica.Velocidad => IconosCoche.Velocidad(),
                Estadistica.Aceleracion => IconosCoche.Aceleracion(),
                Estadistica.Agarre => IconosCoche.Agarre(),
                _ => IconosCoche.Frenada(),
            };
            float centro = yFilas[r] + altoFila * 0.5f;
            var ic = K.Imagen("IconoMejora" + r, filaGo, icono, x0 + 0.21f, D.Y(centro - ladoIcono * 0.5f), ladoIcono, ladoIcono, z + 2);
            var nombre = K.Texto("TextoMejora" + r, filaGo, "", x0 + 0.262f, D.Y(centro), 0.0132f, K.Capas.Rotulo, TextAnchor.MiddleLeft, TextAlignment.Left);
            var texto_valor = K.Texto("TextoValorMejora" + r, filaGo, valor, x0 + 0.5f, D.Y(centro), 0.0148f, K.Capas.Rotulo, TextAnchor.MiddleRight,
                TextAlignment.Right, Paleta.Resaltado);
            // Only captions of real rows join the lists; adding a placeholder would give the
            // hidden row a speed caption.
            if (hay) nombres[(int)estadistica].Add(nombre);
            // A category that adds to one statistic only shows one row.
            else filaGo.GameObject.SetActive(false);
            filas[r] = (f, ic, nombre, texto_valor);
        }

        // Shown while not bought: the buy button.
        var grupoBoton = new GameObject("BotonesMejora" + i, t).Transform;
        // The button's right edge, 0.3 + 0.21 = 0.51, lines up with that of the rows, 0.2 + 0.31.
        var boton = K.Caja("BotonComprarMejora", grupoBoton, EstiloCaja.Principal, x0 + 0.3f, D.Y(yBoton), 0.21f, altoBoton, z + 1);
        var rotulo = K.Texto("TextoBotonComprar", grupoBoton, "", x0 + 0.405f, D.Y(yBoton + altoBoton * 0.5f), K.Medidas.FuenteBoton, K.Capas.Rotulo);

        // Shown once bought: the completed mark.
        var completada = new GameObject("MejoraCompletada" + i, t).Transform;
        const float ladoCompletada = 0.07f;
        // The mark is centred at 0.355, the middle of the two rows (0.2 + 0.31 / 2), in the area
        // they use while the improvement is not bought.
        var iconoCompletada = K.Imagen("IconoMejoraCompletada", completada, IconosCoche.Completada(), x0 + 0.355f - ladoCompletada * 0.5f,
            D.Y(y0 + 0.25f * h), ladoCompletada, ladoCompletada, z + 2);
        var textoCompletada = K.Texto("TextoMejoraCompletada", completada, "OK", x0 + 0.355f, D.Y(y0 + 0.1f * h), 0.02f, K.Capas.Rotulo,
            color: Color.FromBytes(0x3c, 0xb8, 0x6a));

        // The positioner receives every piece it has to place, with row 0 and row 1 in matching
        // fields. Its grupo_panel must equal the panel's place in the carousel array.
        var pos = go.AddComponent(new PosicionadorPanelCarrouselMejoraCoche
        {
            fondo_panel = fondo,
            fondo_boton_comprar_mejora = boton,
            fondo_precio = fondoPrecio,
            texto_titulo = titulo,
            texto_subtitulo = subtitulo,
            fondo_mejora_0 = filas[0].fondo,
            fondo_mejora_1 = filas[1].fondo,
            icono_mejora_0 = filas[0].icono,
            icono_mejora_1 = filas[1].icono,
            texto_mejora_0 = filas[0].nombre,
            texto_mejora_1 = filas[1].nombre,
            texto_valor_mejora_0 = filas[0].valor,
            texto_valor_mejora_1 = filas[1].valor,
            texto_boton_comprar_mejora = rotulo,
            texto_boton_precio = precio,
            icono_mejora_completada = iconoCompletada,
            texto_mejora_completada = textoCompletada,
            imagen_tipo_mejora = imagen,
            smooth = 2f,
            grupo_panel = i,
        });
        return new PanelConstruido(pos, grupo.GameObject, grupoBoton.GameObject, completada.GameObject, boton);
    }
}
