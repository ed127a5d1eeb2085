using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Art.Race;

/// <summary>
/// Roadside trees and bushes, low-poly but shaped to read as trees from the chase camera:
/// tiered pines, round-crowned broadleaves, tall pale eucalyptus with a thin crown, saguaro
/// cacti and low bushes. Foliage and trunks go into two meshes (two materials, coloured by the
/// country); faces are shaded through the mesh tint, lighter at the top of the crown.
/// </summary>
public static class ArteVegetacion
{
    private static readonly Color Oscuro = new(0.70f, 0.72f, 0.70f), Medio = new(0.86f, 0.88f, 0.86f), Claro = Color.White;

    /// <summary>A tree of the given kind standing at <paramref name="p"/>, scaled by <paramref name="s"/>, turned by <paramref name="giro"/> radians.</summary>
    public static void Arbol(Malla follaje, Malla troncos, TipoArbol tipo, Vector3 p, float s, float giro)
    {
        var q = MathX.Euler(0, giro * MathX.Rad2Deg, 0);
        Vector3 L(float x, float y, float z) => p + Vector3.Transform(new Vector3(x, y, z) * s, q);
        switch (tipo)
        {
            case TipoArbol.Pino:
                Tronco(troncos, p, 0.24f * s, 0.12f * s, 2.2f * s);
                (float y, float r, float h, Color c)[] pisos = [(1.1f, 2.3f, 2.8f, Oscuro), (2.7f, 1.75f, 2.5f, Medio), (4.2f, 1.1f, 2.3f, Claro)];
                foreach (var (y, r, h, c) in pisos)
                {
                    follaje.Tinte = c;
                    follaje.Cono(L(0, y, 0), r * s, h * s, 7);
                }
                break;
            case TipoArbol.Copa:
                Tronco(troncos, p, 0.28f * s, 0.2f * s, 2.4f * s);
                Bulto(follaje, L(0, 3.4f, 0), new Vector3(2.1f, 1.6f, 2.0f) * s, Medio, Claro);
                Bulto(follaje, L(1.0f, 2.8f, 0.5f), new Vector3(1.5f, 1.2f, 1.5f) * s, Oscuro, Medio);
                break;
            case TipoArbol.Eucalipto:
                Tronco(troncos, p, 0.26f * s, 0.14f * s, 5.2f * s);
                Rama(troncos, L(0, 4.2f, 0), L(1.3f, 6.0f, 0.3f), 0.1f * s);
                Bulto(follaje, L(0.2f, 6.6f, 0), new Vector3(2.0f, 1.0f, 1.8f) * s, Medio, Claro);
                Bulto(follaje, L(1.5f, 6.0f, 0.4f), new Vector3(1.2f, 0.8f, 1.1f) * s, Oscuro, Medio);
                break;
            case TipoArbol.Cactus:
                follaje.Tinte = Medio;
                Columna(follaje, L(0, 0, 0), 0.36f * s, 3.8f * s);
                follaje.Tinte = Oscuro;
                Rama(follaje, L(0.2f, 1.6f, 0), L(0.95f, 1.75f, 0), 0.22f * s);
                Rama(follaje, L(-0.2f, 2.2f, 0), L(-0.85f, 2.3f, 0), 0.2f * s);
                follaje.Tinte = Medio;
                Columna(follaje, L(0.95f, 1.6f, 0), 0.24f * s, 1.4f * s);
                Columna(follaje, L(-0.85f, 2.15f, 0), 0.22f * s, 1.1f * s);
                follaje.Tinte = Color.White;
                break;
            default:
                Bulto(follaje, L(0, 0.7f, 0), new Vector3(1.6f, 0.95f, 1.4f) * s, Medio, Claro);
                Bulto(follaje, L(1.0f, 0.5f, 0.5f), new Vector3(1.0f, 0.7f, 0.9f) * s, Oscuro, Medio);
                break;
        }
        follaje.Tinte = Color.White;
        troncos.Tinte = Color.White;
    }

    /// <summary>
    /// A shadow quad for an object of its own, lying in its local x–y plane and facing −z: an
    /// object turned so that −z follows the ground's normal lays it flat on any slope.
    /// </summary>
    public static Mesh MallaSombraPlana => mallaSombraPlana ??= new Mesh("sombra_plana", () =>
    {
        var m = new Malla();
        m.Quad(new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), new(-1, -1, 0), -Vector3.UnitZ, Vector2.Zero, Vector2.One);
        return m.Datos();
    });
    private static Mesh? mallaSombraPlana;

    private static void Tronco(Malla m, Vector3 pie, float radioPie, float radioCima, float alto)
    {
        const int lados = 4;
        for (int i = 0; i < lados; i++)
        {
            float a0 = i * MathF.Tau / lados, a1 = (i + 1) * MathF.Tau / lados;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)); var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var arriba = new Vector3(0, alto, 0);
            m.Quad(pie + d0 * radioPie, pie + d1 * radioPie, pie + arriba + d1 * radioCima, pie + arriba + d0 * radioCima,
                d0 + d1, new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        }
    }

    /// <summary>A branch (or a cactus arm): a four-sided beam from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static void Rama(Malla m, Vector3 a, Vector3 b, float grueso)
    {
        var eje = b - a;
        if (eje.LengthSquared() < 1e-8f) return;
        var q = MathX.LookRotation(eje);
        m.Caja((a + b) * 0.5f, new Vector3(grueso, grueso, eje.Length() + grueso), Vector2.Zero, Vector2.One, q);
    }

    /// <summary>An upright six-sided column with a rounded top (a cactus stem).</summary>
    private static void Columna(Malla m, Vector3 pie, float radio, float alto)
    {
        m.Cono(pie, radio, alto - radio, 5, radio);
        m.Cono(pie + new Vector3(0, alto - radio, 0), radio, radio, 5, radio * 0.45f);
    }

    /// <summary>A low-poly crown: an ellipsoid of five segments and three bands, darker below.</summary>
    private static void Bulto(Malla m, Vector3 centro, Vector3 radios, Color abajo, Color arriba)
    {
        const int seg = 5;
        float[] lat = [-MathF.PI / 2, -0.35f, 0.55f, MathF.PI / 2];
        Vector3 P(int i, int k)
        {
            float a = i * MathF.Tau / seg + (k % 2) * MathF.PI / seg;
            float c = MathF.Cos(lat[k]), sn = MathF.Sin(lat[k]);
            return centro + new Vector3(MathF.Cos(a) * c * radios.X, sn * radios.Y, MathF.Sin(a) * c * radios.Z);
        }
        for (int k = 0; k < lat.Length - 1; k++)
        {
            m.Tinte = Color.Lerp(abajo, arriba, k / (float)(lat.Length - 2));
            for (int i = 0; i < seg; i++)
            {
                var a = P(i, k); var b = P(i + 1, k); var c = P(i + 1, k + 1); var d = P(i, k + 1);
                var n = Vector3.Normalize((a + b + c + d) * 0.25f - centro);
                if (k == 0) m.Triangulo(a, c, d, n, Vector2.Zero, Vector2.Zero, Vector2.Zero);
                else if (k == lat.Length - 2) m.Triangulo(a, b, d, n, Vector2.Zero, Vector2.Zero, Vector2.Zero);
                else m.Quad(a, b, c, d, n, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            }
        }
        m.Tinte = Color.White;
    }
}
