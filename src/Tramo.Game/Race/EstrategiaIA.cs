/*
 * Runs the computer cars' side of a race: base speeds are fixed once at the start, then tyres and
 * pit stops are decided car by car. RendimientoIA reads the player's speed from entry 0 of its
 * array and writes the rivals' speeds into the rest. EstrategiaIA mounts starting tyres in Start,
 * then Update weighs wear against weather and leaves its decision in efectuar_parada and
 * neumaticos_a_montar_en_proxima_parada, to be read through the getters. While that flag is up no
 * new decision is made, so it has to be cleared through SetEfectuarParada before the car can plan
 * another stop.
 */
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// Sets the computer cars' pace once before the race from the player's base speed: entry 1 is
/// the strongest, entry 9 the weakest, plus a bonus for the stages the player has played.
/// </summary>
public sealed class RendimientoIA : Component
{
    public Coche[] array_scripts_coches_carrera = [];

    protected override void Start()
    {
        float b = array_scripts_coches_carrera[0].GetVelocidadBase();
        // One draw is shared by the whole field, so rivals stay one unit apart: with b = 60 and r
        // = 4, entry 1 gets 63 and entry 9 gets 55. The cap of 80 can level the front ones.
        int r = Rng.Range(0, 10);
        for (int i = 1; i < array_scripts_coches_carrera.Length; i++)
            array_scripts_coches_carrera[i].SetVelocidadBase(MathF.Min(b + r - i, 80f));
        // 40 stages give 2, and the ceiling of 10 is reached at 200. The bonus goes on top of the
        // speeds set above, hence the second cap: 79 plus 2 still ends at 80.
        float bonus = MathF.Min(VariablesGlobales.GetEtapasTotalesJuego() * 0.05f, 10f);
        for (int i = 1; i < array_scripts_coches_carrera.Length; i++)
        {
            var c = array_scripts_coches_carrera[i];
            c.SetVelocidadBase(MathF.Min(c.GetVelocidadBase() + bonus, 80f));
        }
    }
}

/// <summary>A computer car's pit strategy: starting tyres, and about once a second whether to stop at the next checkpoint.</summary>
public sealed class EstrategiaIA : Component
{
    public bool efectuar_parada;
    public Neumaticos script_neumaticos = null!;
    public ClimaCarrera script_clima_carrera = null!;
    public GameLogic scrip_gamelogic = null!;
    public TipoNeumatico neumaticos_a_montar_en_proxima_parada;
    /// <summary>
    /// Starts part-way, so the first check comes after about 0.625 s instead of a full second.
    /// </summary>
    public float tiempo_ejecucion_bloque_codigo = 0.375f;

    public bool GetEfectuarParada() => efectuar_parada;
    public void SetEfectuarParada(bool b) => efectuar_parada = b;
    public TipoNeumatico GetNeumaticosAMontarEnProximaParadaIA() => neumaticos_a_montar_en_proxima_parada;

    protected override void Start()
    {
        // The object is found by name and has to carry both components, which the tyre choice at
        // the end of Start already uses.
        var logica = GameObject.Find("GameLogic")!;
        script_clima_carrera = logica.GetComponent<ClimaCarrera>()!;
        scrip_gamelogic = logica.GetComponent<GameLogic>()!;
        EstablecerNeumaticosInicioCarrera();
    }

    protected override void Update()
    {
        tiempo_ejecucion_bloque_codigo += Time.DeltaTime;
        if (tiempo_ejecucion_bloque_codigo <= 1f) return;
        tiempo_ejecucion_bloque_codigo = 0;
        // A pending stop keeps its tyre choice; without this exit the tyres would be drawn again
        // at the next check.
        if (efectuar_parada) return;

        var montados = script_neumaticos.GetNeumaticosMontados();
        bool lluvia = EsNeumaticoLluvia(montados);
        bool gastados = script_neumaticos.GetEstadoNeumaticos() < 20;
        var clima = script_clima_carrera;
        if (clima.GetClima() == Clima.soleado)
        {
            if (gastados) Parar(SeleccionarNeumaticosSecosAlAzar());
        }
        else if (clima.GetLloviendo())
        {
            // Dry tyres in the rain force a stop however fresh they are; rain tyres stay on until
            // their state falls below 20.
            if (!lluvia || gastados) Parar(SeleccionarNeumaticosLluviaAlAzar());
        }
        else if (clima.GetLluviaFinalizada())
        {
            if (lluvia || gastados) Parar(SeleccionarNeumaticosSecosAlAzar());
        }
        else if (gastados && clima.GetTiempoInicioLluvia() >= 90)
        {
            // Rain is still to come here. Worn tyres are changed for dry ones only if it is at
            // least 90 away; at 89 the car stays out, and the rain branch decides once it falls.
            Parar(SeleccionarNeumaticosSecosAlAzar());
        }
    }

    private void Parar(TipoNeumatico n)
    {
        efectuar_parada = true;
        neumaticos_a_montar_en_proxima_parada = n;
    }

    public static bool EsNeumaticoLluvia(TipoNeumatico n) =>
        n is TipoNeumatico.asfalto_lluvia_intermedio or TipoNeumatico.asfalto_lluvia_extrema
          or TipoNeumatico.tierra_lluvia_intermedio or TipoNeumatico.tierra_lluvia_extrema;

    public TipoNeumatico SeleccionarNeumaticosSecosAlAzar()
    {
        switch (scrip_gamelogic.GetTerreno())
        {
            case TipoTerreno.asfalto:
                return Rng.Range(0, 4) switch
                {
                    0 => TipoNeumatico.asfalto_superblando,
                    1 => TipoNeumatico.asfalto_blando,
                    2 => TipoNeumatico.asfalto_medio,
                    _ => TipoNeumatico.asfalto_duro,
                };
            case TipoTerreno.tierra:
                return Rng.Range(0, 4) switch
                {
                    0 => TipoNeumatico.tierra_superblando,
                    1 => TipoNeumatico.tierra_blando,
                    2 => TipoNeumatico.tierra_medio,
                    _ => TipoNeumatico.tierra_duro,
                };
            case TipoTerreno.nieve:
                return Rng.Range(0, 2) == 0 ? TipoNeumatico.nieve_polvo : TipoNeumatico.nieve_hielo;
            default:
                return TipoNeumatico.asfalto_superblando;
        }
    }

    public TipoNeumatico SeleccionarNeumaticosLluviaAlAzar()
    {
        int r = Rng.Range(0, 2);
        return scrip_gamelogic.GetTerreno() switch
        {
            TipoTerreno.asfalto => r == 0 ? TipoNeumatico.asfalto_lluvia_intermedio : TipoNeumatico.asfalto_lluvia_extrema,
            TipoTerreno.tierra => r == 0 ? TipoNeumatico.tierra_lluvia_intermedio : TipoNeumatico.tierra_lluvia_extrema,
            _ => TipoNeumatico.asfalto_superblando,
        };
    }

    public void EstablecerNeumaticosInicioCarrera()
    {
        var n = script_clima_carrera.GetClima() == Clima.lluvioso && script_clima_carrera.GetLloviendo()
            ? SeleccionarNeumaticosLluviaAlAzar() : SeleccionarNeumaticosSecosAlAzar();
        // The type is mounted first, because the recalculation has to work from the new tyres.
        script_neumaticos.SetNeumaticosMontados((int)n);
        script_neumaticos.RecalcularParametrosNeumaticos();
    }
}
