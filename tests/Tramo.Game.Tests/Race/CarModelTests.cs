/*
 * Checks the figures behind a car's performance: speed, tyre wear, fuel use, loss through poor
 * upkeep and gains from improvements. Choices held in VariablesGlobales are set before the scene
 * is loaded or built, since the cars take them up then, and the tests afterwards read the result
 * from the components of f.Coches. Index 0 there is the player's car and the others are computer
 * cars. Wear and fuel stay at 100 until the start is given, so those tests wait for
 * GetSalidaPermitida before they measure.
 */
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Race;

public class CarModelTests
{
    // Scenes by surface: asphalt "EscenaJuego_0_1", gravel "EscenaJuego_0", snow "EscenaJuego_6".
    [Theory]
    [InlineData("EscenaJuego_0_1", false, 60f, TipoMapaMotor.apretar, TipoNeumatico.asfalto_blando, 2f, 15f, 50f, 41f)]
    [InlineData("EscenaJuego_0_1", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_superblando, 0f, 20f, 100f, 60f)]
    [InlineData("EscenaJuego_0_1", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_superblando, 0f, 5f, 100f, 50f)]
    [InlineData("EscenaJuego_0_1", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_superblando, 0f, 4.99f, 100f, 40f)]
    [InlineData("EscenaJuego_0_1", true, 70f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_superblando, 0f, 100f, 2f, 40f)]
    [InlineData("EscenaJuego_0_1", true, 70f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_superblando, 0f, 100f, 2.01f, 70f)]
    [InlineData("EscenaJuego_0_1", true, 60f, TipoMapaMotor.conservador, TipoNeumatico.asfalto_medio, 0f, 100f, 100f, 51f)]
    [InlineData("EscenaJuego_0_1", false, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.nieve_polvo, 0f, 100f, 100f, 40f)]
    [InlineData("EscenaJuego_0_1", true, 62f, TipoMapaMotor.equilibrado, TipoNeumatico.nieve_hielo, 0f, 100f, 100f, 30f)]
    [InlineData("EscenaJuego_0_1", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_lluvia_intermedio, 0f, 100f, 100f, 40f)]
    [InlineData("EscenaJuego_0_1", false, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_lluvia_intermedio, 0f, 100f, 100f, 55f)]
    [InlineData("EscenaJuego_0", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.tierra_duro, 0f, 100f, 100f, 54f)]
    [InlineData("EscenaJuego_0", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.asfalto_duro, 0f, 100f, 100f, 34f)]
    [InlineData("EscenaJuego_0", false, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.tierra_lluvia_extrema, 0f, 100f, 100f, 57f)]
    [InlineData("EscenaJuego_0", false, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.tierra_blando, 0f, 100f, 100f, 48f)]
    [InlineData("EscenaJuego_6", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.nieve_hielo, 0f, 100f, 100f, 48f)]
    [InlineData("EscenaJuego_6", false, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.nieve_polvo, 0f, 100f, 100f, 40f)]
    [InlineData("EscenaJuego_6", true, 60f, TipoMapaMotor.equilibrado, TipoNeumatico.tierra_medio, 0f, 100f, 100f, 40f)]
    [InlineData("EscenaJuego_0_1", true, 120f, TipoMapaMotor.apretar, TipoNeumatico.asfalto_superblando, 0f, 100f, 100f, 100f)]
    [InlineData("EscenaJuego_0_1", true, 60f, TipoMapaMotor.equilibrado, (TipoNeumatico)14, 0f, 100f, 100f, 60f)]
    public void The_speed_model_sums_its_modifiers(string escena, bool seca, float base_, TipoMapaMotor mapa, TipoNeumatico neumatico,
        float mantenimiento, float estado, float gasolina, float esperado)
    {
        // Rows that differ in one value pin the limits. At base 60, tyre condition 20 costs
        // nothing, 5 costs 10 and 4.99 costs 20. At base 70, fuel 2.01 leaves the speed whole,
        // while exactly 2 drops it to 40. A base of 120 is expected to come out as 100, and tyre
        // value 14 leaves the base of 60 unchanged.
        using var f = new RaceFixture();
        f.Cargar(escena);
        // Overrides the track state after loading, so that the row decides it and not the scene.
        f.Clima.pista_seca = seca;
        var modelo = f.Logica.GetComponent<ModificadorVelocidadVehiculos>()!;
        // Both gearbox settings must give the same speed, so this model has to ignore reglajes.
        foreach (var reglajes in new[] { TipoReglajesTransmision.recta, TipoReglajesTransmision.curvas })
            Assert.Equal(esperado, modelo.EstablecerVelocidadVehiculo(base_, mapa, reglajes, neumatico, mantenimiento, estado, gasolina), 3);
    }

    [Theory]
    [InlineData(TipoNeumatico.asfalto_superblando, TipoMapaMotor.conservador, 1.3f)]
    [InlineData(TipoNeumatico.tierra_superblando, TipoMapaMotor.apretar, 2.3f)]
    [InlineData(TipoNeumatico.asfalto_blando, TipoMapaMotor.equilibrado, 1.5f)]
    [InlineData(TipoNeumatico.tierra_duro, TipoMapaMotor.conservador, 0.5f)]
    [InlineData(TipoNeumatico.asfalto_duro, TipoMapaMotor.apretar, 1.5f)]
    [InlineData(TipoNeumatico.nieve_hielo, TipoMapaMotor.equilibrado, 1.25f)]
    [InlineData(TipoNeumatico.nieve_polvo, TipoMapaMotor.apretar, 1.7f)]
    [InlineData(TipoNeumatico.tierra_medio, TipoMapaMotor.equilibrado, 1.2f)]
    [InlineData(TipoNeumatico.asfalto_lluvia_extrema, TipoMapaMotor.conservador, 0.7f)]
    public void Tyres_wear_by_family_and_engine_map_once_the_start_is_given(TipoNeumatico tipo, TipoMapaMotor mapa, float tasa)
    {
        using var f = new RaceFixture(conResultado: false);
        VariablesGlobales.neumaticos_seleccionados = (int)tipo;
        VariablesGlobales.conduccion_seleccionada = (int)mapa;
        f.Cargar("EscenaJuego_0");
        var neum = f.Coches[0].script_neumaticos;
        Assert.Equal(tipo, neum.GetNeumaticosMontados());
        Assert.Equal(tasa, neum.desgaste_neumaticos, 4);

        f.Host.RunSeconds(5f);
        // Five seconds on the grid must cost no wear.
        Assert.Equal(100f, neum.GetEstadoNeumaticos());
        f.Host.RunUntil(() => f.Salida.GetSalidaPermitida());
        // Steps back one frame, because the frame in which the start was given already wears the
        // tyres.
        float desde = Time.GameTime - Time.DeltaTime;
        f.Host.RunSeconds(10f);
        // Wear is the rate times 0.4 per second of game time: at rate 1.3, ten seconds take off
        // about 5.2 and leave 94.8.
        Assert.Equal(100f - tasa * 0.4f * (Time.GameTime - desde), neum.GetEstadoNeumaticos(), 1);

        // Computer cars always wear at the balanced map's rate.
        for (int i = 1; i < 10; i++)
        {
            var n = f.Coches[i].script_neumaticos;
            Assert.Equal(Neumaticos.TasaDesgaste(n.GetNeumaticosMontados(), TipoMapaMotor.equilibrado), n.desgaste_neumaticos, 4);
        }
    }

    [Fact]
    public void Mounting_tyres_keeps_the_wear_rate_until_it_is_recomputed_and_bad_values_change_nothing()
    {
        using var f = new RaceFixture();
        VariablesGlobales.neumaticos_seleccionados = (int)TipoNeumatico.tierra_duro;
        f.Cargar("EscenaJuego_0");
        var neum = f.Coches[0].script_neumaticos;
        neum.SetNeumaticosMontados((int)TipoNeumatico.tierra_superblando);
        // Still the hard tyre's rate although the super-soft is mounted. Code that changes tyres
        // has to call RecalcularParametrosNeumaticos afterwards for the new rate to apply.
        Assert.Equal(1.0f, neum.desgaste_neumaticos, 4);
        neum.RecalcularParametrosNeumaticos();
        Assert.Equal(1.8f, neum.desgaste_neumaticos, 4);
        // Values past either end are ignored without an exception, and the last valid tyre stays
        // mounted.
        neum.SetNeumaticosMontados(14);
        neum.SetNeumaticosMontados(-1);
        Assert.Equal(TipoNeumatico.tierra_superblando, neum.GetNeumaticosMontados());

        // The computer cars' icons in surface order: gravel hard is the tenth, powder snow the thirteenth.
        var ia = f.Coches[3].script_neumaticos;
        ia.SetNeumaticosMontados((int)TipoNeumatico.tierra_duro);
        // The array counts from zero, so the tenth icon is entry 9 and the thirteenth is entry 12.
        // Assert.Same asks for that very texture object, not an equal one.
        Assert.Same(ia.array_texturas_neumaticos_hud_ia[9], ia.GetTexturaNeumaticosMontadosIA());
        ia.SetNeumaticosMontados((int)TipoNeumatico.nieve_polvo);
        Assert.Same(ia.array_texturas_neumaticos_hud_ia[12], ia.GetTexturaNeumaticosMontadosIA());
    }

    [Fact]
    public void Fuel_burns_with_the_distance_driven_and_never_reads_below_one()
    {
        using var f = new RaceFixture(conResultado: false);
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");
        var coche = f.Coches[0];
        var tanque = coche.script_deposito_gasolina!;
        f.Host.RunSeconds(6.5f);
        // No fuel is used while the car waits for the start.
        Assert.Equal(100f, tanque.GetEstadoDepositoGasolina());

        f.Host.RunUntil(() => f.Salida.GetSalidaPermitida());
        f.Host.RunSeconds(20f);
        float recorrido = coche.distancia_total_recorrida_logros;
        // Makes sure enough was driven to measure: 500 units burn 2.5, far more than the rounding
        // to one decimal below.
        Assert.True(recorrido > 500f);
        // Fuel falls by 0.005 per unit of distance, so 1000 units take the tank from 100 to 95.
        Assert.Equal(100f - 0.005f * recorrido, tanque.GetEstadoDepositoGasolina(), 1);

        // Starts at the floor and drives on for two seconds: the reading must stay at exactly 1.
        tanque.estado_deposito_gasolina = 1f;
        f.Host.RunSeconds(2f);
        Assert.Equal(1f, tanque.GetEstadoDepositoGasolina());
        tanque.RestaurarDepositoGasolina();
        Assert.Equal(100f, tanque.GetEstadoDepositoGasolina());
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(50f, 2f)]
    [InlineData(0f, 100f)]
    public void A_worn_car_loses_speed_and_a_dead_one_does_not_break_the_race(float mantenimiento, float reduccion)
    {
        using var f = new RaceFixture();
        // Stored before loading, because the car's reduction is already worked out when Cargar
        // returns. Entry 0 belongs to the player's car.
        VariablesGlobales.SetEstadoMantenimiento(0, mantenimiento);
        f.Cargar("EscenaJuego_0");
        Assert.Equal(reduccion, f.Coches[0].reduccion_mal_mantenimiento, 3);
        // Matters for an upkeep of 0: dividing a float by zero throws nothing but gives infinity
        // or NaN, which would spread into later speed sums.
        Assert.True(float.IsFinite(f.Coches[0].reduccion_mal_mantenimiento));
    }

    [Fact]
    public void Bought_improvements_raise_the_player_base_speed()
    {
        using var f = new RaceFixture();
        // The arguments are indexes, not amounts: five engine improvements, one for the brakes and
        // one of the third kind make seven.
        for (int i = 0; i < 5; i++) VariablesGlobales.SetMejorasMotorDesbloqueadas(i);
        VariablesGlobales.SetMejorasFrenosDesbloqueadas(2);
        VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(8);
        f.Construir("EscenaJuego_0");
        Assert.Equal(7, f.Coches[0].mejoras_totales_desbloqueadas);
        // Each improvement adds 0.205 to the base of 50, whatever its kind, so seven give 51.435.
        Assert.Equal(50f + 7 * 0.205f, f.Coches[0].GetVelocidadBase(), 3);
    }
}
