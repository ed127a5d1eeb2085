using System.Collections;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>Shows the maintenance warning on the main menu when the engine is below 80 %.</summary>
public sealed class LogicaIconoAlertaMenuPrincipal : Component
{
    public GameObject? icono_atencion_mantenimiento;

    protected override void Start() => StartCoroutine(Comprobar());

    private IEnumerator Comprobar()
    {
        yield return new WaitSeconds(1.5f);
        icono_atencion_mantenimiento!.SetActive(VariablesGlobales.GetEstadoMantenimiento(0) < 80f);
    }
}
