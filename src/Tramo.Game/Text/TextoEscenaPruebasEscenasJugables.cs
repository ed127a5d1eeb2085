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
        for (int r = 0; r < array_guitext_rallies.Length; r++) array_guitext_rallies[r].Text = Rally(r);
        for (int e = 0; e < array_guitext_botones_etapa.Length; e++) array_guitext_botones_etapa[e].Text = TextoJuego.etapa + " " + (e + 1);
    }

    private static string Rally(int r) => r switch
    {
        0 => TextoJuego.pais_informacion_etapa_0,
        1 => TextoJuego.pais_informacion_etapa_1,
        2 => TextoJuego.pais_informacion_etapa_2,
        3 => TextoJuego.pais_informacion_etapa_3,
        4 => TextoJuego.pais_informacion_etapa_4,
        5 => TextoJuego.pais_informacion_etapa_5,
        6 => TextoJuego.pais_informacion_etapa_6,
        _ => TextoJuego.pais_informacion_etapa_7,
    };
}
