namespace Tramo.Game.Gui;

/// <summary>
/// A page panel of a carousel (a sliding panel of the page kind): the carousel controller tells
/// it the current page before the first frame and after every page change, and the panel glides
/// so that it is on screen exactly while that page is its own.
/// </summary>
public interface IPanelCarrusel
{
    void SetContador(int c);
}
