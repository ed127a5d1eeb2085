using System.Globalization;
using System.Text;

namespace Tramo.Engine;

/// <summary>
/// The persistent key-value store: whole numbers, decimals and texts by case-sensitive key,
/// each read with a default. A value read as another type than it was stored reads the default.
/// Writes reach memory at once and the disk at the end of the frame (and on quit) through a
/// temporary file in the same folder, flushed and renamed over the old one, so a crash loses at
/// most the last frame (or a change held across a scene change, see <see cref="HoldUntilSceneLoad"/>)
/// and never leaves a broken file. A file that cannot be read is kept aside
/// under a new name, reported once in the log, and the game starts from defaults; so is a file
/// too large to be a save. One game at a time owns a data folder: a second one opening it reads
/// the save but never writes it (<see cref="HeldElsewhere"/>).
/// </summary>
public sealed class PreferenceStore
{
    private const string Header = "tramo-preferences 1";

    /// <summary>
    /// A full career is a few tens of kilobytes; a file many times larger is not a save of this
    /// game, and reading it whole could exhaust memory.
    /// </summary>
    public const long MaximumFileBytes = 4L << 20;

    private const string LockName = "preferences.lock";

    // The folders this process holds, with their lock files kept open for the life of the process.
    private static readonly Dictionary<string, FileStream> heldFolders = new(StringComparer.Ordinal);

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly StringBuilder writer = new();
    private bool dirty;
    private bool failureReported;
    private bool held;

    /// <summary>
    /// False when the file on disk could be neither read nor moved aside: the game then plays on
    /// from memory and never overwrites it, so nothing stored there is lost.
    /// </summary>
    public bool Writable { get; private set; } = true;

    /// <summary>True when another running game holds the data folder: this store reads the save and never writes it.</summary>
    public bool HeldElsewhere { get; private set; }

    /// <summary>
    /// True while the writes of one change that spans a scene change wait in memory (see
    /// <see cref="HoldUntilSceneLoad"/>): nothing reaches disk, not even on quit.
    /// </summary>
    public bool Held => held;

    /// <summary>
    /// Keeps every write from now on in memory until the frame in which the next scene loads: that
    /// frame's save carries them together with what the new scene writes as it starts, so a crash
    /// or a quit in between leaves the file as it was before the change began.
    /// </summary>
    public void HoldUntilSceneLoad() => held = true;

    /// <summary>Ends a hold; the next flush saves what it kept.</summary>
    internal void ReleaseHold() => held = false;

    private enum Kind : byte { Int, Float, Text }
    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    private PreferenceStore(string? path) { FilePath = path; }

    /// <summary>The store of the game's players, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public static PreferenceStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store file in a folder.</summary>
    public static PreferenceStore Open(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not make the save folder {folder}: {ex.Message}; saving will be retried each time something changes.");
        }
        var store = new PreferenceStore(Path.Combine(folder, "preferences.txt"));
        if (!TryHold(folder))
        {
            store.HeldElsewhere = true;
            store.Writable = false;
            Log.Error($"Another Tramo is already playing on the save folder {folder}; nothing will be saved there from here.");
        }
        store.Load();
        return store;
    }

    /// <summary>
    /// Reads the save in a folder without taking the folder: the store is never written and the
    /// file is never moved, whatever it holds (for checking a save another game is playing on).
    /// </summary>
    public static PreferenceStore ReadOnly(string folder)
    {
        var store = new PreferenceStore(Path.Combine(folder, "preferences.txt")) { HeldElsewhere = true, Writable = false };
        store.Load();
        return store;
    }

    /// <summary>
    /// Takes the folder's lock file for this process (kept until it ends); false when another
    /// process holds it. A folder where no lock file can be made is not held by anyone: the store
    /// then behaves as before (saving is tried and failures are logged).
    /// </summary>
    private static bool TryHold(string folder)
    {
        string key;
        try { key = Path.GetFullPath(folder); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException) { return true; }
        lock (heldFolders)
        {
            if (heldFolders.ContainsKey(key)) return true;
            try
            {
                heldFolders[key] = new FileStream(Path.Combine(key, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                RemoveStaleTemporaries(key);
                return true;
            }
            catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException
                                         && File.Exists(Path.Combine(key, LockName)))
            {
                return false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return true; }
        }
    }

    /// <summary>Temporary files left by a game that stopped in the middle of a save (only the folder's holder may remove them).</summary>
    private static void RemoveStaleTemporaries(string folder)
    {
        try
        {
            foreach (var f in Directory.EnumerateFiles(folder, "preferences.txt.*.tmp")) File.Delete(f);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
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

    /// <summary>
    /// Makes room for <paramref name="keys"/> values not stored yet, so that writing them later
    /// (a scene's results, at a moment that should cost nothing) does not grow the store.
    /// </summary>
    public void MakeRoom(int keys) => values.EnsureCapacity(values.Count + Math.Max(keys, 0));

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

    /// <summary>
    /// Writes pending changes to disk (nothing in memory, when nothing changed or during a hold): the whole store
    /// goes to a temporary file in the same folder, is flushed to the device, then renamed over
    /// the old file, so a crash at any moment leaves either the old or the new file. A failure is
    /// logged once (until a write succeeds again) and retried at the next flush.
    /// </summary>
    public void Flush()
    {
        if (!dirty || held || FilePath == null || !Writable) return;
        dirty = false;
        var sb = writer;
        sb.Clear();
        sb.Append(Header).Append('\n');
        foreach (var (k, e) in values)
        {
            sb.Append(e.Kind switch { Kind.Int => 'i', Kind.Float => 'f', _ => 's' }).Append('\t');
            AppendEscaped(sb, k);
            sb.Append('\t');
            switch (e.Kind)
            {
                case Kind.Int: sb.Append(CultureInfo.InvariantCulture, $"{e.I}"); break;
                case Kind.Float: sb.Append(CultureInfo.InvariantCulture, $"{e.F:R}"); break;
                default: AppendEscaped(sb, e.S!); break;
            }
            sb.Append('\n');
        }
        sb.Append("end\n");
        try
        {
            try { WriteFile(sb); }
            catch (DirectoryNotFoundException)
            {
                // The folder went away while the game ran (or could not be made at start): make it and try once more.
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                WriteFile(sb);
            }
            failureReported = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            if (!failureReported) Log.Error($"Could not save preferences to {FilePath}: {ex.Message}");
            failureReported = true;
        }
    }

    private void WriteFile(StringBuilder sb)
    {
        // A name of its own for every write, so no other writer can rename this one's half-written file.
        var tmp = FilePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(Encoding.UTF8.GetBytes(sb.ToString()));
                fs.Flush(true);
            }
            File.Move(tmp, FilePath!, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    private void Load()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        string text;
        try
        {
            if (new FileInfo(FilePath).Length > MaximumFileBytes)
            {
                SetAside($"is too large to be a save ({new FileInfo(FilePath).Length:N0} bytes)");
                return;
            }
            text = File.ReadAllText(FilePath, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside($"could not be read ({ex.Message})");
            return;
        }
        if (!TryParse(text, values))
        {
            values.Clear();
            SetAside("could not be parsed");
        }
    }

    /// <summary>Keeps a file that cannot be used under a new name, so it is never overwritten; the game starts from defaults.</summary>
    private void SetAside(string why)
    {
        if (HeldElsewhere)
        {
            // The file belongs to the game that holds the folder: leave it where it is.
            Log.Error($"The preferences file {why}; this game starts from defaults.");
            return;
        }
        var aside = FilePath + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath!, aside, overwrite: false);
            Log.Error($"The preferences file {why}; it was kept as {Path.GetFileName(aside)} and the game starts from defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            Log.Error($"The preferences file {why} and could not be moved aside ({ex.Message}); the game starts from defaults and will not overwrite it.");
        }
    }

    private static bool TryParse(string text, Dictionary<string, Entry> into)
    {
        var lines = text.Split('\n');
        if (lines.Length < 2 || lines[0].TrimEnd('\r') != Header) return false;
        bool ended = false;
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            // A save edited on another system may end its lines with CR LF; a CR inside a value is always escaped.
            if (line.EndsWith('\r')) line = line[..^1];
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
                    // Not a number or an infinity is no usable value (a car statistic of NaN makes a stage that never ends): the key reads its default.
                    if (float.IsFinite(fv)) into[key] = new Entry(Kind.Float, 0, fv, null);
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

    private static void AppendEscaped(StringBuilder sb, string s)
    {
        if (s.AsSpan().IndexOfAny("\\\t\n\r") < 0) { sb.Append(s); return; }
        foreach (var c in s)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                default: sb.Append(c); break;
            }
        }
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
