using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;

namespace Tramo.Game.Tests.Road;

/// <summary>
/// A headless game with every registered screen, and stand-ins for the screens of the road that
/// are not there yet (each only records that it was reached).
/// </summary>
internal sealed class RoadFixture : IDisposable
{
    public static readonly string[] Destinos = ["EscenaIntermediaIntersticial", "EscenaDesarrolloCoche", "EscenaMenuPrincipal"];

    public RoadFixture(int seed = 12345, bool conCarreras = true)
    {
        Game = new GameTestHost(seed: seed);
        if (conCarreras)
        {
            SceneCatalog.RegisterAll(Host.World);
            // The race's strategy menu opens by itself at each checkpoint: a finger closes it.
            Tramo.Game.Tests.RaceControls.CierreMenuEstrategia.Instalar(Host);
        }
        else
        {
            Host.RegisterScene("EscenaPreviaPartida", EscenaPreviaPartidaBuilder.Construir);
            Host.RegisterScene("EscenaResultadoPartida", EscenaResultadoPartidaBuilder.Construir);
            Host.RegisterScene("EscenaResumenCampeonato", EscenasTrofeosBuilder.ConstruirResumen);
            Host.RegisterScene("EscenaTrofeos", EscenasTrofeosBuilder.ConstruirTrofeos);
        }
        foreach (var d in Destinos)
            if (!Host.World.HasScene(d)) Host.RegisterScene(d, () => new GameObject("Llegada_" + d));
        // A stage scene stand-in for tests that only need to see which stage was asked for.
        if (!conCarreras)
            foreach (var e in Tramo.Game.State.VariablesGlobales.array_nombres_escenas_etapas)
                Host.RegisterScene(e, () => new GameObject("Llegada_" + e));
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public PreferenceStore Store => Game.Store;
    public string Escena => Host.World.CurrentSceneName;

    public static T Componente<T>(string objeto) where T : class => GameObject.Find(objeto)!.GetComponent<T>()!;

    /// <summary>Taps an element and runs frames until the scene changes (or a limit).</summary>
    public void TocarYEsperarEscena(ScreenElement e, int frames = 120)
    {
        string antes = Escena;
        Host.Tap(e);
        Host.RunUntil(() => Escena != antes, frames);
    }

    public static Vector2 Centro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }

    public void Dispose() => Game.Dispose();
}
