using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Gui;

/// <summary>
/// Every screen at 1280 × 720 in both languages, as a player sees it once it has settled (and a
/// stage at the lights, racing, at a checkpoint's strategy menu, in the pause menu and in the
/// rain): every shown text is at least 12 px high, reads at 4.5 : 1 against what is drawn behind
/// it, and stays inside its box and on the screen. The main menu is seen with its first-visit
/// tips and without them. Texts are measured with the game's own font.
/// </summary>
public class LegibilidadTests
{
    public const int AlturaMinima = 12;
    public const float ContrasteMinimo = 4.5f;

    private const string Etapa = "EscenaJuego_0";
    /// <summary>Screens as they look after a tap on one of their buttons ("scene+button"): panels and sub-screens.</summary>
    private static readonly string[] Paneles =
    [
        "EscenaDesarrolloCoche+BotonMantenimiento", "EscenaDesarrolloCoche+BotonReglajesCajaCambios",
        "EscenaDesarrolloCoche+BotonAjustesSuspension", "EscenaDesarrolloCoche+BotonAjustesFrenos",
        "EscenaDesarrolloCoche+BotonResumenGlobalCoche", "EscenaDesarrolloCoche+BotonInformacion",
        "EscenaAvancesTecnologicos+BotonInformacion", "EscenaCampeonatoRally+BotonInfoEtapa_0",
        "EscenaPilotos+BotonContratar1", "EscenaPatrocinadores+BotonVerOfertas0",
    ];

    private static readonly string[] Estados = ["menu-principal-sin-consejos", "previa-menu-estrategia", "etapa-semaforo", "etapa-carrera", "etapa-menu-estrategia", "etapa-pausa", "etapa-lluvia"];

    public static TheoryData<string, int> Pantallas()
    {
        var datos = new TheoryData<string, int>();
        using var juego = new GameTestHost();
        SceneCatalog.RegisterAll(juego.Host.World);
        var nombres = juego.Host.World.SceneNames.Where(n => !n.StartsWith("EscenaJuego_", StringComparison.Ordinal)).Order(StringComparer.Ordinal).Concat(Paneles).Concat(Estados);
        foreach (var n in nombres)
            for (int idioma = 0; idioma < 2; idioma++) datos.Add(n, idioma);
        return datos;
    }

    [Theory]
    [MemberData(nameof(Pantallas))]
    public void CadaTextoSeLeeYCabe(string pantalla, int idioma)
    {
        var anteriores = TextMetrics.Current;
        var fuente = FontFileMetrics.TryLoad(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        Assert.NotNull(fuente);
        TextMetrics.Current = fuente;
        try
        {
            using var juego = new GameTestHost(1280, 720);
            SceneCatalog.RegisterAll(juego.Host.World);
            VariablesGlobales.SetIdiomaSeleccionadoGuardado(idioma);
            VariablesGlobales.SetIdiomaEstablecido();
            TextoJuego.EstablecerIdioma(idioma);
            Mostrar(juego.Host, pantalla);

            var textos = TextInspection.Collect(juego.Host.World);
            var fallos = textos.Select(Fallo).Where(f => f != null).ToList();
            Assert.True(fallos.Count == 0, $"{pantalla} ({(idioma == 0 ? "es" : "en")}):\n" + string.Join("\n", fallos));
        }
        finally { TextMetrics.Current = anteriores; }
    }

    /// <summary>In the smallest window the game allows, no text of any screen drops under 10 px.</summary>
    [Theory]
    [MemberData(nameof(Pantallas))]
    public void EnLaVentanaMinimaNingunTextoBajaDeDiezPixeles(string pantalla, int idioma)
    {
        var anteriores = TextMetrics.Current;
        TextMetrics.Current = FontFileMetrics.TryLoad(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"))!;
        try
        {
            using var juego = new GameTestHost(SceneCatalog.AnchoMinimoVentana, SceneCatalog.AltoMinimoVentana);
            SceneCatalog.RegisterAll(juego.Host.World);
            VariablesGlobales.SetIdiomaSeleccionadoGuardado(idioma);
            VariablesGlobales.SetIdiomaEstablecido();
            TextoJuego.EstablecerIdioma(idioma);
            Mostrar(juego.Host, pantalla);
            var pequenos = TextInspection.Collect(juego.Host.World).Where(t => t.PixelHeight < 10).ToList();
            Assert.True(pequenos.Count == 0, $"{pantalla}:\n" + string.Join("\n", pequenos));
        }
        finally { TextMetrics.Current = anteriores; }
    }

    /// <summary>What is wrong with a shown text, or null.</summary>
    private static string? Fallo(ShownText t)
    {
        var b = t.Box;
        // The line box holds the font's ascent and descent: the glyphs stay a fifth of an em inside it.
        float holgura = MathF.Max(1f, 0.2f * t.PixelHeight);
        if (t.PixelHeight < AlturaMinima) return $"too small: {t}";
        if (t.Contrast < ContrasteMinimo) return $"low contrast: {t}";
        if (b.X < -1 || b.XMax > Screen.Width + 1 || b.Y < -holgura || b.YMax > Screen.Height + holgura) return $"leaves the screen: {t}";
        if (t.Container is Rect c && (b.X < c.X - 1 || b.XMax > c.XMax + 1 || b.Y < c.Y - holgura || b.YMax > c.YMax + holgura))
            return $"leaves its box ({c.X:0},{c.Y:0}) {c.Width:0}x{c.Height:0}: {t}";
        return null;
    }

    /// <summary>Loads a screen and brings it to the state the player would look at.</summary>
    private static void Mostrar(HeadlessHost host, string pantalla)
    {
        if (pantalla == "menu-principal-sin-consejos")
        {
            VariablesGlobales.SetConsejosMostrados(3);
            pantalla = EscenaMenuPrincipal.Nombre;
        }
        if (pantalla == "previa-menu-estrategia")
        {
            host.LoadScene(EscenaPreviaPartidaBuilder.Nombre);
            host.RunFrames(30);
            host.Tap(host.Element<GuiTexture>("BotonEstrategia")!);
            host.RunFrames(10);
            Assert.True(GameObject.Find("MenuEstrategia")!.ActiveSelf);
            return;
        }
        if (!pantalla.StartsWith("etapa-", StringComparison.Ordinal))
        {
            var partes = pantalla.Split('+');
            host.LoadScene(partes[0]);
            host.RunFrames(90);
            if (partes.Length == 2)
            {
                var boton = host.Element<GuiTexture>(partes[1]);
                Assert.True(boton != null, $"{partes[0]} has no button {partes[1]}");
                host.Tap(boton);
                host.RunFrames(90);
            }
            return;
        }
        bool lluvia = pantalla == "etapa-lluvia";
        VariablesGlobales.clima = lluvia ? Clima.lluvioso : Clima.soleado;
        VariablesGlobales.lloviendo = lluvia;
        VariablesGlobales.duracion_lluvia = lluvia ? 600 : 0;
        host.LoadScene(Etapa);
        var logica = GameObject.Find("GameLogic")!;
        var salida = logica.GetComponent<GestionadorSalida>()!;
        if (pantalla == "etapa-semaforo")
        {
            host.RunUntil(() => salida.semaforo_4_desactivado, 2000);
            return;
        }
        host.RunUntil(salida.GetSalidaPermitida, 2000);
        host.RunFrames(pantalla is "etapa-carrera" or "etapa-lluvia" ? 600 : 120);
        if (pantalla == "etapa-menu-estrategia")
        {
            logica.GetComponent<MenuEstrategia>()!.SetAbrirMenuEstrategia(true);
            host.RunFrames(10);
        }
        else if (pantalla == "etapa-pausa")
        {
            host.Tap(host.Element<GuiTexture>("boton_salir")!);
            host.RunFrames(10);
            Assert.True(logica.GetComponent<MenuAbandonarEtapa>()!.menu_pausa.ActiveSelf);
        }
    }
}
