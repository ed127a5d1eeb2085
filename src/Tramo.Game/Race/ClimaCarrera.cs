/*
 * Runs a stage's rain as a one-way sequence: Awake copies the weather held in VariablesGlobales
 * and sets fog and light, Start shows or hides the rain, and Update counts down first the wait and
 * then the rain itself. Two coroutines change the track's state later than the rain, through
 * PistaSeca. The state fields feed the HUD forecast, and EfectoPistaMojada polls GetLloviendo and
 * GetPistaSeca to draw the result.
 */
using System.Collections;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// Plays out the stage's weather: sunny, or rain that has begun or comes after a countdown,
/// lasts a while and stops. The track turns wet 20 s after the rain starts and dry 30 s after
/// it stops. Sets fog, ambient light and light, switches the rain and refreshes the forecast.
/// </summary>
public sealed class ClimaCarrera : Component
{
    public Color color_niebla_lluvia = new(0.56f, 0.58f, 0.62f, 1);
    public Color color_niebla_despejado = new(0.72f, 0.80f, 0.88f, 1);
    public Color iluminacion_color_despejado = new(0.55f, 0.55f, 0.55f, 1);
    public Color iluminacion_color_lluvia = new(0.35f, 0.36f, 0.40f, 1);
    public Color iluminacion_color_nieve = new(0.58f, 0.62f, 0.70f, 1);
    public float intensidad_luz_despejado = 1.0f;
    public float intensidad_luz_lluvia = 0.4f;
    public float intensidad_luz_nublado = 0.7f;
    public float intensidad_luz_nieve = 0.75f;
    /// <summary>The stage's sky: its colour is the top of the sky gradient.</summary>
    public Material sky = new(new Color(0.35f, 0.55f, 0.85f, 1));
    /// <summary>
    /// Both must be assigned before Awake: it calls the HUD at once and, on a stage that starts in
    /// rain, PistaSeca asks script_gamelogic for the terrain there too.
    /// </summary>
    public GUICarrera script_gui_carrera = null!;
    public GameLogic script_gamelogic = null!;

    public Light luz = null!;
    public GameObject particulas_lluvia = null!;
    public Clima clima;
    public bool lloviendo;
    /// <summary>
    /// Set when the rain stops and not cleared by this class, which blocks the rain branch of
    /// Update from then on.
    /// </summary>
    public bool lluvia_finalizada;
    public bool pista_seca = true;
    /// <summary>
    /// Seconds left, not a clock time; the countdown can end slightly below zero.
    /// </summary>
    public float tiempo_inicio_lluvia;
    public float duracion_lluvia;
    public float duracion_no_lluvia;
    public float tiempo_actualizacion;

    public Clima GetClima() => clima;
    public bool GetLloviendo() => lloviendo;
    public float GetTiempoInicioLluvia() => tiempo_inicio_lluvia;
    public bool GetLluviaFinalizada() => lluvia_finalizada;
    public bool GetPistaSeca() => pista_seca;

    protected override void Awake()
    {
        script_gui_carrera.ActualizarHUDTemperaturaPista((int)VariablesGlobales.temperatura_pista);
        clima = VariablesGlobales.clima;
        tiempo_inicio_lluvia = VariablesGlobales.tiempo_inicio_lluvia;
        duracion_lluvia = VariablesGlobales.duracion_lluvia;
        lloviendo = VariablesGlobales.lloviendo;
        duracion_no_lluvia = VariablesGlobales.duracion_no_lluvia;
        script_gui_carrera.ActualizarHUDPrevisionTiempoCarrera(clima, lloviendo, lluvia_finalizada, tiempo_inicio_lluvia, duracion_lluvia, duracion_no_lluvia);

        var objLuz = GameObject.Find("Luz")!;
        luz = objLuz.GetComponent<Light>()!;
        objLuz.Transform.Rotation = MathX.Euler(45, 0, 0);

        // EfectoPistaMojada stores the sky colours as its clear sky on its first Update, so they
        // have to be in place by then.
        RenderSettings.SkyTop = sky.Color;
        RenderSettings.SkyVisible = true;

        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 50;
        RenderSettings.FogEndDistance = 600;
        RenderSettings.FogDensity = 0.0001f;
        luz.Shadows = ShadowMode.None;
        if (clima == Clima.lluvioso)
        {
            RenderSettings.FogColor = color_niebla_lluvia;
            if (lloviendo)
            {
                RenderSettings.AmbientLight = iluminacion_color_lluvia;
                luz.Intensity = intensidad_luz_lluvia;
                PistaSeca(false);
            }
            else
            {
                // Rain still to come has the rain fog already, but a light of 0.7, from which
                // TransicionClima later dims.
                RenderSettings.AmbientLight = iluminacion_color_despejado;
                luz.Intensity = intensidad_luz_nublado;
            }
        }
        else
        {
            RenderSettings.FogColor = color_niebla_despejado;
            RenderSettings.AmbientLight = iluminacion_color_despejado;
            luz.Intensity = intensidad_luz_despejado;
        }
        // The sky meets the ground in the fog's own colour, so the distance fades into it without a seam.
        RenderSettings.SkyHorizon = RenderSettings.FogColor;
    }

    protected override void Start()
    {
        if (script_gamelogic.GetTerreno() == TipoTerreno.nieve)
        {
            script_gui_carrera.ActualizarHUDEstadoPista(true, true);
            // Start runs after Awake, so on snow these values replace the ones chosen there, on a
            // rainy stage too.
            RenderSettings.AmbientLight = iluminacion_color_nieve;
            luz.Intensity = intensidad_luz_nieve;
        }
        else script_gui_carrera.ActualizarHUDEstadoPista(true, false);

        particulas_lluvia = GameObject.Find("ParticulasLluvia")!;
        particulas_lluvia.SetActive(false);
        // Off snow this also replaces the temperature shown by Awake with a random one; on snow
        // that reading stays.
        if (!lloviendo) PistaSeca(true);
        else
        {
            particulas_lluvia.SetActive(true);
            PistaSeca(false);
        }
    }

    public void PistaSeca(bool b)
    {
        pista_seca = b;
        bool nieve = script_gamelogic.GetTerreno() == TipoTerreno.nieve;
        if (!nieve) script_gui_carrera.ActualizarHUDTemperaturaPista(b ? Rng.Range(20, 30) : Rng.Range(10, 20));
        script_gui_carrera.ActualizarHUDEstadoPista(pista_seca, nieve);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (clima == Clima.lluvioso && !lluvia_finalizada)
        {
            // One branch runs per frame. With 0.01 s left and a frame of 0.02 s the wait ends at
            // -0.01, and the rain starts on the next frame. If lloviendo was loaded as true, the
            // start branch is skipped and the duration runs down.
            if (tiempo_inicio_lluvia > 0) tiempo_inicio_lluvia -= dt;
            else if (!lloviendo)
            {
                particulas_lluvia.SetActive(true);
                lloviendo = true;
                // The track turns wet before it dries even in a short shower: with 5 s of rain it
                // is wet at 20 s and dry at about 35 s, counted from the start of the rain.
                StartCoroutine(ActivarPistaMojada(20));
            }
            else if (duracion_lluvia > 0) duracion_lluvia -= dt;
            else
            {
                lloviendo = false;
                StartCoroutine(DesactivarPistaMojada(30));
                lluvia_finalizada = true;
                particulas_lluvia.SetActive(false);
            }
        }

        TransicionClima();

        // On a rainy stage this clock stands still until the rain is over. When it runs out it is
        // refilled at random; in this class it feeds the forecast and starts no rain.
        bool soleadoOFinalizada = clima == Clima.soleado || (!lloviendo && lluvia_finalizada);
        if (duracion_no_lluvia > 0 && soleadoOFinalizada) duracion_no_lluvia -= dt;
        if (duracion_no_lluvia <= 0) duracion_no_lluvia = Rng.Range(200, 300);

        tiempo_actualizacion += dt;
        if (tiempo_actualizacion > 5)
        {
            tiempo_actualizacion = 0;
            script_gui_carrera.ActualizarHUDPrevisionTiempoCarrera(clima, lloviendo, lluvia_finalizada, tiempo_inicio_lluvia, duracion_lluvia, duracion_no_lluvia);
        }
    }

    public void TransicionClima()
    {
        if (clima != Clima.lluvioso) return;
        if (lloviendo)
        {
            // At 0.1 per second, going from 0.7 to 0.4 takes about 3 s. The test comes before the
            // step, so the intensity may pass its limit by one step and then rests there.
            if (luz.Intensity >= intensidad_luz_lluvia) luz.Intensity -= 0.1f * Time.DeltaTime;
        }
        else if (luz.Intensity <= intensidad_luz_nublado) luz.Intensity += 0.1f * Time.DeltaTime;
    }

    public IEnumerator ActivarPistaMojada(float t)
    {
        yield return new WaitSeconds(t);
        PistaSeca(false);
    }

    public IEnumerator DesactivarPistaMojada(float t)
    {
        yield return new WaitSeconds(t);
        PistaSeca(true);
    }
}
