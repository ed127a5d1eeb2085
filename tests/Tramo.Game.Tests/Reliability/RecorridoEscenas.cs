using Tramo.Engine;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;

namespace Tramo.Game.Tests.Reliability;

/// <summary>Every registered screen of the game, visited one after another on one headless run.</summary>
internal static class RecorridoEscenas
{
    public static IReadOnlyList<string> Todas(World world) => world.SceneNames.Order(StringComparer.Ordinal).ToArray();

    /// <summary>A game on a store, with every screen registered.</summary>
    public static GameTestHost Juego(PreferenceStore? store = null)
    {
        var juego = new GameTestHost(store: store);
        SceneCatalog.RegisterAll(juego.Host.World);
        return juego;
    }

    /// <summary>Loads each screen and lets it run for some frames (it may move on by itself).</summary>
    public static void Visitar(GameTestHost juego, int frames, Action<string>? enCadaEscena = null)
    {
        foreach (var escena in Todas(juego.Host.World))
        {
            juego.Host.LoadScene(escena);
            juego.Host.RunFrames(frames);
            enCadaEscena?.Invoke(escena);
        }
    }
}
