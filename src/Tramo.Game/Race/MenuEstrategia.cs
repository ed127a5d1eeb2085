using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// The in-race strategy menu. For now only what the cars call: the checkpoint request and the
/// strategy button's visibility; the menu itself comes with the race controls.
/// </summary>
public sealed class MenuEstrategia : Component
{
    public GameObject? gameObject_boton_estrategia;
    public bool abrir_menu_estrategia;

    /// <summary>Shows or hides the HUD's strategy button.</summary>
    public void ActivarBotonEstrategia(bool b) => gameObject_boton_estrategia?.SetActive(b);

    /// <summary>Asks for the menu to open (it pauses the race).</summary>
    public void SetAbrirMenuEstrategia(bool b) => abrir_menu_estrategia = b;
}
