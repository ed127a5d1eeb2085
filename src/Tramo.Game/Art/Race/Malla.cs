using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Art.Race;

/// <summary>
/// Collects triangles for one mesh. Faces are given with the direction they should face; the
/// builder winds them clockwise seen from that side, as the engine expects. Every corner takes
/// the current <see cref="Tinte"/>, so things of several colours can share one mesh and one
/// white material (a tree's trunk and foliage, a crowd's shirts).
/// </summary>
public sealed class Malla
{
    private readonly List<Vector3> v = new();
    private readonly List<Vector3> n = new();
    private readonly List<Vector2> uv = new();
    private readonly List<int> idx = new();
    private readonly List<Color> col = new();
    private bool tintado;

    /// <summary>The colour the next corners take (white: the material's colour alone).</summary>
    public Color Tinte { get; set; } = Color.White;

    public int Triangulos => idx.Count / 3;

    /// <summary>A quad a-b-c-d (in order round its edge) facing <paramref name="normal"/>, with its four texture coordinates.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0)
        {
            (b, d) = (d, b);
            (ub, ud) = (ud, ub);
        }
        int i = v.Count;
        var nn = Vector3.Normalize(normal);
        v.Add(a); v.Add(b); v.Add(c); v.Add(d);
        Tintar(4);
        n.Add(nn); n.Add(nn); n.Add(nn); n.Add(nn);
        uv.Add(ua); uv.Add(ub); uv.Add(uc); uv.Add(ud);
        idx.Add(i); idx.Add(i + 1); idx.Add(i + 2);
        idx.Add(i); idx.Add(i + 2); idx.Add(i + 3);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvMin, Vector2 uvMax) =>
        Quad(a, b, c, d, normal, new(uvMin.X, uvMax.Y), new(uvMax.X, uvMax.Y), new(uvMax.X, uvMin.Y), new(uvMin.X, uvMin.Y));

    public void Triangulo(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0) { (b, c) = (c, b); (uvB, uvC) = (uvC, uvB); }
        int i = v.Count;
        var nn = Vector3.Normalize(normal);
        v.Add(a); v.Add(b); v.Add(c);
        Tintar(3);
        n.Add(nn); n.Add(nn); n.Add(nn);
        uv.Add(uvA); uv.Add(uvB); uv.Add(uvC);
        idx.Add(i); idx.Add(i + 1); idx.Add(i + 2);
    }

    /// <summary>An axis-aligned box (centre, size) turned by <paramref name="giro"/> about its centre, one texture region for all faces.</summary>
    public void Caja(Vector3 centro, Vector3 tam, Vector2 uvMin, Vector2 uvMax, Quaternion? giro = null, Vector2? uvTapa = null, Vector2? uvTapaMax = null)
    {
        var q = giro ?? Quaternion.Identity;
        var h = tam * 0.5f;
        Vector3 P(float x, float y, float z) => centro + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Vector3 N(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), q);
        var tMin = uvTapa ?? uvMin; var tMax = uvTapaMax ?? uvMax;
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), N(0, 1, 0), tMin, tMax);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), N(0, -1, 0), uvMin, uvMax);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), P(-1, -1, -1), N(0, 0, -1), uvMin, uvMax);
        Quad(P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), P(1, -1, 1), N(0, 0, 1), uvMin, uvMax);
        Quad(P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), P(-1, -1, 1), N(-1, 0, 0), uvMin, uvMax);
        Quad(P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), P(1, -1, -1), N(1, 0, 0), uvMin, uvMax);
    }

    /// <summary>A cone or tapered prism with <paramref name="lados"/> sides standing on <paramref name="base_"/>.</summary>
    public void Cono(Vector3 base_, float radio, float alto, int lados, float radioArriba = 0f)
    {
        var uv0 = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < lados; i++)
        {
            float a0 = i * MathF.Tau / lados, a1 = (i + 1) * MathF.Tau / lados;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = base_ + d0 * radio; var b1 = base_ + d1 * radio;
            var top = base_ + new Vector3(0, alto, 0);
            var mid = Vector3.Normalize((d0 + d1) * 0.5f * alto + new Vector3(0, radio - radioArriba, 0));
            if (radioArriba <= 0f) Triangulo(b0, b1, top, mid, uv0, uv0, uv0);
            else Quad(b0, b1, top + d1 * radioArriba, top + d0 * radioArriba, mid, uv0, uv0, uv0, uv0);
        }
    }

    /// <summary>
    /// Adds every triangle of <paramref name="otra"/>, its corner colours multiplied by
    /// <paramref name="color"/> and, when <paramref name="uvFijo"/> is given, all sampling that
    /// one texture point (a tree's trunks drawn through its foliage material, in their own colour).
    /// </summary>
    public void Anadir(Malla otra, Color color, Vector2? uvFijo = null)
    {
        int base_ = v.Count;
        v.AddRange(otra.v);
        n.AddRange(otra.n);
        for (int i = 0; i < otra.uv.Count; i++) uv.Add(uvFijo ?? otra.uv[i]);
        for (int i = 0; i < otra.col.Count; i++)
        {
            var c = otra.col[i];
            col.Add(new Color(c.R * color.R, c.G * color.G, c.B * color.B, c.A * color.A));
        }
        if (color != Color.White || otra.tintado) tintado = true;
        for (int i = 0; i < otra.idx.Count; i++) idx.Add(base_ + otra.idx[i]);
    }

    private void Tintar(int esquinas)
    {
        if (Tinte != Color.White) tintado = true;
        for (int k = 0; k < esquinas; k++) col.Add(Tinte);
    }

    public MeshData Datos() => new()
    {
        Vertices = v.ToArray(),
        Normals = n.ToArray(),
        Uvs = uv.ToArray(),
        Colors = tintado ? col.ToArray() : null,
        Indices = idx.ToArray(),
    };
}
