/*
 * Turns an achievement number into its title with a switch that reads the matching TextoJuego
 * member on each call, so the answer follows whatever text is held there at that moment.
 */
using Tramo.Game.Text;

namespace Tramo.Game.Team;

/// <summary>The current title of each achievement by its number.</summary>
public static class TitulosLogros
{
    /// <summary>
    /// Valid numbers run from 0 to 31. Raising this alone adds no title: 32 would still give the
    /// text of 31, so the switch needs a new arm as well.
    /// </summary>
    public const int NumeroLogros = 32;

    /// <summary>
    /// Does not throw for a number out of range: the last arm takes whatever is not listed, so 31,
    /// 40 and -1 all return title 31.
    /// </summary>
    public static string Titulo(int n) => n switch
    {
        0 => TextoJuego.titulo_logro_0,
        1 => TextoJuego.titulo_logro_1,
        2 => TextoJuego.titulo_logro_2,
        3 => TextoJuego.titulo_logro_3,
        4 => TextoJuego.titulo_logro_4,
        5 => TextoJuego.titulo_logro_5,
        6 => TextoJuego.titulo_logro_6,
        7 => TextoJuego.titulo_logro_7,
        8 => TextoJuego.titulo_logro_8,
        9 => TextoJuego.titulo_logro_9,
        10 => TextoJuego.titulo_logro_10,
        11 => TextoJuego.titulo_logro_11,
        12 => TextoJuego.titulo_logro_12,
        13 => TextoJuego.titulo_logro_13,
        14 => TextoJuego.titulo_logro_14,
        15 => TextoJuego.titulo_logro_15,
        16 => TextoJuego.titulo_logro_16,
        17 => TextoJuego.titulo_logro_17,
        18 => TextoJuego.titulo_logro_18,
        19 => TextoJuego.titulo_logro_19,
        20 => TextoJuego.titulo_logro_20,
        21 => TextoJuego.titulo_logro_21,
        22 => TextoJuego.titulo_logro_22,
        23 => TextoJuego.titulo_logro_23,
        24 => TextoJuego.titulo_logro_24,
        25 => TextoJuego.titulo_logro_25,
        26 => TextoJuego.titulo_logro_26,
        27 => TextoJuego.titulo_logro_27,
        28 => TextoJuego.titulo_logro_28,
        29 => TextoJuego.titulo_logro_29,
        30 => TextoJuego.titulo_logro_30,
        _ => TextoJuego.titulo_logro_31,
    };
}
