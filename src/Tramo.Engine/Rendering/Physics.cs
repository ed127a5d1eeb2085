using System.Numerics;

namespace Tramo.Engine;

/// <summary>What a ray hit: the point, the surface normal, the distance and the object.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, GameObject GameObject)
{
    public string Tag => GameObject.Tag;
}

/// <summary>A shape rays can hit.</summary>
public abstract class Collider : Component
{
    internal abstract bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal);
}

/// <summary>A box in the object's local frame (centre and size), turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    // The box in the world (centre, half extents, the reach of its bounding sphere), kept while
    // its transform chain, centre and size stay as they were: most boxes of a scene never move.
    private long placedAt = -1;
    private Vector3 placedFor, placedSize, worldCenter, worldHalf;
    private Quaternion worldRotation, worldInverse;
    private float reach;

    private void Place()
    {
        if (Transform.Kept(placedAt) && Center == placedFor && Size == placedSize) return;
        placedFor = Center;
        placedSize = Size;
        var scale = Transform.LossyScale;
        worldHalf = Size * 0.5f * new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
        worldCenter = Transform.TransformPoint(Center);
        worldRotation = Transform.Rotation;
        worldInverse = Quaternion.Inverse(worldRotation);
        // The sphere is grown a little so that rounding never rules out a ray the box test would take.
        reach = worldHalf.Length() * 1.01f + 1e-3f;
        placedAt = Transform.Now;
    }

    // Rays are cast seldom but each one tests every box of the scene. Marking this and the scene's
    // ray cast to be compiled fully optimised at once (rather than tiered, with their profile, like
    // the rest) made no difference to a whole championship headless: over 28 pairs of Release runs
    // with and without, side by side, the unmarked build was 0.5-1.7 % faster in the mean, well
    // inside the machine's noise (single pairs ranged from 19 % slower to 29 % faster).
    internal override bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        Place();
        var half = worldHalf;
        var center = worldCenter;
        // A ray that misses the sphere around the box (or meets it only beyond reach) misses the
        // box: most boxes of a scene are ruled out here without turning the ray into their frame.
        var oc = center - origin;
        float along = Vector3.Dot(oc, dir);
        float r = reach;
        if (along + r < 0f || along - r > maxDistance || Vector3.Cross(oc, dir).LengthSquared() > r * r) return false;
        var rot = worldRotation;
        var inv = worldInverse;
        var o = Vector3.Transform(origin - center, inv);
        var d = Vector3.Transform(dir, inv);
        float tMin = 0f, tMax = maxDistance;
        int axisHit = -1; float sign = 0;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
            float da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            float ha = a == 0 ? half.X : a == 1 ? half.Y : half.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            float t1 = (-ha - oa) / da, t2 = (ha - oa) / da;
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axisHit = a; sign = s; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        var ln = axisHit switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), 2 => new Vector3(0, 0, sign), _ => -d };
        normal = Vector3.Normalize(Vector3.Transform(ln, rot));
        return true;
    }
}

/// <summary>The ground: a height field y = Height(x, z) (flat at the object's height when none is given).</summary>
public sealed class GroundCollider : Collider
{
    public Func<float, float, float>? HeightAt { get; set; }
    public float Extent { get; set; } = 100000f;

    public float SampleHeight(float x, float z) => HeightAt?.Invoke(x, z) ?? Transform.Position.Y;

    internal override bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = Vector3.UnitY;
        float step = 0.5f, t = 0f;
        float prev = origin.Y - SampleHeight(origin.X, origin.Z);
        if (HeightAt == null)
        {
            if (MathF.Abs(dir.Y) < 1e-9f) return false;
            float tt = (Transform.Position.Y - origin.Y) / dir.Y;
            if (tt < 0 || tt > maxDistance) return false;
            distance = tt;
            return true;
        }
        while (t < maxDistance && t < 5000f)
        {
            t += step;
            var p = origin + dir * t;
            float h = p.Y - SampleHeight(p.X, p.Z);
            if ((prev > 0) != (h > 0) || h == 0)
            {
                float frac = prev / (prev - h);
                distance = t - step + step * frac;
                var hp = origin + dir * distance;
                float e = 0.1f;
                float hx = SampleHeight(hp.X + e, hp.Z) - SampleHeight(hp.X - e, hp.Z);
                float hz = SampleHeight(hp.X, hp.Z + e) - SampleHeight(hp.X, hp.Z - e);
                normal = Vector3.Normalize(new Vector3(-hx, 2 * e, -hz));
                return true;
            }
            prev = h;
        }
        return false;
    }
}

/// <summary>A half-line: an origin and a direction.</summary>
public readonly record struct WorldRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Vector3.Normalize(Direction) * distance;
}

public static class Physics
{
    /// <summary>The nearest hit along a ray (for example one from <see cref="Camera.ScreenPointToRay"/>).</summary>
    public static bool Raycast(WorldRay ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance);

    /// <summary>The nearest hit of a ray against the active colliders.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        bool found = false;
        float best = maxDistance;
        var colliders = World.Require().Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.Raycast(origin, dir, best, out float d, out var n) && d <= best)
            {
                best = d;
                hit = new RaycastHit(origin + dir * d, n, d, c.GameObject);
                found = true;
            }
        }
        return found;
    }
}

/// <summary>What draws a world: the window backend. Headless runs have none.</summary>
public interface IRenderer
{
    void Render(World world);
}
