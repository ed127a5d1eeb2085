using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Draws the objects in its care only while the camera can see them: in front of it and within
/// the fog's reach. The stage has one for the route's structures and its props (flags and arches
/// stand along the whole route, and submitting all of them every frame cost the window as much as
/// the roadside it does see) and the travelling vegetation one of its own (a third of the pool
/// stands behind the car at any moment). Only the drawing is switched: the objects keep their
/// place and their activation, and their animations run on.
/// </summary>
public sealed class RecorteEntorno : Component
{
    public const string Nombre = "RecorteEntorno";

    public float distancia_visible = 650f;
    private readonly List<(Transform objeto, float radio, int desde, int hasta)> sitios = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<MeshRenderer> propios = new();

    /// <summary>Puts an object and the renderers under it in the care of the culling; <paramref name="radio"/>: how far it reaches from its centre.</summary>
    public void Registrar(GameObject o, float radio)
    {
        Reunir(o.Transform, propios);
        sitios.Add((o.Transform, radio, renderers.Count, renderers.Count + propios.Count));
        renderers.AddRange(propios);
        propios.Clear();
    }

    /// <summary>
    /// Makes room for objects made now that join later, when they wake (the checkpoint arches,
    /// held back for their first second): their joining then grows nothing mid-race.
    /// </summary>
    public void HacerSitio(GameObject[] objetos)
    {
        int n = 0;
        foreach (var o in objetos)
        {
            Reunir(o.Transform, propios);
            n += propios.Count;
            propios.Clear();
        }
        sitios.EnsureCapacity(sitios.Count + objetos.Length);
        renderers.EnsureCapacity(renderers.Count + n);
    }

    private static void Reunir(Transform t, List<MeshRenderer> en)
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
        for (int i = 0; i < sitios.Count; i++)
        {
            var (objeto, radio, desde, hasta) = sitios[i];
            bool ver = AlAlcance(objeto.Position - ojo, frente, lejos, radio);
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
