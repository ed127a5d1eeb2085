using System.Runtime.InteropServices;
using Tramo.Engine;
using Tramo.Engine.Raylib;
using Tramo.Game.Scenes;

// Tramo takes no command line: it opens the window on the start-up scene and plays until the
// window closes or the game quits. The player's store is written at the end of every frame that
// changed it, and once more on the way out.
var store = PreferenceStore.Open(PreferenceStore.DefaultFolder());
if (store.HeldElsewhere)
{
    // Two games on one save would each overwrite the other's progress.
    Log.Error("Close the other Tramo first, or give this one its own save folder with TRAMO_DATA_DIR.");
    return 1;
}
RaylibHost host;
try { host = new RaylibHost(store); }
catch (InvalidOperationException e)
{
    Log.Error(e.Message);
    return 1;
}
using var _ = host;
// Below this size the smallest text of the game would drop under 10 px.
host.SetMinimumSize(SceneCatalog.AnchoMinimoVentana, SceneCatalog.AltoMinimoVentana);
var world = host.World;
SceneCatalog.RegisterAll(world);

const string EmptyScene = "Empty";
if (world.HasScene(SceneCatalog.FirstScene))
{
    world.LoadScene(SceneCatalog.FirstScene);
}
else
{
    Log.Warning($"No start-up scene is registered (expected '{SceneCatalog.FirstScene}'); the window shows an empty scene.");
    world.RegisterScene(EmptyScene, static () => { });
    world.LoadScene(EmptyScene);
}

// Ctrl+C or a polite kill ends the game like closing the window, so the store is written.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitGently);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitGently);

host.Run();
store.Flush();
return 0;

static void QuitGently(PosixSignalContext context)
{
    context.Cancel = true;
    Application.Quit();
}
