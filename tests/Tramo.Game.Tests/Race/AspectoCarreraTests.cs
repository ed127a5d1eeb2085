/*
 * Loads race scenes through RaceFixture and checks the colours and effects that the running race
 * produces: the fading of cars that hide the player's, the look of rain, and the difference
 * between liveries. The first two run frames between setting up a situation and reading materials
 * or emitters, because the race code updates them as frames pass. The livery check needs no scene
 * and works on the colour table alone.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Race;

/// <summary>What the player sees of the race: their own car in sight, the rain's look, liveries apart.</summary>
public class AspectoCarreraTests
{
    /// <summary>
    /// Finds the component on a scene object, so it can only be called after Cargar.
    /// </summary>
    private static GestionadorTransparenciaCoches Transparencia() =>
        RaceFixture.Objeto("AspectoCarrera").GetComponent<GestionadorTransparenciaCoches>()!;

    [Fact]
    public void A_computer_car_that_covers_the_players_fades_and_turns_solid_again_once_it_has_moved_off()
    {
        using var f = new RaceFixture();
        f.Cargar("EscenaJuego_12");
        f.Host.RunFrames(60);
        var t = Transparencia();
        var camara = RaceFixture.Objeto("ContenedorCamara").Transform;
        var player = RaceFixture.Objeto("Player").Transform;
        var tapa = RaceFixture.Objeto("PlayerIA_3").Transform;
        var lejos = RaceFixture.Objeto("PlayerIA_6").Transform;
        // On the grid nothing moves before the start: put one car on the camera's line to the
        // player's car, and send another far off to the side.
        tapa.Position = Vector3.Lerp(camara.Position, player.Position, 0.4f) with { Y = player.Position.Y };
        lejos.Position = player.Position + player.Right * 60f;
        // The covering car stands further from the player than distancia_solape, so its fading has
        // to come from blocking the view and not from being that close.
        Assert.True(Vector3.Distance(tapa.Position, player.Position) > t.distancia_solape);
        f.Host.RunFrames(30);

        // Materials are indexed with the player's car at 0, so PlayerIA_3 is entry 4 and
        // PlayerIA_6 is entry 7.
        Assert.Equal(t.alfa_transparente, t.array_materiales_coches[4].Color.A, 3);
        Assert.Equal(1f, t.array_materiales_coches[7].Color.A);
        Assert.Equal(1f, t.array_materiales_coches[0].Color.A);

        tapa.Position = player.Position - player.Right * 80f;
        f.Host.RunFrames(30);
        // Compared exactly, so the fade back has to finish at 1 within these 30 frames and not
        // merely come near it.
        Assert.Equal(1f, t.array_materiales_coches[4].Color.A);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_rain_the_sky_greys_the_road_darkens_and_the_wheels_throw_up_spray(bool lluvia)
    {
        using var f = new RaceFixture(conResultado: false);
        if (lluvia)
        {
            // Set before Cargar, so the stage loads with rain already falling. The dry case leaves
            // these values alone and acts as the control.
            VariablesGlobales.clima = Clima.lluvioso;
            VariablesGlobales.lloviendo = true;
            VariablesGlobales.duracion_lluvia = 600;
        }
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");
        var carretera = RaceFixture.Objeto("Carretera").GetComponent<MeshRenderer>()!.DrawnMaterial;
        var spray = RaceFixture.Objeto("Player").Transform.Find("Salpicaduras")!.GameObject.GetComponent<ParticleEmitter>()!;
        f.Host.RunFrames(2);
        // Holds in rain too: the car has not started yet, and spray is expected only once it is
        // moving.
        Assert.False(spray.Emitting);
        f.Host.RunUntil(() => f.Coches[0].GetVelocidad() >= 15f, 20000);
        f.Host.RunFrames(2);

        Assert.Equal(lluvia ? ArteEscenario.CieloLluvia : f.Clima.sky.Color, RenderSettings.SkyTop);
        Assert.Equal(lluvia ? ArteEscenario.CarreteraMojada : Color.White, carretera.Color);
        Assert.Equal(lluvia, spray.Emitting);
    }

    [Fact]
    public void No_two_liveries_share_a_paint_so_no_computer_car_passes_for_the_players()
    {
        // The standings colour is the paint at half strength.
        var pinturas = ArteCoches.ColoresHud().Select(c => new Vector3(c.R, c.G, c.B) * 2f).ToArray();
        // Compares each pair once. Two paints pass if any one channel differs by 0.3 or more:
        // (0.9, 0.1, 0.1) and (0.7, 0.2, 0.1) differ by at most 0.2 and would fail.
        for (int i = 0; i < pinturas.Length; i++)
            for (int j = i + 1; j < pinturas.Length; j++)
            {
                var d = Vector3.Abs(pinturas[i] - pinturas[j]);
                Assert.True(MathF.Max(d.X, MathF.Max(d.Y, d.Z)) >= 0.3f, $"liveries {i} and {j} look alike");
            }
    }
}
