using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Race;

namespace Tramo.Game.Scenes;

/// <summary>
/// The race's look beyond the scenery: a shadow under every car, the spray the wheels throw up on
/// a wet road, the rain around the camera, and the two components that keep the player's car in
/// sight and turn the world wet in the rain.
/// </summary>
internal static class StageLook
{
    public static void Crear(StageScene.Coches coches, ClimaCarrera clima, (Material carretera, Material arcenes) pista)
    {
        var salpicaduras = new ParticleEmitter[coches.objetos.Length];
        var sombra = ArteEscenario.MaterialSombra(0.55f);
        for (int i = 0; i < coches.objetos.Length; i++)
        {
            var coche = coches.objetos[i].Transform;
            var s = new GameObject("SombraCoche", coche);
            s.AddComponent(new MeshRenderer { Mesh = ArteCoches.MallaSombra, SharedMaterial = sombra, CastShadows = false, ReceiveShadows = false });
            var agua = new GameObject("Salpicaduras", coche);
            agua.Transform.LocalPosition = new Vector3(0, -0.4f, -2.1f);
            salpicaduras[i] = agua.AddComponent(new ParticleEmitter
            {
                Rate = 40, Lifetime = 0.55f, Speed = 4f, Spread = 0.6f, StartSize = 0.6f, EndSize = 2f,
                StartColor = ArteEscenario.ColorSalpicadura, EndColor = ArteEscenario.ColorSalpicadura.WithAlpha(0f),
                Direction = new Vector3(0, 0.45f, -1f), Gravity = new Vector3(0, -3f, 0), BoxExtents = new Vector3(0.8f, 0.1f, 0.1f),
                MaxParticles = 36, Emitting = false,
            });
        }
        var o = new GameObject("AspectoCarrera");
        o.AddComponent(new GestionadorTransparenciaCoches { array_coches = coches.objetos, array_materiales_coches = coches.materiales });
        o.AddComponent(new EfectoPistaMojada
        {
            script_clima_carrera = clima, material_carretera = pista.carretera, material_arcenes = pista.arcenes, array_coches = coches.coches, array_salpicaduras = salpicaduras,
        });
    }

    /// <summary>The rain: streaks falling around and ahead of the camera, moving with it.</summary>
    public static void CrearLluvia(Transform camara)
    {
        var lluvia = new GameObject("ParticulasLluvia", camara);
        lluvia.Transform.LocalPosition = new Vector3(0, 7, 14);
        lluvia.AddComponent(new ParticleEmitter
        {
            Rate = 1500, Lifetime = 0.75f, Speed = 19, Spread = 0.04f, StartSize = 0.045f, EndSize = 0.04f,
            StartColor = ArteEscenario.ColorLluvia, EndColor = ArteEscenario.ColorLluvia.WithAlpha(0.3f),
            Direction = new Vector3(0.12f, -1, 0), BoxExtents = new Vector3(16, 3, 16), MaxParticles = 1200,
            WorldSpace = false, StreakLength = 0.045f,
        });
    }
}
