/*
 * Assembles the main menu by creating its controls and then wiring them into the components that
 * run it. Casilla, Lateral and BotonRedondo make the three kinds of button, and Construir passes
 * their results on: buttons to the navigation logic, captions to the text component, and the
 * central group to a positioner. The click and slide sounds and the information panel are shared
 * by several components. Objects used as references, such as the top bar and the car button, must
 * exist before whatever is positioned against them.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Publicidad;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// The main menu: the top bar with the money, the set-up, information and quit buttons; the
/// continue button in the centre with pilots, co-pilots, engineers, headquarters and car around
/// it; standings, calendar and sponsors on the left; achievements, trophies and options on the
/// right; the information panel for help and tips; the 3D backdrop and its music behind.
/// </summary>
public static class EscenaMenuPrincipal
{
    public const string Nombre = "EscenaMenuPrincipal";

    /// <summary>
    /// Side buttons of width 0.2 at 0.01 and 0.79 leave equal 0.01 margins at both screen edges.
    /// Their centres are 0.1 apart, so a height of 0.055 leaves 0.045 between neighbours.
    /// </summary>
    private const float AnchoCasilla = 0.09f, AltoCasilla = 0.07f, AnchoLateral = 0.2f, AltoLateral = 0.055f;
    private const float FuenteCasilla = 0.0125f, FuenteLateral = 0.0135f;

    public static void Construir()
    {
        FondoMenu3D.Construir();

        // One object holds both sounds, and the components below share these references instead of
        // creating their own.
        var sonidos = new GameObject("Sonidos");
        var click = K.Sonido(sonidos, SonidosUi.Click());
        var desliza = K.Sonido(sonidos, SonidosUi.Deslizamiento());

        var guiGo = new GameObject("GUI");
        var gui = guiGo.Transform;

        K.VeloFondo3D(gui);

        // Top bar.
        var barra = K.BarraSuperior(gui);
        // The returned money display is not kept, because no component built here takes it.
        K.Dinero(gui, barra, 0.02f);
        var marca = K.Texto("Marca", gui, "TRAMO", 0.5f, 0f, 0.024f, K.Capas.Rotulo, color: Paleta.Acento);
        // The label is created at height 0 and tied to the bar, which is the reference for its
        // vertical place.
        marca.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = barra });
        // The three round buttons start at 0.83, 0.885 and 0.94. With a side of 0.05 that leaves
        // 0.005 between them and ends the group at 0.99.
        var configuracion = BotonRedondo("BotonConfiguracionManager", gui, barra, 0.83f, IconosUi.ConfiguracionManager());
        var salir = BotonRedondo("BotonSalir", gui, barra, 0.94f, IconosUi.Salir());

        // Centre: continue the championship, inside its badge.
        var fondoCentral = K.Caja("FondoBotonCentral", gui, EstiloCaja.Panel, 0.34f, K.YCentro(-0.095f), 0.32f, 0.19f, K.Capas.Panel, "FondoPanel");
        // The two chequered strips mirror each other about the screen's centre: this one covers
        // offsets 0.066 to 0.080 and the next −0.080 to −0.066, both inside the 0.19 tall badge.
        K.Imagen("CuadrosCentralArriba", gui, TexturasUi.Cuadros(40, 2), 0.36f, K.YCentro(0.066f), 0.28f, 0.014f, K.Capas.Panel + 1, Paleta.Neutro.WithAlpha(0.38f));
        K.Imagen("CuadrosCentralAbajo", gui, TexturasUi.Cuadros(40, 2), 0.36f, K.YCentro(-0.080f), 0.28f, 0.014f, K.Capas.Panel + 1, Paleta.Neutro.WithAlpha(0.38f));
        var continuar = K.Caja("BotonContinuarCampeonato", gui, EstiloCaja.Principal, 0.355f, K.YCentro(-0.035f), 0.29f, 0.07f, K.Capas.Boton);
        var textoContinuar = K.Rotulo("TextoBotonContinuar", gui, continuar, 0.5f, "", 0.0145f, K.Capas.Rotulo);

        // The five buttons around the centre, captions underneath.
        var (pilotos, textoPilotos) = Casilla("Pilotos", gui, 0.455f, IconosUi.Piloto());
        var (copilotos, textoCopilotos) = Casilla("Copilotos", gui, 0.235f, IconosUi.Copiloto());
        var (ingenieros, textoIngenieros) = Casilla("Ingenieros", gui, 0.675f, IconosUi.Ingeniero());
        var (infraestructura, textoInfraestructura) = Casilla("Infraestructura", gui, 0.235f, IconosUi.Infraestructura());
        var (coche, textoCoche) = Casilla("Coche", gui, 0.675f, IconosUi.Coche());

        // Maintenance warning on the car button's corner, hidden until checked.
        var alerta = K.Imagen("IconoAtencionMantenimiento", gui, IconosUi.Alerta(), 0.675f + AnchoCasilla - 0.024f, K.YCentro(-0.127f), 0.032f, 0.032f, K.Capas.Rotulo + 1);
        alerta.GameObject.AddComponent(new PosicionadorIconoAlerta { fondo_guitexture = coche });
        alerta.GameObject.SetActive(false);

        // Side columns.
        var (clasificacion, textoClasificacion) = Lateral("Clasificacion", gui, 0.01f, 0.119f);
        var (calendario, textoCalendario) = Lateral("CampeonatoRally", gui, 0.01f, 0.019f);
        var (patrocinadores, textoPatrocinadores) = Lateral("Patrocinadores", gui, 0.01f, -0.081f);
        var (logros, textoLogros) = Lateral("Logros", gui, 0.79f, 0.119f);
        var (trofeos, textoTrofeos) = Lateral("Trofeos", gui, 0.79f, 0.019f);
        var (opciones, textoOpciones) = Lateral("Opciones", gui, 0.79f, -0.081f);

        // Information button (outside the screen's root: the panel switches it on its own).
        var info = BotonRedondo("BotonInformacion", null, barra, 0.885f, IconosUi.Informacion());

        // The panel needs the information button's object to switch it, so the button has to be
        // created first.
        var panel = KitPanelInformacion.Construir(guiGo, info.GameObject, click);

        new GameObject("LogicaBotonInformacion").AddComponent(new LogicaBotonInformacion
        {
            panel_informacion = panel.Objeto,
            boton_informacion = info,
            sonido_boton = click,
            sonido_desplazamiento_botones = desliza,
            script_logica_panel_informacion = panel.Logica,
        });

        // Some captions go to fields with a different wording: the calendar caption is the rally
        // stages one, and the infrastructure caption is the headquarters one.
        new GameObject("TextoEscenaMenuPrincipal").AddComponent(new TextoEscenaMenuPrincipal
        {
            guitext_boton_continuar_campeonato_del_mundo = textoContinuar,
            guitext_boton_pilotos = textoPilotos,
            guitext_boton_copilotos = textoCopilotos,
            guitext_boton_ingenieros = textoIngenieros,
            guitext_boton_desarrollo_coche = textoCoche,
            guitext_boton_desarrollo_sede = textoInfraestructura,
            guitext_boton_clasificacion = textoClasificacion,
            guitext_boton_patrocinadores = textoPatrocinadores,
            guitext_boton_opciones = textoOpciones,
            guitext_boton_informacion_etapas_rally = textoCalendario,
            guitext_boton_logros = textoLogros,
            guitext_boton_trofeos = textoTrofeos,
            guitext_informacion_escena = panel.Mensaje0,
            guitext_boton_cerrar_panel = panel.RotuloCerrar,
        });

        var logica = new GameObject("LogicaEscenaMenuInicio");
        logica.AddComponent(new LogicaEscenaMenuInicio
        {
            boton_escena_pilotos = pilotos,
            boton_escena_copilotos = copilotos,
            boton_escena_ingenieros = ingenieros,
            boton_escena_infraestructura = infraestructura,
            boton_escena_coche = coche,
            boton_escena_logros = logros,
            boton_escena_trofeos = trofeos,
            boton_escena_clasificacion = clasificacion,
            boton_escena_campeonato_rally = calendario,
            boton_escena_sponsors = patrocinadores,
            boton_escena_configuracion_manager = configuracion,
            boton_salir = salir,
            boton_continuar_campeonato = continuar,
            boton_opciones = opciones,
            sonido_boton = click,
        });
        // The five central buttons and captions were created at height 0 and get their place
        // through this component. A new Casilla would need fields here, whereas the side columns
        // are placed on creation and are not passed.
        logica.AddComponent(new PosicionadorMenuPrincipal
        {
            boton_central = continuar,
            fondo_boton_central = fondoCentral,
            objetivo_boton_pilotos = pilotos,
            objetivo_boton_copilotos = copilotos,
            objetivo_boton_ingenieros = ingenieros,
            objetivo_boton_infraestructura = infraestructura,
            objetivo_boton_coche = coche,
            texto_boton_pilotos = textoPilotos,
            texto_boton_copilotos = textoCopilotos,
            texto_boton_ingenieros = textoIngenieros,
            texto_boton_infraestructura = textoInfraestructura,
            texto_boton_coche = textoCoche,
        });
        // This component sits on the logic object and not on the icon, which starts inactive, and
        // it takes the GameObject so that it can switch it on.
        logica.AddComponent(new LogicaIconoAlertaMenuPrincipal { icono_atencion_mantenimiento = alerta.GameObject });
        // Tips use the same information panel as the information button, so the two share its
        // visible state.
        logica.AddComponent(new GestionadorConsejosMenuPrincipal
        {
            script_logica_panel_informacion = panel.Logica,
            panel_informacion = panel.Objeto,
            sonido_desplazamiento_botones = desliza,
        });

        // The advert objects that live across screens (a second copy of either removes itself).
        DisenoPublicidad.ObjetosPersistentes();
    }

    /// <summary>A square-ish button with its icon and a caption underneath (placed by the menu's positioner).</summary>
    private static (GuiTexture boton, GuiText texto) Casilla(string nombre, Transform gui, float x, Texture2D icono)
    {
        var boton = K.Caja("BotonEscena" + nombre, gui, EstiloCaja.Boton, x, 0f, AnchoCasilla, AltoCasilla, K.Capas.Boton);
        // The icon is 0.05 wide and starts at (0.09 − 0.05) / 2 = 0.02 from the button's left
        // edge. Passing the button as background ties the icon to it, since the button's own
        // height is still provisional.
        K.ImagenEnFondo("Icono" + nombre, gui, icono, boton, x + (AnchoCasilla - 0.05f) * 0.5f, 0.05f, 0.05f, K.Capas.Icono);
        var texto = K.Texto("TextoBoton" + nombre, gui, "", x + AnchoCasilla * 0.5f, 0f, FuenteCasilla, K.Capas.Rotulo,
            TextAnchor.UpperCenter, TextAlignment.Center);
        // The caption hangs over the 3D backdrop: a plate keeps it legible on sky and grass.
        K.Placa(texto, gui);
        return (boton, texto);
    }

    /// <summary>
    /// A side-column button with its caption inside it. The centro argument is the offset of the
    /// button's middle from the screen's centre, and half the height is subtracted to get the lower
    /// edge: 0.119 gives 0.0915.
    /// </summary>
    private static (GuiTexture boton, GuiText texto) Lateral(string nombre, Transform gui, float x, float centro)
    {
        var boton = K.Caja("BotonEscena" + nombre, gui, EstiloCaja.Boton, x, K.YCentro(centro - AltoLateral * 0.5f), AnchoLateral, AltoLateral, K.Capas.Boton);
        var texto = K.Rotulo("TextoBoton" + nombre, gui, boton, x + AnchoLateral * 0.5f, "", FuenteLateral, K.Capas.Rotulo);
        return (boton, texto);
    }

    /// <summary>A round button of the top bar with its icon on it (the icon is a child: it hides with the button).</summary>
    private static GuiTexture BotonRedondo(string nombre, Transform? padre, GuiTexture barra, float x, Texture2D icono)
    {
        const float lado = 0.05f;
        // The extra 50 layers put the button above ordinary ones, and its icon goes one layer
        // higher so that it stays visible on it.
        var boton = K.Caja(nombre, padre, EstiloCaja.Redondo, x, 0f, lado, lado, K.Capas.Boton + 50);
        boton.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = barra });
        // The icon takes 0.7 of the side after a 0.15 margin, which centres it: 0.0075 + 0.035 +
        // 0.0075 = 0.05. It is aligned with the bar, as the button is, so the two share one
        // vertical reference.
        K.ImagenEnFondo("Icono", boton.Transform, icono, barra, x + lado * 0.15f, lado * 0.7f, lado * 0.7f, K.Capas.Boton + 51);
        return boton;
    }
}
