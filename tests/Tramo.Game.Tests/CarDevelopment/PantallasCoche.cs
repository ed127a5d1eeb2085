using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;

namespace Tramo.Game.Tests.CarDevelopment;

/// <summary>A game run with every screen registered, opening the car development screens directly.</summary>
public sealed class PantallasCoche : IDisposable
{
    private readonly GameTestHost juego;

    public PantallasCoche(int width = 1280, int height = 720)
    {
        juego = new GameTestHost(width, height);
        SceneCatalog.RegisterAll(Host.World);
    }

    public HeadlessHost Host => juego.Host;
    public string Escena => Host.World.CurrentSceneName;

    /// <summary>Loads a screen and lets its opening settle (bars grown, panels at rest).</summary>
    public void Abrir(string escena, int idioma = 0, float segundos = 3f)
    {
        TextoJuego.EstablecerIdioma(idioma);
        Host.LoadScene(escena);
        Host.RunSeconds(segundos);
    }

    public static T Componente<T>(string objeto) where T : class =>
        GameObject.Find(objeto)?.GetComponent<T>() ?? throw new InvalidOperationException($"No active '{objeto}' with {typeof(T).Name}.");

    public static T Buscar<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    /// <summary>The image on an active object whose path of names ends with the given ones (parent/child).</summary>
    public static GuiTexture Imagen(params string[] ruta) => Elemento<GuiTexture>(ruta);

    public static GuiText Texto(params string[] ruta) => Elemento<GuiText>(ruta);

    private static T Elemento<T>(string[] ruta) where T : ScreenElement
    {
        foreach (var go in World.Current!.Objects)
        {
            if (!go.ActiveInHierarchy) continue;
            var t = go.Transform;
            bool coincide = true;
            for (int i = ruta.Length - 1; i >= 0; i--)
            {
                if (t == null || t.GameObject.Name != ruta[i]) { coincide = false; break; }
                t = t.Parent;
            }
            if (coincide && go.GetComponent<T>() is { } e) return e;
        }
        throw new InvalidOperationException($"No active element '{string.Join("/", ruta)}'.");
    }

    public static Vector2 Centro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>Holds a finger on an element for some frames, then lifts it there.</summary>
    public void Mantener(ScreenElement e, int frames)
    {
        Host.Press(Centro(e));
        Host.RunFrames(frames);
        Host.Release();
        Host.RunFrames(1);
    }

    public void Dispose() => juego.Dispose();
}
