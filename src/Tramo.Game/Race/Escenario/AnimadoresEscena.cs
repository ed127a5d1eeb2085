using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

// Small animators the scene designer puts on stage props. Each changes its own object only and
// runs on scaled time, so a paused race holds every prop still.

/// <summary>Keeps its object upright and facing heading 0 in the world, whatever its parent does.</summary>
public sealed class MantenerRotacion : Component
{
    // After every frame step, so a parent turned this frame does not tilt the object on screen.
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}

/// <summary>Swings its object about the vertical axis between −<see cref="angulo_maximo"/> and +<see cref="angulo_maximo"/>.</summary>
public sealed class GiroPeriodico : Component
{
    public float velocidad_rotacion;
    public float angulo_maximo;

    protected override void Update() =>
        Transform.LocalRotation = MathX.Euler(0f, MathF.Sin(Time.GameTime * velocidad_rotacion) * angulo_maximo, 0f);
}

/// <summary>Turns its object about its own vertical axis at <see cref="velocidad_rotacion"/> degrees per second.</summary>
public sealed class Rotor : Component
{
    public float velocidad_rotacion;

    protected override void Update() => Transform.Rotate(0f, velocidad_rotacion * Time.DeltaTime, 0f);
}

/// <summary>Circles its object about the vertical line through <see cref="pivot"/>, turning with it.</summary>
public sealed class RotorPivot : Component
{
    public GameObject pivot = null!;
    public float velocidad_rotacion;

    protected override void Update() =>
        Transform.RotateAround(pivot.Transform.Position, Vector3.UnitY, velocidad_rotacion * Time.DeltaTime);
}

/// <summary>
/// Pulses the opacity of its object's own material about the opacity it started with, keeping
/// the colour; objects sharing the designer's material elsewhere do not change.
/// </summary>
public sealed class IluminacionPeriodicaObjeto : Component
{
    public float velocidad;
    public float rango;
    public float intensidad_inicial;
    private Material material = null!;

    protected override void Start()
    {
        material = GetComponent<MeshRenderer>()!.Material;
        intensidad_inicial = material.Color.A;
    }

    protected override void Update() =>
        material.Color = material.Color.WithAlpha(MathF.Sin(Time.GameTime * velocidad) * rango + intensidad_inicial);
}

/// <summary>
/// Stands a spectator figure once: takes the lean of <see cref="obj"/> (the x part of its
/// rotation) with its own heading, and stretches the figure to its crowd size.
/// </summary>
public sealed class RotacionGente : Component
{
    public GameObject obj = null!;

    protected override void Start()
    {
        var propia = Transform.Rotation;
        // The mixed rotation is not of unit length in general; it is normalised to a valid one.
        Transform.Rotation = Quaternion.Normalize(new Quaternion(obj.Transform.Rotation.X, propia.Y, propia.Z, propia.W));
        var s = Transform.LocalScale;
        s.X = 40f;
        Transform.LocalScale = s;
        s.Y = 4f;
        Transform.LocalScale = s;
    }
}

/// <summary>Gives a decorative car its natural size once, whatever the scale it was placed with.</summary>
public sealed class Sizecochesdecorativos : Component
{
    protected override void Start()
    {
        var s = Transform.LocalScale;
        s.X = 1f; Transform.LocalScale = s;
        s.Y = 1f; Transform.LocalScale = s;
        s.Z = 1f; Transform.LocalScale = s;
    }
}
