using System.Globalization;
using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>
/// Championship calendar: the main-menu caption and the stage buttons, numbered from 1
/// ("Etapa 1", "Etapa 2", ...), filled once before the first frame.
/// </summary>
public sealed class TextoEscenaInformacionCampeonato : Component
{
    /// <summary>One label per stage button, in stage order.</summary>
    public GuiText[] array_guitext_numero_etapa = [];
    public GuiText guitext_boton_menu_principal = null!;

    protected override void Start()
    {
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
        for (int i = 0; i < array_guitext_numero_etapa.Length; i++)
            array_guitext_numero_etapa[i].Text = TextoJuego.titulo_etapa + " " + (i + 1).ToString(CultureInfo.InvariantCulture);
    }
}
