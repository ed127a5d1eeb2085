namespace Tramo.Engine;

/// <summary>
/// A screen rectangle in pixels. Screen rectangles are measured from the bottom-left corner
/// of the screen, y up. Width and height may be negative; <see cref="Normalized"/> gives the
/// same area with positive sizes.
/// </summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly float CenterX => X + Width * 0.5f;
    public readonly float CenterY => Y + Height * 0.5f;

    public readonly Rect Normalized()
    {
        float x = Width < 0 ? X + Width : X;
        float y = Height < 0 ? Y + Height : Y;
        return new Rect(x, y, MathF.Abs(Width), MathF.Abs(Height));
    }

    /// <summary>Containment test, edges included, on the normalised rectangle.</summary>
    public readonly bool Contains(float px, float py)
    {
        var n = Normalized();
        return px >= n.X && px <= n.X + n.Width && py >= n.Y && py <= n.Y + n.Height;
    }

    public readonly bool Contains(System.Numerics.Vector2 p) => Contains(p.X, p.Y);

    /// <summary>
    /// The same area measured from the top-left corner of a screen of the given height, y down,
    /// with positive sizes (what a drawing library expects).
    /// </summary>
    public readonly Rect ToTopLeft(float screenHeight)
    {
        var n = Normalized();
        return new Rect(n.X, screenHeight - (n.Y + n.Height), n.Width, n.Height);
    }

    /// <summary>A rectangle measured from the top-left corner (y down) turned into one from the bottom-left (y up).</summary>
    public static Rect FromTopLeft(float x, float y, float width, float height, float screenHeight) =>
        new Rect(x, screenHeight - y - height, width, height).Normalized();
}
