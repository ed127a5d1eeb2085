using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// The chase camera: after every component's per-frame work it stands <see cref="currentDistance"/>
/// behind its aim object, its heading and height eased toward the aim's, and looks at it.
/// Frame time is scaled, so a paused race holds the camera still.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance;
    public float height;
    public float heightDamping;
    public float rotationDamping;
    public float distanceDamping;
    public float currentDistance;

    public void SetTarget(Transform t) => target = t;
    public void SetDistancia(float d) => distance = d;
    public void SetAltura(float h) => height = h;

    protected override void Start()
    {
        var objetivo = GameObject.Find("ObjetivoCamara");
        if (objetivo != null) target = objetivo.Transform;
        currentDistance = distance;
    }

    protected override void LateUpdate()
    {
        var t = target;
        if (t == null || t.GameObject.IsDestroyed) return;
        float dt = Time.DeltaTime;
        float giroDeseado = t.EulerAngles.Y;
        float alturaDeseada = t.Position.Y + height;
        float giro = MathX.LerpAngle(Transform.EulerAngles.Y, giroDeseado, rotationDamping * dt);
        float altura = MathX.Lerp(Transform.Position.Y, alturaDeseada, heightDamping * dt);
        if (currentDistance != distance) currentDistance = MathX.Lerp(currentDistance, distance, distanceDamping * dt);
        var p = t.Position - MathX.Forward(MathX.Euler(0, giro, 0)) * currentDistance;
        Transform.Position = new Vector3(p.X, altura, p.Z);
        Transform.LookAt(t.Position);
    }
}
