/*
 * Gives the team-screen tests a ready game run and short ways to open a scene, find its elements
 * and touch them. It wraps a GameTestHost, which resets the static state, and then registers the
 * scenes, so a test can call Abrir straight after construction.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;

namespace Tramo.Game.Tests.Team;

/// <summary>A game run with every screen registered, in Spanish, on a fresh career.</summary>
public sealed class EquipoFixture : IDisposable
{
    private readonly GameTestHost juego;

    public EquipoFixture(int width = 1280, int height = 720)
    {
        juego = new GameTestHost(width, height);
        // Must follow the creation of the host above, since Host and its World are reached through
        // it.
        SceneCatalog.RegisterAll(Host.World);
        Host.RegisterScene("EscenaMenuPrincipalPrueba", () => new GameObject("Vacia"));
    }

    public HeadlessHost Host => juego.Host;
    public PreferenceStore Store => juego.Store;
    public string Escena => Host.World.CurrentSceneName;

    public void Abrir(string escena) => Host.LoadScene(escena);

    /// <summary>
    /// Throws unless the current world holds exactly one such component, so a duplicate fails as
    /// clearly as a missing one.
    /// </summary>
    public static T Buscar<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();
    public static List<T> Todos<T>() where T : Component => World.Current!.FindObjectsOfType<T>();

    /// <summary>
    /// Fails with the element's name, so a renamed or missing image is easy to trace.
    /// </summary>
    public GuiTexture Imagen(string nombre) => Host.Element<GuiTexture>(nombre) ?? throw new InvalidOperationException("No image " + nombre);
    public GuiText Texto(string nombre) => Host.Element<GuiText>(nombre) ?? throw new InvalidOperationException("No text " + nombre);

    public static Vector2 Centro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }

    public void Tocar(string imagen) => Host.Tap(Imagen(imagen));

    public void Dispose() => juego.Dispose();
}
