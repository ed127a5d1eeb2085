using System.Globalization;
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>
/// The weather of the coming stage, drawn when the pre-race screen opens and handed to the race
/// through the career state's race set-up, with the forecast the player sees: the weather now,
/// the weather to come, in how many game minutes, and the track temperature.
/// </summary>
public sealed class ClimaCarreraPrevia : Component
{
    public TipoTerreno terreno_etapa_siguiente;
    public bool lluvia_finalizada;
    public GuiText guitext_temperatura_pista = null!;
    public GuiText? guitext_tiempo_actual;
    public GuiText guitext_tiempo_previsto = null!;
    public GuiTexture hud_tiempo_actual = null!;
    public GuiTexture hud_tiempo_previsto = null!;
    /// <summary>Sun, cloud and rain.</summary>
    public Texture2D[] array_texturas_tiempo_meteorologico = [];

    private const int Sol = 0, Nube = 1, Lluvia = 2;

    // Runs after the screen's controller has opened a new championship when the last one was over
    // (same hook, built after it), so the stage read here is always 0 to 31.
    protected override void Awake()
    {
        terreno_etapa_siguiente = VariablesGlobales.GetTerrenoEtapa(VariablesGlobales.GetEtapaActual());
        int k = Rng.Range(0, 3);
        if (terreno_etapa_siguiente == TipoTerreno.nieve)
        {
            VariablesGlobales.temperatura_pista = Rng.Range(-10, 10);
            VariablesGlobales.clima = Clima.soleado;
            VariablesGlobales.lloviendo = false;
            VariablesGlobales.duracion_no_lluvia = Rng.Range(180, 240);
        }
        else if (k == 2)
        {
            if (Rng.Range(0, 2) == 0)
            {
                VariablesGlobales.lloviendo = false;
                VariablesGlobales.tiempo_inicio_lluvia = Rng.Range(60, 240);
            }
            else
            {
                VariablesGlobales.lloviendo = true;
                VariablesGlobales.tiempo_inicio_lluvia = 0;
            }
            VariablesGlobales.clima = Clima.lluvioso;
            VariablesGlobales.duracion_lluvia = Rng.Range(240, 480);
            VariablesGlobales.temperatura_pista = Rng.Range(20, 30);
            VariablesGlobales.duracion_no_lluvia = Rng.Range(180, 240);
        }
        else
        {
            VariablesGlobales.temperatura_pista = Rng.Range(25, 40);
            VariablesGlobales.clima = Clima.soleado;
            VariablesGlobales.lloviendo = false;
            VariablesGlobales.duracion_no_lluvia = Rng.Range(200, 300);
        }
        ActualizarHUDPrevisionTiempoCarrera(VariablesGlobales.clima, VariablesGlobales.lloviendo, lluvia_finalizada,
            VariablesGlobales.tiempo_inicio_lluvia, VariablesGlobales.duracion_lluvia, VariablesGlobales.duracion_no_lluvia);
        ActualizarHUDTemperaturaPista((int)VariablesGlobales.temperatura_pista);
    }

    public void ActualizarHUDPrevisionTiempoCarrera(Clima clima, bool lloviendo, bool lluvia_finalizada, float tiempo_inicio, float duracion, float duracion_no_lluvia)
    {
        int actual, previsto;
        float t;
        if (clima == Clima.lluvioso && lloviendo) { actual = Lluvia; previsto = Nube; t = duracion; }
        else if (clima == Clima.lluvioso && !lluvia_finalizada) { actual = Nube; previsto = Lluvia; t = tiempo_inicio; }
        else if (clima == Clima.lluvioso) { actual = Nube; previsto = Nube; t = duracion_no_lluvia; }
        else { actual = Sol; previsto = Sol; t = duracion_no_lluvia; }
        hud_tiempo_actual.Texture = array_texturas_tiempo_meteorologico[actual];
        hud_tiempo_previsto.Texture = array_texturas_tiempo_meteorologico[previsto];
        // Race seconds shown as game minutes: 12 seconds to the minute.
        int minutos = (int)MathF.Floor(t / 60f * 5f);
        guitext_tiempo_previsto.Text = TextoJuego.en + " " + minutos.ToString(CultureInfo.InvariantCulture) + " min";
    }

    public void ActualizarHUDTemperaturaPista(int temperatura_pista) =>
        guitext_temperatura_pista.Text = TextoJuego.temperatura_pista + " " + temperatura_pista.ToString(CultureInfo.InvariantCulture) + "º C";
}
