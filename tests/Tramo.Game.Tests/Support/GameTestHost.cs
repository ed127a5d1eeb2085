using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Tests.Support;

/// <summary>
/// A headless game run for one test: a fresh engine world with an empty in-memory store (or the
/// store given), and the
/// game's static state put back as at the start of a run.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(int width = 1280, int height = 720, int seed = 12345, PreferenceStore? store = null)
    {
        Host = new HeadlessHost(width, height, seed, store);
        VariablesGlobales.ResetForTests();
        TextoJuego.ResetForTests();
        // Adverts load and report only when a test says so: nothing covers the screen by chance.
        Ads.Client = new Publicidad.ClientePublicidadPrueba();
    }

    public HeadlessHost Host { get; }

    /// <summary>The store the game reads and writes in this run.</summary>
    public PreferenceStore Store => PreferenceStore.Current;

    public void Dispose() => Host.Dispose();
}
