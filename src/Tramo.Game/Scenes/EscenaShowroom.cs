/*
 * Builds the showroom scene in code: Construir sets the shared render settings, lays the floor,
 * prepares the car and cup templates and places four stands in a row along x. Each stand carries a
 * StandManager with its own template list and starting index, while a single Navigation component
 * on the camera receives the stands, their zoom flags and the two lights. Coche and Copa only wrap
 * factories, so a model's objects are described here and created when its template is run.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Art.Race;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;

namespace Tramo.Game.Scenes;

/// <summary>
/// The showroom: four display stands in a hall, the rally cars in every livery on two of them,
/// the championship cups on another, and an empty stand. The arrow keys move between the stands
/// and change the model; two lights follow the stand in view. It stands outside the game's flow.
/// </summary>
public static class EscenaShowroom
{
    public const string Nombre = "EscenaShowroom";

    /// <summary>
    /// Distance between neighbouring stand centres along x: stands 0 to 3 sit at 0, 12, 24 and 36.
    /// </summary>
    private const float Separacion = 12f;

    public static void Construir()
    {
        RenderSettings.SkyTop = Color.FromBytes(0x0c, 0x0e, 0x12);
        RenderSettings.SkyHorizon = Color.FromBytes(0x30, 0x36, 0x40);
        RenderSettings.SkyVisible = true;
        RenderSettings.Fog = true;
        // Fog ends at 90, well short of the camera's far clip of 200, so the floor fades out
        // before the far plane can cut it.
        RenderSettings.FogStartDistance = 25f;
        RenderSettings.FogEndDistance = 90f;
        RenderSettings.FogColor = Color.FromBytes(0x22, 0x26, 0x2e);
        RenderSettings.AmbientLight = new Color(0.42f, 0.42f, 0.48f, 1f);

        var suelo = new GameObject("Suelo");
        suelo.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        suelo.AddComponent(new MeshRenderer { Mesh = MallasMenu.Suelo(), Material = new Material(Color.FromBytes(0x1e, 0x21, 0x26)) });

        var coches = new Template[ArteCoches.NumeroLibreas];
        // The index goes in as an argument, so each factory captures its own livery number; a
        // lambda written here over i would see the loop's final value.
        for (int i = 0; i < coches.Length; i++) coches[i] = Coche(i);
        var copas = new[]
        {
            Copa("CopaOro", Color.FromBytes(0xff, 0xc8, 0x2e)),
            Copa("CopaPlata", Color.FromBytes(0xc9, 0xd1, 0xdb)),
            Copa("CopaBronce", Color.FromBytes(0xc0, 0x7a, 0x3a)),
        };

        // Stands 0 and 3 share the same car templates and differ in their starting index, 6 and 0.
        // The order pairs each stand with its entry in Zoom below, so the flag is set for stands 1
        // and 3; reorder both together.
        var stands = new[]
        {
            Stand(0, coches, 6),
            Stand(1, copas, 0),
            Stand(2, [], 0),
            Stand(3, coches, 0),
        };

        var luces = new OrientLight[2];
        for (int i = 0; i < luces.Length; i++)
        {
            var luz = new GameObject($"Foco_{i}");
            luz.Transform.Position = new Vector3(i == 0 ? -8f : 8f, 10f, -6f);
            luz.AddComponent(new Light { Type = LightType.Directional, Intensity = 0.65f, Color = Color.FromBytes(0xff, 0xf4, 0xe0) });
            luces[i] = luz.AddComponent(new OrientLight());
        }

        var camGo = new GameObject("Main Camera", "MainCamera");
        // The first view is framed on stand 0 to agree with CurrentStandIndex = 0 below: from (0,
        // 4.75, -11) towards (0, 1.05, 0).
        camGo.Transform.Position = stands[0].Transform.Position + new Vector3(0f, 4.5f, -11f);
        camGo.Transform.LookAt(stands[0].Transform.Position + new Vector3(0f, 0.8f, 0f));
        // The background copies SkyHorizon, so the render settings must be assigned before the
        // camera is made.
        camGo.AddComponent(new Camera { FieldOfView = 55f, NearClip = 0.3f, FarClip = 200f, Background = RenderSettings.SkyHorizon });
        camGo.AddComponent(new Navigation
        {
            Stands = stands,
            Zoom = [false, true, false, true],
            LightList = luces,
            CurrentStandIndex = 0,
        });
    }

    private static GameObject Stand(int indice, Template[] modelos, int inicial)
    {
        var stand = new GameObject($"Stand_{indice}");
        stand.Transform.Position = new Vector3(indice * Separacion, 0.25f, 0f);
        stand.AddComponent(new MeshRenderer { Mesh = ArteMenus.Peana, Material = new Material(Color.FromBytes(0x4a, 0x50, 0x5a)) });
        stand.AddComponent(new StandManager { StandPrefabs = modelos, CurrentPrefabsIndex = inicial });
        return stand;
    }

    private static Template Coche(int libreia) => new($"CocheLibrea_{libreia}", () =>
    {
        var raiz = new GameObject($"CocheLibrea_{libreia}");
        var cuerpo = new GameObject("Carroceria", raiz.Transform);
        cuerpo.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        cuerpo.AddComponent(new MeshRenderer { Mesh = ArteCoches.Malla, SharedMaterial = Libreas[libreia] });
        return raiz;
    });

    /// <summary>
    /// One material per livery, made once for the class and shared by its cars on both stands, so a
    /// change to one at run time shows on each of them.
    /// </summary>
    private static readonly Material[] Libreas = CrearLibreas();

    private static Material[] CrearLibreas()
    {
        var m = new Material[ArteCoches.NumeroLibreas];
        for (int i = 0; i < m.Length; i++) m[i] = new Material(Color.White, ArteCoches.TexturasCarrocerias[i]);
        return m;
    }

    /// <summary>
    /// Stem and bowl are the same mesh: the negative y scale of "Vaso" turns it upside down. Both
    /// share one material, so they always match in colour, while the base keeps its own dark one.
    /// </summary>
    private static Template Copa(string nombre, Color color) => new(nombre, () =>
    {
        var raiz = new GameObject(nombre);
        var material = new Material(color);
        Pieza(raiz, "Base", ArteMenus.Peana, new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.6f, 0.22f), new Material(Color.FromBytes(0x2a, 0x2d, 0x33)));
        Pieza(raiz, "Pie", ArteMenus.Copa, new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 0.8f, 0.5f), material);
        Pieza(raiz, "Vaso", ArteMenus.Copa, new Vector3(0f, 2.1f, 0f), new Vector3(1.2f, -1.1f, 1.2f), material);
        return raiz;
    });

    private static void Pieza(GameObject raiz, string nombre, Mesh malla, Vector3 posicion, Vector3 escala, Material material)
    {
        var p = new GameObject(nombre, raiz.Transform);
        p.Transform.LocalPosition = posicion;
        p.Transform.LocalScale = escala;
        p.AddComponent(new MeshRenderer { Mesh = malla, SharedMaterial = material });
    }
}
