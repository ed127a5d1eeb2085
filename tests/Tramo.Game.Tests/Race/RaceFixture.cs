using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;

namespace Tramo.Game.Tests.Race;

/// <summary>
/// A headless stage: the 32 stage scenes, a small fixture route (straight, a right-angle turn,
/// five checkpoints) in driving order and with its children reversed, and a stand-in result
/// scene that only records that it was reached.
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    public const string Resultado = "EscenaResultadoPartida";
    public const string Fixture = "EscenaJuego_0";
    public const string FixtureInvertida = "EscenaJuego_0_1";

    /// <param name="conResultado">false: the result scene is not there, so a finished stage stays loaded.</param>
    public RaceFixture(int seed = 12345, bool conResultado = true)
    {
        Game = new GameTestHost(seed: seed);
        TextoJuego.EstablecerIdioma(0);
        StageScene.RegistrarTodas(Host.World);
        if (conResultado) Host.RegisterScene(Resultado, () => new GameObject("Resultado"));
        Tramo.Game.Tests.RaceControls.CierreMenuEstrategia.Instalar(Host);
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;

    public static GameObject Objeto(string nombre) => GameObject.Find(nombre)!;
    public GameLogic Logica => Objeto("GameLogic").GetComponent<GameLogic>()!;
    public ClimaCarrera Clima => Objeto("GameLogic").GetComponent<ClimaCarrera>()!;
    public GUICarrera Gui => Objeto("GameLogic").GetComponent<GUICarrera>()!;
    public GestionadorSalida Salida => Objeto("GameLogic").GetComponent<GestionadorSalida>()!;
    public Coche[] Coches => Logica.array_scripts_coches_carrera;
    public bool EnResultado => Host.World.CurrentSceneName == Resultado;

    /// <summary>Loads a stage and runs its first frame.</summary>
    public void Cargar(string escena) => Host.LoadScene(escena);

    /// <summary>Builds a stage (creation steps only); the caller may change it before its first frame.</summary>
    public void Construir(string escena) => Host.World.LoadSceneNow(escena);

    /// <summary>Loads the small fixture route under the name of a gravel stage (so the surface is known).</summary>
    public void CargarRutaPequena(bool invertida)
    {
        string nombre = invertida ? FixtureInvertida : Fixture;
        Host.RegisterScene(nombre, () => StageScene.Construir(RutaPequena(nombre), invertida));
        Host.LoadScene(nombre);
    }

    /// <summary>
    /// 22 waypoints: 50 m apart along +z, then a right turn onto +x at waypoint 11; checkpoints
    /// at 3, 6, 9, 14 and 17; the stage end at 21. Total 21 × 50 = 1050 m.
    /// </summary>
    public static StageData RutaPequena(string nombre)
    {
        var p = new List<Vector3>();
        for (int i = 0; i <= 11; i++) p.Add(new Vector3(0, 0.6f, 50 * i));
        for (int i = 1; i <= 10; i++) p.Add(new Vector3(50 * i, 0.6f, 550));
        return new StageData(nombre, 0, new Vector3(0, 0.6f, -50), p.ToArray(), [3, 6, 9, 14, 17]);
    }

    /// <summary>A dry tyre of the stage's own surface for the player, so the player races at a fair pace.</summary>
    public static void NeumaticosPropios(int etapa) =>
        VariablesGlobales.neumaticos_seleccionados = (int)(VariablesGlobales.GetTerrenoEtapa(etapa) switch
        {
            TipoTerreno.asfalto => TipoNeumatico.asfalto_medio,
            TipoTerreno.tierra => TipoNeumatico.tierra_medio,
            _ => TipoNeumatico.nieve_polvo,
        });

    public void Dispose() => Game.Dispose();
}
