using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>
/// Options screen: the main-menu caption in the current language and the two language buttons,
/// which read "Spanish" and "English" whatever the language. The options screen runs
/// <see cref="EstablecerTexto"/> again after every language change.
/// </summary>
public sealed class TextoEscenaIdiomas : Component
{
    public GuiText guitext_boton_menu_principal = null!;
    public GuiText guitext_boton_spanish = null!;
    public GuiText guitext_boton_english = null!;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
        guitext_boton_spanish.Text = "Spanish";
        guitext_boton_english.Text = "English";
    }
}
