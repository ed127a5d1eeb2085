using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// The speed model: a car's base speed plus the modifiers of tyre wear, fuel, maintenance,
/// engine map and tyre against surface and track, clamped to 30..100 m/s.
/// </summary>
public sealed class ModificadorVelocidadVehiculos : Component
{
    public GameLogic script_gamelogic = null!;
    public ClimaCarrera script_clima_carrera = null!;

    // Per tyre type (value 0..13): own surface, dry, wet, other surface.
    private static readonly TipoTerreno[] SuperficiePropia =
    [
        TipoTerreno.asfalto, TipoTerreno.asfalto, TipoTerreno.asfalto, TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.nieve,
        TipoTerreno.asfalto, TipoTerreno.asfalto, TipoTerreno.asfalto, TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.nieve,
    ];
    private static readonly float[] Seco = [0, -2, -4, 0, -2, -4, -10, -6, -20, -20, -6, -20, -20, -12];
    private static readonly float[] Mojado = [-10, -12, -14, -10, -12, -14, -20, -16, -5, -3, -16, -5, -3, -22];
    private static readonly float[] OtraSuperficie = [-20, -20, -20, -20, -20, -20, -20, -26, -20, -20, -26, -20, -20, -32];

    // Declared, so the tables are made before the first of these is created, as the stage loads,
    // and not when the first car asks for its speed (the start of the race).
    static ModificadorVelocidadVehiculos() { }

    /// <summary>The target speed for a car; the gearbox setting is passed in and has no effect.</summary>
    public float EstablecerVelocidadVehiculo(float velocidad_base_vehiculos, TipoMapaMotor mapa_motor_seleccionado,
        TipoReglajesTransmision reglajes_transmision_seleccionados, TipoNeumatico neumatico_seleccionado,
        float reduccion_por_mal_mantenimiento, float estado_neumaticos, float gasolina)
    {
        _ = reglajes_transmision_seleccionados;
        float m = 0;
        if (estado_neumaticos < 5) m -= 20;
        else if (estado_neumaticos < 20) m -= 10;
        if (gasolina <= 2) m -= 30;
        m -= reduccion_por_mal_mantenimiento;
        m += mapa_motor_seleccionado switch
        {
            TipoMapaMotor.apretar => 5,
            TipoMapaMotor.conservador => -5,
            _ => 0,
        };
        int t = (int)neumatico_seleccionado;
        if (t >= 0 && t < 14)
        {
            if (script_gamelogic.GetTerreno() != SuperficiePropia[t]) m += OtraSuperficie[t];
            else m += script_clima_carrera.GetPistaSeca() ? Seco[t] : Mojado[t];
        }
        return Math.Clamp(velocidad_base_vehiculos + m, 30f, 100f);
    }
}
