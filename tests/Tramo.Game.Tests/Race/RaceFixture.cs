using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;

namespace Tramo.Game.Tests.Race;

/// <summary>A headless stage: the 32 stage scenes and a stand-in result scene that only records it was reached.</summary>
internal sealed class RaceFixture : IDisposable
{
    public const string Resultado = "EscenaResultadoPartida";

    public RaceFixture(int seed = 12345)
    {
        Game = new GameTestHost(seed: seed);
        StageScene.RegistrarTodas(Host.World);
        Host.RegisterScene(Resultado, () => new GameObject("Resultado"));
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;

    public GameLogic Logica => GameObject.Find("GameLogic")!.GetComponent<GameLogic>()!;
    public Coche[] Coches => Logica.array_scripts_coches_carrera;
    public bool EnResultado => Host.World.CurrentSceneName == Resultado;

    public void Cargar(string escena) => Host.LoadScene(escena);

    public void Dispose() => Game.Dispose();
}
