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

    private static void Reunir(Transform t, List<MeshRenderer> en)
    {
        var r = t.GameObject.GetComponent<MeshRenderer>();
        if (r != null) en.Add(r);
        for (int i = 0; i < t.ChildCount; i++) Reunir(t.GetChild(i), en);
    }

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var ojo = cam.Transform.Position;
        var frente = cam.Transform.Forward;
        float lejos = MathF.Min(distancia_visible, cam.FarClip) + radio_objeto;
        for (int i = 0; i < objetos.Length; i++)
        {
            var d = objetos[i].Position - ojo;
            bool ver = Vector3.Dot(d, frente) > -radio_objeto && d.LengthSquared() < lejos * lejos;
            for (int k = primero[i]; k < primero[i + 1]; k++) renderers[k].Enabled = ver;
        }
    }
}
