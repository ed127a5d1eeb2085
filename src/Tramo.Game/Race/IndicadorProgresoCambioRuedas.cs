using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// The player's pit-stop progress indicator; the car activates its object when a stop begins.
/// For now it only hides itself again once the stop is over.
/// </summary>
public sealed class IndicadorProgresoCambioRuedas : Component
{
    public Texture2D[] array_texturas_progreso = [];
    public GuiTexture? guitexture_progreso;
    public GuiText? texto_tiempo;
    public Coche script_coche_player = null!;

    protected override void Update()
    {
        if (!script_coche_player.GetEnParada()) DesactivarHUDProgreso();
    }

    public void DesactivarHUDProgreso() => GameObject.SetActive(false);
}
