using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// A screen's page carousel controller: arrows and horizontal swipes turn the page, dots show it,
/// and every panel is told the page through SetContador. Each screen's controller names its
/// panels and its last page.
/// </summary>
public abstract class GestionCarrousel(int ultima_pagina) : Component
{
    public GuiTexture[] array_indicadores_carrousel = [];
    public GuiTexture? zona_touch_carrousel;
    public GuiTexture? boton_derecha;
    public GuiTexture? boton_izquierda;

    private readonly CarruselPaginas carrusel = new(ultima_pagina);

    /// <summary>The page shown (0 is the first).</summary>
    public int contador => carrusel.contador;

    /// <summary>The page panels, set by the screen before the first frame.</summary>
    protected abstract IPanelCarrusel[] Paneles { get; }

    protected override void Start()
    {
        carrusel.Enlazar(Paneles, array_indicadores_carrousel, zona_touch_carrousel, boton_derecha, boton_izquierda);
        carrusel.Start();
    }

    protected override void Update() => carrusel.Update();

    public void GestionTouchCarrousel() => carrusel.GestionTouchCarrousel();

    public void GestionBotonesCarrousel(int c) => carrusel.GestionBotonesCarrousel(c);

    public void EstablecerIndicadorCarrousel(int c) => carrusel.EstablecerIndicadorCarrousel(c);
}

/// <summary>The achievements gallery's carousel (four pages).</summary>
public sealed class GestionCarrouselLogros() : GestionCarrousel(UltimaPagina)
{
    public const int UltimaPagina = 3;

    public IPanelCarrusel[] array_scripts_posicionadores_paneles_logros = [];

    protected override IPanelCarrusel[] Paneles => array_scripts_posicionadores_paneles_logros;
}

/// <summary>The car improvement screens' carousel (five pages).</summary>
public sealed class GestionCarrouselMejoraCoche() : GestionCarrousel(UltimaPagina)
{
    public const int UltimaPagina = 4;

    public IPanelCarrusel[] array_scripts_posicionadores_panel_menu = [];

    protected override IPanelCarrusel[] Paneles => array_scripts_posicionadores_panel_menu;
}

/// <summary>The technical advances screen's carousel (three pages).</summary>
public sealed class GestionCarrouselAvancesTecnologicos() : GestionCarrousel(UltimaPagina)
{
    public const int UltimaPagina = 2;

    public IPanelCarrusel[] array_scripts_posicionadores_panel_menu = [];

    protected override IPanelCarrusel[] Paneles => array_scripts_posicionadores_panel_menu;
}

/// <summary>The hiring screens' carousel (three pages).</summary>
public sealed class GestionCarrouselContratacion() : GestionCarrousel(UltimaPagina)
{
    public const int UltimaPagina = 2;

    public IPanelCarrusel[] array_scripts_posicionadores_panel_menu = [];

    protected override IPanelCarrusel[] Paneles => array_scripts_posicionadores_panel_menu;
}
