using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// A follow camera: stays <see cref="distance"/> behind and <see cref="height"/> above its
/// target, easing its height and heading toward the target's, and looks at it.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance = 12f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public float distanceDamping = 2f;

    private float distanciaActual = -1f;

    public void SetTarget(Transform t) => target = t;

    protected override void Start()
    {
        var objetivo = GameObject.Find("ObjetivoCamara");
        if (objetivo != null) target = objetivo.Transform;
        distanciaActual = distance;
        if (target != null) Colocar(1f);
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.GameObject.ActiveInHierarchy) return;
        Colocar(Time.DeltaTime);
    }

    private void Colocar(float dt)
    {
        var t = target!;
        float alturaDeseada = t.Position.Y + height;
        float giroDeseado = t.EulerAngles.Y;
        float giro = MathX.LerpAngle(Transform.EulerAngles.Y, giroDeseado, rotationDamping * dt);
        float altura = MathX.Lerp(Transform.Position.Y, alturaDeseada, heightDamping * dt);
        distanciaActual = MathX.Lerp(distanciaActual, distance, distanceDamping * dt);
        var atras = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, giro, 0)) * distanciaActual;
        var p = t.Position - atras;
        Transform.Position = new Vector3(p.X, altura, p.Z);
        Transform.LookAt(t.Position);
    }
}
