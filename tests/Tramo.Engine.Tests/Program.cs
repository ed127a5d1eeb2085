using Tramo.Engine;

namespace Tramo.Engine.Tests;

/// <summary>
/// Run as a program, this assembly is a helper for tests that need a second process:
/// <c>prefs-writer FOLDER</c> saves the preference store over and over until it is killed;
/// <c>open-window</c> opens the game's window on the display of its environment.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "prefs-writer") return PrefsWriter(args[1]);
        if (args.Length == 1 && args[0] == "open-window") return OpenWindow();
        Console.Error.WriteLine("Tramo.Engine.Tests helper: prefs-writer FOLDER | open-window");
        return 2;
    }

    /// <summary>Opens the window with sound and runs a few frames, as the game starts: 0 when it opened, 1 with the one-line reason when it could not.</summary>
    private static int OpenWindow()
    {
        try
        {
            using var host = new Tramo.Engine.Raylib.RaylibHost(PreferenceStore.InMemory(), 320, 180) { UseMouse = false, Uncapped = true };
            for (int i = 0; i < 3; i++) host.RunFrame();
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return 1;
        }
    }

    /// <summary>Every round writes the round number under every key, then saves; the first save prints "ready".</summary>
    private static int PrefsWriter(string folder)
    {
        Log.ToConsole = false;
        var store = PreferenceStore.Open(folder);
        var filler = new string('x', 300);
        bool told = false;
        for (int round = store.GetInt("gen", 0) + 1; ; round++)
        {
            store.SetInt("gen", round);
            for (int k = 0; k < PreferenceStoreTests.KeysPerRound; k++) store.SetInt("k" + k, round);
            store.SetString("texto", filler + round);
            store.SetFloat("decimal", round + 0.5f);
            store.Flush();
            if (!told) { told = true; Console.Out.WriteLine("ready"); Console.Out.Flush(); }
        }
    }
}
