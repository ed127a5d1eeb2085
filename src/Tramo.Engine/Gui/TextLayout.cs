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

/// <summary>One run of characters of one colour on one line.</summary>
public readonly record struct TextRun(int Line, int Start, int Length, Color? Color, float X, float Width);

/// <summary>
/// A text split into lines and colour runs. Markup &lt;color=#rrggbb&gt; … &lt;/color&gt; nests; a
/// tag that does not parse is printed as it stands.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(string plain, int fontSize) { PlainText = plain; FontSize = fontSize; }

    public string PlainText { get; }
    public int FontSize { get; }
    public int LineCount { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }
    public float LineHeight { get; private set; }
    public float[] LineWidths { get; private set; } = [];
    public List<TextRun> Runs { get; } = new();
    internal int MetricsVersion { get; private set; }

    public static TextLayout Build(string text, int fontSize, float lineSpacing = 1f)
    {
        var plain = new System.Text.StringBuilder(text.Length);
        var spans = new List<(int line, int start, int len, Color? color)>();
        var colours = new Stack<Color>();
        int line = 0, runStart = 0;
        void Close()
        {
            if (plain.Length > runStart)
                spans.Add((line, runStart, plain.Length - runStart, colours.Count > 0 ? colours.Peek() : null));
            runStart = plain.Length;
        }
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                if (string.CompareOrdinal(text, i, "</color>", 0, 8) == 0 && colours.Count > 0)
                {
                    Close(); colours.Pop(); i += 8; continue;
                }
                if (string.CompareOrdinal(text, i, "<color=", 0, 7) == 0)
                {
                    int end = text.IndexOf('>', i + 7);
                    if (end > 0 && Color.TryParseHex(text.AsSpan(i + 7, end - i - 7), out var col))
                    {
                        Close(); colours.Push(col); i = end + 1; continue;
                    }
                }
            }
            if (c == '\n')
            {
                Close(); plain.Append('\n'); runStart = plain.Length; line++; i++; continue;
            }
            if (c != '\r') plain.Append(c);
            i++;
        }
        Close();

        var plainText = plain.ToString();
        var l = new TextLayout(plainText, fontSize) { MetricsVersion = TextMetrics.Version };
        var m = TextMetrics.Current;
        int lines = line + 1;
        l.LineCount = lines;
        l.LineWidths = new float[lines];
        l.LineHeight = fontSize <= 0 ? 0 : m.LineHeight(fontSize) * lineSpacing;
        foreach (var (ln, start, len, color) in spans)
        {
            float w = fontSize <= 0 ? 0 : m.MeasureWidth(plainText.AsSpan(start, len), fontSize);
            l.Runs.Add(new TextRun(ln, start, len, color, l.LineWidths[ln], w));
            l.LineWidths[ln] += w;
        }
        l.Width = 0;
        foreach (var w in l.LineWidths) l.Width = MathF.Max(l.Width, w);
        l.Height = fontSize <= 0 ? 0 : l.LineHeight * lines;
        return l;
    }
}
