/*
 * Checks the scenery and atmosphere of the stages: moving props, crowds and parked cars, fog, sky,
 * light and shadows. The props and weather tests load real stages through RaceFixture, while the
 * render settings test builds a tiny scene of its own in EscenaLuz. Expected values are worked out
 * from the components' own speeds, ranges and colours, so retuning a stage does not break them.
 * Time.TimeScale, RenderSettings and VariablesGlobales are static, so the order in which a test
 * sets, loads and reads them matters.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Race;
using Tramo.Game.State;
using Tramo.Game.Tests.Race;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class AtrezoYAmbienteTests
{
    private static T De<T>(string objeto) where T : Component => GameObject.Find(objeto)!.GetComponent<T>()!;

    /// <summary>
    /// Heading in degrees about the vertical axis.
    /// </summary>
    private static float Rumbo(Transform t) => MathX.ToEuler(t.Rotation).Y;

    [Fact]
    public void The_props_of_a_released_stage_hold_still_while_paused_and_move_by_their_rules_after_a_few_frames()
    {
        // A Portugal stage: helicopters, windmills, the swinging sign, beacons, crowds and parked cars.
        using var f = new RaceFixture(conResultado: false);
        f.Cargar("EscenaJuego_2");
        f.Host.RunSeconds(1.2f); // the checkpoint arches and their beacons are up
        var helicoptero = GameObject.Find("HelicopteroSalida")!.Transform;
        var pivote = GameObject.Find("PivoteHelicopteroSalida")!.Transform.Position;
        var rotor = helicoptero.Find("Rotor")!;
        var camara = helicoptero.Find("CamaraTV")!;
        var aspas = GameObject.Find("Molino_0")!.Transform.Find("Eje")!.Find("Aspas")!;
        var cartel = De<GiroPeriodico>("Tablero");
        var baliza = World.Current!.FindObjectsOfType<IluminacionPeriodicaObjeto>()[0];
        var quieta = World.Current!.FindObjectsOfType<IluminacionPeriodicaObjeto>()[1];
        // With no range this beacon must hold its initial intensity, which separates the base
        // value from the swing checked on the first beacon.
        quieta.rango = 0f;
        // The helicopter's height is dropped, so only its horizontal movement can change the
        // figure. The same expression is measured again after it has moved.
        var radio = Vector3.Distance(new Vector3(helicoptero.Position.X, 0, helicoptero.Position.Z), pivote);

        // Frames still run at time scale 0, but no game time passes. The tuples are compared
        // exactly, so even a tiny drift in one prop fails.
        Time.TimeScale = 0;
        var antes = (helicoptero.Position, rotor.LocalRotation, aspas.LocalRotation, cartel.Transform.LocalRotation, baliza.GetComponent<MeshRenderer>()!.Material.Color.A);
        f.Host.RunFrames(20);
        Assert.Equal(antes, (helicoptero.Position, rotor.LocalRotation, aspas.LocalRotation, cartel.Transform.LocalRotation, baliza.GetComponent<MeshRenderer>()!.Material.Color.A));

        Time.TimeScale = 1;
        float giroRotor = MathX.ToEuler(rotor.LocalRotation).Y, rumboHeli = Rumbo(helicoptero);
        f.Host.RunFrames(6);
        // Two clocks are needed: the rotor and helicopter add speed × dt to where they were, while
        // the sign and beacons follow the sine of the total game time. With frames of 1/60 s, dt
        // is 0.1 s and the rotor turns 900 × 0.1 = 90 degrees.
        float dt = 6 * f.Host.FrameTime, t = Time.GameTime;
        var rp = De<RotorPivot>("HelicopteroSalida");
        // The rotor turns about its own axis, the helicopter circles its pivot at the same radius.
        Assert.Equal(0f, MathX.DeltaAngle(giroRotor + 900f * dt, MathX.ToEuler(rotor.LocalRotation).Y), 1);
        // DeltaAngle compares around the circle, so a heading that passes 360 degrees during these
        // frames still matches.
        Assert.Equal(0f, MathX.DeltaAngle(rumboHeli + rp.velocidad_rotacion * dt, Rumbo(helicoptero)), 1);
        Assert.Equal(radio, Vector3.Distance(new Vector3(helicoptero.Position.X, 0, helicoptero.Position.Z), pivote), 2);
        // The camera pod keeps upright and unturned while it rides along.
        Assert.True(Quaternion.Dot(Quaternion.Identity, camara.Rotation) > 0.99999f);
        Assert.Equal(MathF.Sin(t * cartel.velocidad_rotacion) * cartel.angulo_maximo, MathX.DeltaAngle(0, MathX.ToEuler(cartel.Transform.LocalRotation).Y), 2);
        Assert.Equal(MathF.Sin(t * baliza.velocidad) * baliza.rango + baliza.intensidad_inicial, baliza.GetComponent<MeshRenderer>()!.Material.Color.A, 4);
        Assert.Equal(quieta.intensidad_inicial, quieta.GetComponent<MeshRenderer>()!.Material.Color.A, 5);

        // Set once: crowds stood up at their size, parked cars at their natural size.
        var publico = World.Current!.FindObjectsOfType<RotacionGente>();
        Assert.Equal(10, publico.Count);
        Assert.All(publico, p => Assert.Equal(new Vector3(40, 4, 1), p.Transform.LocalScale));
        // A rotation of length 1 is a valid one; standing the crowd up must not leave a broken
        // quaternion.
        Assert.All(publico, p => Assert.Equal(1f, p.Transform.Rotation.Length(), 4));
        Assert.All(World.Current!.FindObjectsOfType<Sizecochesdecorativos>(), c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
    }

    /// <summary>
    /// Builds a scene with a dim light for the settings to raise from 0.2 to 0.8, one visible
    /// renderer, and one that is inactive while the scene loads.
    /// </summary>
    private static void EscenaLuz(bool sinNiebla, float? fin)
    {
        new GameObject("Luz_1").AddComponent(new Light { Intensity = 0.2f });
        var c = new ConfiguracionRenderSetting { inicio_distancia_niebla = 30, desactivar_niebla = sinNiebla, intensidad_luz_despejado = 0.8f, color_niebla_despejado = new Color(0.1f, 0.2f, 0.3f) };
        // A null leaves the component's own fog end in place, which the test expects to be 1000.
        if (fin is { } x) c.fin_distancia_niebla = x;
        var o = new GameObject("Ajustes");
        o.AddComponent(c);
        o.AddComponent(new EstablecerSombras());
        o.AddComponent(new ConfiguracionTerrain { basemap_distancia = 600, pixel_error = 7 });
        new GameObject("Visible").AddComponent(new MeshRenderer());
        var tarde = new GameObject("Tarde");
        tarde.AddComponent(new MeshRenderer());
        tarde.SetActive(false);
    }

    /// <summary>
    /// The second case turns the fog off and still expects its distances, density and colour to be
    /// written. The third shows that a given end distance of 450 replaces the default.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, 1000f)]
    [InlineData(true, null, false, 1000f)]
    [InlineData(false, 450f, true, 450f)]
    public void Render_settings_write_the_fog_even_when_it_is_switched_off_and_leave_later_objects_their_shadows(bool sinNiebla, float? fin, bool niebla, float finEsperado)
    {
        using var g = new GameTestHost();
        g.Host.RegisterScene("Luz", () => EscenaLuz(sinNiebla, fin));
        g.Host.LoadScene("Luz");
        Assert.Equal(niebla, RenderSettings.Fog);
        // The density is not set by the scene above, so 0.001 has to come from a default.
        Assert.Equal((30f, finEsperado, 0.001f, new Color(0.1f, 0.2f, 0.3f)),
            (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity, RenderSettings.FogColor));
        Assert.Equal(0.8f, De<Light>("Luz_1").Intensity);
        Assert.Equal((600f, 7f), (RenderSettings.TerrainBaseMapDistance, RenderSettings.TerrainHeightmapPixelError));
        var visible = De<MeshRenderer>("Visible");
        // Negating the "or" demands that both casting and receiving are off.
        Assert.False(visible.CastShadows || visible.ReceiveShadows);
        // Shadows are switched off for what is active at load. This object wakes up afterwards and
        // must keep casting, even once a frame has run.
        var tarde = g.Host.World.Objects.Single(o => o.Name == "Tarde");
        tarde.SetActive(true);
        g.Host.RunFrames(1);
        Assert.True(tarde.GetComponent<MeshRenderer>()!.CastShadows);
    }

    [Fact]
    public void A_stage_with_its_own_render_settings_replaces_the_weathers_fog_and_sky_and_its_rain_still_falls()
    {
        using var f = new RaceFixture(conResultado: false);
        // The weather is read from statics, so it has to be chosen before the stage loads.
        VariablesGlobales.clima = Clima.lluvioso;
        VariablesGlobales.lloviendo = true;
        VariablesGlobales.duracion_lluvia = 200;
        f.Cargar("EscenaJuego_12"); // Suecia
        var ajustes = De<ConfiguracionRenderSetting>("ConfiguracionEscena");
        Assert.Equal(ajustes.color_niebla_despejado, RenderSettings.FogColor);
        Assert.Equal(ajustes.fin_distancia_niebla, RenderSettings.FogEndDistance);
        // The stage's clear sky is the one the rain greys over.
        var lluvia = World.Current!.FindObjectsOfType<EfectoPistaMojada>().Single();
        // The sky is a blend: at nublado 0 it is the stage's clear colour, at 0.5 halfway, and at
        // 1 the full rain colour. The check after it rules out 0, where the blend would match
        // without any rain.
        Assert.Equal(Color.Lerp(ajustes.skybox.Color, ArteEscenario.CieloLluvia, lluvia.nublado), RenderSettings.SkyTop);
        Assert.True(lluvia.nublado > 0f);
        // The weather keeps its own sun, dimming it under the rain, and its rain falls.
        float sol = f.Clima.luz.Intensity;
        f.Host.RunSeconds(2f);
        Assert.True(f.Clima.luz.Intensity < sol);
        Assert.True(GameObject.Find("ParticulasLluvia")!.ActiveInHierarchy);
    }
}
