using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Draws only the roadside objects the camera can see: those in front of it and within the
/// fog's reach. A third of the travelling pool stands behind the car at any moment; drawing it
/// cost the window as much as drawing what is seen. Only the drawing is switched: the objects
/// keep their place, their activation and their part in the pool.
/// </summary>
public sealed class RecorteVegetacion : Component
{
    public float distancia_visible = 520f;
    /// <summary>How far an object reaches from its centre (a grove and its shadow).</summary>
    public float radio_objeto = 12f;
    private MeshRenderer[] renderers = [];
    private Transform[] objetos = [];
    private int[] primero = [];

    protected override void Start()
    {
        var v = GetComponent<VegetacionEscenario>()!;
        var lista = new List<MeshRenderer>();
        var todos = v.array_vegetacion_derecha.Concat(v.array_vegetacion_izquierda).ToArray();
        objetos = new Transform[todos.Length];
        primero = new int[todos.Length + 1];
        var propios = new List<MeshRenderer>();
        for (int i = 0; i < todos.Length; i++)
        {
            objetos[i] = todos[i].Transform;
            primero[i] = lista.Count;
            Reunir(todos[i].Transform, propios);
            lista.AddRange(propios);
            propios.Clear();
        }
        primero[todos.Length] = lista.Count;
        renderers = lista.ToArray();
    }

    internal static void Reunir(Transform t, List<MeshRenderer> en)
    {
        var r = t.GameObject.GetComponent<MeshRenderer>();
        if (r != null) en.Add(r);
        for (int i = 0; i < t.ChildCount; i++) Reunir(t.GetChild(i), en);
    }

    /// <summary>Whether something reaching <paramref name="radio"/> from its centre, at <paramref name="d"/> from the eye, is in front of it and within <paramref name="lejos"/>.</summary>
    internal static bool AlAlcance(Vector3 d, Vector3 frente, float lejos, float radio) =>
        Vector3.Dot(d, frente) > -radio && d.LengthSquared() < (lejos + radio) * (lejos + radio);

    /// <summary>
    /// The camera's eye, facing and reach (the nearer of <paramref name="distancia"/> and its far
    /// plane) for this frame's choice; false when there is nothing to choose: without a window
    /// nothing is drawn, and without a camera nothing is seen.
    /// </summary>
    internal static bool Vista(float distancia, out Vector3 ojo, out Vector3 frente, out float lejos)
    {
        var cam = World.Current?.IsDrawn == true ? Camera.Main : null;
        ojo = frente = default;
        lejos = 0f;
        if (cam == null) return false;
        ojo = cam.Transform.Position;
        frente = cam.Transform.Forward;
        lejos = MathF.Min(distancia, cam.FarClip);
        return true;
    }

    protected override void LateUpdate()
    {
        if (!Vista(distancia_visible, out var ojo, out var frente, out float lejos)) return;
        for (int i = 0; i < objetos.Length; i++)
        {
            bool ver = AlAlcance(objetos[i].Position - ojo, frente, lejos, radio_objeto);
            for (int k = primero[i]; k < primero[i + 1]; k++) renderers[k].Enabled = ver;
        }
    }
}

/// <summary>
/// Draws the route's structures and the stage's props only while the camera can see them: in
/// front of it and within the fog's reach. Flags and arches stand along the whole route, and
/// submitting all of them every frame cost the window as much as the roadside it does see. Only
/// the drawing is switched: the objects stay active and their animations run on.
/// </summary>
public sealed class RecorteEntorno : Component
{
    public const string Nombre = "RecorteEntorno";

    public float distancia_visible = 650f;
    private readonly List<(Transform objeto, float radio, int desde, int hasta)> sitios = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<bool> vistos = new();
    private readonly List<MeshRenderer> propios = new();

    /// <summary>Puts an object and the renderers under it in the care of the culling; <paramref name="radio"/>: how far it reaches from its centre.</summary>
    public void Registrar(GameObject o, float radio)
    {
        RecorteVegetacion.Reunir(o.Transform, propios);
        sitios.Add((o.Transform, radio, renderers.Count, renderers.Count + propios.Count));
        renderers.AddRange(propios);
        propios.Clear();
        // Drawn until the first check says otherwise.
        vistos.Add(true);
    }

    protected override void LateUpdate()
    {
        if (!RecorteVegetacion.Vista(distancia_visible, out var ojo, out var frente, out float lejos)) return;
        for (int i = 0; i < sitios.Count; i++)
        {
            var (objeto, radio, desde, hasta) = sitios[i];
            bool ver = RecorteVegetacion.AlAlcance(objeto.Position - ojo, frente, lejos, radio);
            if (ver == vistos[i]) continue;
            vistos[i] = ver;
            for (int k = desde; k < hasta; k++) renderers[k].Enabled = ver;
        }
    }
}

/// <summary>Marks a route structure or a prop for the stage's <see cref="RecorteEntorno"/>, which it joins when it is created.</summary>
public sealed class ObjetoRecortable : Component
{
    /// <summary>How far the object reaches from its centre.</summary>
    public float radio = 10f;

    protected override void Awake() => GameObject.Find(RecorteEntorno.Nombre)?.GetComponent<RecorteEntorno>()?.Registrar(GameObject, radio);
}
