namespace Tramo.Engine;

public enum KeyboardLayout { Default, Numeric, Email }

/// <summary>
/// The on-screen keyboard: an overlay with a text line and keys, drawn by the engine over the
/// game. Typing on the physical keyboard and tapping its keys both edit <see cref="Text"/>;
/// the OK key (or Enter) marks it done and closes it. While it is open, touches on it do not
/// reach the game.
/// </summary>
public sealed class ScreenKeyboard
{
    public const string Rows = "QWERTYUIOP|ASDFGHJKLÑ|ZXCVBNM";

    public static ScreenKeyboard? Current { get; private set; }

    private ScreenKeyboard() { }

    public string Text { get; set; } = "";
    public bool Done { get; private set; }
    public bool Active => Current == this && !Done;
    public KeyboardLayout Layout { get; private init; }
    public bool Autocorrection { get; private init; }
    public bool Multiline { get; private init; }
    public bool Secure { get; private init; }
    public bool Alert { get; private init; }
    public string Placeholder { get; private init; } = "";

    /// <summary>Opens the keyboard with its options; it replaces any keyboard already open.</summary>
    public static ScreenKeyboard Open(string text, KeyboardLayout layout = KeyboardLayout.Default, bool autocorrection = false,
        bool multiline = false, bool secure = false, bool alert = false, string placeholder = "")
    {
        if (Current != null) Current.Done = true;
        Current = new ScreenKeyboard
        {
            Text = text ?? "", Layout = layout, Autocorrection = autocorrection, Multiline = multiline,
            Secure = secure, Alert = alert, Placeholder = placeholder,
        };
        return Current;
    }

    public void Close()
    {
        Done = true;
        if (Current == this) Current = null;
    }

    /// <summary>Key labels and their rectangles (pixels from the bottom-left) for the current screen.</summary>
    public static void LayoutKeys(List<(string label, Rect rect)> into)
    {
        into.Clear();
        var rows = Rows.Split('|');
        float w = Screen.Width, h = Screen.Height;
        float panelH = h * 0.42f;
        float keyH = panelH / 5f;
        float keyW = w / 11f;
        for (int r = 0; r < rows.Length; r++)
        {
            string row = rows[r];
            float rowW = row.Length * keyW;
            float x0 = (w - rowW) * 0.5f;
            float y = panelH - keyH * (r + 1) - keyH * 0.2f;
            for (int i = 0; i < row.Length; i++)
                into.Add((row[i].ToString(), new Rect(x0 + i * keyW + 2, y, keyW - 4, keyH - 4)));
        }
        float by = keyH * 0.6f - keyH * 0.5f;
        into.Add(("⌫", new Rect(w * 0.05f, by, keyW * 1.5f, keyH - 4)));
        into.Add((" ", new Rect(w * 0.3f, by, w * 0.4f, keyH - 4)));
        into.Add(("OK", new Rect(w * 0.95f - keyW * 1.5f, by, keyW * 1.5f, keyH - 4)));
    }

    private readonly List<(string label, Rect rect)> keys = new();

    /// <summary>Runs once a frame, before the game reads touches: types what was typed or tapped.</summary>
    internal void Step()
    {
        if (Done) return;
        foreach (char c in Input.TypedBuffer.ToString())
        {
            if (c == '\b') { if (Text.Length > 0) Text = Text[..^1]; }
            else if (c == '\n' || c == '\r') { Close(); return; }
            else if (!char.IsControl(c)) Text += c;
        }
        if (Input.GetKeyUp(Key.Enter)) { Close(); return; }
        LayoutKeys(keys);
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            foreach (var (label, rect) in keys)
            {
                if (!rect.Contains(touch.Position)) continue;
                if (label == "⌫") { if (Text.Length > 0) Text = Text[..^1]; }
                else if (label == "OK") { Close(); return; }
                else Text += label;
            }
        }
    }

    /// <summary>Test use: forget any open keyboard.</summary>
    public static void Reset() => Current = null;
}
