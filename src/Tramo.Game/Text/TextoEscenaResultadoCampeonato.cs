using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Text;

/// <summary>
/// Championship summary: the final message (won or not won) on its label and on its shadow,
/// and the main-menu caption.
/// </summary>
public sealed class TextoEscenaResultadoCampeonato : Component
{
    public GuiText guitext_mensaje_final_campeonato = null!;
    public GuiText guitext_sombra_mensaje_final_campeonato = null!;
    public GuiText guitext_boton_menu_principal = null!;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        string mensaje = VariablesGlobales.campeonato_ganado
            ? TextoJuego.mensaje_final_campeonato_ganado
            : TextoJuego.mensaje_final_campeonato_no_ganado;
        guitext_mensaje_final_campeonato.Text = mensaje;
        guitext_sombra_mensaje_final_campeonato.Text = mensaje;
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
    }
}
