namespace Tramo.Engine;

public enum KeyboardLayout { Default, Numeric, Email }

/// <summary>
/// The on-screen keyboard: an overlay with a text line and keys, drawn by the engine over the
/// game. Typing on the physical keyboard and tapping its keys both edit <see cref="Text"/>;
/// the OK key (or Enter, or Escape) marks it done and closes it. While it is open, touches that
/// begin on it do not reach the game; the rest of the screen keeps working (the game may reopen it).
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

    private static readonly List<(string label, Rect rect)> cachedKeys = new();
    private static int cachedWidth = -1, cachedHeight = -1;
    private static Rect cachedPanel, cachedTextLine;

    /// <summary>The keys' labels and rectangles (pixels from the bottom-left) for the current screen size, made once per size.</summary>
    public static IReadOnlyList<(string label, Rect rect)> Keys
    {
        get { EnsureLayout(); return cachedKeys; }
    }

    /// <summary>The whole overlay: the key panel at the bottom of the screen and the text line above it.</summary>
    public static Rect PanelRect { get { EnsureLayout(); return cachedPanel; } }

    /// <summary>Where the overlay shows the text being typed.</summary>
    public static Rect TextLineRect { get { EnsureLayout(); return cachedTextLine; } }

    /// <summary>Key labels and their rectangles (pixels from the bottom-left) for the current screen.</summary>
    public static void LayoutKeys(List<(string label, Rect rect)> into)
    {
        into.Clear();
        into.AddRange(Keys);
    }

    private static void EnsureLayout()
    {
        if (cachedWidth == Screen.Width && cachedHeight == Screen.Height) return;
        cachedWidth = Screen.Width; cachedHeight = Screen.Height;
        cachedKeys.Clear();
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
                cachedKeys.Add((row[i].ToString(), new Rect(x0 + i * keyW + 2, y, keyW - 4, keyH - 4)));
        }
        float by = keyH * 0.6f - keyH * 0.5f;
        cachedKeys.Add((BackspaceLabel, new Rect(w * 0.05f, by, keyW * 1.5f, keyH - 4)));
        cachedKeys.Add((" ", new Rect(w * 0.3f, by, w * 0.4f, keyH - 4)));
        cachedKeys.Add((OkLabel, new Rect(w * 0.95f - keyW * 1.5f, by, keyW * 1.5f, keyH - 4)));
        cachedTextLine = new Rect(w * 0.05f, panelH + keyH * 0.15f, w * 0.9f, keyH * 0.9f);
        cachedPanel = new Rect(0, 0, w, panelH + keyH * 1.2f);
    }

    public const string BackspaceLabel = "⌫";
    public const string OkLabel = "OK";

    private readonly List<int> capturedFingers = new();

    /// <summary>
    /// Runs once a frame, before the game reads touches. Characters typed on the physical keyboard
    /// edit the text ('\b' deletes, Enter ends); Enter or Escape released ends it too. Touches that
    /// begin on the overlay belong to it until they end (tapping a key types it on release) and
    /// never reach the game; touches elsewhere on the screen still do.
    /// </summary>
    internal void Step()
    {
        if (Done) return;
        var typed = Input.TypedBuffer;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\b') { if (Text.Length > 0) Text = Text[..^1]; }
            else if (c == '\n' || c == '\r') { Close(); return; }
            else if (!char.IsControl(c)) Text += c;
        }
        if (Input.GetKeyUp(Key.Enter) || Input.GetKeyUp(Key.Escape)) { Close(); return; }
        var panel = PanelRect;
        var keys = Keys;
        bool finish = false;
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            bool mine = capturedFingers.Contains(touch.FingerId);
            if (!mine && touch.Phase == TouchPhase.Began && panel.Contains(touch.Position))
            {
                capturedFingers.Add(touch.FingerId);
                mine = true;
            }
            if (!mine) continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) capturedFingers.Remove(touch.FingerId);
            if (touch.Phase == TouchPhase.Ended && !finish)
            {
                for (int k = 0; k < keys.Count; k++)
                {
                    var (label, rect) = keys[k];
                    if (!rect.Contains(touch.Position)) continue;
                    if (ReferenceEquals(label, BackspaceLabel)) { if (Text.Length > 0) Text = Text[..^1]; }
                    else if (ReferenceEquals(label, OkLabel)) finish = true;
                    else Text += label;
                    break;
                }
            }
            Input.RemoveTouch(t);
            t--;
        }
        if (finish) Close();
    }

    /// <summary>Test use: forget any open keyboard.</summary>
    public static void Reset() => Current = null;
}
