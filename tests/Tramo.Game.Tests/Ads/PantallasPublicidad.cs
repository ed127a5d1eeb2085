using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Publicidad;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;

namespace Tramo.Game.Tests.Publicidad;

/// <summary>
/// A game run with every screen registered and the test advertising service: the addresses the
/// game would open in the browser are collected instead of opened.
/// </summary>
public sealed class PantallasPublicidad : IDisposable
{
    private readonly GameTestHost juego;
    private readonly Action<Uri> abridorAnterior;

    public PantallasPublicidad(int width = 1280, int height = 720)
    {
        juego = new GameTestHost(width, height);
        SceneCatalog.RegisterAll(Host.World);
        abridorAnterior = Application.UrlOpener;
        Application.UrlOpener = u => Abiertas.Add(u.AbsoluteUri);
        Settings.Override("privacy.url", Politica);
    }

    public const string Politica = "https://example.org/tramo/privacidad";

    public HeadlessHost Host => juego.Host;
    public PreferenceStore Store => juego.Store;
    public string Escena => Host.World.CurrentSceneName;
    public ClientePublicidadPrueba Anuncios => ClientePublicidadPrueba.Actual;
    public VideoPrueba Video => Anuncios.Video;
    public List<string> Abiertas { get; } = new();

    /// <summary>Registers empty scenes for names that the screens lead to.</summary>
    public void RegistrarVacias(params string[] nombres)
    {
        foreach (var n in nombres) Host.RegisterScene(n, () => new GameObject("Vacia"));
    }

    public static T Unico<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    public static Vector2 Centro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>Touches down at <paramref name="desde"/> and lifts at <paramref name="hasta"/>, one frame each.</summary>
    public void Arrastrar(Vector2 desde, Vector2 hasta, int dedo = 0)
    {
        Host.Press(desde, dedo);
        Host.RunFrames(1);
        Host.Release(dedo, hasta);
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        Application.UrlOpener = abridorAnterior;
        Settings.Override("privacy.url", null);
        juego.Dispose();
    }
}
