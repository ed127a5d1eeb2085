/*
 * Checks which screen a start leads to, depending on the stored language and on whether the player
 * has confirmed it. Choosing a language stores it at once, but only the main menu button confirms
 * it, and until then each start tested here opens the options. A second fixture plays the part of
 * the next run and is handed the stored values by the test. The last test covers the intermediate
 * scene, which resets time scale and volume before it goes to the menu.
 */
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Championship;

public class ArranqueTests
{
    [Fact]
    public void PrimerArranqueAbreOpcionesEnEspanolYElInglesConfirmadoAbreElMenuEnIngles()
    {
        string idioma, establecido;
        using (var p = new PantallasMenu())
        {
            p.Host.LoadScene(PantallasMenu.ArranqueSencillo);
            Assert.Equal(60, Application.TargetFrameRate);
            // 1.9 seconds and then 0.2 more enclose the two-second wait: still the start screen at
            // 1.9, the options at 2.1.
            p.Host.RunSeconds(1.9f);
            Assert.Equal(PantallasMenu.ArranqueSencillo, p.Escena);
            p.Host.RunSeconds(0.2f);
            Assert.Equal("EscenaOpciones", p.Escena);
            Assert.Equal("Menu Principal", PantallasMenu.Texto("TextoBotonMenuPrincipal").Text);
            Assert.True(GameObject.Find("BordeSeleccionEspanol")!.ActiveSelf);
            // GameObject.Find does not return inactive objects, so null here means the border is
            // hidden; the tests reach a hidden border through the array of the scene's logic.
            Assert.Null(GameObject.Find("BordeSeleccionIngles"));

            // The English border is hidden but still takes the tap.
            var ingles = PantallasMenu.Buscar<LogicaEscenaOpciones>().array_bordes_seleccion_idiomas[1];
            p.Host.Tap(ingles);
            Assert.True(ingles.GameObject.ActiveSelf);
            Assert.False(PantallasMenu.Buscar<LogicaEscenaOpciones>().array_bordes_seleccion_idiomas[0].GameObject.ActiveSelf);
            Assert.Equal(1, VariablesGlobales.GetIdiomaSeleccionadoGuardado());
            Assert.Equal("Main Menu", PantallasMenu.Texto("TextoBotonMenuPrincipal").Text);
            Assert.Equal("Spanish", PantallasMenu.Texto("TextoBotonSpanish").Text);
            Assert.Contains(p.Host.Audio.History, h => h.Clip == "click_boton");
            Assert.False(VariablesGlobales.GetIdiomaEstablecido());

            p.Host.Tap(PantallasMenu.Imagen("BotonMenuPrincipal"));
            Assert.True(VariablesGlobales.GetIdiomaEstablecido());
            Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 60));
            // Read before the block ends, because the fixture and its store are disposed there.
            idioma = p.Store.GetInt("Idioma").ToString();
            establecido = p.Store.GetInt("IdiomaEstablecido").ToString();
        }

        // The next start: a new run (texts in Spanish again) with what the first one stored.
        using var q = new PantallasMenu();
        q.Store.SetInt("Idioma", int.Parse(idioma));
        q.Store.SetInt("IdiomaEstablecido", int.Parse(establecido));
        q.Host.LoadScene(PantallasMenu.ArranqueSencillo);
        Assert.True(q.Host.RunUntil(() => q.Escena == "EscenaMenuPrincipal", 200));
        // A confirmed language skips the options but not the two-second wait.
        Assert.InRange(Time.GameTime, 2f, 2.1f);
        q.Host.RunFrames(1);
        Assert.Equal("Continue world championship", PantallasMenu.Buscar<TextoEscenaMenuPrincipal>().guitext_boton_continuar_campeonato_del_mundo.Text);
    }

    [Fact]
    public void SalirDeOpcionesSinElBotonNoConfirmaYUnIdiomaGuardadoRaroNoMarcaNada()
    {
        using (var p = new PantallasMenu())
        {
            // Only the language is stored, not its confirmation, so the options open again,
            // already in English.
            p.Store.SetInt("Idioma", 1);
            p.Host.LoadScene(PantallasMenu.ArranqueSencillo);
            p.Host.RunSeconds(2.1f);
            Assert.Equal("EscenaOpciones", p.Escena);
            Assert.True(GameObject.Find("BordeSeleccionIngles")!.ActiveSelf);
            Assert.Equal("Main Menu", TextoJuego.boton_menu_principal);
        }

        using var q = new PantallasMenu();
        // 7 matches no language: no border is marked, the texts fall back to Spanish and the
        // stored number is left alone.
        q.Store.SetInt("Idioma", 7);
        q.Host.LoadScene("EscenaOpciones");
        Assert.Null(GameObject.Find("BordeSeleccionEspanol"));
        Assert.Null(GameObject.Find("BordeSeleccionIngles"));
        Assert.Equal("Menu Principal", PantallasMenu.Texto("TextoBotonMenuPrincipal").Text);
        // A touch that starts on one border and ends on the other changes nothing.
        var bordes = PantallasMenu.Buscar<LogicaEscenaOpciones>().array_bordes_seleccion_idiomas;
        q.Host.Press(PantallasMenu.Centro(bordes[0]));
        q.Host.RunFrames(1);
        q.Host.Release(0, PantallasMenu.Centro(bordes[1]));
        q.Host.RunFrames(1);
        Assert.Equal(7, VariablesGlobales.GetIdiomaSeleccionadoGuardado());
        Assert.All(bordes, b => Assert.Equal(0.5f, b.Color.A));
    }

    [Fact]
    public void LaPantallaIntermediaPoneTiempoYVolumenANormalYVaAlMenu()
    {
        using var p = new PantallasMenu();
        // Both values are set off normal before the load, so the checks can only pass if the scene
        // resets them.
        Time.TimeScale = 0.25f;
        AudioListener.Volume = 0.1f;
        p.Host.LoadScene("EscenaIntermediaIntersticial");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
        p.Host.RunSeconds(1.9f);
        Assert.Equal("EscenaIntermediaIntersticial", p.Escena);
        // Twenty frames after 1.9 seconds allow up to about 2.2 seconds for the change.
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 20));
    }
}
