namespace Tramo.Engine;

/// <summary>Measures text for the current font. The window backend installs the real font's metrics.</summary>
public interface IFontMetrics
{
    /// <summary>Advance width in pixels of the characters at the given font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> chars, int fontSize);

    /// <summary>Height of one line in pixels at the given font size.</summary>
    float LineHeight(int fontSize);
}

/// <summary>
/// An approximation for headless runs: proportional widths close to a sans-serif font, so that
/// layouts measured in tests look like the ones drawn in the window.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> chars, int fontSize)
    {
        float w = 0;
        foreach (char c in chars) w += Advance(c);
        return w * fontSize;
    }

    public float LineHeight(int fontSize) => fontSize * 1.17f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '!' or '¡' or '.' or ',' or ':' or ';' or '\'' or '|' or 'í' or 'ì' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' => 0.39f,
        'm' or 'w' or 'M' or 'W' or '%' => 0.86f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.58f,
    };
}

public static class TextMetrics
{
    private static IFontMetrics current = new ApproximateFontMetrics();

    /// <summary>Changes whenever the metrics change, so that cached layouts are measured again.</summary>
    public static int Version { get; private set; }

    public static IFontMetrics Current
    {
        get => current;
        set { current = value; Version++; }
    }
}

/// <summary>
/// One run of characters of one colour on one line: <see cref="Start"/> and <see cref="Length"/>
/// index the layout's plain text, <see cref="X"/> is the run's left edge from the line's start.
/// <see cref="Color"/> is the span's colour, or null outside any span (the label's colour).
/// </summary>
public readonly record struct TextRun(int Line, int Start, int Length, Color? Color, float X, float Width)
{
    /// <summary>The colour to draw this run in: the span's colour with the label's alpha (so spans fade with their label), else the label's colour.</summary>
    public Color ColorFor(Color label) => Color is { } c ? c.WithAlpha(c.A * label.A) : label;
}

/// <summary>
/// A text split into lines and colour runs. Markup &lt;color=#rrggbb&gt; … &lt;/color&gt; (or
/// #rrggbbaa) marks a coloured span and is never printed; spans nest. A tag that does not parse,
/// or a closing tag with no open span, is printed as it stands. '\n' breaks lines; '\r' is dropped.
/// Parsing depends on the text only; measuring depends on the font size and the installed metrics,
/// and is redone in place when only the size changes (size effects change it every frame).
/// A layout is parsed again in place when its text changes: its buffers are kept, so a label
/// whose value changes every frame allocates nothing once they are big enough.
/// </summary>
public sealed class TextLayout
{
    // Sized for a short label from the start: a text built empty (a timer, a notice shown later)
    // takes its first value without growing them.
    private const int StartChars = 32, StartRuns = 4, StartLines = 4;
    private readonly List<(int line, int start, int length, Color? color)> spans = new(StartRuns);
    private readonly List<Color> colours = new(StartRuns);
    private char[] plain = new char[StartChars];
    private int plainLength;
    private string? plainText;

    internal TextLayout() { }

    /// <summary>The text with markup removed (made as a string only when asked for).</summary>
    public string PlainText => plainText ??= plainLength == 0 ? "" : new string(plain, 0, plainLength);

    /// <summary>The text with markup removed, as characters: what a run's start and length index.</summary>
    public ReadOnlySpan<char> PlainChars => plain.AsSpan(0, plainLength);

    public int FontSize { get; private set; }
    public int LineCount { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>The width of each line; entries past <see cref="LineCount"/> are 0 (room kept for more lines).</summary>
    public float[] LineWidths { get; private set; } = [];
    public List<TextRun> Runs { get; } = new(StartRuns);
    internal int MetricsVersion { get; private set; }
    internal float LineSpacing { get; private set; }

    /// <summary>Where a line starts from the block's left edge for an alignment (lines shorter than the block shift right or to the centre).</summary>
    public float LineOffset(int line, TextAlignment alignment)
    {
        if ((uint)line >= (uint)LineWidths.Length) return 0f;
        float spare = Width - LineWidths[line];
        return alignment switch { TextAlignment.Center => spare * 0.5f, TextAlignment.Right => spare, _ => 0f };
    }

    public static TextLayout Build(string text, int fontSize, float lineSpacing = 1f)
    {
        var layout = new TextLayout();
        layout.Rebuild((text ?? "").AsSpan(), fontSize, lineSpacing);
        return layout;
    }

    /// <summary>Parses a new text into this layout and measures it, reusing the layout's buffers.</summary>
    internal void Rebuild(ReadOnlySpan<char> text, int fontSize, float lineSpacing)
    {
        // The plain text is never longer than the marked-up one.
        if (plain.Length < text.Length) plain = new char[Math.Max(text.Length, Math.Max(StartChars, plain.Length * 2))];
        plainLength = 0;
        plainText = null;
        spans.Clear();
        colours.Clear();
        int line = 0, runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                var rest = text[i..];
                if (colours.Count > 0 && rest.StartsWith("</color>", StringComparison.Ordinal))
                {
                    Close(line, ref runStart);
                    colours.RemoveAt(colours.Count - 1); i += 8; continue;
                }
                if (rest.StartsWith("<color=", StringComparison.Ordinal))
                {
                    int end = rest[7..].IndexOf('>');
                    if (end >= 0 && Color.TryParseHex(rest.Slice(7, end), out var col))
                    {
                        Close(line, ref runStart);
                        colours.Add(col); i += 7 + end + 1; continue;
                    }
                }
            }
            if (c == '\n')
            {
                Close(line, ref runStart);
                plain[plainLength++] = '\n'; runStart = plainLength; line++; i++; continue;
            }
            if (c != '\r') plain[plainLength++] = c;
            i++;
        }
        Close(line, ref runStart);

        LineCount = line + 1;
        // Room for a few lines from the first text on, so a text that gains one (a timer with its
        // unit on a second line) keeps its array.
        if (LineWidths.Length < LineCount) LineWidths = new float[Math.Max(LineCount, StartLines)];
        Measure(fontSize, lineSpacing);
    }

    private void Close(int line, ref int runStart)
    {
        if (plainLength > runStart)
            spans.Add((line, runStart, plainLength - runStart, colours.Count > 0 ? colours[^1] : null));
        runStart = plainLength;
    }

    /// <summary>Measures the runs again at a font size with the installed metrics (no allocation).</summary>
    internal void Measure(int fontSize, float lineSpacing)
    {
        FontSize = fontSize;
        LineSpacing = lineSpacing;
        MetricsVersion = TextMetrics.Version;
        var m = TextMetrics.Current;
        Array.Clear(LineWidths);
        Runs.Clear();
        bool visible = fontSize > 0;
        LineHeight = visible ? m.LineHeight(fontSize) * lineSpacing : 0f;
        var chars = PlainChars;
        for (int k = 0; k < spans.Count; k++)
        {
            var (ln, start, len, color) = spans[k];
            float w = visible ? m.MeasureWidth(chars.Slice(start, len), fontSize) : 0f;
            Runs.Add(new TextRun(ln, start, len, color, LineWidths[ln], w));
            LineWidths[ln] += w;
        }
        float width = 0;
        for (int k = 0; k < LineCount; k++) width = MathF.Max(width, LineWidths[k]);
        Width = width;
        Height = visible ? LineHeight * LineCount : 0f;
    }
}
