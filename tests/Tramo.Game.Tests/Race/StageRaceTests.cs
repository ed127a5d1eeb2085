/*
 * Runs races from the grid to the result scene and checks the start lights, positions, points,
 * stored totals, HUD texts and liveries. Tests prepare the store and VariablesGlobales first, then
 * load a stage, let frames run until a condition holds, and read the cars, GameLogic and
 * GUICarrera. Long races run at a time scale of 3, which is set after loading. Positions count
 * from 0 in the cars, while the stored place and the banner count from 1.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Race;

public class StageRaceTests
{
    /// <summary>
    /// Indexed by the zero-based position: the winner gets Puntos[0] = 25 and the last car
    /// Puntos[9] = 0.
    /// </summary>
    private static readonly int[] Puntos = [25, 18, 15, 10, 8, 6, 4, 2, 1, 0];

    [Fact]
    public void A_whole_stage_at_triple_speed_runs_from_the_grid_to_the_result_hand_over()
    {
        using var f = new RaceFixture(seed: 777);
        const int etapa = 5;
        // Stage number and scene must agree, since the number goes into the points keys and picks
        // the surface of the player's tyres. The 40 points stored beforehand show that the result
        // is added to the total.
        f.Game.Store.SetInt("NumeroEtapaActual", etapa);
        f.Game.Store.SetInt("PuntosTotalesGlobales", 40);
        RaceFixture.NeumaticosPropios(etapa);
        f.Cargar("EscenaJuego_2_1");

        // The grid: the player on the start point, the others 10 m apart behind it, in car order.
        var inicio = RaceFixture.Objeto("PuntoInicio").Transform;
        for (int i = 0; i < 10; i++)
        {
            var p = f.Coches[i].Transform.Position;
            // TransformPoint applies the start point's own rotation, so -10 * i lies behind it
            // whichever way the stage faces. The distance driven starts at the same offset: car 3
            // begins at -30 m.
            var esperado = inicio.TransformPoint(new Vector3(0, 0, -10 * i));
            Assert.Equal(0.6f, p.Y, 4);
            Assert.True(Vector2.Distance(new(p.X, p.Z), new(esperado.X, esperado.Z)) < 0.01f);
            Assert.Equal(-10f * i, f.Coches[i].GetDistanciaRecorrida(), 2);
            Assert.Equal(i, f.Coches[i].GetPosicion());
        }
        Assert.Equal("Player", f.Coches[0].Name);
        Assert.Equal("PlayerIA_8", f.Coches[9].Name);

        // The lights come on one a second from 2 s, and go out together at 7 s when the start is given.
        var salida = f.Salida;
        float t0 = Time.GameTime;
        Assert.Equal(t0 + 2f, salida.tiempo_semaforo_1, 3);
        Assert.Equal(t0 + 6f, salida.tiempo_semaforo_5, 3);
        Assert.Equal(t0 + 7f, salida.tiempo_salida, 3);
        var luces = new[] { salida.semaforo_1, salida.semaforo_2, salida.semaforo_3, salida.semaforo_4, salida.semaforo_5 };
        var encendida = new float[5];
        Array.Fill(encendida, -1f);
        // Each pass samples the lights before running a frame and keeps the first time each is
        // seen lit. The loop ends once the start is given, when they must be dark again.
        while (!salida.GetSalidaPermitida())
        {
            for (int k = 0; k < 5; k++) if (encendida[k] < 0 && luces[k].ActiveSelf) encendida[k] = Time.GameTime;
            Assert.False(f.Logica.crono_iniciado);
            f.Host.RunFrames(1);
        }
        for (int k = 0; k < 5; k++)
        {
            // A light is seen only between frames, so it may appear up to a frame and a half late
            // (1.5 / 60 = 0.025 s); 1 ms early is allowed for float rounding.
            Assert.True(encendida[k] > t0 + k + 2 - 1e-3f, $"light {k + 1} came on at {encendida[k] - t0}");
            Assert.True(encendida[k] <= t0 + k + 2 + 1.5f / 60f, $"light {k + 1} came on late, at {encendida[k] - t0}");
            if (k > 0) Assert.InRange(encendida[k] - encendida[k - 1], 1f - 1.5f / 60f, 1f + 1.5f / 60f);
        }
        Assert.All(luces, l => Assert.False(l.ActiveSelf));
        float arranque = Time.GameTime;
        Assert.InRange(arranque - t0, 7f - 1e-3f, 7f + 1.5f / 60f);
        Assert.True(f.Logica.crono_iniciado);
        Assert.Equal(arranque, f.Logica.script_cronometro.start_time);

        // Speeding up waits until the lights are checked, because a frame then covers 0.05 s, more
        // than the tolerance above.
        Time.TimeScale = 3;
        Assert.True(f.Host.RunUntil(() => f.Logica.final_etapa, 100000));

        var player = f.Coches[0];
        Assert.True(player.GetEtapaCompletada());
        Assert.False(player.GameObject.ActiveSelf);
        float crono = f.Logica.script_cronometro.TiempoCronoNumerico();
        Assert.InRange(crono, 60f, 600f);
        Assert.Equal(Time.GameTime - arranque, crono, 1);
        Assert.Equal(player.GetPosicion() + 1, VariablesGlobales.posicion_player_ultima_carrera);
        Assert.Equal(crono, VariablesGlobales.tiempo_player_ultima_carrera);
        Assert.False(VariablesGlobales.abandonar_carrera);
        Assert.False(VariablesGlobales.reproducir_musica_menus);
        // Finishing puts the time scale back to 1, which the five-second check at the end relies
        // on.
        Assert.Equal(1f, Time.TimeScale);

        // Every car's points under its key; the positions are a permutation of 0..9.
        var posiciones = f.Coches.Select(c => c.GetPosicion()).OrderBy(p => p).ToArray();
        Assert.Equal(Enumerable.Range(0, 10), posiciones);
        // The default -1 separates a key that was not written from the 0 points of last place.
        for (int i = 0; i < 10; i++)
            Assert.Equal(Puntos[f.Coches[i].GetPosicion()], f.Game.Store.GetInt($"PUNTUACION_PLAYER_{i}_CIRCUITO_{etapa}", -1));
        Assert.Equal(40 + Puntos[player.GetPosicion()], f.Game.Store.GetInt("PuntosTotalesGlobales", 0));
        // Metres are cut to whole kilometres, so 8700 m count as 8.
        Assert.Equal((int)(player.distancia_total_recorrida_logros / 1000f), VariablesGlobales.GetKilometrosRealizados());

        // The banner shows the place; the race HUD and the lights are hidden.
        Assert.True(f.Gui.hud_finish.ActiveSelf);
        Assert.False(RaceFixture.Objeto("HUD").Transform.Find("HUD3DEscena")!.GameObject.ActiveSelf);
        // The space after the number keeps place 1 from matching 10.
        Assert.StartsWith("Finish  " + (player.GetPosicion() + 1) + " ", f.Gui.texto_posicion_final_carrera.Text);
        Assert.Equal("Time: " + f.Logica.script_cronometro.TiempoCronoTextoExacto(), f.Gui.texto_tiempo_final_carrera.Text);

        // The result scene is asked for 5 s later.
        float fin = Time.GameTime;
        f.Host.RunSeconds(4.9f);
        Assert.False(f.EnResultado);
        Assert.True(f.Host.RunUntil(() => f.EnResultado, 60));
        Assert.InRange(Time.GameTime - fin, 5f, 5.1f);
    }

    [Fact]
    public void An_abandon_puts_the_player_last_with_no_points_and_still_counts_the_kilometres()
    {
        using var f = new RaceFixture();
        f.Game.Store.SetInt("NumeroEtapaActual", 3);
        f.Game.Store.SetInt("KilometrosRealizados", 10);
        RaceFixture.NeumaticosPropios(3);
        f.Cargar("EscenaJuego_1_1");
        Time.TimeScale = 3;
        f.Host.RunUntil(() => f.Logica.script_cronometro.TiempoCronoNumerico() > 40f);
        // Positions are refreshed first, so the snapshot is the order that the abandon starts
        // from.
        f.Logica.CalcularPosiciones();

        var player = f.Coches[0];
        int p = player.GetPosicion();
        var antes = f.Coches.Select(c => c.GetPosicion()).ToArray();
        float recorrido = player.distancia_total_recorrida_logros;
        Assert.True(recorrido > 1000f);
        // The flag has to be set before FinalizarEtapa runs, so that this finish counts as an
        // abandon.
        VariablesGlobales.abandonar_carrera = true;
        f.Logica.FinalizarEtapa();

        Assert.True(f.Logica.final_etapa);
        Assert.Equal(9, player.GetPosicion());
        // Cars behind the player move up one and those ahead stay: with the player at 3, a car at
        // 5 goes to 4 and one at 2 keeps its place.
        for (int i = 1; i < 10; i++) Assert.Equal(antes[i] > p ? antes[i] - 1 : antes[i], f.Coches[i].GetPosicion());
        Assert.Equal(10, VariablesGlobales.posicion_player_ultima_carrera);
        Assert.Equal(0, f.Game.Store.GetInt("PUNTUACION_PLAYER_0_CIRCUITO_3", -1));
        Assert.Equal(0, f.Game.Store.GetInt("PuntosTotalesGlobales", -1));
        Assert.Equal(10 + (int)(recorrido / 1000f), VariablesGlobales.GetKilometrosRealizados());
        Assert.Equal("Finish  10 th", f.Gui.texto_posicion_final_carrera.Text);
        Assert.True(VariablesGlobales.abandonar_carrera);

        // The race no longer runs: the player's car stays where it was told, nothing finishes twice.
        f.Host.RunSeconds(6f);
        Assert.True(f.EnResultado);
    }

    /// <summary>
    /// pos counts from 0, so 0 reads 1 st and 9 reads 10 th. The start has not been given when the
    /// banner is shown, so its time is still zero.
    /// </summary>
    [Theory]
    [InlineData(0, "Finish  1 st")]
    [InlineData(1, "Finish  2 nd")]
    [InlineData(2, "Finish  3 rd")]
    [InlineData(3, "Finish  4 th")]
    [InlineData(9, "Finish  10 th")]
    public void The_finish_banner_names_the_place(int pos, string texto)
    {
        using var f = new RaceFixture();
        f.Cargar("EscenaJuego_0");
        f.Gui.ActivarHUDFinalCarrera(pos);
        Assert.Equal(texto, f.Gui.texto_posicion_final_carrera.Text);
        Assert.Equal(texto, f.Gui.texto_posicion_final_carrera_sombra.Text);
        Assert.Equal("__________", f.Gui.texto_linea_final_carrera.Text);
        Assert.Equal("Time: 00:00:00", f.Gui.texto_tiempo_final_carrera.Text);
        Assert.True(f.Gui.hud_finish.ActiveSelf);
    }

    [Fact]
    public void The_standings_show_the_leader_without_a_gap_and_only_the_player_row_highlighted()
    {
        using var f = new RaceFixture();
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");

        // Before the start: car order, the record line with the default 3000 s.
        Assert.Equal("0 Stop    " + VariablesGlobales.array_nombres_pilotos[0], f.Gui.array_guitext_pilotos[0].Text);
        Assert.Equal("0 Stop    " + VariablesGlobales.array_nombres_pilotos_ia[0], f.Gui.array_guitext_pilotos[1].Text);
        // The record shows minutes first: 3000 / 60 = 50.
        Assert.Contains("<color=#ffff00>Record etapa: 50:00:00</color>", f.Gui.guitext_crono_actual.Text);
        Assert.Equal("0 Km/h", f.Gui.hud_velocidad_player.Text);

        Time.TimeScale = 3;
        f.Host.RunUntil(() => f.Logica.script_cronometro.TiempoCronoNumerico() > 60f);
        // RunSeconds counts host seconds, so 2 of them at triple speed give the standings 6 s of
        // game time to refresh.
        f.Host.RunSeconds(6f / 3f);
        int filaPlayer = f.Coches[0].GetPosicion();
        for (int fila = 0; fila < 10; fila++)
        {
            Assert.Equal(fila == filaPlayer, f.Gui.array_guitextures_fondos[fila].Enabled);
            var gap = f.Gui.array_guitext_diferencia_tiempos[fila].Text;
            // Gaps are measured to the leader, who therefore has none. The pattern takes a point
            // or a comma as the decimal mark.
            if (fila == 0) Assert.Equal("--.--", gap);
            else Assert.Matches(@"^\+\d+[.,]\d\d$", gap);
        }
        Assert.Matches(@"^\d+ Km/h$", f.Gui.hud_velocidad_player.Text);
        Assert.StartsWith("Tiempo actual: 01:", f.Gui.guitext_crono_actual.Text);
    }

    [Fact]
    public void The_running_chronometer_and_read_outs_allocate_nothing_once_warmed_up()
    {
        using var f = new RaceFixture();
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");
        f.Host.RunUntil(() => f.Logica.crono_iniciado);
        // Twelve seconds of racing let first-time allocations happen before anything is measured.
        f.Host.RunSeconds(12f);
        var crono = f.Gui.guitext_crono_actual;
        string antes = crono.Text;

        // Ten seconds of race: the chronometer, fuel, speed and the standings change while it runs.
        long Correr(int frames)
        {
            // The counter covers the current thread, and its two readings enclose just the frames
            // and the layout reads, so the difference is what those allocate.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                f.Host.RunFrames(1);
                _ = crono.Layout;
            }
            return GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        // The first run warms up this helper and its result is dropped; the second spans 600 / 60
        // = 10 s and must allocate nothing.
        Correr(60);
        Assert.Equal(0, Correr(600));

        // If the text had not changed, zero allocation would prove little. About 12 + 1 + 10 = 23
        // s have passed, hence minute 00 below.
        Assert.NotEqual(antes, crono.Text);
        Assert.Matches(@"^Tiempo actual: 00:\d\d:\d\d\n<color=#ffff00>Record etapa: 50:00:00</color>$", crono.Text);
        Assert.Matches(@"^\d+[.,]\d\d %$", f.Gui.guitext_gasolina_hud_menu_estrategia.Text);
        Assert.Matches(@"^\d+ Km/h$", f.Gui.hud_velocidad_player.Text);
    }

    [Fact]
    public void Liveries_give_the_player_the_chosen_one_and_the_others_the_rest_in_order()
    {
        using var f = new RaceFixture();
        VariablesGlobales.SetTexturaCocheEscenaJuego(2);
        f.Cargar("EscenaJuego_0");
        var c = f.Logica.GetComponent<GestionadorCarroceriasPlayers>()!;
        var libreas = c.array_texturas_carrocerias;
        // The others skip the player's livery: with 2 chosen, cars 1 and 2 get 0 and 1, and from
        // car 3 on the livery matches the car number.
        var esperado = new[] { 2, 0, 1, 3, 4, 5, 6, 7, 8, 9 };
        for (int i = 0; i < 10; i++)
        {
            var material = f.Coches[i].Transform.Find("Carroceria")!.GameObject.GetComponent<MeshRenderer>()!.Material;
            Assert.Same(libreas[esperado[i]], material.MainTexture);
            Assert.Equal(c.array_colores_hud[esperado[i]], f.Coches[i].script_piloto.GetColorHud());
        }
        // PlayerIA_4 is car 5, since the computer cars' names count from 0 after the player.
        Assert.Equal(VariablesGlobales.array_nombres_pilotos_ia[4], RaceFixture.Objeto("PlayerIA_4").GetComponent<Piloto>()!.GetNombrePiloto());
    }

    public static IEnumerable<object[]> Etapas() => Enumerable.Range(0, 32).Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(Etapas))]
    public void Every_stage_loads_with_five_checkpoints_and_can_be_raced_to_the_end(int etapa)
    {
        // Without a result scene the stage stays loaded after the player finishes, which the wait
        // for the other cars needs.
        using var f = new RaceFixture(conResultado: false);
        RaceFixture.NeumaticosPropios(etapa);
        string escena = VariablesGlobales.array_nombres_escenas_etapas[etapa];
        f.Cargar(escena);

        Assert.Equal(5, GameObject.CountWithTag("PuntoControl"));
        Assert.Equal(1, GameObject.CountWithTag("FinalEtapa"));
        var ruta = f.Logica.array_waypoints;
        Assert.True(ruta.Length >= 16);
        Assert.Equal("Waypoint_0", ruta[0].Name);
        for (int i = 0; i < ruta.Length; i++)
        {
            var w = ruta[i].GetComponent<Waypoint>()!;
            Assert.Equal(i == ruta.Length - 1, w.GetFinalEtapa());
            Assert.Equal(i == ruta.Length - 1, w.GetNext() == null);
            Assert.Equal(0.6f, ruta[i].Transform.Position.Y, 3);
            Assert.Null(ruta[i].Transform.Find("Sphere"));
        }
        Assert.False(ruta[^1].GetComponent<Waypoint>()!.GetEsPuntoDeControl());
        Assert.InRange(f.Logica.GetDistanciaEtapa(), 6000, 12000);
        var t = f.Logica.array_distancias_a_checkpoints;
        for (int k = 1; k < 6; k++) Assert.True(t[k] > t[k - 1]);
        // The last table entry may fall up to 40 m short of the stage length but exceed it by at
        // most 0.5 m.
        Assert.InRange(t[5], f.Logica.GetDistanciaEtapa() - 40f, f.Logica.GetDistanciaEtapa() + 0.5f);

        Time.TimeScale = 3;
        Assert.True(f.Host.RunUntil(() => f.Logica.final_etapa, 60000), "the player did not reach the stage end");
        // The computer cars get there too: none is left circling a waypoint.
        var coches = f.Coches;
        // The player's finish resets the time scale to 1, so it is raised again; 4000 frames then
        // cover 4000 × 3 / 60 = 200 s.
        Time.TimeScale = 3;
        f.Host.RunUntil(() => coches.All(c => c.GetEtapaCompletada()), 4000);
        // The wait above does not assert its own result, so a car that fails to arrive is named
        // here.
        Assert.All(coches, c => Assert.True(c.GetEtapaCompletada(), c.Name + " did not finish"));
    }
}
