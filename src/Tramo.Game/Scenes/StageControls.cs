/*
 * Adds the player's controls to a stage whose race and HUD already exist. Crear is the entry
 * point: it finds the existing objects by name, makes the audio sources and runs one builder per
 * group of controls, passing along what the earlier ones produced. Builders create screen elements
 * through Imagen, Texto and their strategy-panel variants, then hand them to components on
 * "GameLogic" or on the object concerned. The order matters: the speed bar yields the scene-state
 * manager that both menus need, and the pause menu stores two captions that the strategy menu
 * collects for the text component.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Art.RaceControls;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Race;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Scenes;

/// <summary>
/// The player's controls of a stage scene, added once the race itself is built: speed bar and
/// race audio, pause and abandon menu, strategy menu and its panel, co-driver calls and warning
/// icons, progress bar, pit-stop dial, pointer line, camera views, car effects and the effect
/// pool. Positions are pixels of a 1280 × 720 screen stored as fractions, like the race HUD.
/// Scene rules kept here: every menu and audio component sits on "GameLogic" (never hidden),
/// the pause and camera buttons sit in the race buttons (hidden at the finish and by the
/// strategy menu), the strategy button sits in the player's panel (hidden by the pause menu).
/// </summary>
public static class StageControls
{
    /// <summary>
    /// Horizontal positions and all sizes are divided by RefW, vertical positions by RefH. Sizes
    /// therefore follow the width alone and a square stays square at any aspect ratio.
    /// </summary>
    private const float RefW = 1280f, RefH = 720f;
    private static float W => Screen.Width;
    private static float H => Screen.Height;
    /// <summary>
    /// Real pixels per reference pixel: 1 at a width of 1280, 0.8 at 1024.
    /// </summary>
    private static float S => W / RefW;

    // ------------------------------------------------------------------ element helpers

    private static GuiTexture Imagen(string nombre, Transform padre, Texture2D textura, float x, float y, float w, float h, int z, Color? color = null)
    {
        // The height is divided by RefW on purpose, as sizes are fractions of the width. A 60 × 60
        // button becomes 48 × 48 on a 1024 × 768 window, while its y of 14 is scaled by the height
        // to about 14.9.
        var o = new GameObject(nombre, padre);
        var g = o.AddComponent(new GuiTexture { Texture = textura, Color = color ?? Color.NeutralTint });
        o.AddComponent(new ParametrosGUITexture { posicion_x = x / RefW, posicion_y = y / RefH, escala_x = w / RefW, escala_y = h / RefW, posicion_z = z });
        return g;
    }

    // An element of the strategy panel: its y is the one the panel layout will give it, in real pixels.
    private static float PanelY(float yRef) => H * 0.5f + S * (yRef - 360f);

    /// <summary>
    /// PanelY returns real pixels, so the result is taken back to the 720 scale that Imagen divides
    /// by. At 1024 × 768 a reference y of 230 gives 384 - 0.8 × 130 = 280 px, passed on as 262.5,
    /// which lands on 280 px again. At 1280 × 720 the value comes out unchanged.
    /// </summary>
    private static GuiTexture ImagenPanel(string nombre, Transform padre, Texture2D textura, float x, float yRef, float w, float h, int z, Color? color = null) =>
        Imagen(nombre, padre, textura, x, PanelY(yRef) / H * RefH, w, h, z, color);

    private static GuiText Texto(string nombre, Transform padre, float x, float y, float tam, TextAnchor anclaje, int z, Color? color = null, string texto = "")
    {
        var o = new GameObject(nombre, padre);
        // The alignment of the lines follows the side of the anchor, so callers give only the
        // anchor; the lower, middle and upper anchors of one side count alike.
        var alineacion = anclaje is TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter ? TextAlignment.Center
            : anclaje is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? TextAlignment.Right : TextAlignment.Left;
        var t = o.AddComponent(new GuiText { Text = texto, Anchor = anclaje, Alignment = alineacion, Depth = z, Color = color ?? Color.White });
        var p = o.AddComponent(new ParametrosGUIText { posicion_x = x / RefW, posicion_y = y / RefH, size_fuente = tam / RefW });
        // Sized and placed now as its layout will place it: a text that starts hidden (a menu's)
        // has its glyphs made with the scene, not when it first shows.
        ParametrosGUIText.Aplicar(t, o.Transform, p.posicion_x, p.posicion_y, p.size_fuente);
        return t;
    }

    /// <summary>
    /// Only y goes through the panel conversion; x and the font size already follow the width.
    /// </summary>
    private static GuiText TextoPanel(string nombre, Transform padre, float x, float yRef, float tam, TextAnchor anclaje, int z, Color? color = null) =>
        Texto(nombre, padre, x, PanelY(yRef) / H * RefH, tam, anclaje, z, color);

    /// <summary>A caption centred on a button of the strategy panel (x and y from the button's reference rectangle).</summary>
    private static GuiText Rotulo(string nombre, Transform padre, float x, float yRef, float w, float h, float tam, int z, Color? color = null) =>
        TextoPanel(nombre, padre, x + w * 0.5f, yRef + h * 0.5f, tam, TextAnchor.MiddleCenter, z, color);

    /// <summary>A live object by name (active or not), the first made.</summary>
    private static GameObject Objeto(string nombre)
    {
        // Goes through the world's whole object list, so it needs a current world and belongs to
        // scene building, not to each frame. A missing name throws and stops the build there.
        foreach (var o in World.Current!.Objects)
            if (!o.IsDestroyed && o.Name == nombre) return o;
        throw new InvalidOperationException("The stage has no object '" + nombre + "'.");
    }

    /// <summary>A descendant of <paramref name="raiz"/> by name, active or not.</summary>
    private static GameObject Hijo(GameObject raiz, string nombre)
    {
        // The search leaves out the root itself. A missing descendant throws with both names, so
        // renaming an object of the race HUD shows up while the stage is built.
        var t = Buscar(raiz.Transform, nombre);
        return t?.GameObject ?? throw new InvalidOperationException("'" + raiz.Name + "' has no child '" + nombre + "'.");
    }

    /// <summary>
    /// Depth first: a child is compared, then everything under it, then its next sibling. With
    /// repeated names, one deep under the first child wins over a direct second child. Returns null
    /// when nothing matches.
    /// </summary>
    private static Transform? Buscar(Transform t, string nombre)
    {
        foreach (var h in t.Children)
        {
            if (h.GameObject.Name == nombre) return h;
            var r = Buscar(h, nombre);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>
    /// Rewrites only the stored layout values of an element that already has ParametrosGUITexture;
    /// it moves nothing itself, unlike ReubicarTexto, which also applies them. The units are those
    /// of Imagen, so a panel position has to be converted by the caller.
    /// </summary>
    private static void Reubicar(GameObject o, float x, float y, float w, float h, int z)
    {
        var p = o.GetComponent<ParametrosGUITexture>()!;
        p.posicion_x = x / RefW; p.posicion_y = y / RefH; p.escala_x = w / RefW; p.escala_y = h / RefW; p.posicion_z = z;
    }

    /// <summary>
    /// Moves an existing text and applies the new place and size at once. The alignment becomes
    /// centred whatever the anchor, so it suits only centred anchors, which is what its callers
    /// pass.
    /// </summary>
    private static void ReubicarTexto(GameObject o, float x, float y, float tam, TextAnchor anclaje, int z)
    {
        var p = o.GetComponent<ParametrosGUIText>()!;
        p.posicion_x = x / RefW; p.posicion_y = y / RefH; p.size_fuente = tam / RefW;
        var t = o.GetComponent<GuiText>()!;
        ParametrosGUIText.Aplicar(t, o.Transform, p.posicion_x, p.posicion_y, p.size_fuente);
        t.Anchor = anclaje;
        t.Alignment = TextAlignment.Center;
        t.Depth = z;
    }

    /// <summary>
    /// Only prepares the source; nothing in this class starts playback. Each sound has its own
    /// object and source, so its volume and loop setting do not touch the others.
    /// </summary>
    private static AudioSource Fuente(string nombre, Transform padre, AudioClip clip, float volumen, bool bucle)
    {
        var o = new GameObject(nombre, padre);
        return o.AddComponent(new AudioSource { Clip = clip, Volume = volumen, Loop = bucle });
    }

    // ------------------------------------------------------------------ the builder

    /// <summary>Adds the controls to the stage scene being built (call once the race HUD exists).</summary>
    public static void Crear()
    {
        var logica = Objeto("GameLogic");
        var game = logica.GetComponent<GameLogic>()!;
        var gui = logica.GetComponent<GUICarrera>()!;
        var salida = logica.GetComponent<GestionadorSalida>()!;
        var menu = logica.GetComponent<MenuEstrategia>()!;
        var sonidoCoche = logica.GetComponent<SonidoCochePlayer>()!;
        var coches = game.array_scripts_coches_carrera;
        // The first car of the race array is taken as the player's, so the array must be filled,
        // with the player at index 0, before this runs.
        var player = coches[0];
        var hud3d = game.HUD3DEscena;
        var botones = Hijo(hud3d, "botones");
        var listado = Hijo(hud3d, "hud_listado_informacion_players");
        var pitstop = Hijo(hud3d, "hud_pitstop_ia");
        var superior = Hijo(hud3d, "hud_superior");
        var central = Hijo(hud3d, "hud_central_player");
        var barra = Hijo(hud3d, "hud_barra_progreso");
        var indicador = Hijo(hud3d, "indicador_nombre_y_posicion_player");
        var menuPausa = Objeto("menu_pausa");
        var menuEstrategia = Objeto("menu_estrategia");
        var tanque = player.script_deposito_gasolina!;
        var neumPlayer = player.script_neumaticos;

        // Race audio: one source per sound on children of "GameLogic"; the squeal rides on the player's car.
        var audio = new GameObject("AudioCarrera", logica.Transform).Transform;
        var fSalida = Fuente("sonido_salida", audio, SonidosControles.Salida, 0.8f, false);
        var fMotor = Fuente("sonido_motor_player", audio, SonidosControles.Motor, 0.5f, true);
        var fMusica = Fuente("musica_fondo", audio, SonidosControles.Musica, 0.4f, true);
        var fBoton = Fuente("sonido_boton", audio, SonidosControles.Click, 1f, false);
        // Kept in a variable because two owners share this one source: the sound manager below
        // and, through CrearEfectosCoches, the skid effect of the player's car.
        var fDerrape = player.GameObject.AddComponent(new AudioSource { Clip = SonidosControles.Derrape, Volume = 0.6f, Loop = true });
        var sonido = logica.AddComponent(new GestionadorSonido
        {
            sonido_salida = fSalida, sonido_motor_player = fMotor, sonido_derrape_player = fDerrape, musica_fondo = fMusica,
            script_gestionar_salida = salida,
        });
        // The same source as sonido_motor_player above, so a change of pitch, volume or playback
        // made through one component is heard through the other.
        sonidoCoche.sonido_marcha = fMotor;

        // This comes first because the state manager it returns goes into both menus.
        // CrearMenuPausa then has to run before CrearMenuEstrategia, which reads the two captions
        // it leaves in static fields.
        var estado = CrearBarraVelocidad(logica, botones.Transform, sonido);
        CrearMenuPausa(logica, game, menuPausa, botones, listado, pitstop, central, barra, estado, sonido, fBoton);
        var textos = CrearMenuEstrategia(menu, menuEstrategia, player, gui, estado, sonido, fBoton, listado, pitstop, superior, indicador, botones);
        CrearCopiloto(logica, central, hud3d, neumPlayer, tanque);
        CrearBarraProgreso(logica, barra.Transform, game, player);
        CrearIndicadores(player, indicador.Transform);
        CrearCamara(logica, botones.Transform);
        CrearEfectosCoches(coches, fDerrape);
        CrearPool(logica);
        // The text component is created by CrearMenuEstrategia but attached only here, once all
        // the other builders have run.
        logica.AddComponent(textos);
    }

    private static GestionadorEstadoEscena CrearBarraVelocidad(GameObject logica, Transform botones, GestionadorSonido sonido)
    {
        // Bottom-left: the pause-menu button, then pause, ×1, ×2, ×3 and the music switch. Each
        // state button has its "off" picture under it, since only the current state's is drawn.
        const float y = 14, lado = 60, paso = 68;
        // Makes the pair for one state and returns the upper picture, the one the state manager
        // controls. Both start with the unlit texture; the lit ones are given to the manager
        // below. The 68 px step leaves 8 px between 60 px buttons, which puts them at x 96, 164,
        // 232 and 300.
        GuiTexture Estado(string nombre, ArteControles.Simbolo s, float x)
        {
            Imagen(nombre + "_apagado", botones, ArteControles.BotonBarra(s, false), x, y, lado, lado, 10);
            return Imagen(nombre, botones, ArteControles.BotonBarra(s, false), x, y, lado, lado, 11);
        }
        var pausa = Estado("boton_pausa", ArteControles.Simbolo.Pausa, 96);
        var v0 = Estado("boton_velocidad_0", ArteControles.Simbolo.X1, 96 + paso);
        var v1 = Estado("boton_velocidad_1", ArteControles.Simbolo.X2, 96 + 2 * paso);
        var v2 = Estado("boton_velocidad_2", ArteControles.Simbolo.X3, 96 + 3 * paso);
        // Placed 8 px further than the step asks, at x 376, so the music switch stands apart from
        // the speed buttons. The engine doubles tints: 0.5 keeps the colours as they are and an
        // alpha of 0.25 draws the unlit picture half transparent under the lit one.
        Imagen("boton_musica_fondo_apagado", botones, ArteControles.BotonBarra(ArteControles.Simbolo.Musica, false), 96 + 4 * paso + 8, y, lado, lado, 10, new Color(0.5f, 0.5f, 0.5f, 0.25f));
        var musica = Imagen("boton_musica_fondo", botones, ArteControles.BotonBarra(ArteControles.Simbolo.Musica, true), 96 + 4 * paso + 8, y, lado, lado, 11);
        // The numbers in the field names are one below the factor shown: velocidad_0 is the ×1
        // button, velocidad_1 is ×2 and velocidad_2 is ×3. Buttons and lit textures have to keep
        // the same pairing.
        return logica.AddComponent(new GestionadorEstadoEscena
        {
            boton_velocidad_0 = v0, boton_velocidad_1 = v1, boton_velocidad_2 = v2, boton_pausa = pausa, boton_musica_fondo = musica,
            textura_velocidad_0_activado = ArteControles.BotonBarra(ArteControles.Simbolo.X1, true),
            textura_velocidad_1_activado = ArteControles.BotonBarra(ArteControles.Simbolo.X2, true),
            textura_velocidad_2_activado = ArteControles.BotonBarra(ArteControles.Simbolo.X3, true),
            textura_pausa_activado = ArteControles.BotonBarra(ArteControles.Simbolo.Pausa, true),
            script_gestionador_sonido = sonido,
        });
    }

    /// <summary>
    /// Carry the two pause-menu captions from CrearMenuPausa to CrearMenuEstrategia, which puts
    /// them in the text component. They are static, so each stage build overwrites them, and
    /// between builds they still refer to the texts of the last stage built.
    /// </summary>
    private static GuiText? captionContinuar, captionAbandonar;

    private static void CrearMenuPausa(GameObject logica, GameLogic game, GameObject menuPausa, GameObject botones, GameObject listado, GameObject pitstop,
        GameObject central, GameObject barra, GestionadorEstadoEscena estado, GestionadorSonido sonido, AudioSource click)
    {
        // Belongs to the race buttons and not to the menu, because it has to be there while the
        // menu is hidden. It fills x 16 to 76, left of the pause button at 96.
        var salir = Imagen("boton_salir", botones.Transform, ArteControles.BotonBarra(ArteControles.Simbolo.Menu, false), 16, 14, 60, 60, 11);
        var g = menuPausa.Transform;
        // Centred on the screen and sized with its width, like the strategy panel, so the buttons
        // stay on the panel at 4:3. The game's own button styles: going on is the main action,
        // abandoning the secondary one.
        ImagenPanel("fondo_menu_pausa", g, ArteControles.PanelMenu, 420, 230, 440, 250, 60);
        // The ratio given to the box texture is that of the rectangle it is drawn on, 340 by 74;
        // change both together or the picture is stretched.
        var continuar = ImagenPanel("boton_continuar", g, TexturasUi.Caja(EstiloCaja.Principal, 340f / 74f), 470, 390, 340, 74, 61);
        var abandonar = ImagenPanel("boton_abandonar", g, TexturasUi.Caja(EstiloCaja.Boton, 340f / 74f), 470, 270, 340, 74, 61);
        // The centre of the button: 470 + 340 / 2 = 640 and 390 + 74 / 2 = 427. The caption below
        // follows the same sum from 270. Each caption is then tied to its button by the positioner
        // added to it.
        captionContinuar = TextoPanel("texto_boton_continuar", g, 640, 427, 26, TextAnchor.MiddleCenter, 62);
        captionAbandonar = TextoPanel("texto_boton_abandonar", g, 640, 307, 26, TextAnchor.MiddleCenter, 62);
        captionContinuar.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = continuar });
        captionAbandonar.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = abandonar });
        logica.AddComponent(new MenuAbandonarEtapa
        {
            boton_salir = salir, boton_continuar = continuar, boton_abandonar = abandonar, sonido_boton = click, menu_pausa = menuPausa,
            hud_listado_informacion_players = listado, hud_pitstop_ia = pitstop, hud_central_player = central, hud_barra_progreso = barra,
            botones = botones, script_estado_escena = estado, script_gestionador_sonido = sonido, script_gamelogic = game,
        });
    }

    // Reference rectangles of the strategy panel (1280 × 720; the panel layout computes the same y
    // values). The panel spans the screen over a veil; the tyre cards and the car's state column
    // at the right are just wide enough for their longest captions at 12 px on 1280 and at 10 px
    // in the smallest window, so the widths leave the gaps a pixel or so.
    private const float PanelX = 0, PanelW = 1280, PanelH = 704;
    private const float TituloH = 18;                      // tyre title height: gap s = 6
    private const float BaseX = 0.5f, BaseW = 1116, BaseH = 379.2f;
    /// <summary>
    /// Seven columns fill the tyre section: the last card starts at 1.5 + 6 × 159.3 = 957.3 and
    /// ends at 1115.1, inside the section's right edge at 1116.5. The step leaves 1.5 px between
    /// cards, so a wider card needs a wider step and a narrower state column.
    /// </summary>
    private const float BotonX0 = 1.5f, BotonW = 157.8f, BotonH = 186, PasoColumna = 159.3f;
    private const float TextoFondoH = 112, FotoLado = 56;
    /// <summary>
    /// Bottom edges of the two card rows and of their pictures. The upper row starts 4.8 px above
    /// the top of the lower one (302.6 + 186 = 488.6). In both rows the picture sits 124.2 px above
    /// the card's bottom, clear of the 112 px text plate and within the 186 px card.
    /// </summary>
    private const float FilaY1 = 493.4f, FilaY2 = 302.6f, FotoY1 = 617.6f, FotoY2 = 426.8f;
    private const float TituloY = 688, BaseY = 302.8f, ConduccionTituloY = 274, FilaBotonesY = 158, FilaBotonesH = 110;
    /// <summary>
    /// The driving and set-up halves: 554 px each with 8 px between them. The second ends at 0.5 +
    /// 562 + 554 = 1116.5, level with the tyre section above.
    /// </summary>
    private const float MitadW = 554, MitadPaso = 562;
    /// <summary>
    /// The state column takes what the tyre section leaves, from 1116.6 to 1279.5 of the 1280 px,
    /// so any widening has to come out of the section at its left.
    /// </summary>
    private const float EstadoX = 1116.6f, EstadoW = 162.9f;
    private const float TamRotulo = 12.6f;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, and card i shows entry i. The captions are later
    /// picked with (int)TipoNeumatico, so the two agree only while the values run from 0 to 13
    /// without gaps. A new tyre type also needs a new card, as the grid is fixed at 14.
    /// </summary>
    private static readonly TipoNeumatico[] OrdenNeumaticos = (TipoNeumatico[])Enum.GetValues(typeof(TipoNeumatico));

    /// <summary>
    /// Builds the strategy panel's elements, gives them to the panel's layout component and to the
    /// MenuEstrategia that already exists, and returns the text component unattached for Crear to
    /// add. Reads the pause menu's captions, so CrearMenuPausa must have run.
    /// </summary>
    private static TextoEscenasJugables CrearMenuEstrategia(MenuEstrategia menu, GameObject panel, Coche player, GUICarrera gui, GestionadorEstadoEscena estado,
        GestionadorSonido sonido, AudioSource click, GameObject listado, GameObject pitstop, GameObject superior, GameObject indicador, GameObject botones)
    {
        var g = panel.Transform;
        // Base layer of the panel: the veil at 38, sections at 41, cards and buttons at 42, plates
        // and pictures at 43 and captions from there up to 45. That keeps it over the race buttons
        // (10 and 11) and under the pause menu (60 to 62).
        const int z = 40;
        var amarillo = ArteMenuEstrategia.ColorTitulo;
        static Texture2D Seccion(float w, float h) => ArteMenuEstrategia.Seccion(w / h);
        static Texture2D Titulo(float w, float h) => ArteMenuEstrategia.Titulo(w / h);

        // Nothing of the race shows through while the menu is open: a veil over the whole screen.
        Imagen("velo_menu_estrategia", g, ArteMenuEstrategia.Velo, 0, 0, RefW, RefW, z - 2);

        // The race HUD's car-state elements of the panel take their places in the column at the right.
        var fondo = Hijo(panel, "fondo_general");
        Reubicar(fondo, PanelX, (RefH - PanelH) * 0.5f, PanelW, PanelH, z);
        fondo.GetComponent<GuiTexture>()!.Texture = ArteMenuEstrategia.Panel(PanelW / PanelH);
        var tituloNeum = ImagenPanel("fondo_titulo_seleccion_neumaticos", g, Titulo(BaseW, TituloH), BaseX, TituloY, BaseW, TituloH, z + 1);
        var baseNeum = ImagenPanel("fondo_base_neumaticos", g, Seccion(BaseW, BaseH), BaseX, BaseY, BaseW, BaseH, z + 1);

        var botonesNeum = new GuiTexture[14];
        var fondosTexto = new GuiTexture[14];
        var fotos = new GuiTexture[14];
        var rotulos = new GuiText[14];
        var tarjeta = ArteMenuEstrategia.Tarjeta(BotonW / BotonH);
        var placa = ArteMenuEstrategia.PlacaTarjeta(BotonW / TextoFondoH);
        for (int i = 0; i < 14; i++)
        {
            // Cards 0 to 6 form the upper row and 7 to 13 the lower one. Card 9, for example, is
            // column 2 of the lower row, at x = 1.5 + 2 × 159.3 = 320.1 and y = 302.6.
            int col = i % 7;
            bool fila1 = i < 7;
            float x = BotonX0 + col * PasoColumna;
            float yb = fila1 ? FilaY1 : FilaY2;
            var tipo = OrdenNeumaticos[i];
            botonesNeum[i] = ImagenPanel("boton_neumatico_" + i, g, tarjeta, x, yb, BotonW, BotonH, z + 2, ArteMenuEstrategia.ColorNormal);
            fondosTexto[i] = ImagenPanel("fondo_texto_neumatico_" + i, g, placa, x, yb, BotonW, TextoFondoH, z + 3);
            fotos[i] = ImagenPanel("neumatico_" + i, g, ArteHUDCarrera.Neumatico(tipo), x + (BotonW - FotoLado) * 0.5f, fila1 ? FotoY1 : FotoY2, FotoLado, FotoLado, z + 3);
            // The caption is centred on the plate without its lowest 4 px, which lifts it 2 px
            // above the plate's true centre.
            rotulos[i] = Rotulo("texto_neumatico_" + i, g, x, yb + 4, BotonW, TextoFondoH - 4, TamRotulo, z + 4);
        }

        var tituloConduccion = ImagenPanel("fondo_titulo_seleccion_conduccion", g, Titulo(MitadW, TituloH), BaseX, ConduccionTituloY, MitadW, TituloH, z + 1);
        var tituloReglajes = ImagenPanel("fondo_titulo_seleccion_reglajes", g, Titulo(MitadW, TituloH), BaseX + MitadPaso, ConduccionTituloY, MitadW, TituloH, z + 1);
        var filaConduccion = ImagenPanel("fondo_botones_conduccion", g, Seccion(MitadW, FilaBotonesH), BaseX, FilaBotonesY, MitadW, FilaBotonesH, z + 1);
        var filaReglajes = ImagenPanel("fondo_botones_reglajes", g, Seccion(MitadW, FilaBotonesH), BaseX + MitadPaso, FilaBotonesY, MitadW, FilaBotonesH, z + 1);
        var conduccion = new GuiTexture[3];
        var reglajes = new GuiTexture[3];
        var rotConduccion = new GuiText[3];
        var rotReglajes = new GuiText[3];
        const float opcionW = 172, opcionH = 78, opcionPaso = 178;
        var opcion = ArteMenuEstrategia.Tarjeta(opcionW / opcionH);
        for (int k = 0; k < 3; k++)
        {
            // The three buttons of a half start 10 px in and step by 178, which leaves 6 px
            // between them; the last ends 538 px into the 554 px half. Vertically they are centred
            // in the row: 158 + (110 - 78) / 2 = 174.
            float xc = BaseX + 10 + k * opcionPaso, xr = BaseX + MitadPaso + 10 + k * opcionPaso, yb = FilaBotonesY + (FilaBotonesH - opcionH) * 0.5f;
            conduccion[k] = ImagenPanel("boton_conduccion_" + k, g, opcion, xc, yb, opcionW, opcionH, z + 2, ArteMenuEstrategia.ColorNormal);
            reglajes[k] = ImagenPanel("boton_reglajes_" + k, g, opcion, xr, yb, opcionW, opcionH, z + 2, ArteMenuEstrategia.ColorNormal);
            rotConduccion[k] = Rotulo("texto_conduccion_" + k, g, xc, yb, opcionW, opcionH, 14.4f, z + 3);
            rotReglajes[k] = Rotulo("texto_reglajes_" + k, g, xr, yb, opcionW, opcionH, 14.4f, z + 3);
        }

        // accionX is the middle of the tyre section, 558.5, not of the screen, since the state
        // column takes the right side. Cancel ends 10 px before it and accept starts 10 px after
        // it.
        const float accionW = 250, accionH = 64, accionY = 52, accionX = BaseX + BaseW * 0.5f;
        var cancelar = ImagenPanel("boton_cancelar", g, TexturasUi.Caja(EstiloCaja.Boton, accionW / accionH), accionX - accionW - 10, accionY, accionW, accionH, z + 2);
        var aceptar = ImagenPanel("boton_aceptar", g, TexturasUi.Caja(EstiloCaja.Principal, accionW / accionH), accionX + 10, accionY, accionW, accionH, z + 2);
        var rotCancelar = Rotulo("texto_boton_cancelar", g, accionX - accionW - 10, accionY, accionW, accionH, 22.4f, z + 3);
        var rotAceptar = Rotulo("texto_boton_aceptar", g, accionX + 10, accionY, accionW, accionH, 22.4f, z + 3);

        // Car-state block: the fuel below, the fitted tyres above, each a picture over its caption.
        const float yInf = FilaBotonesY, hBloque = 250, hTexto = 50;
        // The two blocks stack from the bottom: fuel from 162.8 to 412.8 and tyres from 417.6 to
        // 667.6, with 4.8 px below the first and between the two. The section behind them runs
        // from 158 to 682, which is 6 px under the title.
        float yGas = yInf + 4.8f, yNeum = yInf + hBloque + 9.6f;
        var tituloEstado = ImagenPanel("fondo_titulo_estado_actual_coche", g, Titulo(EstadoW, TituloH), EstadoX, TituloY, EstadoW, TituloH, z + 1);
        float hInferior = TituloY - 6 - yInf;
        var inferior = ImagenPanel("fondo_inferior_estado_actual_coche", g, Seccion(EstadoW, hInferior), EstadoX, yInf, EstadoW, hInferior, z + 1);
        var fGas = ImagenPanel("fondo_gasolina_estado_actual_coche", g, Seccion(EstadoW - 2, hBloque), EstadoX + 1, yGas, EstadoW - 2, hBloque, z + 2);
        var fNeum = Hijo(panel, "fondo_neumaticos_estado_actual_coche");
        // This element comes from the race HUD and is moved instead of created. Reubicar does not
        // know the panel, so the y is converted here in the same way as ImagenPanel does; the
        // other moved elements below need it too.
        Reubicar(fNeum, EstadoX + 1, PanelY(yNeum) / H * RefH, EstadoW - 2, hBloque, z + 2);
        fNeum.GetComponent<GuiTexture>()!.Texture = Seccion(EstadoW - 2, hBloque);
        var placaEstado = ArteMenuEstrategia.PlacaTexto(EstadoW / hTexto);
        var fTextoGas = ImagenPanel("fondo_texto_gasolina_estado_actual_coche", g, placaEstado, EstadoX, yGas, EstadoW, hTexto, z + 3);
        var fTextoNeum = ImagenPanel("fondo_texto_neumaticos_estado_actual_coche", g, placaEstado, EstadoX, yNeum, EstadoW, hTexto, z + 3);
        var iGas = Hijo(panel, "icono_gasolina_estado_actual_coche");
        Reubicar(iGas, EstadoX + (EstadoW - 100) * 0.5f, PanelY(yGas + 54) / H * RefH, 100, 100, z + 3);
        var iNeum = Hijo(panel, "icono_neumaticos_estado_actual_coche");
        // The tyre picture and the 24 px wear bar share the width: 22 to 122 and 128 to 152 of the
        // 162.9 px column. Both start 54 px up, just above the 50 px text plate.
        Reubicar(iNeum, EstadoX + 22, PanelY(yNeum + 54) / H * RefH, 100, 100, z + 3);
        var iDesgaste = Hijo(panel, "icono_desgaste_neumaticos_estado_actual_coche");
        Reubicar(iDesgaste, EstadoX + 128, PanelY(yNeum + 54) / H * RefH, 24, 100, z + 3);
        ReubicarTexto(Hijo(panel, "texto_gasolina_estado_actual_coche"), EstadoX + EstadoW * 0.5f, PanelY(yGas + hTexto * 0.5f) / H * RefH, 17, TextAnchor.MiddleCenter, z + 5);
        ReubicarTexto(Hijo(panel, "texto_neumaticos_estado_actual_coche"), EstadoX + EstadoW * 0.5f, PanelY(yNeum + hTexto * 0.5f) / H * RefH, TamRotulo, TextAnchor.MiddleCenter, z + 5);
        var rotCondiciones = TextoPanel("texto_condiciones_actuales", g, EstadoX + 12, yNeum + hBloque - 26, 12.6f, TextAnchor.MiddleLeft, z + 4, amarillo);

        var tTituloNeum = Rotulo("texto_titulo_neumaticos", g, BaseX, TituloY, BaseW, TituloH, 13.4f, z + 2, amarillo);
        var tTituloConduccion = Rotulo("texto_titulo_conduccion", g, BaseX, ConduccionTituloY, MitadW, TituloH, 13.4f, z + 2, amarillo);
        var tTituloReglajes = Rotulo("texto_titulo_reglajes", g, BaseX + MitadPaso, ConduccionTituloY, MitadW, TituloH, 13.4f, z + 2, amarillo);
        var tTituloEstado = Rotulo("texto_titulo_estado", g, EstadoX, TituloY, EstadoW, TituloH, 12.6f, z + 2, amarillo);

        // The layout runs first among the panel's placers (it is made before them on the panel's root).
        panel.AddComponent(new PosicionadorPanelMenuEstrategia
        {
            fondo_general = fondo.GetComponent<GuiTexture>()!, fondo_titulo_seleccion_neumaticos = tituloNeum, fondo_base_neumaticos = baseNeum,
            array_botones_neumaticos = botonesNeum, array_fondos_texto_neumaticos = fondosTexto, array_neumaticos = fotos,
            fondo_titulo_seleccion_conduccion = tituloConduccion, fondo_titulo_seleccion_reglajes = tituloReglajes,
            fondo_botones_conduccion = filaConduccion, fondo_botones_reglajes = filaReglajes,
            fondo_titulo_estado_actual_coche = tituloEstado, fondo_inferior_estado_actual_coche = inferior,
            fondo_gasolina_estado_actual_coche = fGas, fondo_neumaticos_estado_actual_coche = fNeum.GetComponent<GuiTexture>()!,
            fondo_texto_gasolina_estado_actual_coche = fTextoGas, fondo_texto_neumaticos_estado_actual_coche = fTextoNeum,
            icono_gasolina_estado_actual_coche = iGas.GetComponent<GuiTexture>()!, icono_neumaticos_estado_actual_coche = iNeum.GetComponent<GuiTexture>()!,
            icono_desgaste_neumaticos_estado_actual_coche = iDesgaste.GetComponent<GuiTexture>()!,
        });
        // The panel is shown while the scene's objects are created so that its layout runs then;
        // the menu hides it before the first frame.
        panel.SetActive(true);

        // The menu component was already on "GameLogic", so the lines below only fill its
        // references. Until they have run it has no buttons or panel to work with.
        var central = Hijo(game(menu).HUD3DEscena, "hud_central_player");
        menu.array_fondos_base_neumaticos = botonesNeum;
        // The order inside these arrays carries meaning. The captions returned below name the
        // driving buttons conservative, balanced and aggressive, and the set-up buttons straights,
        // balanced and corners, so reordering one side alone would mislabel the choices.
        menu.array_botones_conduccion = conduccion;
        menu.array_botones_reglajes = reglajes;
        menu.color_seleccion = ArteMenuEstrategia.ColorSeleccion;
        menu.color_normal = ArteMenuEstrategia.ColorNormal;
        menu.boton_aceptar = aceptar;
        menu.boton_cancelar = cancelar;
        menu.menu_estrategia = panel;
        menu.boton_estrategia = Hijo(central, "boton_estrategia_imagen").GetComponent<GuiTexture>()!;
        menu.hud_listado_informacion_players = listado;
        menu.hud_pitstop_ia = pitstop;
        menu.hud_superior = superior;
        menu.indicador_nombre_y_posicion_player = indicador;
        menu.botones = botones;
        menu.semaforo_salida = game(menu).Semaforo;
        menu.sonido_boton = click;
        menu.script_coche_player = player;
        menu.script_gui_carrera = gui;
        menu.script_estado_escena = estado;
        menu.script_gestionador_sonido = sonido;

        return new TextoEscenasJugables
        {
            guitext_titulo_seleccion_neumaticos_proxima_parada = tTituloNeum,
            guitext_titulo_seleccion_reglajes_transmision = tTituloReglajes,
            guitext_titulo_seleccion_mapa_motor = tTituloConduccion,
            guitext_titulo_estado_actual_coche = tTituloEstado,
            guitext_boton_mapa_motor_conservador = rotConduccion[0],
            guitext_boton_mapa_motor_equilibrado = rotConduccion[1],
            guitext_boton_mapa_motor_agresivo = rotConduccion[2],
            guitext_boton_reglajes_transmision_rectas = rotReglajes[0],
            guitext_boton_reglajes_transmision_equilibrado = rotReglajes[1],
            guitext_boton_reglajes_transmision_curvas = rotReglajes[2],
            guitext_boton_estrategia = Hijo(central, "guitext_estrategia").GetComponent<GuiText>()!,
            guitext_boton_neumaticos_asfalto_superblandos = rotulos[(int)TipoNeumatico.asfalto_superblando],
            guitext_boton_neumaticos_asfalto_blandos = rotulos[(int)TipoNeumatico.asfalto_blando],
            guitext_boton_neumaticos_asfalto_medios = rotulos[(int)TipoNeumatico.asfalto_medio],
            guitext_boton_neumaticos_asfalto_duros = rotulos[(int)TipoNeumatico.asfalto_duro],
            guitext_boton_neumaticos_asfalto_lluvia_intermedios = rotulos[(int)TipoNeumatico.asfalto_lluvia_intermedio],
            guitext_boton_neumaticos_asfalto_lluvia_extremos = rotulos[(int)TipoNeumatico.asfalto_lluvia_extrema],
            guitext_boton_neumaticos_tierra_superblandos = rotulos[(int)TipoNeumatico.tierra_superblando],
            guitext_boton_neumaticos_tierra_blandos = rotulos[(int)TipoNeumatico.tierra_blando],
            guitext_boton_neumaticos_tierra_medios = rotulos[(int)TipoNeumatico.tierra_medio],
            guitext_boton_neumaticos_tierra_duros = rotulos[(int)TipoNeumatico.tierra_duro],
            guitext_boton_neumaticos_tierra_lluvia_intermedios = rotulos[(int)TipoNeumatico.tierra_lluvia_intermedio],
            guitext_boton_neumaticos_tierra_lluvia_extremos = rotulos[(int)TipoNeumatico.tierra_lluvia_extrema],
            guitext_boton_neumaticos_nieve_polvo = rotulos[(int)TipoNeumatico.nieve_polvo],
            guitext_boton_neumaticos_nieve_hielo = rotulos[(int)TipoNeumatico.nieve_hielo],
            guitext_info_condiciones_climaticas_actuales = rotCondiciones,
            guitext_boton_aceptar = rotAceptar,
            guitext_boton_cancelar = rotCancelar,
            guitext_boton_continuar = captionContinuar!,
            guitext_boton_retirarse = captionAbandonar!,
        };
    }

    /// <summary>
    /// Works because MenuEstrategia and GameLogic sit on the same object; moving either one
    /// elsewhere would make this return null.
    /// </summary>
    private static GameLogic game(MenuEstrategia menu) => menu.GameObject.GetComponent<GameLogic>()!;

    private static void CrearCopiloto(GameObject logica, GameObject central, GameObject hud3d, Neumaticos neumaticos, DepositoGasolina tanque)
    {
        var panel = Hijo(hud3d, "panel_copiloto");
        var mensaje = Hijo(panel, "mensaje_copiloto").GetComponent<GuiText>()!;
        // Fully transparent from the start, so the message does not show even though its object is
        // switched on at the end of this method.
        mensaje.Color = Color.White.WithAlpha(0f);
        var icono = Hijo(panel, "icono_mensaje_copiloto").GetComponent<GuiTexture>()!;
        var atencion = Hijo(panel, "icono_atencion_copiloto").GetComponent<GuiTexture>()!;
        atencion.Texture = ArteControles.Atencion;
        logica.AddComponent(new GestionadorMensajesCopiloto
        {
            script_neumaticos = neumaticos, script_deposito_gasolina = tanque,
            mensaje = mensaje, icono_mensaje = icono, icono_atencion = atencion,
            textura_neumatico = ArteControles.LlamadaNeumatico, textura_gasolina = ArteControles.LlamadaGasolina,
            textura_adelantamiento = ArteControles.LlamadaAdelantamiento,
            icono_copiloto = Hijo(panel, "icono_copiloto").GetComponent<GuiTexture>()!,
            array_texturas_copiloto = ArteHUDCarrera.Retratos("copiloto"),
        });
        // Shares the player's tyres and fuel tank with the call-out manager above, so the warning
        // icons and the spoken calls are driven by the same two objects.
        var hud = logica.AddComponent(new GestionadorHUDPlayer
        {
            script_neumaticos = neumaticos, script_deposito_gasolina = tanque,
            icono_neumatico = Hijo(central, "icono_neumaticos").GetComponent<GuiTexture>()!,
            icono_gasolina = Hijo(central, "icono_gasolina").GetComponent<GuiTexture>()!,
            icono_atencion = Hijo(central, "icono_atencion").GetComponent<GuiTexture>()!,
        });

        // The warning icons and the call-out elements are shown while the scene's objects are
        // created, so that the layout places them then (an element first shown later would be
        // laid out again and lose the place the player strip's layout gave it). Both managers
        // hide them before the first frame is drawn.
        foreach (var e in new ScreenElement[] { hud.icono_neumatico, hud.icono_gasolina, hud.icono_atencion, mensaje, icono, atencion })
            e.GameObject.SetActive(true);
    }

    private static void CrearBarraProgreso(GameObject logica, Transform barra, GameLogic game, Coche player)
    {
        // Sizes and places of bar and fill come from the bar itself; the ticks' x and sizes and the icon's size are set here.
        var fondo = Imagen("fondo_barra_progreso", barra, ArteControles.BarraFondo, 1254, 108, 12, 504, 20);
        // Height 0: the fill starts empty, on the same spot as its background and one layer above
        // it.
        var relleno = Imagen("barra_progreso", barra, ArteControles.BarraRelleno, 1254, 108, 12, 0, 21);
        var ticks = new GuiTexture[5];
        // All five marks start at the same y, the foot of the bar; only their x and size count
        // here. They are 24 px wide on a 12 px bar, so they stick out 6 px on each side.
        for (int k = 0; k < 5; k++) ticks[k] = Imagen("linea_checkpoint_" + k, barra, ArteControles.MarcaCheckpoint, 1248, 108, 24, 3, 22);
        var icono = Imagen("icono_coche", barra, ArteControles.IconoCoche, 1248, 108, 26, 26, 23);
        logica.AddComponent(new BarraProgresoEtapa
        {
            fondo_barra_progreso = fondo, barra_progreso = relleno, icono_coche = icono, array_lineas_checkpoints = ticks,
            script_gamelogic = game, script_coche_player = player,
        });
    }

    private static void CrearIndicadores(Coche player, Transform indicador)
    {
        // The pit-stop dial of the race HUD gets its 101 pictures and a size that shows them.
        var ind = player.script_indicador_progreso_cambio_ruedas!;
        ind.array_texturas_progreso = ArteControles.ProgresoParada();
        // Index 100 is the last of the 101 pictures, so the array must hold all of them or this
        // line fails. The dial shows this one until its own component changes it.
        ind.guitexture_progreso!.Texture = ind.array_texturas_progreso[100];
        Reubicar(ind.guitexture_progreso.GameObject, 592, 300, 96, 96, 20);
        // Anchored at its top edge, 10 px below the bottom of the dial at y 300; its x of 640 is
        // the dial's centre, 592 + 96 / 2.
        ReubicarTexto(ind.texto_tiempo!.GameObject, 640, 290, 20, TextAnchor.UpperCenter, 21);

        // The player's marker and the pointer line from the car to it.
        var marcador = Imagen("marcador_player", indicador, ArteControles.Marcador, 640, 400, 48, 24, 8);
        // The 2 × 2 size at the corner is only a starting value. The component below gets the car
        // and the marker as its two ends, and the line sits one layer under the marker.
        var linea = Imagen("linea_marcador_player", indicador, ArteControles.Linea, 0, 0, 2, 2, 7);
        linea.GameObject.AddComponent(new LineaEntreObjetoYHUD { objetivo_3D = player.GameObject, objetivo_hud = marcador });
    }

    private static void CrearCamara(GameObject logica, Transform botones)
    {
        var boton = Imagen("boton_cambio_camara", botones, ArteControles.BotonBarra(ArteControles.Simbolo.Camara, false), 1172, 14, 60, 60, 11);
        // The numbers in the names do not follow distance: the second view is the closest at 7 and
        // the third the farthest at 16.
        logica.AddComponent(new ControlCamara { boton_cambio_camara = boton, distancia_cam_0 = 10, distancia_cam_1 = 7, distancia_cam_2 = 16 });
    }

    private static void CrearEfectosCoches(Coche[] coches, AudioSource derrapePlayer)
    {
        foreach (var coche in coches)
        {
            var o = coche.GameObject;
            // Every car, rivals included, must have the children "Carroceria", "HumoDerrape" and
            // "PolvoTierra"; a car model without one of them stops the stage build with an
            // exception.
            var cuerpo = Hijo(o, "Carroceria");
            // Only the car tagged "Player" gets the squeal source; the others receive null
            // although activar_sonido_frenada is true for all, so changes to this component have
            // to allow for a missing source.
            o.AddComponent(new EfectoDerrape
            {
                script_coche = coche, mesh_coche = cuerpo, velocidad_derrape = 4, velocidad_enderezar = 3, angulo_maximo_derrape = 15,
                sonido_frenada = o.CompareTag("Player") ? derrapePlayer : null, particulas_derrape = Hijo(o, "HumoDerrape"),
                efecto_particulas = false, activar_sonido_frenada = true,
            });
            o.AddComponent(new EfectoEstelaTierra { script_coche = coche, particulas = Hijo(o, "PolvoTierra") });
            o.AddComponent(new EfectosCoche { script_coche = coche, carroceria = cuerpo, rango = 0.03f });
        }
    }

    /// <summary>
    /// A recipe, not an object: the function runs when a copy is made. The field is static, so all
    /// stages share the recipe, and it must not capture anything that belongs to one scene.
    /// </summary>
    private static readonly Template Polvareda = new("polvareda", () =>
    {
        var o = new GameObject("polvareda");
        // At 40 particles a second living 0.8 s, about 32 are alive at once, exactly MaxParticles;
        // raising the rate or the lifetime alone would run into that limit. The end colour differs
        // only in its alpha of 0, so the dust fades out without changing hue.
        o.AddComponent(new ParticleEmitter
        {
            Rate = 40, Lifetime = 0.8f, Speed = 2f, Spread = 0.9f, StartSize = 0.5f, EndSize = 2.2f, MaxParticles = 32,
            StartColor = new Color(0.7f, 0.62f, 0.5f, 0.5f), EndColor = new Color(0.7f, 0.62f, 0.5f, 0f),
        });
        // The lifetime of 1.2 s is longer than a particle's 0.8 s, so the earliest particles can
        // fade out completely within it.
        o.AddComponent(new Reset { tiempo_de_vida = 1.2f });
        return o;
    });

    private static void CrearPool(GameObject logica)
    {
        // The pool's spawn point, 50 units below the origin and a child of "GameLogic", so it
        // lasts as long as the pool manager beside it.
        var casa = new GameObject("PuntoInstanciacionParticulas", logica.Transform);
        casa.Transform.Position = new Vector3(0, -50, 0);
        logica.AddComponent(new PoolManager { plantilla_particulas_0 = Polvareda, punto_instanciacion_particulas_0 = casa });
    }
}
