using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// The player's engine note: pitch follows the car's speed while racing, 0.5 before the start,
/// in the pits and for good after the finish. It lives off the car, which is hidden at the finish.
/// </summary>
public sealed class SonidoCochePlayer : Component
{
    public Coche script_coche_player = null!;
    public GestionadorSalida script_gestionar_salida = null!;
    public AudioSource? sonido_marcha;
    public bool aplicar_pitch_final_etapa;

    /// <summary>The engine note at the stage end.</summary>
    public void AplicarSonidoFinalEtapa()
    {
        aplicar_pitch_final_etapa = true;
        if (sonido_marcha != null) sonido_marcha.Pitch = 0.5f;
    }

    protected override void Start() => sonido_marcha?.Play();

    protected override void Update()
    {
        if (sonido_marcha == null) return;
        if (script_coche_player.GetEnParada() || !script_gestionar_salida.GetSalidaPermitida()) sonido_marcha.Pitch = 0.5f;
        else if (!aplicar_pitch_final_etapa) sonido_marcha.Pitch = Math.Clamp(script_coche_player.GetVelocidad() / 40f, 0.5f, 1.3f);
    }
}
