/*
 * Wears down two things while the car is racing: a car's tyres with time and the player's fuel
 * with distance. Both components lower a percentage in Update, and only once the start is allowed
 * and the car is not in its stop. The tyre rate is cached in desgaste_neumaticos, so a new tyre
 * type or engine map changes the wear only after RecalcularParametrosNeumaticos. Refilling is left
 * to the Restaurar methods, called from outside.
 */
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>A car's tyres: the mounted type and its condition, worn at a rate set by family and engine map.</summary>
public sealed class Neumaticos : Component
{
    // Icon index (surface order) of each tyre type value.
    private static readonly int[] IndiceIconoIA = [0, 1, 2, 6, 7, 8, 12, 3, 4, 5, 9, 10, 11, 13];

    // Declared, so the table is made as the cars are built, not at a rival's first pit stop.
    static Neumaticos() { }

    public float estado_neumaticos = 100f;
    public float desgaste_neumaticos;
    public Coche script_coche = null!;
    public GestionadorSalida script_gestionar_salida = null!;
    public TipoNeumatico neumaticos_montados;
    public TipoMapaMotor conduccion_seleccionada;
    public Texture2D[] array_texturas_neumaticos_hud_ia = [];

    private bool esPlayer;

    public float GetEstadoNeumaticos() => estado_neumaticos;
    public TipoNeumatico GetNeumaticosMontados() => neumaticos_montados;
    public void RestaurarEstadoNeumaticos() => estado_neumaticos = 100f;

    protected override void Awake()
    {
        // The scene must hold an object named GameLogic with a GestionadorSalida, because Update
        // asks it for the start without a null check.
        script_gestionar_salida = GameObject.Find("GameLogic")!.GetComponent<GestionadorSalida>()!;
    }

    protected override void Start()
    {
        esPlayer = script_coche.GameObject.CompareTag("Player");
        // Rivals get the balanced map here and keep it; only the player's is read again from the
        // car.
        conduccion_seleccionada = esPlayer ? script_coche.GetConduccionSeleccionada() : TipoMapaMotor.equilibrado;
        RecalcularParametrosNeumaticos();
    }

    protected override void Update()
    {
        if (esPlayer) conduccion_seleccionada = script_coche.GetConduccionSeleccionada();
        if (!script_coche.GetEnParada() && script_gestionar_salida.GetSalidaPermitida())
            estado_neumaticos = Math.Clamp(estado_neumaticos - desgaste_neumaticos * Time.DeltaTime * 0.4f, 0f, 100f);
    }

    public void RecalcularParametrosNeumaticos()
    {
        // Tests the tag itself instead of esPlayer, so the result does not depend on Start having
        // run. A map or type out of range leaves the previous rate in force.
        if (script_coche.GameObject.CompareTag("Player")) conduccion_seleccionada = script_coche.GetConduccionSeleccionada();
        int mapa = (int)conduccion_seleccionada;
        int tipo = (int)neumaticos_montados;
        if (mapa < 0 || mapa > 2 || tipo < 0 || tipo > 13) return;
        desgaste_neumaticos = TasaDesgaste(neumaticos_montados, conduccion_seleccionada);
    }

    /// <summary>Wear rate of a tyre type on an engine map (percent per second is this × 0.4).</summary>
    public static float TasaDesgaste(TipoNeumatico tipo, TipoMapaMotor mapa)
    {
        // The map's value is the multiplier: asfalto_blando on map 2 gives 1.0 + 0.5 × 2 = 2.0, or
        // 0.8 % per second, which empties a full tyre in 125 seconds.
        int m = (int)mapa;
        return tipo switch
        {
            TipoNeumatico.asfalto_superblando or TipoNeumatico.tierra_superblando => 1.3f + 0.5f * m,
            TipoNeumatico.asfalto_blando or TipoNeumatico.tierra_blando => 1.0f + 0.5f * m,
            TipoNeumatico.asfalto_duro or TipoNeumatico.tierra_duro => 0.5f + 0.5f * m,
            TipoNeumatico.nieve_hielo => 0.75f + 0.5f * m,
            _ => 0.7f + 0.5f * m,
        };
    }

    public Texture2D? GetTexturaNeumaticosMontadosIA()
    {
        int t = (int)neumaticos_montados;
        if (t < 0 || t > 13) return null;
        // Tyre types and icons are ordered differently: type 3 takes icon 6. A texture array too
        // short for the icon gives null.
        int i = IndiceIconoIA[t];
        return i < array_texturas_neumaticos_hud_ia.Length ? array_texturas_neumaticos_hud_ia[i] : null;
    }

    /// <summary>
    /// Ignores an index outside 0 to 13. It leaves both condition and wear rate alone, so a
    /// recalculation must follow.
    /// </summary>
    public void SetNeumaticosMontados(int indice_neumatico)
    {
        if (indice_neumatico >= 0 && indice_neumatico <= 13) neumaticos_montados = (TipoNeumatico)indice_neumatico;
    }
}

/// <summary>The player's fuel tank: falls by 0.005 % per metre driven, never below 1 %.</summary>
public sealed class DepositoGasolina : Component
{
    public float estado_deposito_gasolina = 100f;
    public GestionadorSalida script_gestionar_salida = null!;
    public Coche script_coche_player = null!;

    public float GetEstadoDepositoGasolina() => Math.Clamp(estado_deposito_gasolina, 1f, 100f);
    public void RestaurarDepositoGasolina() => estado_deposito_gasolina = 100f;

    protected override void Start()
    {
        script_gestionar_salida = GameObject.Find("GameLogic")!.GetComponent<GestionadorSalida>()!;
    }

    protected override void Update()
    {
        // At 50 m/s the tank loses 0.25 % per second, so it goes from 100 to its floor of 1 in 396
        // seconds. That floor lies under the limit of 2 at which ModificadorVelocidadVehiculos
        // takes off 30.
        if (!script_coche_player.GetEnParada() && script_gestionar_salida.GetSalidaPermitida())
            estado_deposito_gasolina = Math.Clamp(estado_deposito_gasolina - Time.DeltaTime * script_coche_player.GetVelocidad() * 0.005f, 1f, 100f);
    }
}
