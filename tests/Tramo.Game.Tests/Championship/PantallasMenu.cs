using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;

namespace Tramo.Game.Tests.Championship;

/// <summary>A game run with the menu screens registered, in Spanish, as at a fresh start.</summary>
public sealed class PantallasMenu : IDisposable
{
    private readonly GameTestHost juego;

    /// <param name="soloMenu">Registers only the main menu, so every screen it leads to is missing.</param>
    public PantallasMenu(int width = 1280, int height = 720, bool soloMenu = false)
    {
        juego = new GameTestHost(width, height);
        TextoJuego.ResetForTests();
        if (soloMenu) Host.RegisterScene(EscenaMenuPrincipal.Nombre, EscenaMenuPrincipal.Construir);
        else SceneCatalog.RegisterAll(Host.World);
        Host.RegisterScene(ArranqueSencillo, () => new GameObject("LogicaEscenaPresentacion").AddComponent(new LogicaEscenaPresentacion()));
    }

    /// <summary>A start-up scene with the plain start-up routine instead of the cookie notice.</summary>
    public const string ArranqueSencillo = "ArranqueSencillo";

    public HeadlessHost Host => juego.Host;
    public PreferenceStore Store => juego.Store;
    public string Escena => Host.World.CurrentSceneName;

    /// <summary>Registers empty scenes for names the menu leads to, so their loads can be seen.</summary>
    public void RegistrarVacias(params string[] nombres)
    {
        foreach (var n in nombres) Host.RegisterScene(n, () => new GameObject("Vacia"));
    }

    /// <summary>The main menu without its first-visit tips.</summary>
    public void AbrirMenuSinConsejos()
    {
        VariablesGlobales.SetConsejosMostrados(3);
        Host.LoadScene(EscenaMenuPrincipal.Nombre);
    }

    public static T Componente<T>(string objeto) where T : class =>
        GameObject.Find(objeto)?.GetComponent<T>() ?? throw new InvalidOperationException($"No active '{objeto}' with {typeof(T).Name}.");

    public static GuiTexture Imagen(string objeto) => Componente<GuiTexture>(objeto);
    public static GuiText Texto(string objeto) => Componente<GuiText>(objeto);

    public static T Buscar<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    public static Vector2 Centro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>A point on the screen that no button covers (the backdrop between the bar and the ring).</summary>
    public static Vector2 Vacio => new(Screen.Width * 0.5f, 4f);

    public void Dispose() => juego.Dispose();
}
