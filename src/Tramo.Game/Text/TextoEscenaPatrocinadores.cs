using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>Sponsors screen: the main-menu caption and the headings of the two kinds of slot.</summary>
public sealed class TextoEscenaPatrocinadores : Component
{
    public GuiText guitext_boton_menu_principal = null!;
    public GuiText guitext_titulo_slot_por_carrera = null!;
    public GuiText guitext_titulo_slot_por_objetivo = null!;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
        guitext_titulo_slot_por_carrera.Text = TextoJuego.patrocinadores_por_carrera;
        guitext_titulo_slot_por_objetivo.Text = TextoJuego.patrocinadores_por_objetivo;
    }
}
