namespace Tramo.Game.Text;

/// <summary>
/// Every text the game shows, in Spanish and English. Each text has a pair
/// (<c>array_&lt;name&gt;</c>: element 0 Spanish, element 1 English) and a current text
/// (<c>&lt;name&gt;</c>), which is always one of the two strings of its pair. The table is built on
/// its first use with Spanish current. <see cref="EstablecerIdioma"/> makes every current text
/// the Spanish or the English one at once; labels already on screen keep what they were given
/// until their setter runs again.
///
/// Texts ending in ": " or a blank are prefixes that their readers append a value to; colour
/// markup is added by the readers, never stored here. The texts themselves live in one file
/// per screen group (TextoJuego.Menu.cs, TextoJuego.PreviaPartida.cs, ...).
/// </summary>
public static partial class TextoJuego
{
    /// <summary>Number of texts in the table.</summary>
    internal const int NumeroTextos = 407;

    // Runs after every pair initialiser (all files), so the pairs exist when Spanish is applied.
    static TextoJuego()
    {
        Aplicar(0);
    }

    /// <summary>
    /// Makes every current text element <paramref name="indice_idioma"/> of its pair: 0 Spanish,
    /// 1 English. Any other index fails with <see cref="IndexOutOfRangeException"/> before any
    /// text changes. The index is not remembered: the chosen language is stored by the options
    /// screen.
    /// </summary>
    public static void EstablecerIdioma(int indice_idioma)
    {
        if ((uint)indice_idioma >= (uint)array_boton_menu_principal.Length)
            throw new IndexOutOfRangeException($"Language index {indice_idioma} is not 0 (Spanish) or 1 (English).");
        Aplicar(indice_idioma);
    }

    /// <summary>Back to the freshly built table: Spanish current.</summary>
    internal static void ResetForTests() => Aplicar(0);

    private static void Aplicar(int i)
    {
        AplicarMenuYComunes(i);
        AplicarPreviaPartida(i);
        AplicarCarrera(i);
        AplicarDesarrolloCoche(i);
        AplicarMejoras(i);
        AplicarLogros(i);
        AplicarEquipo(i);
        AplicarReserva(i);
    }
}
