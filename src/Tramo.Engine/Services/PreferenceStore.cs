using System.Globalization;
using System.Text;

namespace Tramo.Engine;

/// <summary>
/// The persistent key-value store: whole numbers, decimals and texts by case-sensitive key,
/// each read with a default. A value read as another type than it was stored reads the default.
/// Writes reach memory at once and the disk at the end of the frame (and on quit) through a
/// temporary file in the same folder, flushed and renamed over the old one, so a crash loses at
/// most the last frame and never leaves a broken file. A file that cannot be read is kept aside
/// under a new name, reported once in the log, and the game starts from defaults.
/// </summary>
public sealed class PreferenceStore
{
    private const string Header = "tramo-preferences 1";
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private bool dirty;

    private enum Kind : byte { Int, Float, Text }
    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    private PreferenceStore(string? path) { FilePath = path; }

    /// <summary>The store of the game's players, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public static PreferenceStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store file in a folder.</summary>
    public static PreferenceStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new PreferenceStore(Path.Combine(folder, "preferences.txt"));
        store.Load();
        return store;
    }

    /// <summary>
    /// The player's data folder: TRAMO_DATA_DIR when set; else $XDG_DATA_HOME/tramo, else
    /// ~/.local/share/tramo (the platform's user-data folder elsewhere).
    /// </summary>
    public static string DefaultFolder()
    {
        var env = Environment.GetEnvironmentVariable("TRAMO_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return env;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(xdg, "tramo");
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "tramo");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tramo");
    }

    /// <summary>The store that the game's code reads through <see cref="Preferences"/>.</summary>
    public static PreferenceStore Current { get; private set; } = InMemory();

    internal void MakeCurrent() => Current = this;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.S! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }

    public void DeleteAll() { if (values.Count > 0) { values.Clear(); dirty = true; } }

    public IEnumerable<string> Keys => values.Keys;

    private void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == e) return;
        values[key] = e;
        dirty = true;
    }

    /// <summary>Writes pending changes to disk (no-op in memory or when nothing changed).</summary>
    public void Flush()
    {
        if (!dirty || FilePath == null) return;
        dirty = false;
        try
        {
            var sb = new StringBuilder();
            sb.Append(Header).Append('\n');
            foreach (var (k, e) in values)
            {
                sb.Append(e.Kind switch { Kind.Int => 'i', Kind.Float => 'f', _ => 's' }).Append('\t').Append(Escape(k)).Append('\t');
                sb.Append(e.Kind switch
                {
                    Kind.Int => e.I.ToString(CultureInfo.InvariantCulture),
                    Kind.Float => e.F.ToString(CultureInfo.InvariantCulture),
                    _ => Escape(e.S!),
                }).Append('\n');
            }
            sb.Append("end\n");
            var tmp = FilePath + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(sb.ToString());
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            Log.Error($"Could not save preferences to {FilePath}: {ex.Message}");
        }
    }

    private void Load()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath, Encoding.UTF8); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read preferences from {FilePath}: {ex.Message}; starting from defaults.");
            return;
        }
        if (!TryParse(text, values))
        {
            values.Clear();
            var aside = FilePath + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, overwrite: true); } catch (IOException) { }
            Log.Error($"The preferences file could not be read; it was kept as {Path.GetFileName(aside)} and the game starts from defaults.");
        }
    }

    private static bool TryParse(string text, Dictionary<string, Entry> into)
    {
        var lines = text.Split('\n');
        if (lines.Length < 2 || lines[0] != Header) return false;
        bool ended = false;
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (ended) { if (line.Length == 0) continue; return false; }
            if (line == "end") { ended = true; continue; }
            var parts = line.Split('\t');
            if (parts.Length != 3 || parts[0].Length != 1) return false;
            var key = Unescape(parts[1]);
            if (key == null) return false;
            switch (parts[0][0])
            {
                case 'i':
                    if (!int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int iv)) return false;
                    into[key] = new Entry(Kind.Int, iv, 0, null);
                    break;
                case 'f':
                    if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float fv)) return false;
                    into[key] = new Entry(Kind.Float, 0, fv, null);
                    break;
                case 's':
                    var s = Unescape(parts[2]);
                    if (s == null) return false;
                    into[key] = new Entry(Kind.Text, 0, 0, s);
                    break;
                default: return false;
            }
        }
        return ended;
    }

    private static string Escape(string s)
    {
        if (s.AsSpan().IndexOfAny("\\\t\n\r") < 0) return s;
        var sb = new StringBuilder(s.Length + 4);
        foreach (var c in s)
            sb.Append(c switch { '\\' => "\\\\", '\t' => "\\t", '\n' => "\\n", '\r' => "\\r", _ => c.ToString() });
        return sb.ToString();
    }

    private static string? Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\') { sb.Append(s[i]); continue; }
            if (++i >= s.Length) return null;
            sb.Append(s[i] switch { '\\' => '\\', 't' => '\t', 'n' => '\n', 'r' => '\r', _ => '\0' });
            if (sb[^1] == '\0') return null;
        }
        return sb.ToString();
    }
}
