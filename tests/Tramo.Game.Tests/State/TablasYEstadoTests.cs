/*
 * Checks the fixed data and static state of VariablesGlobales and related types: sponsor tables,
 * gear settings, staff rosters, stage tables and enum numbers. The table tests look for relations
 * between entries, such as equal lengths and allowed ranges, more than for single values, so most
 * edits that keep those relations pass. Two tests need a GameTestHost: one changes the statics
 * that carry choices between scenes and expects ResetForTests to restore them, the other runs the
 * developer check components in a scene and watches their flag and log.
 */
using System.Collections.Immutable;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;
using VG = Tramo.Game.State.VariablesGlobales;

namespace Tramo.Game.Tests.State;

/// <summary>The fixed tables hang together; the hand-over statics start as a new run does.</summary>
public class TablasYEstadoTests
{
    /// <summary>
    /// Picks one of 30 tables by kind and slot, so the test below can loop over them. In each kind
    /// slot 5 is the fallback arm, and the last arm also takes any pair left over, so a kind must
    /// be spelt exactly: a mistyped name yields slot 5's contract lengths instead of an exception.
    /// </summary>
    private static ImmutableArray<int> Tabla(string cual, int s) => (cual, s) switch
    {
        ("adelantos", 0) => VG.array_adelantos_patrocinadores_slot_0, ("adelantos", 1) => VG.array_adelantos_patrocinadores_slot_1,
        ("adelantos", 2) => VG.array_adelantos_patrocinadores_slot_2, ("adelantos", 3) => VG.array_adelantos_patrocinadores_slot_3,
        ("adelantos", 4) => VG.array_adelantos_patrocinadores_slot_4, ("adelantos", _) => VG.array_adelantos_patrocinadores_slot_5,
        ("etapa", 0) => VG.array_recompensas_etapa_patrocinadores_slot_0, ("etapa", 1) => VG.array_recompensas_etapa_patrocinadores_slot_1,
        ("etapa", 2) => VG.array_recompensas_etapa_patrocinadores_slot_2, ("etapa", 3) => VG.array_recompensas_etapa_patrocinadores_slot_3,
        ("etapa", 4) => VG.array_recompensas_etapa_patrocinadores_slot_4, ("etapa", _) => VG.array_recompensas_etapa_patrocinadores_slot_5,
        ("objetivos", 0) => VG.array_objetivos_patrocinadores_slot_0, ("objetivos", 1) => VG.array_objetivos_patrocinadores_slot_1,
        ("objetivos", 2) => VG.array_objetivos_patrocinadores_slot_2, ("objetivos", 3) => VG.array_objetivos_patrocinadores_slot_3,
        ("objetivos", 4) => VG.array_objetivos_patrocinadores_slot_4, ("objetivos", _) => VG.array_objetivos_patrocinadores_slot_5,
        ("bonus", 0) => VG.array_recompensas_objetivo_cumplido_patrocinadores_slot_0, ("bonus", 1) => VG.array_recompensas_objetivo_cumplido_patrocinadores_slot_1,
        ("bonus", 2) => VG.array_recompensas_objetivo_cumplido_patrocinadores_slot_2, ("bonus", 3) => VG.array_recompensas_objetivo_cumplido_patrocinadores_slot_3,
        ("bonus", 4) => VG.array_recompensas_objetivo_cumplido_patrocinadores_slot_4, ("bonus", _) => VG.array_recompensas_objetivo_cumplido_patrocinadores_slot_5,
        ("tiempos", 0) => VG.array_tiempos_contratos_patrocinadores_slot_0, ("tiempos", 1) => VG.array_tiempos_contratos_patrocinadores_slot_1,
        ("tiempos", 2) => VG.array_tiempos_contratos_patrocinadores_slot_2, ("tiempos", 3) => VG.array_tiempos_contratos_patrocinadores_slot_3,
        ("tiempos", 4) => VG.array_tiempos_contratos_patrocinadores_slot_4, (_, _) => VG.array_tiempos_contratos_patrocinadores_slot_5,
    };

    [Fact]
    public void SlotsZeroToTwoPayPerStageAndThreeToFiveByTarget()
    {
        for (int s = 0; s < 6; s++)
        {
            // One entry per sponsor, 0 to 5. The getters index by sponsor, so all five tables of a
            // slot must have the same length.
            foreach (var cual in new[] { "adelantos", "etapa", "objetivos", "bonus", "tiempos" })
                Assert.Equal(6, Tabla(cual, s).Length);
            Assert.All(Tabla("adelantos", s), a => Assert.True(a > 0));
            Assert.All(Tabla("tiempos", s), n => Assert.InRange(n, 3, 8));
            // Comparing each condition with this flag tests both directions at once. In slots 0 to
            // 2 the stage reward is positive and target and bonus are 0; in slots 3 to 5 the
            // reward is not positive and target and bonus are both nonzero. A table mixing the two
            // schemes fails.
            bool por_etapa = s < 3;
            Assert.All(Tabla("etapa", s), p => Assert.Equal(por_etapa, p > 0));
            Assert.All(Tabla("objetivos", s), o => Assert.Equal(por_etapa, o == 0));
            Assert.All(Tabla("objetivos", s), o => Assert.InRange(o, 0, 3));
            Assert.All(Tabla("bonus", s), b => Assert.Equal(por_etapa, b == 0));
            // The getters read the slot's own table.
            for (int p = 0; p < 6; p++)
            {
                // Compares the getters with the tables for all 36 pairs of slot and sponsor, which
                // catches a getter wired to another slot's table.
                Assert.Equal(Tabla("adelantos", s)[p], VG.GetAdelanto(s, p));
                Assert.Equal(Tabla("etapa", s)[p], VG.GetRecompensasEtapa(s, p));
                Assert.Equal(Tabla("objetivos", s)[p], VG.GetObjetivosPatrocinadores(s, p));
                Assert.Equal(Tabla("bonus", s)[p], VG.GetRecompensasObjetivoCumplido(s, p));
                Assert.Equal(Tabla("tiempos", s)[p], VG.GetTiempoExpiracionContratoPatrocinador(s, p));
            }
        }
    }

    [Fact]
    public void DefaultGearsSitBelowTheirFullBarAndRiseGearByGear()
    {
        var d = ReglajesCoche.array_velocidad_predeterminada;
        var m = ReglajesCoche.array_velocidad_maxima_marchas;
        Assert.Equal(6, d.Length);
        Assert.Equal(6, m.Length);
        for (int i = 0; i < 6; i++)
        {
            // Strictly less, so no default fills its gear's bar completely. The next line requires
            // both defaults and maximums to rise from gear to gear; it skips gear 0, which has no
            // predecessor.
            Assert.True(d[i] < m[i]);
            if (i > 0) Assert.True(d[i] > d[i - 1] && m[i] > m[i - 1]);
        }
    }

    [Fact]
    public void StaffRostersAndStageTablesHaveOneEntryPerCandidateAndStage()
    {
        var rosters = new[] { VG.array_nombres_pilotos_ia, VG.array_nombres_pilotos, VG.array_nombres_copilotos, VG.array_nombres_ingenieros };
        Assert.All(rosters, r => Assert.Equal(9, r.Length));
        // One capital, a full stop, one space, then a surname without spaces. A name of two words,
        // or one with two initials, would fail.
        Assert.All(rosters.SelectMany(r => r), n => Assert.Matches(@"^[A-Z]\. \S+$", n));
        // The same name stands at index 2 in both the AI driver roster and the engineer roster, so
        // a name alone does not identify a role.
        Assert.Equal("R. Tessand", VG.array_nombres_pilotos_ia[2]);
        Assert.Equal("R. Tessand", VG.array_nombres_ingenieros[2]);

        var barras = new[]
        {
            VG.array_valores_barras_0_pilotos, VG.array_valores_barras_1_pilotos, VG.array_valores_barras_2_pilotos,
            VG.array_valores_barras_0_copilotos, VG.array_valores_barras_1_copilotos, VG.array_valores_barras_2_copilotos,
            VG.array_valores_barras_0_ingenieros, VG.array_valores_barras_1_ingenieros, VG.array_valores_barras_2_ingenieros,
        };
        // Nine values per table, matching the nine candidates of a role, each between 0 and 10
        // inclusive.
        Assert.All(barras, b => { Assert.Equal(9, b.Length); Assert.All(b, v => Assert.InRange(v, 0f, 10f)); });
        var mejoras = new[]
        {
            VG.array_valores_mejora_0_pilotos, VG.array_valores_mejora_1_pilotos, VG.array_valores_mejora_2_pilotos, VG.array_valores_mejora_3_pilotos,
            VG.array_valores_mejora_0_copilotos, VG.array_valores_mejora_1_copilotos, VG.array_valores_mejora_2_copilotos, VG.array_valores_mejora_3_copilotos,
            VG.array_valores_mejora_1_ingenieros, VG.array_valores_mejora_2_ingenieros, VG.array_valores_mejora_3_ingenieros,
            VG.array_valores_mejora_0_avances_tecnologicos, VG.array_valores_mejora_1_avances_tecnologicos,
        };
        Assert.All(mejoras, b => Assert.Equal(9, b.Length));
        Assert.Equal(9, VG.array_valores_mejora_0_ingenieros.Length);
        Assert.Equal(2.2f, VG.array_valores_barras_0_pilotos[0]);   // the nearest 32-bit value to 2.2

        Assert.Equal(32, VG.array_terrenos_etapas.Length);
        // Duplicates are dropped before counting, so with 32 scene names a repeated one would
        // bring the count to 31 and fail.
        Assert.Equal(32, VG.array_nombres_escenas_etapas.Distinct().Count());
        Assert.Equal(8, VG.array_terrenos_etapas.Count(x => x == TipoTerreno.nieve));
        Assert.Equal(0.205f, VG.factor_mejora_desbloqueada);
    }

    /// <summary>
    /// An enum member without an explicit value takes its number from its position, so inserting or
    /// reordering members would shift these. With 14 tyre types and nieve_hielo at 13, a type added
    /// to the enum breaks the count even if it comes last.
    /// </summary>
    [Fact]
    public void SharedEnumerationsKeepTheirNumbers()
    {
        Assert.Equal(new[] { 0, 1, 2 }, new[] { (int)TipoTerreno.asfalto, (int)TipoTerreno.tierra, (int)TipoTerreno.nieve });
        Assert.Equal(13, (int)TipoNeumatico.nieve_hielo);
        Assert.Equal(7, (int)TipoNeumatico.asfalto_duro);
        Assert.Equal(14, Enum.GetValues<TipoNeumatico>().Length);
        Assert.Equal(7, (int)TipoMejoraCoche.frenos);
        Assert.Equal(3, (int)TipoPanelConfiguracionCoche.ajustes_frenos);
        Assert.Equal(2, (int)TipoMensajeCopiloto.adelantamiento);
        Assert.Equal(1, (int)TipoCurva.izquierda);
    }

    [Fact]
    public void ANewRunStartsWithTheDefaultHandOver()
    {
        using var t = new GameTestHost();
        // These are statics, not stored values, so they outlive a scene and even a test. Each
        // assignment differs from the default checked below; one that matched it would prove
        // nothing about the reset.
        VG.clima = Clima.lluvioso;
        VG.lloviendo = true;
        VG.neumaticos_seleccionados = 12;
        VG.conduccion_seleccionada = 2;
        VG.reglajes_transmision_seleccionados = 0;
        VG.abandonar_carrera = true;
        VG.campeonato_ganado = true;
        VG.reproducir_musica_menus = false;
        VG.posicion_player_ultima_carrera = 4;
        VG.tiempo_player_ultima_carrera = 300f;
        VG.temperatura_pista = 31f;
        VG.indice_slot_activo = 3;
        VG.posicion_camara_menus = Vector3.One;
        VG.rotacion_camara_menus = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        VG.version = "otra";

        // Must come after all the assignments and before the checks, as it alone brings the
        // defaults back.
        VG.ResetForTests();

        Assert.Equal(Clima.soleado, VG.clima);
        Assert.False(VG.lloviendo);
        // Not all defaults are zero: driving style and transmission settings start at 1, menu
        // music starts on, and the menu camera starts at height 11 without rotation.
        Assert.Equal((0, 1, 1), (VG.neumaticos_seleccionados, VG.conduccion_seleccionada, VG.reglajes_transmision_seleccionados));
        Assert.False(VG.abandonar_carrera);
        Assert.False(VG.campeonato_ganado);
        Assert.True(VG.reproducir_musica_menus);
        Assert.Equal(0, VG.posicion_player_ultima_carrera);
        Assert.Equal(0f, VG.tiempo_player_ultima_carrera);
        Assert.Equal((0f, 0f, 0f, 0f), (VG.temperatura_pista, VG.tiempo_inicio_lluvia, VG.duracion_lluvia, VG.duracion_no_lluvia));
        Assert.Equal(0, VG.indice_slot_activo);
        Assert.Equal(new Vector3(0f, 11f, 0f), VG.posicion_camara_menus);
        Assert.Equal(Quaternion.Identity, VG.rotacion_camara_menus);
        Assert.Equal("Version_Lumo", VG.version);
    }

    [Fact]
    public void DeveloperChecksRaiseTheirFlagAndLogIt()
    {
        using var t = new GameTestHost();
        var lineas = new List<string>();
        // The listener is a static shared with other tests, hence the finally block: left set, it
        // would go on collecting later log lines into this list.
        Log.Listener = lineas.Add;
        try
        {
            // Filled in by the scene callback, so it is usable only once LoadScene has built the
            // scene; the assertions need this reference to inspect the component.
            PruebaAccesoVariables_0 prueba = null!;
            t.Host.RegisterScene("Pruebas", () =>
            {
                prueba = new GameObject("prueba_0").AddComponent<PruebaAccesoVariables_0>();
                // Created second because it takes the first component as a property value, which
                // must exist by then.
                new GameObject("prueba_1").AddComponent(new PruebaAccesoVariables_1 { script_prueba_0 = prueba });
                new GameObject("reseteo").AddComponent<ReseteoVariablesGlobales>();
            });
            t.Host.LoadScene("Pruebas");
            // The frames run before the assertions so that the components get their turn; flag,
            // log and active state are checked only afterwards.
            t.Host.RunFrames(2);

            Assert.True(prueba.GetPrueba());
            // The first component's object ends up inactive, yet its flag can still be read
            // through the reference kept above.
            Assert.False(prueba.GameObject.ActiveSelf);
            Assert.Contains("info: True", lineas);
            // The store starts empty and must stay so: even with ReseteoVariablesGlobales in the
            // scene, these components write no preference.
            Assert.Empty(t.Store.Keys);
        }
        finally { Log.Listener = null; }
    }
}
