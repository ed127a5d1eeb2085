using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Art.Ui;

/// <summary>
/// Meshes of the menus' 3D backdrop: ground, road loops, cars and roadside props. Built lazily
/// (their arrays are made on first draw) and shared.
/// </summary>
public static class MallasMenu
{
    private static Mesh? caja, suelo, cono;

    /// <summary>A unit box centred on the origin.</summary>
    public static Mesh Caja() => caja ??= new Mesh("caja", () =>
    {
        var b = new Constructor();
        b.Caja(Vector3.Zero, Vector3.One * 0.5f);
        return b.Data();
    });

    /// <summary>A flat square of side 1 on y = 0, facing up.</summary>
    public static Mesh Suelo() => suelo ??= new Mesh("suelo", () =>
    {
        var b = new Constructor();
        b.Quad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY);
        return b.Data();
    });

    /// <summary>A cone of height 1 and base radius 0.5 standing on y = 0 (tree crowns).</summary>
    public static Mesh Cono() => cono ??= new Mesh("cono", () =>
    {
        var b = new Constructor();
        const int n = 10;
        var apex = new Vector3(0, 1, 0);
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, 0, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, 0, MathF.Sin(a1) * 0.5f);
            var mid = (p0 + p1) * 0.5f;
            b.Tri(p0, p1, apex, Vector3.Normalize(new Vector3(mid.X, 0.5f, mid.Z)));
            b.Tri(p0, p1, Vector3.Zero, -Vector3.UnitY);
        }
        return b.Data();
    });

    /// <summary>A road ribbon along a closed loop of points on the ground.</summary>
    public static Mesh Carretera(string nombre, IReadOnlyList<Vector3> puntos, float ancho) => new(nombre, () =>
    {
        var b = new Constructor();
        int n = puntos.Count;
        for (int i = 0; i < n; i++)
        {
            var p0 = puntos[i]; var p1 = puntos[(i + 1) % n];
            var prev = puntos[(i + n - 1) % n]; var next = puntos[(i + 2) % n];
            var l0 = Lado(prev, p1) * ancho * 0.5f;
            var l1 = Lado(p0, next) * ancho * 0.5f;
            var y = new Vector3(0, 0.03f, 0);
            b.Quad(p0 - l0 + y, p0 + l0 + y, p1 + l1 + y, p1 - l1 + y, Vector3.UnitY);
        }
        return b.Data();
    });

    private static Vector3 Lado(Vector3 a, Vector3 b)
    {
        var d = b - a; d.Y = 0;
        if (d.LengthSquared() < 1e-8f) return Vector3.UnitX;
        d = Vector3.Normalize(d);
        return new Vector3(d.Z, 0, -d.X);
    }

    /// <summary>Collects triangles, turning each one so that it faces its outward direction.</summary>
    private sealed class Constructor
    {
        private readonly List<Vector3> v = new(), n = new();
        private readonly List<Vector2> uv = new();
        private readonly List<int> idx = new();

        public void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 fuera)
        {
            // Front faces are clockwise seen from the front: (b − a) × (c − a) points outwards.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), fuera) < 0) (b, c) = (c, b);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            int i = v.Count;
            v.Add(a); v.Add(b); v.Add(c);
            n.Add(normal); n.Add(normal); n.Add(normal);
            uv.Add(new(0, 0)); uv.Add(new(1, 0)); uv.Add(new(1, 1));
            idx.Add(i); idx.Add(i + 1); idx.Add(i + 2);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 fuera)
        {
            Tri(a, b, c, fuera);
            Tri(a, c, d, fuera);
        }

        public void Caja(Vector3 c, Vector3 h)
        {
            Span<Vector3> ejes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
            foreach (var nn in ejes)
            {
                var up = MathF.Abs(nn.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
                var right = Vector3.Cross(up, -nn);
                var centro = c + nn * Vector3.Abs(nn * h).Length();
                var hu = right * Vector3.Abs(right * h).Length();
                var hv = up * Vector3.Abs(up * h).Length();
                Quad(centro - hu + hv, centro + hu + hv, centro + hu - hv, centro - hu - hv, nn);
            }
        }

        public MeshData Data() => new()
        {
            Vertices = v.ToArray(),
            Normals = n.ToArray(),
            Uvs = uv.ToArray(),
            Indices = idx.ToArray(),
        };
    }
}
