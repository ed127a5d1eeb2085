using Tramo.Engine;
using Tramo.Game.Art.Race;

namespace Tramo.Game.Race;

/// <summary>
/// The look of rain, following the race weather: while it rains the sky greys over; while the
/// track is wet the road darkens and the cars throw up spray. Changes only what is drawn.
/// </summary>
public sealed class EfectoPistaMojada : Component
{
    public ClimaCarrera script_clima_carrera = null!;
    public Material material_carretera = null!;
    /// <summary>The verges, drawn in the road's colour: they darken with it.</summary>
    public Material material_arcenes = null!;
    public Coche[] array_coches = [];
    /// <summary>Each car's spray emitter, same order as the cars.</summary>
    public ParticleEmitter[] array_salpicaduras = [];
    /// <summary>How fast the sky and the road change (share of the way per second).</summary>
    public float velocidad_cambio = 0.15f;
    /// <summary>A car throws up spray from this speed on (metres per second).</summary>
    public float velocidad_salpicadura = 10f;

    private bool iniciado;
    private Color cielo_despejado, horizonte_despejado, carretera_seca;
    /// <summary>How grey the sky is and how wet the road looks, 0 to 1.</summary>
    public float nublado, mojado;

    protected override void Update()
    {
        var clima = script_clima_carrera;
        float quiereNublado = clima.GetLloviendo() ? 1f : 0f;
        float quiereMojado = clima.GetPistaSeca() ? 0f : 1f;
        if (!iniciado)
        {
            // The clear sky is whatever the scene's settings left before the first frame.
            iniciado = true;
            cielo_despejado = RenderSettings.SkyTop;
            horizonte_despejado = RenderSettings.SkyHorizon;
            carretera_seca = material_carretera.Color;
            nublado = quiereNublado;
            mojado = quiereMojado;
        }
        float paso = velocidad_cambio * Time.DeltaTime;
        nublado = Acercar(nublado, quiereNublado, paso);
        mojado = Acercar(mojado, quiereMojado, paso);
        RenderSettings.SkyTop = Color.Lerp(cielo_despejado, ArteEscenario.CieloLluvia, nublado);
        RenderSettings.SkyHorizon = Color.Lerp(horizonte_despejado, ArteEscenario.HorizonteLluvia, nublado);
        var carretera = Color.Lerp(carretera_seca, ArteEscenario.CarreteraMojada, mojado);
        material_carretera.Color = carretera;
        material_arcenes.Color = carretera;
        bool mojada = quiereMojado > 0f;
        for (int i = 0; i < array_salpicaduras.Length && i < array_coches.Length; i++)
        {
            var c = array_coches[i];
            array_salpicaduras[i].Emitting = mojada && !c.GetEnParada() && c.GetVelocidad() >= velocidad_salpicadura;
        }
    }

    private static float Acercar(float v, float objetivo, float paso) =>
        v < objetivo ? MathF.Min(objetivo, v + paso) : MathF.Max(objetivo, v - paso);
}
