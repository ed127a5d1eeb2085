using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>
/// The strategy menu of a stage scene, filled once before the stage's first frame; the menu keeps
/// the language that was current when the stage began.
/// </summary>
public sealed class TextoEscenasJugables : TextoMenuEstrategia
{
    public GuiText guitext_titulo_seleccion_neumaticos_proxima_parada = null!;
    public GuiText guitext_titulo_estado_actual_coche = null!;
    public GuiText guitext_boton_cancelar = null!;
    public GuiText guitext_boton_retirarse = null!;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        EstablecerTextoMenuEstrategia();
        guitext_titulo_seleccion_neumaticos_proxima_parada.Text = TextoJuego.titulo_seleccion_neumaticos_proxima_parada;
        guitext_titulo_estado_actual_coche.Text = TextoJuego.titulo_estado_actual_coche;
        guitext_boton_cancelar.Text = TextoJuego.boton_cancelar;
        guitext_boton_retirarse.Text = TextoJuego.boton_abandonar;
    }
}
