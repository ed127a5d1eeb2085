/*
 * Builds the race screen's HUD as a tree of images and texts, then passes most of them to
 * GUICarrera together with the cars and the stopwatch. Crear must run before Cablear: it calls one
 * method per block, and those methods fill the fields that Cablear copies. Imagen and Texto turn
 * reference pixels into screen pixels and attach the same values as fractions, while ImagenY and
 * TextoY accept a height already in real pixels. Several blocks give their backgrounds to a layout
 * component; elements that are not given to it have their height worked out here, to land on those
 * backgrounds. Heights count upwards from the bottom edge.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Gui;
using Tramo.Game.Race;
using Tramo.Game.State;

namespace Tramo.Game.Scenes;

/// <summary>
/// The heads-up display of a stage scene: top bar, standings, the player's strip and strategy
/// block, pit-stop notices, co-driver panel, start lights and finish banner. Positions are
/// given in pixels of a 1280 × 720 screen and stored as fractions.
/// </summary>
internal sealed class StageHud
{
    /// <summary>
    /// RefW scales horizontal positions and also both dimensions of an element, heights included;
    /// RefH scales only vertical positions.
    /// </summary>
    private const float RefW = 1280f, RefH = 720f;
    private static readonly Color Sombra = new(0f, 0f, 0f, 0.75f);

    /// <summary>
    /// Null until Crear has run, in spite of the non-nullable types. Of these, Cablear passes on
    /// only hud_finish; the others have to be read from this object.
    /// </summary>
    public GameObject hud3d = null!, semaforo = null!, hud_finish = null!, grupo_boton_estrategia = null!, menu_estrategia = null!;
    public readonly GameObject[] semaforos = new GameObject[5];
    public GuiTexture icono_player = null!;
    public IndicadorProgresoCambioRuedas indicador_progreso = null!;

    /// <summary>
    /// The index is the row of the standings, 0 at the top. The length has to agree with the loop
    /// in CrearListado and with the nine row steps in its column height.
    /// </summary>
    private readonly GuiText[] filas = new GuiText[10], diferencias = new GuiText[10];
    private readonly GuiTexture[] fondos = new GuiTexture[10], colores = new GuiTexture[10], neumaticos = new GuiTexture[10], desgastes = new GuiTexture[10];
    private GuiText crono = null!, temperatura = null!, prevision = null!, velocidad = null!, conduccion = null!, reglajes = null!, neum = null!;
    private GuiText gasolinaMenu = null!, neumMenu = null!, nombreIa = null!, paradasIa = null!;
    private GuiText finPos = null!, finLinea = null!, finTiempo = null!, finPosSombra = null!, finTiempoSombra = null!;
    private GuiTexture tiempoActual = null!, tiempoPrevisto = null!, estadoPista = null!, neumPlayer = null!, desgastePlayer = null!;
    private GuiTexture neumMenuIcono = null!, desgasteMenuIcono = null!, barraGasolina = null!, iconoIa = null!, neumIa = null!, fondoIa = null!;

    /// <summary>
    /// Read again at each use, so the positions worked out in Crear belong to the screen size at
    /// that moment.
    /// </summary>
    private static float W => Screen.Width;
    private static float H => Screen.Height;

    /// <summary>An image at pixel rectangle (x, y, w, h) of the reference screen.</summary>
    private static GuiTexture Imagen(string nombre, Transform padre, Texture2D textura, float x, float y, float w, float h, int z, Color? color = null)
    {
        // Position follows each axis but size follows the width alone, so a square icon stays
        // square on a screen of another shape. On 1920 × 1200, a 64 × 64 image at (640, 360) lands
        // at (960, 600) and measures 96 × 96.
        var o = new GameObject(nombre, padre);
        // The rectangle is also written at once, so that an element hidden at load (whose layout
        // runs only when it is first shown) already has its size for the relative layout.
        var g = o.AddComponent(new GuiTexture
        {
            Texture = textura, Color = color ?? Color.NeutralTint, Depth = z,
            PixelInset = new Rect(x / RefW * W, y / RefH * H, w / RefW * W, h / RefW * W),
        });
        // The same rectangle as fractions: x, width and height of RefW, y of RefH. These divisors
        // must stay the same as in PixelInset above, or the element would change place or size
        // once the relative layout runs.
        o.AddComponent(new ParametrosGUITexture { posicion_x = x / RefW, posicion_y = y / RefH, escala_x = w / RefW, escala_y = h / RefW, posicion_z = z });
        return g;
    }

    /// <summary>An image whose y is given in real pixels (it lines up with an element that the relative layout moves).</summary>
    private static GuiTexture ImagenY(string nombre, Transform padre, Texture2D textura, float x, float yPixeles, float w, float h, int z, Color? color = null) =>
        Imagen(nombre, padre, textura, x, yPixeles / H * RefH, w, h, z, color);

    /// <summary>
    /// Here x and y are the anchor point, not a corner: with MiddleLeft, y is the middle of the
    /// line and x its left end. The font size follows the width, like the image sizes.
    /// </summary>
    private static GuiText Texto(string nombre, Transform padre, float x, float y, float tam, TextAnchor anclaje, int z, Color? color = null, string texto = "")
    {
        var o = new GameObject(nombre, padre);
        // The alignment is taken from the anchor's side, so a text anchored at the right also
        // lines up its lines at the right. Anchors that are neither centre nor right fall through
        // to left.
        var alineacion = anclaje is TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter ? TextAlignment.Center
            : anclaje is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? TextAlignment.Right : TextAlignment.Left;
        // The cast drops the fraction of the font size: size 14 on a screen 1024 wide gives 11.2
        // and becomes 11. The component added below keeps the exact fraction.
        var t = o.AddComponent(new GuiText
        {
            Text = texto, Anchor = anclaje, Alignment = alineacion, Depth = z, Color = color ?? Color.White,
            FontSize = (int)(tam / RefW * W), PixelOffset = new Vector2(x / RefW * W, y / RefH * H),
        });
        o.AddComponent(new ParametrosGUIText { posicion_x = x / RefW, posicion_y = y / RefH, size_fuente = tam / RefW });
        return t;
    }

    /// <summary>
    /// The text counterpart of ImagenY. Dividing by H and multiplying by RefH is undone inside
    /// Texto, so the height comes out unchanged: 1161 on a screen 1200 high becomes 696.6 and then
    /// 1161 again.
    /// </summary>
    private static GuiText TextoY(string nombre, Transform padre, float x, float yPixeles, float tam, TextAnchor anclaje, int z, Color? color = null) =>
        Texto(nombre, padre, x, yPixeles / H * RefH, tam, anclaje, z, color);

    // Scale of the reference pixels on the real screen (sizes follow the width).
    private static float S => W / RefW;

    /// <summary>
    /// Call once per HUD and before Cablear, since a second call would build another tree and
    /// overwrite the fields with it.
    /// </summary>
    public void Crear()
    {
        var raiz = new GameObject("HUD");
        hud3d = new GameObject("HUD3DEscena", raiz.Transform);
        // An empty node with no field pointing to it, so code that fills it has to find it through
        // the tree. The same holds for hud_barra_progreso and indicador_nombre_y_posicion_player
        // below.
        new GameObject("botones", hud3d.Transform);
        CrearSuperior(hud3d.Transform);
        CrearListado(hud3d.Transform);
        CrearPlayer(hud3d.Transform);
        CrearParadasIa(hud3d.Transform);
        CrearCopiloto(hud3d.Transform);
        new GameObject("hud_barra_progreso", hud3d.Transform);
        new GameObject("indicador_nombre_y_posicion_player", hud3d.Transform);
        var progreso = new GameObject("IndicadorProgresoCambioRuedas", hud3d.Transform);
        // The image is 16 wide at 632 and so centred on 640. The text's y of 362 is the image's
        // middle at the reference size, 330 plus half of 64.
        indicador_progreso = progreso.AddComponent(new IndicadorProgresoCambioRuedas
        {
            array_texturas_progreso = ArteHUDCarrera.Desgaste(),
            guitexture_progreso = Imagen("guitexture_progreso", progreso.Transform, ArteHUDCarrera.Desgaste()[0], 632, 330, 16, 64, 20),
            texto_tiempo = Texto("texto_tiempo", progreso.Transform, 660, 362, 18, TextAnchor.MiddleLeft, 20),
        });
        // Hidden only after its children and component exist; the indicator stays reachable
        // through indicador_progreso.
        progreso.SetActive(false);

        // The lights, the strategy menu, the pause menu and the finish banner hang from the root
        // beside hud3d, not under it, so switching hud3d off does not reach them.
        semaforo = new GameObject("Semaforo", raiz.Transform);
        // Five cells of 72 make a row 360 wide centred on 640, and the extra 4 centres a 64-pixel
        // light in its cell. The first light starts at 464 and the last ends at 816, with index 0
        // at the left.
        for (int i = 0; i < 5; i++)
            semaforos[i] = Imagen("semaforo_" + (i + 1), semaforo.Transform, ArteHUDCarrera.Semaforo, 640 - 2.5f * 72 + i * 72 + 4, 381, 64, 64, 30).GameObject;

        CrearMenuEstrategia(raiz.Transform);
        new GameObject("menu_pausa", raiz.Transform).SetActive(false);
        CrearFinal(raiz.Transform);
    }

    private void CrearSuperior(Transform hud)
    {
        var g = new GameObject("hud_superior", hud).Transform;
        var superior = Imagen("fondo_superior", g, ArteHUDCarrera.PanelLiso, 0, 0, 1280, 52, 1);
        // Chronometer, track state and weather side by side, each wide enough for its longest text.
        var fCrono = Imagen("fondo_crono", g, ArteHUDCarrera.Panel, 350, 0, 280, 44, 2);
        var fPista = Imagen("fondo_estado_pista", g, ArteHUDCarrera.Panel, 638, 0, 300, 44, 2);
        var fClima = Imagen("fondo_estado_clima", g, ArteHUDCarrera.Panel, 946, 0, 214, 44, 2);
        // Only the four backgrounds go to the layout. The icons and texts below are placed by
        // hand, so moving a panel means moving its contents too: the track panel starts at 638 and
        // its icon at 646.
        g.GameObject.AddComponent(new PosicionadorPanelSuperiorJuego { fondo_superior = superior, fondo_crono = fCrono, fondo_estado_pista = fPista, fondo_estado_clima = fClima });
        // The bar ends up on the top edge, the three panels centred in it.
        float yPanel = H - 52 * S + 4 * S;
        // The middle of the 44-pixel panels, used for texts anchored at their middle; the 36-pixel
        // icons start 4 above the panel's bottom instead. On 1920 × 1200, S is 1.5, yPanel is 1128
        // and yCentro is 1161.
        float yCentro = yPanel + 22 * S;
        crono = TextoY("guitext_crono_actual", g, 364, yCentro, 15, TextAnchor.MiddleLeft, 3);
        estadoPista = ImagenY("hud_estado_pista", g, ArteHUDCarrera.PistaSeca, 646, yPanel + 4 * S, 36, 36, 3);
        temperatura = TextoY("guitext_temperatura_pista", g, 690, yCentro, 15, TextAnchor.MiddleLeft, 3);
        tiempoActual = ImagenY("hud_tiempo_actual", g, ArteHUDCarrera.Sol, 954, yPanel + 4 * S, 36, 36, 3);
        ImagenY("flecha_prevision", g, ArteHUDCarrera.Blanco, 994, yPanel + 21 * S, 10, 3, 3);
        tiempoPrevisto = ImagenY("hud_tiempo_previsto", g, ArteHUDCarrera.Sol, 1008, yPanel + 4 * S, 36, 36, 3);
        prevision = TextoY("texto_tiempo_previsto", g, 1052, yCentro, 16, TextAnchor.MiddleLeft, 3);
    }

    private void CrearListado(Transform hud)
    {
        var g = new GameObject("hud_listado_informacion_players", hud).Transform;
        const float alto = 32, y0 = 620;
        // Nine steps of 1.1 rows, one last full row and 8 pixels of margin: 316.8 + 32 + 8 =
        // 356.8. The step must match the one in the loop below, or the column would no longer
        // enclose the rows.
        var columna = Imagen("fondo_columna_izquierda", g, ArteHUDCarrera.Columna, 4, 0, 332, 9 * 1.1f * alto + alto + 8, 1);
        for (int k = 0; k < 10; k++)
        {
            // Where the standings layout puts row k.
            float yFila = y0 / RefH * H - k * 1.1f * alto * S;
            // Only the first background gets its real height here; the others start at 0 and reach
            // the layout through the fondos array. The row's contents are not passed to it, so
            // they use yFila, which must keep the layout's own step. At 1280 × 720, row 9 is at
            // 620 - 316.8 = 303.2.
            fondos[k] = Imagen("fondo_fila_" + k, g, ArteHUDCarrera.FilaPlayer, 8, k == 0 ? y0 : 0, 324, alto, 2);
            float yc = yFila + alto * 0.5f * S;
            colores[k] = ImagenY("color_piloto_" + k, g, ArteHUDCarrera.Blanco, 14, yFila + 5 * S, 8, 22, 3);
            filas[k] = TextoY("texto_piloto_" + k, g, 30, yc, 14, TextAnchor.MiddleLeft, 3);
            // Anchored at its right end, so longer gaps grow to the left, towards the name, and
            // never into the tyre icon that starts at 266.
            diferencias[k] = TextoY("diferencia_tiempo_" + k, g, 256, yc, 14, TextAnchor.MiddleRight, 3, new Color(1f, 1f, 0.6f));
            neumaticos[k] = ImagenY("neumatico_" + k, g, ArteHUDCarrera.Neumatico(TipoNeumatico.asfalto_superblando), 266, yFila + 3 * S, 26, 26, 3);
            desgastes[k] = ImagenY("desgaste_neumatico_" + k, g, ArteHUDCarrera.Desgaste()[0], 300, yFila + 3 * S, 7, 26, 3);
        }
        // This is the same array that Cablear gives to the race display, so both work on the same
        // ten backgrounds.
        g.GameObject.AddComponent(new PosicionadorListadoLateralPlayers { array_fondos_listado = fondos, fondo_columna_izquierda = columna });
    }

    // The player's strip and the strategy block under it stand at the right, clear of the road
    // ahead and of the standings on the left, and end before the stage progress bar.
    private const float XTira = 836, AnchoTira = 404, LadoTira = 40, AnchoVelocidad = 100, AnchoGasolina = 84;

    private void CrearPlayer(Transform hud)
    {
        var g = new GameObject("hud_central_player", hud).Transform;
        const float lado = LadoTira;
        // The strip's bottom edge, three icon heights below the top of the screen: 600 at 1280 ×
        // 720. Only the fuel pump needs it, as the strip's other elements are handed to the
        // layout.
        float yStrip = H - 3 * lado * S;
        var fondo = Imagen("fondo_hud_player", g, ArteHUDCarrera.Panel, XTira, 0, AnchoTira, lado, 1);
        // From here on, a position of (0, 0) means that the layout component sets it; only the
        // size and the depth given here matter.
        icono_player = Imagen("icono_player", g, ArteHUDCarrera.Retrato("piloto", 0), 0, 0, lado, lado, 2);
        neumPlayer = Imagen("icono_neumatico", g, ArteHUDCarrera.Neumatico(TipoNeumatico.asfalto_superblando), 0, 0, lado, lado, 2);
        desgastePlayer = Imagen("icono_desgaste_neumatico", g, ArteHUDCarrera.Desgaste()[0], 0, 0, 11, lado, 3);
        var atencion = Imagen("icono_atencion", g, ArteHUDCarrera.Atencion, 0, 0, lado, lado, 3);
        var avisoNeum = Imagen("icono_neumaticos", g, ArteHUDCarrera.AtencionNeumaticos, 0, 0, lado, lado, 3);
        var avisoGas = Imagen("icono_gasolina", g, ArteHUDCarrera.AtencionGasolina, 0, 0, lado, lado, 3);
        // These sit one depth below the three warnings and stay active, so they are what shows
        // while a warning is hidden.
        var vacioA = Imagen("icono_atencion_vacio", g, ArteHUDCarrera.Vacio, 0, 0, lado, lado, 2);
        var vacioN = Imagen("icono_neumaticos_vacio", g, ArteHUDCarrera.Vacio, 0, 0, lado, lado, 2);
        var vacioG = Imagen("icono_gasolina_vacio", g, ArteHUDCarrera.Vacio, 0, 0, lado, lado, 2);
        var fVel = Imagen("fondo_velocidad", g, ArteHUDCarrera.PanelLiso, 0, 0, AnchoVelocidad, lado, 2);
        velocidad = Texto("guitext_velocidad_player", g, 0, 0, 18, TextAnchor.MiddleCenter, 3, Color.White, "0 Km/h");
        var fGas = Imagen("fondo_gasolina", g, ArteHUDCarrera.PanelLiso, 0, 0, AnchoGasolina, lado, 2);
        // Forty pixels narrower than its background, which leaves room for the 28-pixel pump icon
        // at the left.
        barraGasolina = Imagen("barra_gasolina", g, ArteHUDCarrera.Blanco, 0, 0, AnchoGasolina - 40, lado, 3, new Color(0.45f, 0.40f, 0.05f, 0.5f));
        // The fuel pump sits at the left of the fuel background, where the strip's layout puts that
        // background: five icons and the speed panel further on, with the strip's gap between them.
        const float gap = 0.0022f * RefW;
        // 836 + 200 + 100 + 7 × 2.816 gives about 1155.7. Adding the 84 of the fuel panel reaches
        // 1239.7, just inside the strip's right edge at 1240, so a change to an icon, panel or gap
        // width also needs a new AnchoTira.
        float xGas = XTira + 5 * lado + AnchoVelocidad + 7 * gap;
        ImagenY("icono_gasolina_barra", g, ArteHUDCarrera.Gasolina, xGas + 2, yStrip + 6 * S, 28, 28, 3);
        atencion.GameObject.SetActive(false);
        avisoNeum.GameObject.SetActive(false);
        avisoGas.GameObject.SetActive(false);
        // The layout receives the hidden warnings as well as their empty counterparts, so the
        // warnings have to be created even though they start switched off.
        g.GameObject.AddComponent(new PosicionadorHUDPlayer
        {
            fondo = fondo, icono_player = icono_player, icono_neumatico = neumPlayer, icono_desgaste_neumatico = desgastePlayer,
            icono_atencion = atencion, icono_neumaticos = avisoNeum, icono_gasolina = avisoGas,
            icono_atencion_vacio = vacioA, icono_neumaticos_vacio = vacioN, icono_gasolina_vacio = vacioG,
            fondo_velocidad = fVel, guitext_velocidad_player = velocidad, fondo_gasolina = fGas, barra_gasolina = barraGasolina,
        });

        // Three set-up lines and the strategy button, as wide as the strip above them.
        var fondoE = Imagen("fondo_hud_estrategia", g, ArteHUDCarrera.Panel, XTira, 0, AnchoTira, 96, 1);
        // A 286-pixel line and the 106-pixel button together take 392 of the strip's 404, and
        // three lines of 28 take 84 of the block's 96. What remains is the spacing, so widening
        // one part means narrowing another.
        var c0 = Imagen("fondo_configuracion_0", g, ArteHUDCarrera.PanelLiso, 0, 0, 286, 28, 2);
        var c1 = Imagen("fondo_configuracion_1", g, ArteHUDCarrera.PanelLiso, 0, 0, 286, 28, 2);
        var c2 = Imagen("fondo_configuracion_2", g, ArteHUDCarrera.PanelLiso, 0, 0, 286, 28, 2);
        // The game's smallest font: 12 px here, 10 px in the narrowest window.
        const float fuenteLinea = KitPantalla.Medidas.FuenteMinima * RefW;
        conduccion = Texto("guitext_configuracion_0", g, 0, 0, fuenteLinea, TextAnchor.MiddleLeft, 3);
        reglajes = Texto("guitext_configuracion_1", g, 0, 0, fuenteLinea, TextAnchor.MiddleLeft, 3);
        neum = Texto("guitext_configuracion_2", g, 0, 0, fuenteLinea, TextAnchor.MiddleLeft, 3);
        // The button's image and caption share this parent so that they can be shown or hidden
        // together. It has no position of its own; the layout below gets both children.
        grupo_boton_estrategia = new GameObject("boton_estrategia", g);
        var boton = Imagen("boton_estrategia_imagen", grupo_boton_estrategia.Transform, ArteHUDCarrera.Boton, 0, 0, 106, 60, 2);
        var caption = Texto("guitext_estrategia", grupo_boton_estrategia.Transform, 0, 0, 16, TextAnchor.MiddleCenter, 3, Color.White,
            Tramo.Game.Text.TextoJuego.boton_estrategia);
        // Given the strip's background as well as its own, so this block depends on the strip and
        // has to be built after it.
        g.GameObject.AddComponent(new PosicionadorHUDEstrategiaPlayer
        {
            fondo = fondoE, fondo_hud_player = fondo, fondo_configuracion_0 = c0, fondo_configuracion_1 = c1, fondo_configuracion_2 = c2,
            guitext_configuracion_0 = conduccion, guitext_configuracion_1 = reglajes, guitext_configuracion_2 = neum,
            boton_estrategia = boton, guitext_estrategia = caption,
        });
    }

    private void CrearParadasIa(Transform hud)
    {
        // A computer car's pit-stop notice drops in at the top centre, over the sky, between the
        // standings and the player's block.
        var g = new GameObject("hud_pitstop_ia", hud).Transform;
        // Created at height 0 and handed to the layout, as are the two texts. The icons are not,
        // so they take their height from y below.
        fondoIa = Imagen("fondo_panel_mensajes", g, ArteHUDCarrera.Panel, 488, 0, 304, 84, 5);
        // The panel's bottom edge as the icons assume it. Their offsets centre them in its 84
        // pixels: 12 + 60 + 12 for the portrait and 16 + 52 + 16 for the tyre.
        float y = 0.7f * H;
        iconoIa = ImagenY("icono_piloto_ia", g, ArteHUDCarrera.Retrato("ia", 0), 496, y + 12 * S, 60, 60, 6);
        neumIa = ImagenY("icono_neumatico_ia", g, ArteHUDCarrera.Neumatico(TipoNeumatico.asfalto_medio), 732, y + 16 * S, 52, 52, 6);
        nombreIa = Texto("texto_nombre_piloto_ia", g, 566, 0, 16, TextAnchor.MiddleLeft, 6);
        paradasIa = Texto("texto_numero_paradas_ia", g, 566, 0, 15, TextAnchor.MiddleLeft, 6, new Color(1f, 1f, 0f));
        g.GameObject.AddComponent(new PosicionadorHUDParadasIA { fondo_panel_mensajes = fondoIa, texto_nombre_piloto_ia = nombreIa, texto_numero_paradas_ia = paradasIa });
    }

    private static void CrearCopiloto(Transform hud)
    {
        // Nothing in this block is kept in a field or passed on by Cablear, so its elements can be
        // reached only through the tree, and their names matter.
        var g = new GameObject("panel_copiloto", hud).Transform;
        // A slim panel low in the middle, above the race buttons and clear of the car.
        const float alto = 60;
        var fondo = Imagen("fondo_panel_copiloto", g, ArteHUDCarrera.Panel, 444, 0, 436, alto, 5);
        // The panel's bottom edge, 72 reference pixels up. Only the background goes to the layout,
        // so this must agree with where the layout puts it; the icons are centred in the 60 pixels
        // with margins of 3 and 9.
        float y = 1.2f * alto * S;
        ImagenY("icono_copiloto", g, ArteHUDCarrera.Retrato("copiloto", 0), 448, y + 3 * S, 54, 54, 6);
        // The message starts fully transparent and is also switched off below, so showing it takes
        // both steps: activating it and raising its alpha.
        var mensaje = TextoY("mensaje_copiloto", g, 558, y + alto * 0.5f * S, 17, TextAnchor.MiddleLeft, 6, new Color(1, 1, 1, 0));
        var icono = ImagenY("icono_mensaje_copiloto", g, ArteHUDCarrera.AtencionNeumaticos, 508, y + 9 * S, 42, 42, 6);
        var atencion = ImagenY("icono_atencion_copiloto", g, ArteHUDCarrera.Atencion, 832, y + 9 * S, 42, 42, 6);
        mensaje.GameObject.SetActive(false);
        icono.GameObject.SetActive(false);
        atencion.GameObject.SetActive(false);
        g.GameObject.AddComponent(new PosicionadorPanelMensajesCopiloto { fondo = fondo });
    }

    private void CrearMenuEstrategia(Transform raiz)
    {
        menu_estrategia = new GameObject("menu_estrategia", raiz);
        var g = menu_estrategia.Transform;
        // No layout component is added to this menu, so the coordinates here are final. Depths
        // from 40 up put it above the race elements and the start lights, which reach 30, and
        // below the finish banner at 50.
        Imagen("fondo_general", g, ArteHUDCarrera.Panel, 140, 60, 1000, 560, 40);
        Imagen("fondo_neumaticos_estado_actual_coche", g, ArteHUDCarrera.PanelLiso, 160, 80, 460, 60, 41);
        neumMenuIcono = Imagen("icono_neumaticos_estado_actual_coche", g, ArteHUDCarrera.Neumatico(TipoNeumatico.asfalto_superblando), 168, 86, 48, 48, 42);
        desgasteMenuIcono = Imagen("icono_desgaste_neumaticos_estado_actual_coche", g, ArteHUDCarrera.Desgaste()[0], 222, 86, 12, 48, 42);
        // The y of 110 is the middle of the icons beside it, 86 plus half of 48, and also of the
        // 60-pixel panel that starts at 80.
        neumMenu = Texto("texto_neumaticos_estado_actual_coche", g, 244, 110, 15, TextAnchor.MiddleLeft, 42);
        Imagen("icono_gasolina_estado_actual_coche", g, ArteHUDCarrera.Gasolina, 640, 86, 48, 48, 42);
        gasolinaMenu = Texto("texto_gasolina_estado_actual_coche", g, 700, 110, 15, TextAnchor.MiddleLeft, 42);
        menu_estrategia.SetActive(false);
    }

    private void CrearFinal(Transform raiz)
    {
        hud_finish = new GameObject("hud_finish", raiz);
        var g = hud_finish.Transform;
        Imagen("fondo_finish", g, ArteHUDCarrera.Panel, 380, 290, 520, 170, 50);
        // A separate text, 3 pixels to the right of and 3 below the main one and one depth behind
        // it. It does not copy the main text, so whoever writes the position or the time has to
        // write both.
        finPosSombra = Texto("texto_posicion_final_carrera_sombra", g, 643, 417, 40, TextAnchor.MiddleCenter, 51, Sombra);
        finPos = Texto("texto_posicion_final_carrera", g, 640, 420, 40, TextAnchor.MiddleCenter, 52, ArteHUDCarrera.Amarillo);
        finLinea = Texto("texto_linea_final_carrera", g, 640, 392, 26, TextAnchor.MiddleCenter, 52);
        finTiempoSombra = Texto("texto_tiempo_final_carrera_sombra", g, 643, 337, 30, TextAnchor.MiddleCenter, 51, Sombra);
        finTiempo = Texto("texto_tiempo_final_carrera", g, 640, 340, 30, TextAnchor.MiddleCenter, 52);
    }

    /// <summary>Hands every element to the race display.</summary>
    public void Cablear(GUICarrera gui, StageScene.Coches coches, Cronometro cronometro)
    {
        // Everything from here on copies references, so it needs the fields that Crear filled; run
        // earlier, it would pass on nulls and arrays of null entries.
        gui.array_script_coches = coches.coches;
        gui.array_script_pilotos = coches.pilotos;
        gui.array_script_neumaticos = coches.neumaticos;
        gui.script_deposito_gasolina = coches.deposito;
        gui.script_cronometro = cronometro;
        gui.array_guitext_pilotos = filas;
        gui.array_guitext_diferencia_tiempos = diferencias;
        gui.array_guitextures_fondos = fondos;
        gui.array_guitextures_colores_pilotos = colores;
        gui.array_guitextures_neumaticos = neumaticos;
        gui.array_guitextures_desgaste_neumaticos = desgastes;
        // The full texture sets go along with the images, since the images were created with only
        // one texture each.
        gui.array_texturas_neumaticos = ArteHUDCarrera.NeumaticosPorTipo();
        gui.array_texturas_desgaste_neumaticos = ArteHUDCarrera.Desgaste();
        gui.guitext_conduccion = conduccion;
        gui.guitext_reglajes = reglajes;
        gui.guitext_neumaticos = neum;
        // Despite the target's name, this is the tyre icon of the player's strip, not something in
        // the top bar.
        gui.guitexture_neumatico_hud_superior_player = neumPlayer;
        gui.guitexture_desgaste_neumaticos_player = desgastePlayer;
        gui.guitext_neumatico_hud_menu_estrategia = neumMenu;
        gui.guitexture_neumatico_hud_menu_estrategia = neumMenuIcono;
        gui.guitexture_desgaste_neumaticos_hud_menu_estrategia = desgasteMenuIcono;
        gui.guitext_gasolina_hud_menu_estrategia = gasolinaMenu;
        gui.barra_estado_deposito_gasolina = barraGasolina;
        gui.guitext_crono_actual = crono;
        gui.hud_velocidad_player = velocidad;
        gui.hud_finish = hud_finish;
        gui.texto_posicion_final_carrera = finPos;
        gui.texto_linea_final_carrera = finLinea;
        gui.texto_tiempo_final_carrera = finTiempo;
        gui.texto_posicion_final_carrera_sombra = finPosSombra;
        gui.texto_tiempo_final_carrera_sombra = finTiempoSombra;
        // The order carries the meaning here: sun, clouds, rain. Code that picks by index depends
        // on it.
        gui.array_texturas_tiempo_meteorologico = [ArteHUDCarrera.Sol, ArteHUDCarrera.Nubes, ArteHUDCarrera.Lluvia];
        gui.hud_tiempo_actual = tiempoActual;
        gui.hud_tiempo_previsto = tiempoPrevisto;
        gui.texto_tiempo_previsto = prevision;
        gui.hud_estado_pista = estadoPista;
        gui.textura_pista_seca = ArteHUDCarrera.PistaSeca;
        gui.textura_pista_mojada = ArteHUDCarrera.PistaMojada;
        gui.textura_pista_nieve = ArteHUDCarrera.PistaNieve;
        gui.guitext_temperatura_pista = temperatura;
        // The targets' names do not say so, but these last five belong to the computer cars'
        // pit-stop notice, not to the player.
        gui.guitext_nombre_piloto = nombreIa;
        gui.guitext_numero_paradas = paradasIa;
        gui.guitexture_icono_piloto = iconoIa;
        gui.guitexture_icono_neumatico = neumIa;
        gui.guitexture_fondo_mensaje = fondoIa;
    }
}
