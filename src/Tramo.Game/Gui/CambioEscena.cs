using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>Scene loads by name, shared by every screen controller's scene change.</summary>
public static class CambioEscena
{
    /// <summary>
    /// Asks the engine for the scene; false when no scene of that name exists (the engine logs
    /// the name and nothing changes), so a controller can let its buttons work again.
    /// </summary>
    public static bool Cargar(string escena)
    {
        var w = World.Current;
        if (w == null) return false;
        bool existe = w.HasScene(escena);
        w.LoadScene(escena);
        return existe;
    }
}
