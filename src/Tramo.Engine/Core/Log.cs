namespace Tramo.Engine;

/// <summary>The diagnostic log. Lines go to standard error and to an optional listener.</summary>
public static class Log
{
    /// <summary>Receives every line; tests listen here.</summary>
    public static Action<string>? Listener { get; set; }

    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        string line = level + ": " + message;
        if (ToConsole) Console.Error.WriteLine(line);
        Listener?.Invoke(line);
    }
}
