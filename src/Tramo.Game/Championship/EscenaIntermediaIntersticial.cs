using System.Collections;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>
/// The screen between a stage result (or the car development screen) and the main menu: it puts
/// time and volume back to normal, waits two seconds in the edition with adverts, and goes on.
/// </summary>
public sealed class EscenaIntermediaIntersticial : Component
{
    protected override void Start() => StartCoroutine(Intermedia());

    private IEnumerator Intermedia()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
        if (VariablesGlobales.version == "Version_Lumo") yield return new WaitSeconds(2f);
        CambioEscena.Cargar("EscenaMenuPrincipal");
    }
}
