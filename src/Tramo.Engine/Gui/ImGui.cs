namespace Tramo.Engine;

/// <summary>
/// The look of an immediate-mode label: font size, text colour, background (texture and colour),
/// margins outside the label (the space kept to its neighbours) and padding inside it.
/// </summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 14;
    public Color TextColor { get; set; } = Color.White;
    public Texture2D? Background { get; set; }
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Sets all four margins at once; reads the left one.</summary>
    public float Margin
    {
        get => MarginLeft;
        set { MarginLeft = MarginRight = MarginTop = MarginBottom = value; }
    }
    public float MarginLeft { get; set; } = 2;
    public float MarginRight { get; set; } = 2;
    public float MarginTop { get; set; } = 2;
    public float MarginBottom { get; set; } = 2;
    public float Padding { get; set; } = 2;
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;
}

/// <summary>A set of styles for the immediate-mode pass.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new();
}

/// <summary>A label drawn by the immediate-mode pass, in pixels from the top-left corner.</summary>
public readonly record struct ImGuiLabel(float X, float Y, float Width, float Height, string Text, GuiStyle Style)
{
    /// <summary>The text measured at the style's font size (markup parsed), shared by every label showing the same string.</summary>
    public TextLayout? Layout { get; init; }
}

/// <summary>
/// The immediate-mode GUI pass: during <c>OnGui</c> hooks components open areas, rows
/// (<see cref="BeginHorizontal"/>) and columns and put labels in them. Coordinates are pixels from
/// the top-left corner. Inside a row, cells go left to right; rows go top to bottom. A label takes
/// its width (or its measured text width) plus its left and right margins, and its text height
/// plus padding plus its top and bottom margins. The labels are drawn over the screen elements.
/// Label texts are measured once per string instance and font size, so a string kept by the
/// caller costs nothing per frame.
/// </summary>
public sealed class ImGui
{
    private readonly List<ImGuiLabel> labels = new();
    private readonly Stack<Group> groups = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, TextLayout> layouts = new();

    private TextLayout LayoutFor(string text, int fontSize)
    {
        if (layouts.TryGetValue(text, out var cached) && cached.FontSize == fontSize && cached.MetricsVersion == TextMetrics.Version)
            return cached;
        var built = TextLayout.Build(text, fontSize);
        layouts.AddOrUpdate(text, built);
        return built;
    }

    private struct Group
    {
        public float X, Y, CursorX, CursorY, RowHeight, ColumnWidth;
        public bool Horizontal;
    }

    public IReadOnlyList<ImGuiLabel> Labels => labels;
    public GuiSkin Skin { get; set; } = new();

    internal void BeginFrame()
    {
        labels.Clear();
        groups.Clear();
        groups.Push(new Group());
    }

    private static ImGui Pass => World.Require().Gui;

    public static GuiSkin CurrentSkin { get => Pass.Skin; set => Pass.Skin = value; }

    public static void BeginArea(float x, float y, float width, float height)
    {
        var p = Pass;
        var parent = p.groups.Count > 0 ? p.groups.Peek() : default;
        p.groups.Push(new Group { X = parent.X + x, Y = parent.Y + y, CursorX = parent.X + x, CursorY = parent.Y + y, ColumnWidth = width });
    }

    public static void EndArea() => End();

    public static void BeginHorizontal()
    {
        var p = Pass;
        var g = p.groups.Peek();
        p.groups.Push(new Group { X = g.CursorX, Y = g.CursorY, CursorX = g.CursorX, CursorY = g.CursorY, Horizontal = true });
    }

    public static void EndHorizontal() => End();

    public static void BeginVertical()
    {
        var p = Pass;
        var g = p.groups.Peek();
        p.groups.Push(new Group { X = g.CursorX, Y = g.CursorY, CursorX = g.CursorX, CursorY = g.CursorY });
    }

    public static void EndVertical() => End();

    private static void End()
    {
        var p = Pass;
        if (p.groups.Count <= 1) return;
        var inner = p.groups.Pop();
        var outer = p.groups.Pop();
        float w = inner.Horizontal ? inner.CursorX - inner.X : inner.ColumnWidth;
        float h = inner.Horizontal ? inner.RowHeight : inner.CursorY - inner.Y;
        Advance(ref outer, w, h);
        p.groups.Push(outer);
    }

    private static void Advance(ref Group g, float w, float h)
    {
        if (g.Horizontal)
        {
            g.CursorX += w;
            g.RowHeight = MathF.Max(g.RowHeight, h);
        }
        else
        {
            g.CursorY += h;
            g.ColumnWidth = MathF.Max(g.ColumnWidth, w);
        }
    }

    /// <summary>A label at the layout cursor; width &lt;= 0 measures the text.</summary>
    public static void Label(string text, GuiStyle? style = null, float width = 0)
    {
        var p = Pass;
        style ??= p.Skin.Label;
        text ??= "";
        var lay = p.LayoutFor(text, style.FontSize);
        float w = width > 0 ? width : lay.Width + style.Padding * 2;
        float h = lay.Height + style.Padding * 2;
        var g = p.groups.Pop();
        p.labels.Add(new ImGuiLabel(g.CursorX + style.MarginLeft, g.CursorY + style.MarginTop, w, h, text, style) { Layout = lay });
        Advance(ref g, w + style.MarginLeft + style.MarginRight, h + style.MarginTop + style.MarginBottom);
        p.groups.Push(g);
    }

    /// <summary>A label at a fixed rectangle, pixels from the top-left corner.</summary>
    public static void Label(float x, float y, float width, float height, string text, GuiStyle? style = null)
    {
        var p = Pass;
        style ??= p.Skin.Label;
        text ??= "";
        p.labels.Add(new ImGuiLabel(x, y, width, height, text, style) { Layout = p.LayoutFor(text, style.FontSize) });
    }
}
