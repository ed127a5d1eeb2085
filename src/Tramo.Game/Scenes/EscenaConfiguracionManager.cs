using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Art.Race;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// The career set-up: a studio with the player's rally car turning on its stand, and on the left
/// the team's and the manager's names (each field a button that opens the keyboard), the ten
/// paint choices and the eight team emblems. The name fields sit in the upper half, clear of the
/// on-screen keyboard.
/// </summary>
public static class EscenaConfiguracionManager
{
    public const string Nombre = "EscenaConfiguracionManager";

    private const float XPanel = 0.02f, AnchoPanel = 0.47f;

    public static void Construir()
    {
        var coche = Estudio();

        var sonidos = new GameObject("Sonidos");
        var click = K.Sonido(sonidos, SonidosUi.Click());

        var gui = new GameObject("GUI").Transform;
        var barra = K.BarraSuperior(gui);
        K.ImagenEnFondo("IconoConfiguracion", gui, IconosUi.ConfiguracionManager(), barra, 0.484f, 0.032f, 0.032f, K.Capas.Icono);

        var (volver, rotuloVolver) = K.BotonVolver("MenuPrincipal", gui, barra);

        // Names: a panel in the upper half of the screen, two fields.
        K.Caja("FondoPanelNombres", gui, EstiloCaja.Panel, XPanel, K.YArriba(0.235f), AnchoPanel, 0.15f, K.Capas.Panel, "FondoPanelGeneral");
        var (equipo, textoEquipo) = Campo("Equipo", gui, K.YArriba(0.14f), IconosUi.Infraestructura());
        var (manager, textoManager) = Campo("Manager", gui, K.YArriba(0.215f), IconosUi.ConfiguracionManager());

        // The paint and emblem panels share the space under the names evenly.
        float w = Screen.Width, h = Screen.Height;
        const float altoColores = 0.08f, altoIconos = 0.09f;
        float margen = 0.02f * w, bajoNombres = h - 0.235f * w;
        float hueco = (bajoNombres - margen - (altoColores + altoIconos) * w) * 0.5f;
        float yPanelIconos = margen / h, yPanelColores = (margen + altoIconos * w + hueco) / h;

        // Paint: ten swatches; emblems: eight.
        var liveries = ArteCoches.ColoresHud();
        const float lado = 0.036f, ladoIcono = 0.046f;
        var (muestras, bordesColores, x0Colores, yColores) = Fila(gui, "FondoPanelColores", "BordeSeleccionColor_", yPanelColores, altoColores, liveries.Length, lado, 0.0445f,
            (i, x, y) => K.Imagen($"MuestraColor_{i}", gui, ArteMenus.Muestra(), x, y, lado, lado, K.Capas.Boton, liveries[i].WithAlpha(0.5f)));
        var emblemas = ArteMenus.IconosEquipo;
        var (iconos, bordesIconos, x0Iconos, yIconos) = Fila(gui, "FondoPanelIconos", "BordeSeleccionIcono_", yPanelIconos, altoIconos, emblemas.Length, ladoIcono, 0.055f,
            (i, x, y) => K.Imagen($"IconoEquipo_{i}", gui, emblemas[i], x, y, ladoIcono, ladoIcono, K.Capas.Boton));

        // The stored paint and emblem, each marked by an amber bar under it.
        var acento = new Color(Paleta.Acento.R * 0.5f, Paleta.Acento.G * 0.5f, Paleta.Acento.B * 0.5f, 0.5f);
        var marcaColor = K.Imagen("MarcaColorElegido", gui, ArteHUDCarrera.Blanco, x0Colores, yColores, lado, 0.005f, K.Capas.Icono, acento);
        var marcaIcono = K.Imagen("MarcaIconoElegido", gui, ArteHUDCarrera.Blanco, x0Iconos, yIconos, ladoIcono, 0.005f, K.Capas.Icono, acento);
        new GameObject("MarcadorEleccionesCoche").AddComponent(new MarcadorEleccionesCoche
        {
            array_opciones_colores = muestras, array_opciones_iconos = iconos, marca_color = marcaColor, marca_icono = marcaIcono,
        });

        new GameObject("TextoEscenaConfiguracionManager").AddComponent(new TextoEscenaConfiguracionManager
        {
            guitext_boton_menu_principal = rotuloVolver,
        });

        new GameObject("LogicaEscenaConfiguracionManager").AddComponent(new LogicaEscenaConfiguracionManager
        {
            guitext_equipo = textoEquipo,
            guitext_manager = textoManager,
            boton_menu_principal = volver,
            boton_escribir_nombre_equipo = equipo,
            boton_escribir_nombre_manager = manager,
            array_bordes_seleccion_colores = bordesColores,
            array_bordes_seleccion_iconos = bordesIconos,
            script_modificaciones_esteticas_coche = coche,
            sonido_boton = click,
        });
    }

    /// <summary>A name field: its icon, the box that opens the keyboard with the name on it and a pen.</summary>
    private static (GuiTexture boton, GuiText texto) Campo(string nombre, Transform gui, float y, Texture2D icono)
    {
        const float alto = 0.05f;
        var boton = K.Caja("BotonEscribirNombre" + nombre, gui, EstiloCaja.Boton, XPanel + 0.07f, y, 0.38f, alto, K.Capas.Boton);
        K.ImagenEnFondo("Icono" + nombre, gui, icono, boton, XPanel + 0.018f, 0.038f, 0.038f, K.Capas.Icono);
        K.ImagenEnFondo("Lapiz" + nombre, gui, ArteMenus.Lapiz(), boton, XPanel + 0.07f + 0.38f - 0.042f, 0.03f, 0.03f, K.Capas.Icono);
        var texto = K.Rotulo("TextoNombre" + nombre, gui, boton, XPanel + 0.07f + 0.17f, "", 0.02f, K.Capas.Rotulo, Paleta.Resaltado);
        return (boton, texto);
    }

    /// <summary>
    /// A panel holding a centred row of <paramref name="n"/> square choices, <paramref name="paso"/>
    /// apart, each made by <paramref name="opcion"/> (index, x, y) under its selection border.
    /// Returns the choices, their borders and where the row starts.
    /// </summary>
    private static (GuiTexture[] opciones, GuiTexture[] bordes, float x0, float y) Fila(Transform gui, string panel, string borde, float yPanel, float alto,
        int n, float lado, float paso, Func<int, float, float, GuiTexture> opcion)
    {
        float w = Screen.Width, h = Screen.Height;
        float y = yPanel + 0.022f * w / h;
        K.Caja(panel, gui, EstiloCaja.Panel, XPanel, yPanel, AnchoPanel, alto, K.Capas.Panel, "FondoPanel");
        var opciones = new GuiTexture[n];
        var bordes = new GuiTexture[n];
        float x0 = XPanel + (AnchoPanel - (paso * (n - 1) + lado)) * 0.5f;
        for (int i = 0; i < n; i++)
        {
            float x = x0 + paso * i;
            opciones[i] = opcion(i, x, y);
            bordes[i] = K.Caja(borde + i, gui, EstiloCaja.Seleccion, x - 0.004f, y - 0.004f * w / h, lado + 0.008f, lado + 0.008f, K.Capas.Icono);
        }
        return (opciones, bordes, x0, y);
    }

    /// <summary>The studio behind the screen: a dark floor, a turning stand and the dressed car on it.</summary>
    private static ModificacionesEsteticasCoche Estudio()
    {
        RenderSettings.SkyTop = Color.FromBytes(0x10, 0x12, 0x16);
        RenderSettings.SkyHorizon = Color.FromBytes(0x3a, 0x40, 0x4a);
        RenderSettings.SkyVisible = true;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 18f;
        RenderSettings.FogEndDistance = 60f;
        RenderSettings.FogColor = Color.FromBytes(0x2a, 0x2f, 0x37);
        RenderSettings.AmbientLight = new Color(0.5f, 0.5f, 0.55f, 1f);

        var sol = new GameObject("Luz");
        sol.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        sol.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.1f, Color = Color.FromBytes(0xff, 0xf6, 0xea) });

        var camGo = new GameObject("Main Camera", "MainCamera");
        camGo.Transform.Position = new Vector3(3.0f, 3.0f, 9.0f);
        camGo.Transform.LookAt(new Vector3(2.9f, 0.3f, 0f));
        camGo.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.3f, FarClip = 120f, Background = RenderSettings.SkyHorizon });

        var suelo = new GameObject("Suelo");
        suelo.Transform.LocalScale = new Vector3(120f, 1f, 120f);
        suelo.AddComponent(new MeshRenderer { Mesh = MallasMenu.Suelo(), Material = new Material(Color.FromBytes(0x24, 0x27, 0x2c)) });

        var peana = new GameObject("Peana");
        peana.Transform.Position = new Vector3(0f, 0.05f, 0f);
        peana.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        peana.AddComponent(new MeshRenderer { Mesh = ArteMenus.Peana, Material = new Material(Color.FromBytes(0x4a, 0x50, 0x5a)) });

        var carroceria = new Material(Color.White, ArteCoches.TexturasCarrocerias[6]);
        var icono = new Material(Color.White, ArteMenus.IconosEquipo[0]);

        var coche = new GameObject("CocheConfiguracion");
        coche.Transform.Position = new Vector3(0f, 0.75f, 0f);
        coche.Transform.EulerAngles = new Vector3(0f, 150f, 0f);
        var cuerpo = new GameObject("Carroceria", coche.Transform);
        cuerpo.AddComponent(new MeshRenderer { Mesh = ArteCoches.Malla, SharedMaterial = carroceria });
        // The emblem on the bonnet, on the roof and on both doors.
        Placa(coche, "PlacaCapo", new Vector3(0f, 0.088f, 1.25f), new Vector3(6.8f, 0f, 0f), 0.62f, icono);
        Placa(coche, "PlacaTecho", new Vector3(0f, 0.75f, -0.72f), Vector3.Zero, 0.8f, icono);
        Placa(coche, "PlacaPuertaIzquierda", new Vector3(-0.93f, -0.11f, -0.25f), new Vector3(0f, 0f, 90f), 0.42f, icono);
        Placa(coche, "PlacaPuertaDerecha", new Vector3(0.93f, -0.11f, -0.25f), new Vector3(0f, 0f, -90f), 0.42f, icono);
        coche.AddComponent(new GiroCamaraMenu { velocidad_giro = 18f });

        return coche.AddComponent(new ModificacionesEsteticasCoche
        {
            array_colores_carroceria = ArteCoches.ColoresHud(),
            array_texturas_carroceria = ArteCoches.TexturasCarrocerias,
            material_carroceria = carroceria,
            icono_carroceria_coche = icono,
            array_iconos_centrales = ArteMenus.IconosEquipo,
        });
    }

    private static void Placa(GameObject coche, string nombre, Vector3 posicion, Vector3 giro, float lado, Material material)
    {
        var p = new GameObject(nombre, coche.Transform);
        p.Transform.LocalPosition = posicion;
        p.Transform.LocalEulerAngles = giro;
        p.Transform.LocalScale = new Vector3(lado, 1f, lado);
        p.AddComponent(new MeshRenderer { Mesh = ArteMenus.Placa, SharedMaterial = material });
    }
}
