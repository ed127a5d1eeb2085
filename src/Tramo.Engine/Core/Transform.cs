using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. The world frame is y up and
/// left-handed: local x points right, z forward, and a positive turn about y is clockwise seen
/// from above. World values are derived from the parent chain, and kept until something in the
/// chain changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Derived world values are kept: every change of a local value or of the parent stamps this
    // transform from its world's pose clock, and a kept value stands while no transform up the
    // chain bears a later stamp. What is kept is exactly what the chain gives, so a kept read and
    // a fresh one are the same to the last bit.
    private long changedAt;
    private long positionAt = -1, rotationAt = -1, scaleAt = -1;
    private Vector3 worldPosition, worldScale;
    private Quaternion worldRotation;

    private void Changed() => changedAt = GameObject.World.NextPoseStamp();

    /// <summary>True while nothing up the chain has changed since <paramref name="at"/>, a stamp read from <see cref="Now"/>.</summary>
    internal bool Kept(long at)
    {
        if (at < 0) return false;
        for (var t = this; t != null; t = t.Parent)
            if (t.changedAt > at) return false;
        return true;
    }

    internal long Now => GameObject.World.PoseClock;

    internal Transform(GameObject go) { GameObject = go; }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Changed(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Normalize(value); Changed(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Changed(); } }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set { localRotation = MathX.Euler(value); Changed(); }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return localPosition;
            if (!Kept(positionAt))
            {
                worldPosition = Parent.TransformPoint(localPosition);
                positionAt = Now;
            }
            return worldPosition;
        }
        set
        {
            localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            Changed();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null) return localRotation;
            if (!Kept(rotationAt))
            {
                worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
                rotationAt = Now;
            }
            return worldRotation;
        }
        set
        {
            localRotation = Parent == null ? Normalize(value) : Normalize(Quaternion.Inverse(Parent.Rotation) * value);
            Changed();
        }
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The scale of the object in the world (product of the chain; shear is ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null) return localScale;
            if (!Kept(scaleAt))
            {
                worldScale = Parent.LossyScale * localScale;
                scaleAt = Now;
            }
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A point of this object's local frame (position, rotation and scale) in world coordinates.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = localPosition + Vector3.Transform(local * localScale, localRotation);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>A world point in this object's local frame.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Div(p.X, localScale.X), Div(p.Y, localScale.Y), Div(p.Z, localScale.Z));
    }

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object so that its forward axis points at the target, with world up kept up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var d = target - Position;
        if (d.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(d, up);
    }

    /// <summary>Turns about the object's own axes by Euler angles in degrees.</summary>
    public void Rotate(float xDeg, float yDeg, float zDeg)
    {
        localRotation = Normalize(localRotation * MathX.Euler(xDeg, yDeg, zDeg));
        Changed();
    }

    /// <summary>Turns about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float deg)
    {
        var q = MathX.AngleAxis(deg, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.GameObject.Name == childName && !c.GameObject.IsDestroyed) return c;
        return null;
    }

    /// <summary>Makes this a child of <paramref name="parent"/> (null: a root). The world pose stays unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become a child of its own child.");
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Changed();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            Changed();
        }
        GameObject.OnHierarchyChanged(wasActive);
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    private static Quaternion Normalize(Quaternion q)
    {
        float l = q.LengthSquared();
        return l < 1e-20f ? Quaternion.Identity : (MathF.Abs(l - 1f) < 1e-6f ? q : Quaternion.Normalize(q));
    }
}
