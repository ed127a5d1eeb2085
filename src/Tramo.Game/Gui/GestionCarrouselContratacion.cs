using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// Page carousel of the hiring screens (three pages): arrows and horizontal swipes turn the page, dots
/// show it, and every panel is told the page through SetContador.
/// </summary>
public sealed class GestionCarrouselContratacion : Component
{
    public const int UltimaPagina = 2;

    public IPanelCarrusel[] array_scripts_posicionadores_panel_menu = [];
    public GuiTexture[] array_indicadores_carrousel = [];
    public GuiTexture? zona_touch_carrousel;
    public GuiTexture? boton_derecha;
    public GuiTexture? boton_izquierda;

    private readonly CarruselPaginas carrusel = new(UltimaPagina);

    /// <summary>The page shown (0 is the first).</summary>
    public int contador => carrusel.contador;

    protected override void Start()
    {
        carrusel.Enlazar(array_scripts_posicionadores_panel_menu, array_indicadores_carrousel, zona_touch_carrousel, boton_derecha, boton_izquierda);
        carrusel.Start();
    }

    protected override void Update() => carrusel.Update();

    public void GestionTouchCarrousel() => carrusel.GestionTouchCarrousel();

    public void GestionBotonesCarrousel(int c) => carrusel.GestionBotonesCarrousel(c);

    public void EstablecerIndicadorCarrousel(int c) => carrusel.EstablecerIndicadorCarrousel(c);
}
