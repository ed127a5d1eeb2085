using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>The player's engine sound. For now only the finish call the car makes.</summary>
public sealed class SonidoCochePlayer : Component
{
    public Coche script_coche_player = null!;
    public GestionadorSalida script_gestionar_salida = null!;
    public AudioSource? sonido_marcha;

    /// <summary>The engine note at the stage end.</summary>
    public void AplicarSonidoFinalEtapa()
    {
        if (sonido_marcha != null) sonido_marcha.Pitch = 0.5f;
    }
}
