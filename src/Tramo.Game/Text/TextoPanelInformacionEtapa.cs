using System.Globalization;
using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>
/// The stage-information panel: its headings, the stage number, the stage's information and its
/// rally's name. The panel's controller runs <see cref="EstablecerTextoInformacionEtapa"/> for
/// each stage it shows.
/// </summary>
public sealed class TextoPanelInformacionEtapa : Component
{
    public GuiText guitext_titulo_informacion_etapa = null!;
    public GuiText guitext_valor_informacion_etapa = null!;
    public GuiText guitext_numero_informacion_etapa = null!;
    public GuiText guitext_pais_informacion_etapa = null!;
    public GuiText guitext_boton_cerrar_panel = null!;

    /// <summary>
    /// Shows stage <paramref name="e"/> (0 to 31). Outside that range only the headings, the close
    /// caption and the number change; the value and country labels keep what they show.
    /// </summary>
    public void EstablecerTextoInformacionEtapa(int e)
    {
        guitext_titulo_informacion_etapa.Text = TextoJuego.titulo_informacion_etapa;
        guitext_numero_informacion_etapa.Text = TextoJuego.titulo_etapa + " " + ((long)e + 1).ToString(CultureInfo.InvariantCulture);
        guitext_boton_cerrar_panel.Text = TextoJuego.boton_cerrar;
        if (e < 0 || e > 31) return;
        guitext_valor_informacion_etapa.Text = ValorEtapa(e);
        guitext_pais_informacion_etapa.Text = PaisRally(e / 4);
    }

    private static string ValorEtapa(int e) => e switch
    {
        0 => TextoJuego.valor_informacion_etapa_0,
        1 => TextoJuego.valor_informacion_etapa_1,
        2 => TextoJuego.valor_informacion_etapa_2,
        3 => TextoJuego.valor_informacion_etapa_3,
        4 => TextoJuego.valor_informacion_etapa_4,
        5 => TextoJuego.valor_informacion_etapa_5,
        6 => TextoJuego.valor_informacion_etapa_6,
        7 => TextoJuego.valor_informacion_etapa_7,
        8 => TextoJuego.valor_informacion_etapa_8,
        9 => TextoJuego.valor_informacion_etapa_9,
        10 => TextoJuego.valor_informacion_etapa_10,
        11 => TextoJuego.valor_informacion_etapa_11,
        12 => TextoJuego.valor_informacion_etapa_12,
        13 => TextoJuego.valor_informacion_etapa_13,
        14 => TextoJuego.valor_informacion_etapa_14,
        15 => TextoJuego.valor_informacion_etapa_15,
        16 => TextoJuego.valor_informacion_etapa_16,
        17 => TextoJuego.valor_informacion_etapa_17,
        18 => TextoJuego.valor_informacion_etapa_18,
        19 => TextoJuego.valor_informacion_etapa_19,
        20 => TextoJuego.valor_informacion_etapa_20,
        21 => TextoJuego.valor_informacion_etapa_21,
        22 => TextoJuego.valor_informacion_etapa_22,
        23 => TextoJuego.valor_informacion_etapa_23,
        24 => TextoJuego.valor_informacion_etapa_24,
        25 => TextoJuego.valor_informacion_etapa_25,
        26 => TextoJuego.valor_informacion_etapa_26,
        27 => TextoJuego.valor_informacion_etapa_27,
        28 => TextoJuego.valor_informacion_etapa_28,
        29 => TextoJuego.valor_informacion_etapa_29,
        30 => TextoJuego.valor_informacion_etapa_30,
        _ => TextoJuego.valor_informacion_etapa_31,
    };

    /// <summary>The name of rally r (0 to 7; any other number names the last).</summary>
    internal static string PaisRally(int r) => r switch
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
