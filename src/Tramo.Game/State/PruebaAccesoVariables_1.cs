using Tramo.Engine;

namespace Tramo.Game.State;

/// <summary>Developer check: writes the flag of a <see cref="PruebaAccesoVariables_0"/> to the log every frame.</summary>
public sealed class PruebaAccesoVariables_1 : Component
{
    /// <summary>Set by the scene designer.</summary>
    public PruebaAccesoVariables_0 script_prueba_0 = null!;

    protected override void Update() => Log.Info(script_prueba_0.GetPrueba() ? "True" : "False");
}
