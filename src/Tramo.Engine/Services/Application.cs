using System.Diagnostics;
using System.Globalization;

namespace Tramo.Engine;

public enum SystemLanguage { Spanish, English, Other }

/// <summary>Services of the platform: quitting, frame rate, device language, the browser.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }

    /// <summary>Frames per second the window aims at; 0 or less leaves the loop uncapped.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The device's language, from the current UI culture unless a test or host sets it.</summary>
    public static SystemLanguage SystemLanguage
    {
        get => systemLanguage ?? FromCulture(CultureInfo.CurrentUICulture);
        set => systemLanguage = value;
    }
    private static SystemLanguage? systemLanguage;

    public static SystemLanguage FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "es" => SystemLanguage.Spanish,
        "en" => SystemLanguage.English,
        _ => SystemLanguage.Other,
    };

    /// <summary>Opens web addresses; tests replace it to see what would open.</summary>
    public static Action<Uri> UrlOpener { get; set; } = DefaultOpen;

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens a web address in the browser. Only absolute http and https addresses are opened,
    /// handed to the desktop's opener as one argument, never through a shell; anything else is
    /// refused and logged. Returns whether the address was handed over.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        UrlOpener(uri);
        return true;
    }

    private static void DefaultOpen(Uri uri)
    {
        try
        {
            var psi = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { psi.FileName = "rundll32"; psi.ArgumentList.Add("url.dll,FileProtocolHandler"); }
            else if (OperatingSystem.IsMacOS()) psi.FileName = "open";
            else psi.FileName = "xdg-open";
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open the browser: {ex.Message}");
        }
    }

    internal static void ResetForWorld()
    {
        QuitRequested = false;
        TargetFrameRate = 60;
    }

    /// <summary>Test use: forget an injected language.</summary>
    public static void ClearSystemLanguageOverride() => systemLanguage = null;
}

/// <summary>
/// Settings read once at start: a file "tramo.settings" beside the executable (lines key=value),
/// each overridable by an environment variable TRAMO_&lt;KEY&gt; (upper case, dots as underscores).
/// </summary>
public static class Settings
{
    private static Dictionary<string, string>? file;
    private static readonly Dictionary<string, string> overrides = new(StringComparer.Ordinal);

    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reportedOutOfRange = new(StringComparer.Ordinal);

    /// <summary>The value of a setting; <paramref name="defaultValue"/> when neither the environment nor the file has it.</summary>
    public static string Get(string key, string defaultValue)
    {
        if (overrides.TryGetValue(key, out var o)) return o;
        var env = Environment.GetEnvironmentVariable("TRAMO_" + key.ToUpperInvariant().Replace('.', '_'));
        if (!string.IsNullOrEmpty(env)) return env;
        file ??= LoadFile();
        if (file.TryGetValue(key, out var v)) return v;
        if (defaultValue.Length == 0 && reportedMissing.Add(key))
            Log.Warning($"The setting '{key}' is missing from tramo.settings.");
        return defaultValue;
    }

    public static bool GetBool(string key, bool defaultValue) =>
        Get(key, defaultValue ? "true" : "false").Trim().ToLowerInvariant() is "true" or "1" or "yes";

    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(Get(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    /// <summary>
    /// A decimal setting that must lie from <paramref name="min"/> to <paramref name="max"/>: a
    /// value that is not a number, not finite or out of that range is logged (once per value) and reads the
    /// default (a setting left out reads the default silently).
    /// </summary>
    public static float GetFloat(string key, float defaultValue, float min, float max)
    {
        var text = Get(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= min && f <= max)
            return f;
        if (reportedOutOfRange.Add(key + "=" + text))
            Log.Warning($"The setting '{key}' is '{text}', not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; {defaultValue.ToString(CultureInfo.InvariantCulture)} is used.");
        return defaultValue;
    }

    /// <summary>Test use: a value that wins over the file and the environment.</summary>
    public static void Override(string key, string? value)
    {
        if (value == null) overrides.Remove(key); else overrides[key] = value;
    }

    public static void ClearOverrides() => overrides.Clear();

    private static Dictionary<string, string> LoadFile()
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(AppContext.BaseDirectory, "tramo.settings");
        if (!File.Exists(path))
        {
            Log.Warning($"No settings file at {path}; built-in defaults are used.");
            return d;
        }
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the settings file {path}: {ex.Message}; built-in defaults are used.");
            return d;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) continue;
            d[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        return d;
    }
}
