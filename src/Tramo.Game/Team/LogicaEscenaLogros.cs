using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Team;

/// <summary>The achievements screen's controller: its main-menu button.</summary>
public sealed class LogicaEscenaLogros : LogicaEscenaBotonMenuPrincipal;

/// <summary>Shows each achievement's own icon when it is unlocked and the empty icon when not, once.</summary>
public sealed class ComprobadorLogrosDesbloqueados : Component
{
    public GuiTexture[] array_guitextures_logros = [];
    public Texture2D[] array_texturas_logros = [];
    public Texture2D? textura_logro_vacio;
    public bool prueba_todo_desbloqueado;

    protected override void Start()
    {
        for (int n = 0; n < array_guitextures_logros.Length; n++)
            array_guitextures_logros[n].Texture = VariablesGlobales.GetLogrosDesbloqueados(n) || prueba_todo_desbloqueado
                ? array_texturas_logros[n]
                : textura_logro_vacio;
    }
}

/// <summary>An achievement's panel: a page panel of four pages with its icon, title and description.</summary>
public sealed class PosicionadorPanelesLogros() : PanelPaginaCarrusel(Paginas)
{
    public const int Paginas = 4;

    public GuiTexture? icono_logro;
    public GuiText? texto_titulo_logro;
    public GuiText? texto_informacion_logro;

    protected override ScreenElement[] Elementos() => [fondo_panel!, icono_logro!, texto_titulo_logro!, texto_informacion_logro!];

    public override void PosicionarElementosEjeY()
    {
        var p = fondo_panel!.PixelInset;
        ElementoPantalla.SetY(icono_logro!, p.Y + p.Height - 1.08f * icono_logro!.PixelInset.Height);
        ElementoPantalla.SetY(texto_titulo_logro!, p.Y + p.Height / 3.5f);
        ElementoPantalla.SetY(texto_informacion_logro!, p.Y + p.Height / 7f);
    }
}

/// <summary>The gallery's two bands around the screen's middle and the panels centred on them (only y changes).</summary>
public sealed class PosicionadorMenuEscenaLogros : Component
{
    public GuiTexture? fondo_panel_superior;
    public GuiTexture? fondo_panel_inferior;
    public GuiTexture[] array_paneles_logros = [];

    // Before the panels read their backgrounds.
    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        int mitad = Screen.Height / 2;
        float hs = fondo_panel_superior!.PixelInset.Height;
        float g = 0.02f * hs;
        ElementoPantalla.SetY(fondo_panel_superior, mitad + g);
        ElementoPantalla.SetY(fondo_panel_inferior!, mitad - fondo_panel_inferior!.PixelInset.Height - g);
        float centrado = (array_paneles_logros[0].PixelInset.Height - hs) * 0.5f;
        for (int k = 0; k < array_paneles_logros.Length; k++)
        {
            bool arriba = k % 8 < 4;
            float y = (arriba ? fondo_panel_superior.PixelInset.Y : fondo_panel_inferior.PixelInset.Y) - centrado;
            ElementoPantalla.SetY(array_paneles_logros[k], y);
        }
    }
}
