using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Race;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;

namespace Tramo.Game.Tests.RaceControls;

/// <summary>
/// A headless stage played through its controls: the real stage scenes (and the short fixture
/// route under the name of the first gravel stage) with a stand-in result scene. Nothing closes
/// the strategy menu for the test: the test plays it.
/// </summary>
internal sealed class ControlesFixture : IDisposable
{
    public const string Resultado = "EscenaResultadoPartida";

    public ControlesFixture(int seed = 12345)
    {
        Game = new GameTestHost(seed: seed);
        TextoJuego.EstablecerIdioma(0);
        StageScene.RegistrarTodas(Host.World);
        Host.RegisterScene(Resultado, () => new GameObject("Resultado"));
        VariablesGlobales.neumaticos_seleccionados = (int)TipoNeumatico.tierra_medio;
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;

    public static GameObject Objeto(string nombre) => GameObject.Find(nombre)!;
    private static GameObject Logica => Objeto("GameLogic");
    public GameLogic Game_ => Logica.GetComponent<GameLogic>()!;
    public GestionadorEstadoEscena Barra => Logica.GetComponent<GestionadorEstadoEscena>()!;
    public GestionadorSonido Sonido => Logica.GetComponent<GestionadorSonido>()!;
    public MenuAbandonarEtapa Pausa => Logica.GetComponent<MenuAbandonarEtapa>()!;
    public MenuEstrategia Menu => Logica.GetComponent<MenuEstrategia>()!;
    public GUICarrera Gui => Logica.GetComponent<GUICarrera>()!;
    public Coche Player => Game_.array_scripts_coches_carrera[0];
    public bool EnResultado => Host.World.CurrentSceneName == Resultado;
    public bool MenuAbierto => Menu.menu_estrategia.ActiveSelf;

    /// <summary>The short route (22 waypoints, checkpoints at 3, 6, 9, 14, 17) as the first gravel stage.</summary>
    public void CargarRuta()
    {
        Host.RegisterScene(RaceFixture.Fixture, () => StageScene.Construir(RaceFixture.RutaPequena(RaceFixture.Fixture)));
        Host.LoadScene(RaceFixture.Fixture);
    }

    public void EsperarSalida() => Host.RunUntil(() => Logica.GetComponent<GestionadorSalida>()!.GetSalidaPermitida(), 1000);

    public void Tocar(GuiTexture boton) => Host.Tap(boton);

    /// <summary>Runs frames until the condition holds, cancelling the strategy menu whenever a checkpoint opens it.</summary>
    public bool CorrerHasta(Func<bool> condicion, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condicion()) return true;
            if (MenuAbierto) Tocar(Menu.boton_cancelar);
            else Host.RunFrames(1);
        }
        return condicion();
    }

    public static Vector2 Centro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>The k-th checkpoint waypoint of the route, in driving order.</summary>
    public Waypoint PuntoControl(int k)
    {
        int n = 0;
        foreach (var o in Game_.array_waypoints)
        {
            var w = o.GetComponent<Waypoint>()!;
            if (w.GetEsPuntoDeControl() && n++ == k) return w;
        }
        throw new ArgumentOutOfRangeException(nameof(k));
    }

    public void Dispose() => Game.Dispose();
}
