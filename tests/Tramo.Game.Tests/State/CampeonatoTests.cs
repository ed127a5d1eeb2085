/*
 * Checks the championship state that VariablesGlobales keeps in the preference store and in
 * statics: what ReiniciarCampeonato clears, which scene a stage number loads, and which surface a
 * stage number or the loaded scene gives. Tests that use the store or load scenes create a
 * GameTestHost first and seed the store through it. The stage counter is written directly under
 * NumeroEtapaActual and read back through EtapaACargar or GetEtapaActual. The last test joins both
 * halves, going from number to scene name to surface.
 */
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;
using VG = Tramo.Game.State.VariablesGlobales;

namespace Tramo.Game.Tests.State;

/// <summary>New championship, stage scenes and stage surfaces.</summary>
public class CampeonatoTests
{
    /// <summary>
    /// Reads each key as int, float and text, so two snapshots can be compared without knowing
    /// which type a key was written with. The odd defaults mark a read that finds no value, and NaN
    /// is usable here because float.Equals treats NaN as equal to NaN.
    /// </summary>
    private static Dictionary<string, (int, float, string)> Foto(PreferenceStore s) =>
        s.Keys.ToDictionary(k => k, k => (s.GetInt(k, int.MinValue), s.GetFloat(k, float.NaN), s.GetString(k, "\0")));

    [Fact]
    public void ANewChampionshipClearsTheStagePointsAndTheTitleAndNothingElse()
    {
        using var t = new GameTestHost();
        VG.SetDinero(123456);
        VG.SetCarrerasGanadasCampeonato(7);
        VG.SetCampeonatosGanados(2);
        VG.SetLogrosDesbloqueados(3);
        VG.SetMejorasMotorDesbloqueadas(1);
        VG.SetPilotoContratado(4);
        VG.SetEstadoSlot(2, 2);
        VG.SetReglajesMarchas(1, 140);
        t.Store.SetFloat("SCORE_RALLY_5", 212.5f);
        t.Store.SetInt("PuntosTotalesGlobales", 300);
        t.Store.SetInt("PUNTUACION_PLAYER_10_CIRCUITO_0", 18);    // not a car of the championship
        t.Store.SetInt("PUNTUACION_PLAYER_0_CIRCUITO_32", 18);    // not a stage of the championship
        t.Store.SetInt("NumeroEtapaActual", 32);
        // Seeds stages 0, 3, ... 30, which is 11 stages for 10 cars: 110 of the 320 point keys,
        // with values from 25 down to 16. The other 210 are left missing, so the reset has to
        // create them as well as overwrite the seeded ones.
        for (int c = 0; c < 10; c++)
            for (int e = 0; e < 32; e += 3)
                t.Store.SetInt($"PUNTUACION_PLAYER_{c}_CIRCUITO_{e}", 25 - c);
        VG.campeonato_ganado = true;
        VG.abandonar_carrera = true;
        VG.neumaticos_seleccionados = 9;
        var antes = Foto(t.Store);

        VG.ReiniciarCampeonato();

        var despues = Foto(t.Store);
        var puntos = new HashSet<string>();
        for (int c = 0; c < 10; c++)
            for (int e = 0; e < 32; e++)
                puntos.Add($"PUNTUACION_PLAYER_{c}_CIRCUITO_{e}");
        // The default of -1 tells a stored 0 from a missing key, so the reset must really write
        // all 320 keys.
        Assert.All(puntos, k => Assert.Equal(0, t.Store.GetInt(k, -1)));
        Assert.Equal(0, t.Store.GetInt("NumeroEtapaActual", -1));
        Assert.Equal(0, VG.GetEtapaActual());
        Assert.False(VG.campeonato_ganado);

        // Expected keys are the 320 point keys plus the earlier keys that are not points. The 110
        // seeded ones are subtracted so they are not counted twice, and the two out-of-range point
        // keys count as ordinary keys that must survive.
        Assert.Equal(puntos.Count + antes.Count - antes.Keys.Count(puntos.Contains), despues.Count);
        foreach (var (k, v) in antes)
            if (!puntos.Contains(k) && k != "NumeroEtapaActual")
                Assert.Equal(v, despues[k]);
        Assert.True(VG.abandonar_carrera);
        Assert.Equal(9, VG.neumaticos_seleccionados);
        Assert.Equal(123456, VG.GetDinero());
        Assert.Equal(7, VG.GetCarrerasGanadasCampeonato());
    }

    /// <summary>
    /// Two stages share one scene number: the stage halved gives the number, and an odd stage adds
    /// _1. Stage 31 gives 15 with remainder 1, so EscenaJuego_15_1. Outside 0 to 31 the name is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(0, "EscenaJuego_0")]
    [InlineData(1, "EscenaJuego_0_1")]
    [InlineData(2, "EscenaJuego_1")]
    [InlineData(12, "EscenaJuego_6")]
    [InlineData(31, "EscenaJuego_15_1")]
    [InlineData(32, "")]
    [InlineData(-1, "")]
    [InlineData(int.MinValue, "")]
    public void TheSceneOfTheCurrentStage(int etapa, string escena)
    {
        using var t = new GameTestHost();
        t.Store.SetInt("NumeroEtapaActual", etapa);
        Assert.Equal(escena, VG.EtapaACargar());
    }

    [Fact]
    public void AnEmptyStoreLoadsTheFirstStage()
    {
        using var t = new GameTestHost();
        Assert.Equal("EscenaJuego_0", VG.EtapaACargar());
    }

    [Theory]
    [InlineData(0, TipoTerreno.tierra)]
    [InlineData(1, TipoTerreno.asfalto)]
    [InlineData(12, TipoTerreno.nieve)]
    [InlineData(27, TipoTerreno.nieve)]
    [InlineData(28, TipoTerreno.asfalto)]
    [InlineData(31, TipoTerreno.tierra)]
    [InlineData(32, TipoTerreno.asfalto)]     // a stage counter from an edited save: no crash
    [InlineData(-1, TipoTerreno.asfalto)]
    public void TheSurfaceOfAStage(int etapa, TipoTerreno terreno) => Assert.Equal(terreno, VG.GetTerrenoEtapa(etapa));

    /// <summary>
    /// The overload without arguments goes by the loaded scene's name, not by the stage counter.
    /// The counter is not written here, yet EscenaJuego_6 gives snow, while stage 0 would give
    /// earth. A name that is no stage scene gives asphalt.
    /// </summary>
    [Theory]
    [InlineData("EscenaJuego_6", TipoTerreno.nieve)]      // stage 12
    [InlineData("EscenaJuego_14", TipoTerreno.asfalto)]   // stage 28
    [InlineData("EscenaJuego_0", TipoTerreno.tierra)]     // stage 0
    [InlineData("EscenaJuego_0_1", TipoTerreno.asfalto)]  // stage 1
    [InlineData("EscenaJuego_15_1", TipoTerreno.tierra)]  // stage 31
    [InlineData("EscenaJuego_13_1", TipoTerreno.nieve)]   // stage 27
    [InlineData("EscenaMenuPrincipal", TipoTerreno.asfalto)]
    [InlineData("escenajuego_6", TipoTerreno.asfalto)]    // names are case-sensitive
    public void TheSurfaceOfTheLoadedScene(string escena, TipoTerreno terreno)
    {
        using var t = new GameTestHost();
        t.Host.RegisterScene(escena, () => new GameObject("GameLogic"));
        t.Host.LoadScene(escena);
        Assert.Equal(terreno, VG.GetTerrenoEtapa());
    }

    [Fact]
    public void BeforeAnySceneTheSurfaceIsAsphalt()
    {
        using var t = new GameTestHost();
        Assert.Equal(TipoTerreno.asfalto, VG.GetTerrenoEtapa());
    }

    [Fact]
    public void EveryStageSceneNamesItsOwnStage()
    {
        using var t = new GameTestHost();
        for (int n = 0; n < 32; n++)
        {
            // The counter must be stored before EtapaACargar, which derives the name from it. For
            // n = 27 the name is EscenaJuego_13_1, and both overloads must then answer snow.
            t.Store.SetInt("NumeroEtapaActual", n);
            string escena = VG.EtapaACargar();
            t.Host.RegisterScene(escena, () => { });
            t.Host.LoadScene(escena);
            Assert.Equal(VG.GetTerrenoEtapa(n), VG.GetTerrenoEtapa());
        }
    }
}
