/*
 * Paints pictures into a byte array, four bytes a pixel in the order red, green, blue, alpha, row
 * after row from the top. Shape methods work out how much of each pixel they cover, from 0 to 1,
 * and pass it to Blend, which clips to the canvas and mixes the colour in. Clear and
 * VerticalGradient overwrite through Set, and Noise alters the bytes already there. Call order is
 * therefore layer order: a background goes first, since clearing later would wipe the shapes.
 * Pixel (x, y) is a unit square with its centre at (x + 0.5, y + 0.5).
 */
using Tramo.Engine;

namespace Tramo.Game.Art;

/// <summary>
/// A small RGBA drawing surface for making textures in code. Row 0 is the top of the picture.
/// Shapes are anti-aliased by coverage where it matters (discs, rounded corners).
/// </summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width; Height = height;
        // New bytes are zero, so a fresh canvas is fully transparent.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Makes a texture whose pixels are painted lazily, the first time it is drawn.</summary>
    public static Texture2D Lazy(string name, int width, int height, Action<Canvas> paint, bool smooth = true) =>
        new(name, width, height, _ => { var c = new Canvas(width, height); paint(c); return c.Pixels; }) { Smooth = smooth };

    /// <summary>
    /// Source-over mixing with colours not premultiplied by alpha, hence the division by the
    /// resulting alpha. Half-covered white over opaque black gives 0.5, stored as 128, and alpha
    /// stays 255; over an empty pixel the colour is kept whole and only alpha is halved.
    /// </summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        // A negative coordinate cast to uint becomes huge, so one comparison checks both ends. The
        // shape loops run past the canvas edges and rely on this.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float da = Pixels[i + 3] / 255f;
        float outA = a + da * (1 - a);
        if (outA <= 0f) return;
        for (int k = 0; k < 3; k++)
        {
            float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            float dst = Pixels[i + k] / 255f;
            float v = (src * a + dst * da * (1 - a)) / outA;
            Pixels[i + k] = (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        }
        Pixels[i + 3] = (byte)Math.Clamp((int)(outA * 255f + 0.5f), 0, 255);
    }

    public void Clear(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) Set(x, y, c);
    }

    /// <summary>
    /// Replaces all four channels, alpha included, with no mixing.
    /// </summary>
    public void Set(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R); Pixels[i + 1] = ToByte(c.G); Pixels[i + 2] = ToByte(c.B); Pixels[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>
    /// Coverage is the overlap in width times the overlap in height, so fractional edges come out
    /// soft: x = 1.25 with w = 1.5 covers 0.75 of column 1 and 0.75 of column 2.
    /// </summary>
    public void FillRect(float x, float y, float w, float h, Color c)
    {
        for (int py = (int)MathF.Floor(y); py < (int)MathF.Ceiling(y + h); py++)
            for (int px = (int)MathF.Floor(x); px < (int)MathF.Ceiling(x + w); px++)
            {
                float cx = Math.Clamp(MathF.Min(px + 1, x + w) - MathF.Max(px, x), 0, 1);
                float cy = Math.Clamp(MathF.Min(py + 1, y + h) - MathF.Max(py, y), 0, 1);
                Blend(px, py, c, cx * cy);
            }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void VerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // The first row is exactly top and the last exactly bottom; a one-row canvas would
            // divide by zero, so it takes top.
            var c = Color.Lerp(top, bottom, Height <= 1 ? 0 : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Set(x, y, c);
        }
    }

    /// <summary>Fills a rounded rectangle; <paramref name="border"/> &gt; 0 also strokes its edge.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Color fill, Color? borderColor = null, float border = 0)
    {
        for (int py = (int)y; py < (int)MathF.Ceiling(y + h); py++)
            for (int px = (int)x; px < (int)MathF.Ceiling(x + w); px++)
            {
                float d = RoundedDistance(px + 0.5f, py + 0.5f, x, y, w, h, radius);
                // Turns distance into coverage over one pixel: full at d = -0.5, half on the edge,
                // none from d = 0.5.
                float inside = Math.Clamp(0.5f - d, 0, 1);
                if (inside <= 0) continue;
                Blend(px, py, fill, inside);
                if (borderColor is { } bc && border > 0)
                {
                    // The stroke lies inside the edge, between d = -border and d = 0, and is
                    // blended over the fill. With border 3, coverage is full at d = -1.5, half at
                    // d = -3 and zero at d = -3.5.
                    float edge = Math.Clamp(0.5f - MathF.Abs(d + border * 0.5f) + border * 0.5f, 0, 1);
                    Blend(px, py, bc, edge * inside);
                }
            }
    }

    /// <summary>Signed distance from a point to a rounded rectangle's edge (negative inside), in pixels.</summary>
    internal static float RoundedDistance(float px, float py, float x, float y, float w, float h, float r)
    {
        // A radius above half the shorter side is cut to it, which gives fully round ends.
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        float qx = MathF.Abs(px - cx) - (w * 0.5f - r);
        float qy = MathF.Abs(py - cy) - (h * 0.5f - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        // The root measures from the corner arcs' centres, the Min term serves points deeper
        // inside. At the centre of a 10 by 10 box with r = 2, it gives 0 - 3 - 2 = -5.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public void Disc(float cx, float cy, float r, Color c)
    {
        for (int py = (int)(cy - r - 1); py <= (int)(cy + r + 1); py++)
            for (int px = (int)(cx - r - 1); px <= (int)(cx + r + 1); px++)
            {
                float d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy));
                Blend(px, py, c, Math.Clamp(r - d + 0.5f, 0, 1));
            }
    }

    public void Ring(float cx, float cy, float r, float thickness, Color c)
    {
        for (int py = (int)(cy - r - 1); py <= (int)(cy + r + 1); py++)
            for (int px = (int)(cx - r - 1); px <= (int)(cx + r + 1); px++)
            {
                float d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy));
                // r is the outer radius: with r = 15 and thickness 3 the band is centred on 13.5,
                // and coverage falls to half at 12 and 15.
                float cov = Math.Clamp(thickness * 0.5f - MathF.Abs(d - (r - thickness * 0.5f)) + 0.5f, 0, 1);
                Blend(px, py, c, cov);
            }
    }

    /// <summary>A line of a given thickness between two points.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        float minX = MathF.Min(x0, x1) - thickness, maxX = MathF.Max(x0, x1) + thickness;
        float minY = MathF.Min(y0, y1) - thickness, maxY = MathF.Max(y0, y1) + thickness;
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        for (int py = (int)minY; py <= (int)maxY; py++)
            for (int px = (int)minX; px <= (int)maxX; px++)
            {
                float qx = px + 0.5f, qy = py + 0.5f;
                // The nearest point on the segment, clamped to its ends, so lines get round caps;
                // equal end points draw a dot instead of dividing by zero.
                float t = len2 <= 0 ? 0 : Math.Clamp(((qx - x0) * dx + (qy - y0) * dy) / len2, 0, 1);
                float ex = x0 + dx * t - qx, ey = y0 + dy * t - qy;
                float d = MathF.Sqrt(ex * ex + ey * ey);
                Blend(px, py, c, Math.Clamp(thickness * 0.5f - d + 0.5f, 0, 1));
            }
    }

    /// <summary>A five-pointed star, one point straight up: outer radius r, inner radius ri.</summary>
    public void Star(float cx, float cy, float r, float ri, Color c)
    {
        Span<(float, float)> p = stackalloc (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees, alternating outer
            // and inner points.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : ri;
            p[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Polygon(p, c);
    }

    /// <summary>Fills a convex or concave polygon (even-odd rule), points in pixels.</summary>
    public void Polygon(ReadOnlySpan<(float x, float y)> pts, Color c)
    {
        if (pts.Length < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in pts) { minY = MathF.Min(minY, p.y); maxY = MathF.Max(maxY, p.y); }
        const int sub = 4;
        for (int py = (int)minY; py <= (int)maxY; py++)
            for (int px = 0; px < Width; px++)
            {
                // Sixteen sample points per pixel decide the coverage: 8 hits give 0.5.
                int hits = 0;
                for (int sy = 0; sy < sub; sy++)
                    for (int sx = 0; sx < sub; sx++)
                        if (Inside(pts, px + (sx + 0.5f) / sub, py + (sy + 0.5f) / sub)) hits++;
                if (hits > 0) Blend(px, py, c, hits / (float)(sub * sub));
            }
    }

    private static bool Inside(ReadOnlySpan<(float x, float y)> pts, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // Counts edges crossed to the right of the point. A horizontal edge fails the first
            // test, so the division never meets zero.
            if ((pts[i].y > y) != (pts[j].y > y) &&
                x < (pts[j].x - pts[i].x) * (y - pts[i].y) / (pts[j].y - pts[i].y) + pts[i].x) inside = !inside;
        }
        return inside;
    }

    /// <summary>Adds deterministic grain (for ground, gravel and snow textures).</summary>
    public void Noise(int seed, float amount)
    {
        // The + 1 makes seed 0 start from 1; the xorshift below would stay at zero for ever.
        uint s = (uint)seed * 2654435761u + 1;
        for (int i = 0; i < Width * Height; i++)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            // One offset between -amount and amount serves all three colour channels, so grain
            // shifts brightness and leaves alpha alone; amount 0.1 moves a byte by at most 25.
            float n = ((s & 0xFFFF) / 65535f - 0.5f) * 2f * amount;
            for (int k = 0; k < 3; k++)
                Pixels[i * 4 + k] = (byte)Math.Clamp(Pixels[i * 4 + k] + (int)(n * 255f), 0, 255);
        }
    }
}
