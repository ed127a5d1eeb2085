using Tramo.Engine;

namespace Tramo.Game.State;

/// <summary>Developer switches kept on a scene object; nothing acts on them.</summary>
public sealed class ReseteoVariablesGlobales : Component
{
    public bool resetear_variables_globales;
    public bool poner_todos_logros_completados;

    protected override void Start() { }
}
