using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>Fills the stage test screen's captions before its first frame: the rallies, the 32 stages and the main-menu button.</summary>
public sealed class TextoEscenaPruebasEscenasJugables : Component
{
    public GuiText guitext_boton_menu_principal = null!;
    public GuiText[] array_guitext_rallies = [];
    public GuiText[] array_guitext_botones_etapa = [];

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
        for (int r = 0; r < array_guitext_rallies.Length; r++) array_guitext_rallies[r].Text = TextoPanelInformacionEtapa.PaisRally(r);
        for (int e = 0; e < array_guitext_botones_etapa.Length; e++) array_guitext_botones_etapa[e].Text = TextoJuego.etapa + " " + (e + 1);
    }
}
