/*
 * Writes the achievement titles and descriptions into two parallel label lists, where the index is
 * the achievement number. Start runs EstablecerTexto, which takes titles from TitulosLogros.Titulo
 * and descriptions from the switch in DescripcionLogro. Both are looked up on each run, so running
 * it again picks up whatever texts TextoJuego then holds.
 */
using Tramo.Engine;
using Tramo.Game.Team;

namespace Tramo.Game.Text;

/// <summary>Achievements screen: the 32 titles and descriptions and the main-menu caption.</summary>
public sealed class TextoEscenaLogros : Component
{
    /// <summary>
    /// Taken from TitulosLogros so that the loop bounds follow the table that supplies the titles.
    /// </summary>
    private const int NumeroLogros = TitulosLogros.NumeroLogros;

    /// <summary>Element i shows the title of achievement i (at least 32 labels).</summary>
    public GuiText[] array_titulos_logros = [];
    /// <summary>Element i shows the description of achievement i (at least 32 labels).</summary>
    public GuiText[] array_descripcion_logros = [];
    public GuiText guitext_boton_menu_principal = null!;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
        // A designer list shorter than 32 fills what it has rather than failing the screen.
        int n = Math.Min(NumeroLogros, array_titulos_logros.Length);
        for (int i = 0; i < n; i++) array_titulos_logros[i].Text = TitulosLogros.Titulo(i);
        // Computed again because the two lists are assigned separately: with 32 title labels and
        // 30 description labels, the loops fill 32 and 30. Labels past the achievement count keep
        // their text.
        n = Math.Min(NumeroLogros, array_descripcion_logros.Length);
        for (int i = 0; i < n; i++) array_descripcion_logros[i].Text = DescripcionLogro(i);
    }

    /// <summary>
    /// The last arm serves 31 but also catches every other number, so the caller's bound is what
    /// keeps it correct. If the achievement count grew to 33, index 32 would silently repeat
    /// description 31 until an arm was added.
    /// </summary>
    private static string DescripcionLogro(int i) => i switch
    {
        0 => TextoJuego.descripcion_logro_0,
        1 => TextoJuego.descripcion_logro_1,
        2 => TextoJuego.descripcion_logro_2,
        3 => TextoJuego.descripcion_logro_3,
        4 => TextoJuego.descripcion_logro_4,
        5 => TextoJuego.descripcion_logro_5,
        6 => TextoJuego.descripcion_logro_6,
        7 => TextoJuego.descripcion_logro_7,
        8 => TextoJuego.descripcion_logro_8,
        9 => TextoJuego.descripcion_logro_9,
        10 => TextoJuego.descripcion_logro_10,
        11 => TextoJuego.descripcion_logro_11,
        12 => TextoJuego.descripcion_logro_12,
        13 => TextoJuego.descripcion_logro_13,
        14 => TextoJuego.descripcion_logro_14,
        15 => TextoJuego.descripcion_logro_15,
        16 => TextoJuego.descripcion_logro_16,
        17 => TextoJuego.descripcion_logro_17,
        18 => TextoJuego.descripcion_logro_18,
        19 => TextoJuego.descripcion_logro_19,
        20 => TextoJuego.descripcion_logro_20,
        21 => TextoJuego.descripcion_logro_21,
        22 => TextoJuego.descripcion_logro_22,
        23 => TextoJuego.descripcion_logro_23,
        24 => TextoJuego.descripcion_logro_24,
        25 => TextoJuego.descripcion_logro_25,
        26 => TextoJuego.descripcion_logro_26,
        27 => TextoJuego.descripcion_logro_27,
        28 => TextoJuego.descripcion_logro_28,
        29 => TextoJuego.descripcion_logro_29,
        30 => TextoJuego.descripcion_logro_30,
        _ => TextoJuego.descripcion_logro_31,
    };
}
