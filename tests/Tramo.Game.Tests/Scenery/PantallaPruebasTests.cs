using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class PantallaPruebasTests
{
    /// <summary>The test screen, with stand-ins for the stages and the main menu that only mark that they were reached.</summary>
    private static GameTestHost Pantalla()
    {
        var g = new GameTestHost();
        foreach (var n in VariablesGlobales.array_nombres_escenas_etapas.Append("EscenaMenuPrincipal"))
            g.Host.RegisterScene(n, () => new GameObject("Llegada"));
        g.Host.RegisterScene(EscenaPruebasEscenasJugables.Nombre, EscenaPruebasEscenasJugables.Construir);
        g.Host.Audio.Record = true;
        g.Host.LoadScene(EscenaPruebasEscenasJugables.Nombre);
        return g;
    }

    private static LogicaPruebasEscenasJugables Logica => GameObject.Find("LogicaPruebasEscenasJugables")!.GetComponent<LogicaPruebasEscenasJugables>()!;

    private static int Clicks(GameTestHost g) => g.Host.Audio.History.Count(h => h.OneShot && h.Clip == "click_boton");

    [Theory]
    [InlineData(0, "EscenaJuego_0")]
    [InlineData(1, "EscenaJuego_0_1")]
    [InlineData(31, "EscenaJuego_15_1")]
    public void A_stage_button_loads_that_stages_race(int boton, string escena)
    {
        using var g = Pantalla();
        g.Host.Tap(Logica.array_botones_etapa[boton]);
        Assert.Equal(2, Clicks(g));
        g.Host.RunSeconds(1f);
        Assert.Equal(escena, g.Host.World.CurrentSceneName);
    }

    [Fact]
    public void Only_the_first_of_two_quick_releases_loads_but_each_plays_the_sound()
    {
        using var g = Pantalla();
        var botones = Logica.array_botones_etapa;
        g.Host.Tap(botones[3]);
        g.Host.Tap(botones[5]);
        Assert.Equal(3, Clicks(g));
        g.Host.RunSeconds(1f);
        Assert.Equal("EscenaJuego_1_1", g.Host.World.CurrentSceneName);
    }

    [Fact]
    public void A_button_beyond_the_last_stage_sounds_and_loads_nothing()
    {
        using var g = Pantalla();
        var extra = new GameObject("BotonEtapa_32").AddComponent(new GuiTexture { PixelInset = new Rect(0, 0, 20, 20) });
        var logica = Logica;
        logica.array_botones_etapa = [.. logica.array_botones_etapa, extra];
        logica.array_botones_etapa_pulsados = new bool[33];
        g.Host.Tap(new Vector2(10, 10));
        Assert.Equal(1, Clicks(g));
        g.Host.RunSeconds(1f);
        Assert.Equal(EscenaPruebasEscenasJugables.Nombre, g.Host.World.CurrentSceneName);
        Assert.False(logica.cargando_escena);
    }

    [Fact]
    public void The_main_menu_button_goes_back_and_a_press_that_ends_elsewhere_loads_nothing()
    {
        using var g = Pantalla();
        var logica = Logica;
        g.Host.Press(RectCentro(logica.array_botones_etapa[7]));
        g.Host.RunFrames(1);
        Assert.Equal(0.3f, logica.array_botones_etapa[7].Color.A, 3);
        g.Host.Release(pos: new Vector2(5, 5));
        g.Host.RunSeconds(1f);
        Assert.Equal(0.5f, logica.array_botones_etapa[7].Color.A, 3);
        Assert.Equal(EscenaPruebasEscenasJugables.Nombre, g.Host.World.CurrentSceneName);

        g.Host.Tap(logica.boton_menu_principal);
        g.Host.RunSeconds(1f);
        Assert.Equal("EscenaMenuPrincipal", g.Host.World.CurrentSceneName);
    }

    private static Vector2 RectCentro(ScreenElement e)
    {
        var r = e.GetScreenRect().Normalized();
        return new Vector2(r.CenterX, r.CenterY);
    }
}
