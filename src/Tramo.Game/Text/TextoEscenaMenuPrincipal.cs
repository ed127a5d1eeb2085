/*
 * Copies the main menu's captions from TextoJuego into labels assigned from outside the class.
 * Start runs EstablecerTexto, which writes every label and keeps nothing, so calling it again
 * replaces the captions with the texts TextoJuego holds at that time. The order of the assignments
 * does not matter to the result.
 */
using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>Fills the main menu's captions and its information panel before the first frame.</summary>
public sealed class TextoEscenaMenuPrincipal : Component
{
    public GuiText guitext_boton_continuar_campeonato_del_mundo = null!;
    public GuiText guitext_boton_pilotos = null!;
    public GuiText guitext_boton_copilotos = null!;
    public GuiText guitext_boton_ingenieros = null!;
    public GuiText guitext_boton_desarrollo_coche = null!;
    public GuiText guitext_boton_desarrollo_sede = null!;
    public GuiText guitext_boton_clasificacion = null!;
    public GuiText guitext_boton_patrocinadores = null!;
    public GuiText guitext_boton_opciones = null!;
    public GuiText guitext_boton_informacion_etapas_rally = null!;
    public GuiText guitext_boton_logros = null!;
    public GuiText guitext_boton_trofeos = null!;
    public GuiText guitext_informacion_escena = null!;
    public GuiText guitext_boton_cerrar_panel = null!;

    protected override void Start() => EstablecerTexto();

    /// <summary>
    /// Every label is required: null! only quiets the compiler, so an unassigned field throws here
    /// and the captions after it are not written.
    /// </summary>
    public void EstablecerTexto()
    {
        guitext_informacion_escena.Text = TextoJuego.informacion_menu_principal;
        guitext_boton_cerrar_panel.Text = TextoJuego.boton_cerrar;
        guitext_boton_continuar_campeonato_del_mundo.Text = TextoJuego.boton_continuar_mundial;
        // The three staff buttons use the bare role names, which the hiring screens also show as
        // each candidate's role label, so rewording one of these texts changes both places.
        guitext_boton_pilotos.Text = TextoJuego.piloto;
        guitext_boton_copilotos.Text = TextoJuego.copiloto;
        guitext_boton_ingenieros.Text = TextoJuego.ingeniero;
        guitext_boton_desarrollo_coche.Text = TextoJuego.boton_desarrollo_coche;
        guitext_boton_desarrollo_sede.Text = TextoJuego.boton_desarrollo_sede;
        guitext_boton_clasificacion.Text = TextoJuego.boton_clasificacion_mundial;
        guitext_boton_patrocinadores.Text = TextoJuego.boton_patrocinadores;
        guitext_boton_opciones.Text = TextoJuego.boton_opciones;
        guitext_boton_informacion_etapas_rally.Text = TextoJuego.boton_informacion_etapas;
        guitext_boton_logros.Text = TextoJuego.boton_logros;
        guitext_boton_trofeos.Text = TextoJuego.boton_trofeos;
    }
}
