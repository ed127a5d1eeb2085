using Tramo.Engine;

namespace Tramo.Game.State;

/// <summary>Developer check: raises a flag before its first frame, then switches its own object off.</summary>
public sealed class PruebaAccesoVariables_0 : Component
{
    public bool prueba;

    protected override void Start()
    {
        prueba = true;
        GameObject.SetActive(false);
    }

    public bool GetPrueba() => prueba;
}
