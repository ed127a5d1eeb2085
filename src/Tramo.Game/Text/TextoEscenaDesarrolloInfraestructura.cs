/*
 * Fills the headquarters labels from two sources: captions from TextoJuego and team figures from
 * the scene's logic script, formatted by FormatoEquipo. Start runs EstablecerTexto once, and the
 * method is public so it can be run again. Each label is assigned whole rather than appended to,
 * so a repeat refreshes the screen without doubling anything. No figure is kept here: after a
 * level changes, the labels show the old value until EstablecerTexto runs again.
 */
using Tramo.Engine;
using Tramo.Game.Team;

namespace Tramo.Game.Text;

/// <summary>Headquarters screen: category titles with level and price, the two results and the panel texts.</summary>
public sealed class TextoEscenaDesarrolloInfraestructura : Component
{
    /// <summary>
    /// Goes after the level; the leading spaces, inside the tag, part the price from the number.
    /// The amount is literal text and is not read from the logic script.
    /// </summary>
    private const string Precio = "<color=#ffff00>    $20000</color>";
    /// <summary>
    /// Goes before the caption, so its spaces trail instead of lead.
    /// </summary>
    private const string PrecioDelante = "<color=#ffff00>$20000    </color>";

    public GuiText? guitext_titulo_nivel_ingenieria;
    public GuiText? guitext_titulo_nivel_aerodinamica;
    public GuiText? guitext_titulo_formacion_ingenieros;
    public GuiText? guitext_titulo_formacion_mecanicos;
    public GuiText? guitext_titulo_nivel_infraestructura;
    public GuiText? guitext_titulo_tiempo_parada_checkpoint;
    public GuiText? guitext_informacion_nivel_infraestructura;
    public GuiText? guitext_informacion_tiempo_parada_checkpoint;
    public GuiText? guitext_informacion_dinero_insuficiente;
    public GuiText? guitext_boton_cerrar_panel;
    public GuiText? guitext_boton_menu_principal;
    public LogicaEscenaDesarrolloInfraestructura? script_logica_escena_desarrollo_infraestructura;

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        // Has to be assigned before Start. If it is null, the three plain captions below are still
        // written, then the first getter call throws.
        var l = script_logica_escena_desarrollo_infraestructura!;
        guitext_boton_menu_principal!.Text = TextoJuego.boton_menu_principal;
        guitext_informacion_dinero_insuficiente!.Text = TextoJuego.informacion_dinero_insuficiente;
        guitext_boton_cerrar_panel!.Text = TextoJuego.boton_cerrar;
        guitext_titulo_nivel_ingenieria!.Text = TextoJuego.titulo_nivel_ingenieria + ": <color=#ffff00>" + FormatoEquipo.Entero(l.GetNivelIngenieria()) + "</color>" + Precio;
        guitext_titulo_nivel_aerodinamica!.Text = TextoJuego.titulo_nivel_aerodinamica + ": <color=#ffff00>" + FormatoEquipo.Entero(l.GetNivelAerodinamica()) + "</color>" + Precio;
        guitext_titulo_formacion_ingenieros!.Text = PrecioDelante + TextoJuego.titulo_formacion_ingenieros + ": <color=#ffff00>" + FormatoEquipo.Entero(l.GetNivelFormacionIngenieros()) + "</color>";
        guitext_titulo_formacion_mecanicos!.Text = PrecioDelante + TextoJuego.titulo_formacion_mecanicos + ": <color=#ffff00>" + FormatoEquipo.Entero(l.GetNivelFormacionMecanicos()) + "</color>";
        // Unlike the four category lines, no ": " is added here, so any separator has to come from
        // the caption itself.
        guitext_titulo_nivel_infraestructura!.Text = TextoJuego.titulo_nivel_infraestructura + "<color=#ffff00>" + FormatoEquipo.Decimal(l.GetNivelDesarrolloInfraestructura()) + "</color>";
        guitext_titulo_tiempo_parada_checkpoint!.Text = TextoJuego.titulo_tiempo_parada_checkpoint + "<color=#ffff00>+ - " + FormatoEquipo.Decimal(l.GetTiempoParadaCheckpoints()) + " seg</color>";
        guitext_informacion_nivel_infraestructura!.Text = TextoJuego.informacion_nivel_infraestructura;
        guitext_informacion_tiempo_parada_checkpoint!.Text = TextoJuego.informacion_tiempo_parada_checkpoint;
    }
}
