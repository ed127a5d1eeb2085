/*
 * Checks the weather of a stage: rain coming and going, the track getting wet and drying, and the
 * light, temperature and forecast that go with it. The schedule comes from VariablesGlobales,
 * which must be filled in before the scene is loaded. Frames then run until ClimaCarrera reports a
 * change, and the game time and the HUD are compared with the schedule. The last test calls the
 * forecast arithmetic directly, without a stage.
 */
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Race;

public class WeatherTests
{
    [Fact]
    public void A_stage_that_starts_dry_turns_wet_on_schedule_and_dries_after_the_rain()
    {
        using var f = new RaceFixture(conResultado: false);
        VariablesGlobales.clima = Clima.lluvioso;
        // Rain is due from 90 to 150 s. The track lags behind it: wet 20 s after the rain starts,
        // at about 110, and dry 30 s after it ends, at about 180.
        VariablesGlobales.tiempo_inicio_lluvia = 90;
        VariablesGlobales.duracion_lluvia = 60;
        VariablesGlobales.duracion_no_lluvia = 250;
        VariablesGlobales.temperatura_pista = 24.7f;
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");
        var clima = f.Clima;
        var gui = f.Gui;
        var lluvia = RaceFixture.Objeto("ContenedorCamara").Transform.Find("ParticulasLluvia")!.GameObject;

        Assert.False(lluvia.ActiveSelf);
        Assert.True(clima.GetPistaSeca());
        Assert.Same(gui.array_texturas_tiempo_meteorologico[1], gui.hud_tiempo_actual.Texture);
        Assert.Same(gui.array_texturas_tiempo_meteorologico[2], gui.hud_tiempo_previsto.Texture);
        // 90 / 12 = 7.5, cut to 7.
        Assert.Equal("En 7 min", gui.texto_tiempo_previsto.Text);
        Assert.Same(gui.textura_pista_seca, gui.hud_estado_pista.Texture);
        Assert.Equal(0.7f, clima.luz.Intensity, 2);

        f.Host.RunUntil(() => clima.GetLloviendo(), 20000);
        float empieza = Time.GameTime;
        Assert.InRange(empieza, 90f, 90.1f);
        Assert.True(lluvia.ActiveSelf);
        Assert.True(clima.GetPistaSeca());
        f.Host.RunUntil(() => !clima.GetPistaSeca(), 20000);
        Assert.InRange(Time.GameTime - empieza, 20f, 20.1f);
        Assert.Same(gui.textura_pista_mojada, gui.hud_estado_pista.Texture);
        Assert.Matches("^Temperatura pista: 1[0-9]\u00BA C$", gui.guitext_temperatura_pista.Text);
        // The HUD pictures may change later than the weather itself, so six seconds pass before
        // they are compared.
        f.Host.RunSeconds(6f);
        Assert.Same(gui.array_texturas_tiempo_meteorologico[2], gui.hud_tiempo_actual.Texture);
        Assert.True(clima.luz.Intensity < 0.7f);

        f.Host.RunUntil(() => clima.GetLluviaFinalizada(), 20000);
        float para = Time.GameTime;
        Assert.InRange(para - empieza, 60f, 60.1f);
        Assert.False(lluvia.ActiveSelf);
        Assert.False(clima.GetLloviendo());
        // The light starts at 0.7, is already lower during the rain, and has come down to about
        // 0.4 when the rain ends.
        Assert.InRange(clima.luz.Intensity, 0.39f, 0.41f);
        Assert.False(clima.GetPistaSeca());
        f.Host.RunUntil(() => clima.GetPistaSeca(), 20000);
        Assert.InRange(Time.GameTime - para, 30f, 30.1f);
        Assert.Matches("^Temperatura pista: 2[0-9]\u00BA C$", gui.guitext_temperatura_pista.Text);
        f.Host.RunSeconds(6f);
        Assert.Same(gui.array_texturas_tiempo_meteorologico[1], gui.hud_tiempo_actual.Texture);
        Assert.Same(gui.array_texturas_tiempo_meteorologico[1], gui.hud_tiempo_previsto.Texture);
    }

    /// <summary>
    /// Rain that is set before loading skips the 20 s wait, so the track is wet at once. The
    /// forecast then counts the rain's own duration: 200 / 12 = 16.7, shown as 16.
    /// </summary>
    [Fact]
    public void A_stage_that_starts_in_rain_is_wet_from_the_first_frame()
    {
        using var f = new RaceFixture();
        VariablesGlobales.clima = Clima.lluvioso;
        VariablesGlobales.lloviendo = true;
        VariablesGlobales.duracion_lluvia = 200;
        f.Cargar("EscenaJuego_0_1");
        Assert.True(f.Clima.GetLloviendo());
        Assert.False(f.Clima.GetPistaSeca());
        Assert.True(RaceFixture.Objeto("ParticulasLluvia").ActiveSelf);
        Assert.Equal(new Color(0.35f, 0.36f, 0.40f, 1), RenderSettings.AmbientLight);
        Assert.Equal("En 16 min", f.Gui.texto_tiempo_previsto.Text);
    }

    [Fact]
    public void A_sunny_stage_never_rains_and_redraws_its_dry_spell()
    {
        using var f = new RaceFixture(conResultado: false);
        f.Cargar("EscenaJuego_1");
        var clima = f.Clima;
        Assert.InRange(clima.duracion_no_lluvia, 199f, 300f);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(50f, RenderSettings.FogStartDistance);
        Assert.Equal(600f, RenderSettings.FogEndDistance);
        Assert.Equal(45f, RaceFixture.Objeto("Luz").Transform.EulerAngles.X, 1);
        Time.TimeScale = 3;
        // 120 host seconds at triple speed are 360 s of game time, more than the longest dry spell
        // of 300, so one has run out without bringing rain. The forecast below stops at 25 because
        // 300 / 12 = 25.
        f.Host.RunSeconds(120f);
        Assert.False(clima.GetLloviendo());
        Assert.True(clima.GetPistaSeca());
        Assert.Equal(1f, clima.luz.Intensity);
        Assert.Same(f.Gui.array_texturas_tiempo_meteorologico[0], f.Gui.hud_tiempo_actual.Texture);
        Assert.Matches("^En ([0-9]|1[0-9]|2[0-5]) min$", f.Gui.texto_tiempo_previsto.Text);
    }

    [Fact]
    public void A_snow_stage_keeps_its_snow_track_and_the_pre_race_temperature()
    {
        using var f = new RaceFixture();
        VariablesGlobales.temperatura_pista = -4.6f;
        f.Cargar("EscenaJuego_12");
        Assert.Same(f.Gui.textura_pista_nieve, f.Gui.hud_estado_pista.Texture);
        // -4.6 is shown as -4: the decimals are cut off, where rounding would give -5.
        Assert.Equal("Temperatura pista: -4\u00BA C", f.Gui.guitext_temperatura_pista.Text);
        Assert.Equal(f.Clima.intensidad_luz_nieve, f.Clima.luz.Intensity, 3);
        // If the two intensities were equal, the check above could not tell snow light from clear
        // light.
        Assert.NotEqual(f.Clima.intensidad_luz_despejado, f.Clima.intensidad_luz_nieve);
        Assert.Equal(f.Clima.iluminacion_color_nieve, RenderSettings.AmbientLight);
    }

    /// <summary>
    /// Minutes are cut towards zero: 150 / 12 = 12.5 gives 12, 11.9 s gives 0, and -0.01 s gives 0
    /// where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData(150f, 12)]
    [InlineData(90f, 7)]
    [InlineData(11.9f, 0)]
    [InlineData(12f, 1)]
    [InlineData(-0.01f, 0)]
    [InlineData(250f, 20)]
    public void The_forecast_counts_game_minutes_at_twelve_seconds_each(float segundos, int minutos) =>
        Assert.Equal(minutos, GUICarrera.MinutosPrevision(segundos));
}
