using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// A screen-space element (image or text). Positions are pixels from the bottom-left corner,
/// y up. <see cref="Depth"/> is the draw order: larger depths draw over smaller ones, ties in
/// creation order. The component's <see cref="Component.Enabled"/> flag is the drawing switch,
/// apart from the object's activation. A hit test is containment of a point in the element's
/// screen rectangle and does not depend on whether the element is shown.
/// </summary>
public abstract class ScreenElement : Component
{
    private int depth;

    public int Depth
    {
        get => depth;
        set { if (depth != value) { depth = value; World.Current?.MarkScreenOrderDirty(); } }
    }

    /// <summary>Drawn this frame: drawing switch on, object active in the hierarchy, alive.</summary>
    public bool IsShown => IsActiveAndEnabled && !GameObject.IsDestroyed;

    public abstract Rect GetScreenRect();

    public bool HitTest(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);
    public bool HitTest(float x, float y) => GetScreenRect().Contains(x, y);
}

/// <summary>
/// A screen image. Its colour is a tint in which 0.5 is neutral: drawn colour = texture ×
/// colour × 2, clamped (alpha too), so an image at alpha 0.5 is opaque and one at 0.3 is drawn
/// at 60 %. A missing texture draws as white.
/// </summary>
public sealed class GuiTexture : ScreenElement
{
    public Texture2D? Texture { get; set; }
    public Color Color { get; set; } = Color.NeutralTint;

    /// <summary>The pixel rectangle; negative sizes draw as their normalised rectangle.</summary>
    public Rect PixelInset { get; set; }

    public override Rect GetScreenRect() => PixelInset;

    /// <summary>The colour actually drawn: texture colour is multiplied by this (colour × 2, each channel clamped to 1).</summary>
    public Color DrawnTint => new(Math.Min(1f, Color.R * 2f), Math.Min(1f, Color.G * 2f), Math.Min(1f, Color.B * 2f), Math.Min(1f, Color.A * 2f));

    public void SetAlpha(float a) => Color = Color.WithAlpha(a);
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// A screen text: lines split by '\n', colour spans written as &lt;color=#rrggbb&gt;…&lt;/color&gt;
/// (drawn in that colour, never printed), a font size in whole pixels (0 draws nothing), a pixel
/// offset that is the anchor point of the text block, and an alignment of the lines inside it.
/// Text colours are used as they are (no tint rule).
/// The characters live in a buffer of the label's own: <see cref="SetText"/> writes a changing
/// value into it without making a string (an equal value costs nothing), and the layout is
/// parsed again in place; <see cref="Text"/> makes the string only when someone reads it.
/// </summary>
public sealed class GuiText : ScreenElement
{
    // Room for a short read-out from the start, so a label first filled mid-race allocates nothing.
    private char[] chars = new char[32];
    private int length;
    private string? text = "";
    private TextLayout? layout;
    private bool layoutStale;

    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value)) return;
            if (Is(value)) { text = value; return; }
            Write(value);
            text = value;
        }
    }

    /// <summary>Sets the text from characters, making no string; a value equal to the shown one changes nothing.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Is(value)) return;
        Write(value);
        text = null;
    }

    /// <summary>The text's characters as they are now (markup included).</summary>
    public ReadOnlySpan<char> TextChars => chars.AsSpan(0, length);

    private bool Is(ReadOnlySpan<char> value) => value.SequenceEqual(chars.AsSpan(0, length));

    private void Write(ReadOnlySpan<char> value)
    {
        // Room to spare, so that a read-out whose value grows by a digit keeps its buffer.
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, Math.Max(32, chars.Length * 2))];
        value.CopyTo(chars);
        length = value.Length;
        layoutStale = true;
    }

    public int FontSize
    {
        get => fontSize;
        set => fontSize = value;
    }
    private int fontSize = 16;

    public Vector2 PixelOffset { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;
    public Color Color { get; set; } = Color.White;
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = value;
    }
    private float lineSpacing = 1f;

    public void SetAlpha(float a) => Color = Color.WithAlpha(a);

    /// <summary>The text's lines and coloured runs, measured with the current font.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout == null || layoutStale)
            {
                layout ??= new TextLayout();
                layout.Rebuild(chars.AsSpan(0, length), fontSize, lineSpacing);
                layoutStale = false;
            }
            else if (layout.FontSize != fontSize || layout.LineSpacing != lineSpacing || layout.MetricsVersion != TextMetrics.Version)
                layout.Measure(fontSize, lineSpacing);
            return layout;
        }
    }

    /// <summary>The text with markup removed.</summary>
    public string PlainText => Layout.PlainText;

    public override Rect GetScreenRect()
    {
        var l = Layout;
        float w = l.Width, h = l.Height;
        float x = PixelOffset.X, y = PixelOffset.Y;
        float left = Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => x,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => x - w * 0.5f,
            _ => x - w,
        };
        float bottom = Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => y - h,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => y - h * 0.5f,
            _ => y,
        };
        return new Rect(left, bottom, w, h);
    }
}
