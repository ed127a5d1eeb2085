using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>Fills the main-menu caption of the career set-up screen before its first frame.</summary>
public sealed class TextoEscenaConfiguracionManager : Component
{
    public GuiText guitext_boton_menu_principal = null!;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
    }
}
