/*
 * Stacks the strategy panel's elements by rewriting only the Y of their pixel rectangles, with Y
 * growing upward from the bottom edge of the screen. The panel is centred first, the tyre title
 * hangs from its top, and each later element takes its Y from one already placed, so the
 * statements must keep their order. Heights are only read, so a repeated call gives the same
 * layout for the same screen and sizes.
 */
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Race;

/// <summary>
/// Lays out the strategy panel vertically once, after the fraction layout has sized and placed
/// its elements: tyre section, engine-map and gearing rows and, in a stage, the car-state block.
/// The pre-race screen uses the same panel without the car-state block.
/// </summary>
public sealed class PosicionadorPanelMenuEstrategia : Component
{
    public const string EscenaPreviaPartida = "EscenaPreviaPartida";

    public GuiTexture fondo_general = null!, fondo_titulo_seleccion_neumaticos = null!, fondo_base_neumaticos = null!;
    public GuiTexture[] array_botones_neumaticos = [], array_fondos_texto_neumaticos = [], array_neumaticos = [];
    public GuiTexture fondo_titulo_seleccion_conduccion = null!, fondo_titulo_seleccion_reglajes = null!;
    public GuiTexture fondo_botones_conduccion = null!, fondo_botones_reglajes = null!;
    /// <summary>
    /// These nine may stay null only in the pre-race scene; elsewhere the layout dereferences each
    /// one.
    /// </summary>
    public GuiTexture? fondo_titulo_estado_actual_coche, fondo_inferior_estado_actual_coche;
    public GuiTexture? fondo_gasolina_estado_actual_coche, fondo_neumaticos_estado_actual_coche;
    public GuiTexture? fondo_texto_gasolina_estado_actual_coche, fondo_texto_neumaticos_estado_actual_coche;
    public GuiTexture? icono_gasolina_estado_actual_coche, icono_neumaticos_estado_actual_coche, icono_desgaste_neumaticos_estado_actual_coche;
    public float separacion;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake() => CorregirSituacionElementos();

    private static float Y(GuiTexture e) => e.PixelInset.Y;
    private static float H(GuiTexture e) => e.PixelInset.Height;
    private static void SetY(GuiTexture e, float y) => e.PixelInset = e.PixelInset with { Y = y };

    public void CorregirSituacionElementos()
    {
        SetY(fondo_general, (Screen.Height - H(fondo_general)) * 0.5f);
        // The unit for the gaps is a third of the tyre title's height: a 30-pixel title gives 10.
        separacion = H(fondo_titulo_seleccion_neumaticos) / 3f;
        float s = separacion;
        SetY(fondo_titulo_seleccion_neumaticos, Y(fondo_general) + H(fondo_general) - H(fondo_titulo_seleccion_neumaticos) - s);
        SetY(fondo_base_neumaticos, Y(fondo_titulo_seleccion_neumaticos) - H(fondo_base_neumaticos) - s);

        // The tyre images set the count, so the button and text-background arrays need at least as
        // many entries.
        int n = array_neumaticos.Length;
        var b = array_botones_neumaticos;
        // Seven per row: 0 to 6 take the first row, and 7 hangs under 0, 14 under 7. Ascending
        // order matters, because entry i - 7 must already be placed.
        for (int i = 0; i < n; i++)
            SetY(b[i], i <= 6
                ? Y(fondo_base_neumaticos) + (2f * H(fondo_base_neumaticos) - H(b[i])) * 0.333f
                : Y(b[i - 7]) - H(b[i - 7]) - 0.8f * s);
        for (int i = 0; i < n; i++)
            SetY(array_fondos_texto_neumaticos[i], i <= 6 ? Y(b[i]) : Y(b[i - 7]) - H(b[i]) - 0.8f * s);
        var p = array_neumaticos;
        // Lower rows step down by the button's height, not the tyre's, to keep pace with the
        // button rows.
        for (int i = 0; i < n; i++)
            SetY(p[i], i <= 6
                ? Y(fondo_base_neumaticos) + H(fondo_base_neumaticos) - 1.15f * H(p[i])
                : Y(p[i - 7]) - H(b[i]) - 0.8f * s);

        // 66 units are 22 title heights, the room left for the tyre section.
        SetY(fondo_titulo_seleccion_conduccion, Y(fondo_titulo_seleccion_neumaticos) - H(fondo_titulo_seleccion_conduccion) - 66f * s);
        SetY(fondo_titulo_seleccion_reglajes, Y(fondo_titulo_seleccion_conduccion));
        SetY(fondo_botones_conduccion, Y(fondo_titulo_seleccion_conduccion) - H(fondo_botones_conduccion) - s);
        SetY(fondo_botones_reglajes, Y(fondo_titulo_seleccion_reglajes) - H(fondo_botones_reglajes) - s);

        // With no current world the comparison is false, so the car-state block is laid out too.
        if (World.Current?.CurrentSceneName == EscenaPreviaPartida) return;
        SetY(fondo_titulo_estado_actual_coche!, Y(fondo_titulo_seleccion_neumaticos));
        SetY(fondo_inferior_estado_actual_coche!, Y(fondo_botones_reglajes));
        SetY(fondo_gasolina_estado_actual_coche!, Y(fondo_inferior_estado_actual_coche!) + 0.8f * s);
        // Clears the fuel background below it: with both 40 high and s = 10, fuel spans 8 to 48
        // and this starts at 56.
        SetY(fondo_neumaticos_estado_actual_coche!, Y(fondo_inferior_estado_actual_coche!) + H(fondo_neumaticos_estado_actual_coche!) + 1.6f * s);
        SetY(fondo_texto_gasolina_estado_actual_coche!, Y(fondo_gasolina_estado_actual_coche!));
        SetY(fondo_texto_neumaticos_estado_actual_coche!, Y(fondo_neumaticos_estado_actual_coche!));
        SetY(icono_gasolina_estado_actual_coche!, Y(fondo_texto_gasolina_estado_actual_coche!) + 9f * s);
        SetY(icono_neumaticos_estado_actual_coche!, Y(fondo_texto_neumaticos_estado_actual_coche!) + 9f * s);
        SetY(icono_desgaste_neumaticos_estado_actual_coche!, Y(icono_neumaticos_estado_actual_coche!));
    }
}
