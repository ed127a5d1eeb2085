using System.Diagnostics;
using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Scenes;

namespace Tramo.Monkey;

/// <summary>
/// A careless player on every screen, headless: random taps, drags, holds, cancelled touches, two
/// fingers and odd typing, for a number of gestures per screen and rounds over all screens.
/// Every exception is printed with the screen and gesture it came from, and the run goes on with
/// the next screen. Exit code 1 when anything threw.
/// Usage: Tramo.Monkey [gestures-per-screen=400] [rounds=1] [seed=1] [--data DIR]
/// (--data plays on the save in DIR, for example a hostile one; by default a store in memory).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var numeros = new List<int>();
        string? carpeta = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data" && i + 1 < args.Length) carpeta = args[++i];
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) numeros.Add(n);
            else { Console.Error.WriteLine("Usage: Tramo.Monkey [gestures-per-screen] [rounds] [seed] [--data DIR]"); return 2; }
        }
        int gestos = numeros.Count > 0 ? Math.Max(1, numeros[0]) : 400;
        int rondas = numeros.Count > 1 ? Math.Max(1, numeros[1]) : 1;
        int seed = numeros.Count > 2 ? numeros[2] : 1;
        Log.ToConsole = false;

        using var host = new HeadlessHost(1280, 720, seed, carpeta != null ? PreferenceStore.Open(carpeta) : null);
        SceneCatalog.RegisterAll(host.World);
        var mono = new HeadlessMonkey(host, seed);
        var escenas = host.World.SceneNames.Order(StringComparer.Ordinal).ToArray();
        int fallos = 0;
        var reloj = Stopwatch.StartNew();
        for (int r = 0; r < rondas; r++)
        {
            foreach (var escena in escenas)
            {
                int g = 0;
                try
                {
                    host.LoadScene(escena);
                    for (; g < gestos; g++) mono.Step();
                }
                catch (Exception ex)
                {
                    fallos++;
                    Console.WriteLine($"round {r}, screen {escena} (now {host.World.CurrentSceneName}), gesture {g}: {ex}");
                }
            }
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} gestures on {1} screens x {2} rounds, seed {3}: {4} exceptions, {5:0.0} s",
            mono.Gestures, escenas.Length, rondas, seed, fallos, reloj.Elapsed.TotalSeconds));
        return fallos == 0 ? 0 : 1;
    }
}
