using System.Collections;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>
/// The start-up screen: after two seconds it opens the main menu in the confirmed language, or
/// the options screen when no language has been confirmed yet.
/// </summary>
public sealed class LogicaEscenaPresentacion : Component
{
    protected override void Start() => StartCoroutine(Presentacion());

    private IEnumerator Presentacion()
    {
        Application.TargetFrameRate = 60;
        yield return new WaitSeconds(2f);
        SalidaInicio();
    }

    /// <summary>The start-up exit, shared with the cookie notice.</summary>
    public static void SalidaInicio()
    {
        if (VariablesGlobales.GetIdiomaEstablecido())
        {
            int idioma = VariablesGlobales.GetIdiomaSeleccionadoGuardado();
            if (idioma == 0) TextoJuego.EstablecerIdioma(0);
            else if (idioma == 1) TextoJuego.EstablecerIdioma(1);
            CambioEscena.Cargar("EscenaMenuPrincipal");
        }
        else
        {
            CambioEscena.Cargar("EscenaOpciones");
        }
    }
}
