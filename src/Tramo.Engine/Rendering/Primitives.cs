using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// Meshes made in code: boxes, planes, cylinders, cones, spheres, a ribbon along a path (roads)
/// and a height-field ground. Each call returns a new mesh whose arrays are built the first time
/// they are read (the window draws it), so headless runs pay nothing. Shapes are centred on the
/// object's origin unless told otherwise. Winding follows <see cref="Mesh"/>: seen from the front
/// a triangle (a, b, c) runs clockwise, which in numbers means (b − a) × (c − a) points along
/// the outward normal.
/// </summary>
public static class Primitives
{
    /// <summary>A box of the given size; each face has its own four corners and normal.</summary>
    public static Mesh Box(Vector3 size) => new("box", () =>
    {
        var b = new Builder();
        var h = size * 0.5f;
        // (normal, u, v) with u × v = normal.
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h);
        return b.Build();
    });

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    private static void Face(Builder b, Vector3 n, Vector3 u, Vector3 v, Vector3 half)
    {
        var c = n * half;
        var du = u * half;
        var dv = v * half;
        int i0 = b.Add(c - du - dv, n, new Vector2(0, 0));
        int i1 = b.Add(c + du - dv, n, new Vector2(1, 0));
        int i2 = b.Add(c + du + dv, n, new Vector2(1, 1));
        int i3 = b.Add(c - du + dv, n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3);
    }

    /// <summary>A flat rectangle in the x–z plane facing up, split into cells.</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1) =>
        new("plane", () => Grid(width, depth, Math.Max(1, cellsX), Math.Max(1, cellsZ), null, Vector3.Zero));

    /// <summary>
    /// A ground whose height at world-like local (x, z) comes from <paramref name="height"/>,
    /// spanning <paramref name="sizeX"/> × <paramref name="sizeZ"/> from <paramref name="origin"/>
    /// (its corner with the smallest x and z) in cells; normals follow the slope.
    /// </summary>
    public static Mesh HeightField(float sizeX, float sizeZ, int cellsX, int cellsZ, Func<float, float, float> height, Vector3 origin = default) =>
        new("ground", () => Grid(sizeX, sizeZ, Math.Max(1, cellsX), Math.Max(1, cellsZ), height, origin));

    private static MeshData Grid(float sx, float sz, int nx, int nz, Func<float, float, float>? height, Vector3 origin)
    {
        var b = new Builder();
        var start = height == null ? new Vector3(-sx * 0.5f, 0, -sz * 0.5f) : origin;
        float cx = sx / nx, cz = sz / nz;
        for (int j = 0; j <= nz; j++)
        {
            for (int i = 0; i <= nx; i++)
            {
                float x = start.X + i * cx, z = start.Z + j * cz;
                float y = height == null ? start.Y : height(x, z);
                var n = Vector3.UnitY;
                if (height != null)
                {
                    float e = MathF.Max(0.01f, MathF.Min(cx, cz) * 0.5f);
                    float dx = height(x + e, z) - height(x - e, z);
                    float dz = height(x, z + e) - height(x, z - e);
                    n = Vector3.Normalize(new Vector3(-dx, 2 * e, -dz));
                }
                b.Add(new Vector3(x, y, z), n, new Vector2(i / (float)nx, j / (float)nz));
            }
        }
        int row = nx + 1;
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int a = j * row + i;
                b.Quad(a, a + row, a + row + 1, a + 1);
            }
        return b.Build();
    }

    /// <summary>An upright cylinder of the given radius and height, centred, with both caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16) => new("cylinder", () =>
    {
        var b = new Builder();
        int s = Math.Max(3, segments);
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        for (int k = 0; k < s; k++)
        {
            var d0 = Around(k, s);
            var d1 = Around(k + 1, s);
            float u0 = k / (float)s, u1 = (k + 1) / (float)s;
            int a = b.Add(d0 * radius + new Vector3(0, y0, 0), d0, new Vector2(u0, 0));
            int c = b.Add(d1 * radius + new Vector3(0, y0, 0), d1, new Vector2(u1, 0));
            int e = b.Add(d1 * radius + new Vector3(0, y1, 0), d1, new Vector2(u1, 1));
            int f = b.Add(d0 * radius + new Vector3(0, y1, 0), d0, new Vector2(u0, 1));
            b.Quad(a, c, e, f);
        }
        Cap(b, radius, y1, s, up: true);
        Cap(b, radius, y0, s, up: false);
        return b.Build();
    });

    /// <summary>An upright cone: base of the given radius at the bottom, tip at the top, centred.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16) => new("cone", () =>
    {
        var b = new Builder();
        int s = Math.Max(3, segments);
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        for (int k = 0; k < s; k++)
        {
            var d0 = Around(k, s);
            var d1 = Around(k + 1, s);
            var dm = Around(k + 0.5f, s);
            Vector3 Slope(Vector3 d) => Vector3.Normalize(d * height + Vector3.UnitY * radius);
            int a = b.Add(d0 * radius + new Vector3(0, y0, 0), Slope(d0), new Vector2(k / (float)s, 0));
            int c = b.Add(d1 * radius + new Vector3(0, y0, 0), Slope(d1), new Vector2((k + 1) / (float)s, 0));
            int tip = b.Add(new Vector3(0, y1, 0), Slope(dm), new Vector2((k + 0.5f) / s, 1));
            b.Tri(a, c, tip);
        }
        Cap(b, radius, y0, s, up: false);
        return b.Build();
    });

    private static void Cap(Builder b, float radius, float y, int s, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int k = 0; k < s; k++)
        {
            var d0 = Around(k, s);
            var d1 = Around(k + 1, s);
            int p0 = b.Add(d0 * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
            int p1 = b.Add(d1 * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
            if (up) b.Tri(centre, p0, p1); else b.Tri(centre, p1, p0);
        }
    }

    /// <summary>A horizontal direction k/s of a turn from forward (z), turning clockwise seen from above.</summary>
    private static Vector3 Around(float k, int s)
    {
        float a = k / s * MathF.Tau;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    /// <summary>A sphere of the given radius made of rings and segments.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 8) => new("sphere", () =>
    {
        var b = new Builder();
        int s = Math.Max(3, segments), r = Math.Max(2, rings);
        for (int i = 0; i <= r; i++)
        {
            float phi = i / (float)r * MathF.PI;
            for (int k = 0; k <= s; k++)
            {
                var d = Around(k, s) * MathF.Sin(phi) + Vector3.UnitY * MathF.Cos(phi);
                b.Add(d * radius, d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.UnitY, new Vector2(k / (float)s, 1 - i / (float)r));
            }
        }
        int row = s + 1;
        for (int i = 0; i < r; i++)
            for (int k = 0; k < s; k++)
            {
                int upper = i * row + k, lower = (i + 1) * row + k;
                b.Quad(lower, lower + 1, upper + 1, upper);
            }
        return b.Build();
    });

    /// <summary>
    /// A flat strip of the given width along a path of points (a road): each point gets a left and
    /// a right edge across the path's direction, facing up. The texture runs across the strip in u
    /// and along it in v, <paramref name="vPerUnit"/> per unit of length. A closed path joins its
    /// last point to its first.
    /// </summary>
    public static Mesh Ribbon(IReadOnlyList<Vector3> path, float width, bool closed = false, float vPerUnit = 0.1f)
    {
        var points = path.ToArray();
        return new Mesh("ribbon", () =>
        {
            var b = new Builder();
            int n = points.Length;
            if (n < 2) return b.Build();
            float along = 0;
            int count = closed ? n + 1 : n;
            for (int k = 0; k < count; k++)
            {
                int i = k % n;
                var p = points[i];
                if (k > 0) along += Vector3.Distance(points[(k - 1) % n], p);
                var prev = closed || i > 0 ? points[(i - 1 + n) % n] : p;
                var next = closed || i < n - 1 ? points[(i + 1) % n] : p;
                var dir = next - prev;
                dir.Y = 0;
                if (dir.LengthSquared() < 1e-12f) dir = Vector3.UnitZ;
                dir = Vector3.Normalize(dir);
                var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
                var normal = Vector3.Normalize(Vector3.Cross(dir, right));
                b.Add(p - right * (width * 0.5f), normal, new Vector2(0, along * vPerUnit));
                b.Add(p + right * (width * 0.5f), normal, new Vector2(1, along * vPerUnit));
            }
            for (int k = 0; k < count - 1; k++)
            {
                int l0 = k * 2, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
                b.Quad(l0, l1, r1, r0);
            }
            return b.Build();
        });
    }

    private sealed class Builder
    {
        private readonly List<Vector3> vertices = new(), normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<int> indices = new();

        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            vertices.Add(p); normals.Add(n); uvs.Add(uv);
            return vertices.Count - 1;
        }

        /// <summary>A triangle; one with no area (a sphere's pole) is left out.</summary>
        public void Tri(int a, int b, int c)
        {
            var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (cross.LengthSquared() < 1e-14f) return;
            indices.Add(a); indices.Add(b); indices.Add(c);
        }

        /// <summary>A quad whose corners run clockwise seen from its front.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Tri(a, b, c);
            Tri(a, c, d);
        }

        public MeshData Build() => new()
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
    }
}
