/*
 * Checks the two screens that show championship titles: the summary after a season and the trophy
 * room. Both tests store the title count before loading the scene, then compare the active state
 * of the trophies with it and leave through the menu button. The summary also depends on the
 * static campeonato_ganado flag and on the chosen language, so those are set before the load too.
 */
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Road;

public class SummaryAndTrophiesTests
{
    /// <summary>
    /// The count already includes the title just won, so title 1 shows trophy 0 and title 16 trophy
    /// 15. Title 17 stays on 15, the last one used. After a lost season -1 matches no index, so all
    /// trophies must be off, even with 4 earlier titles.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -1)]
    [InlineData(false, 4, -1)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 16, 15)]
    [InlineData(true, 17, 15)]
    public void The_summary_shows_the_title_just_won_with_the_celebration_or_no_trophy(bool ganado, int titulos, int trofeo)
    {
        using var f = new RoadFixture(conCarreras: false);
        VariablesGlobales.campeonato_ganado = ganado;
        f.Store.SetInt("CampeonatosGanados", titulos);
        f.Store.SetInt("NumeroEtapaActual", 32);
        // Language 1 gives the English texts, which the button label below relies on.
        TextoJuego.EstablecerIdioma(1);
        f.Host.LoadScene("EscenaResumenCampeonato");

        var g = RoadFixture.Componente<GestionadorTrofeosCampeonatoGanado>("EscenaResumenCampeonato");
        for (int i = 0; i < g.array_trofeos.Length; i++) Assert.Equal(i == trofeo, g.array_trofeos[i].ActiveSelf);
        Assert.Equal(ganado, g.particulas.ActiveSelf);
        var t = RoadFixture.Componente<TextoEscenaResultadoCampeonato>("EscenaResumenCampeonato");
        string mensaje = ganado ? TextoJuego.mensaje_final_campeonato_ganado : TextoJuego.mensaje_final_campeonato_no_ganado;
        Assert.Equal(mensaje, t.guitext_mensaje_final_campeonato.Text);
        Assert.Equal(mensaje, t.guitext_sombra_mensaje_final_campeonato.Text);
        Assert.Equal("Main menu", t.guitext_boton_menu_principal.Text, ignoreCase: true);

        // The trophy's point sits straight ahead of the camera.
        f.Host.RunFrames(1);
        var camara = Camera.Main!.Transform;
        var punto = GameObject.Find("PuntoTrofeo")!.GetComponent<PosicionadorPuntoTrofeo>()!;
        // The point's own distancia is used, so changing that distance does not break the test;
        // leaving the camera's line of sight does.
        var esperado = camara.Position + camara.Forward * punto.distancia;
        Assert.True(System.Numerics.Vector3.Distance(esperado, punto.Transform.Position) < 1e-3f);

        // Nothing of the career changes here; two releases during the click load the intermediate screen once.
        var l = RoadFixture.Componente<LogicaEscenaResumenCampeonato>("EscenaResumenCampeonato");
        f.Host.Tap(l.boton_menu_principal);
        f.Host.Tap(l.boton_menu_principal);
        Assert.True(f.Host.RunUntil(() => f.Escena == "EscenaIntermediaIntersticial", 60));
        // Showing the summary must not award the title again or move the stage counter.
        Assert.Equal(titulos, VariablesGlobales.GetCampeonatosGanados());
        Assert.Equal(32, VariablesGlobales.GetEtapaActual());
        Assert.Equal(1, f.Host.Audio.History.Count(p => p.Clip == "click_boton"));
    }

    /// <summary>
    /// With 3 titles the cups at 0, 1 and 2 are lit. A count above the number of cups simply
    /// expects them all lit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(40)]
    public void The_trophies_screen_shows_one_cup_per_title(int titulos)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("CampeonatosGanados", titulos);
        f.Host.LoadScene("EscenaTrofeos");
        var g = RoadFixture.Componente<GestionadorTrofeosConseguidos>("EscenaTrofeos");
        for (int i = 0; i < g.array_trofeos.Length; i++) Assert.Equal(i < titulos, g.array_trofeos[i].ActiveSelf);
        Assert.Equal(TextoJuego.boton_menu_principal, RoadFixture.Componente<TextoEscenaTrofeos>("EscenaTrofeos").guitext_boton_menu_principal.Text);

        f.TocarYEsperarEscena(RoadFixture.Componente<LogicaEscenaClasificacion>("EscenaTrofeos").boton_menu_principal!);
        Assert.Equal("EscenaMenuPrincipal", f.Escena);
    }
}
