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

/// <summary>
/// A screen's button-driven scene change that allocates nothing per tap: made with the screen, it
/// plays the click, waits for it with a delayed call of the screen's and loads the scene. While a
/// change is under way a second one is ignored; a scene that does not exist lets the screen's
/// buttons work again.
/// </summary>
internal sealed class CambioTrasClick
{
    private readonly Component duenio;
    private readonly IPantallaConCambioEscena pantalla;
    private readonly Action cargar;
    private string escena = "";

    public CambioTrasClick(Component duenio, IPantallaConCambioEscena pantalla)
    {
        this.duenio = duenio;
        this.pantalla = pantalla;
        cargar = Cargar;
    }

    public void Iniciar(AudioSource? sonido, string escena)
    {
        if (pantalla.CargandoEscena) return;
        pantalla.CargandoEscena = true;
        this.escena = escena;
        var clip = sonido?.Clip;
        sonido?.PlayOneShot(clip, 1f);
        duenio.RunAfter(clip?.Length ?? 0f, cargar);
    }

    private void Cargar()
    {
        if (!CambioEscena.Cargar(escena)) pantalla.CargandoEscena = false;
    }
}

/// <summary>A screen whose buttons change scene after their click, one change at a time.</summary>
internal interface IPantallaConCambioEscena
{
    /// <summary>The screen's own flag: set while a change waits for its click or loads.</summary>
    ref bool CargandoEscena { get; }
}
