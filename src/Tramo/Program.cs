using Tramo.Engine;

// The window backend and the start-up scene are wired here.
Log.Info("Tramo: no start-up scene is registered yet.");
