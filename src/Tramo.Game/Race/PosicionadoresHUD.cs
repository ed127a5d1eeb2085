/*
 * Places the race HUD by chaining pixel rectangles: each component anchors one background to the
 * screen, to another element or to its own laid-out position, then derives the rest from it. Y
 * grows upward from the bottom edge, so a smaller Y is lower on the screen. Sizes are read and
 * never changed, and gaps scale with the screen width or an element's height. Within an Awake the
 * order of statements matters, since a rectangle must have its final coordinate before another
 * element reads it. The strategy block also reads the player strip's final Y, which ties those two
 * components together.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Race;

// The race HUD's relative layout. Each runs once at creation, after the screen-fraction layout
// has sized and placed the elements, and only moves what its rules name.

internal static class Coloca
{
    /// <summary>
    /// The setters replace one coordinate and write the whole value back, so the other coordinate
    /// and the size survive. This lets X and Y be settled in separate passes.
    /// </summary>
    public static void X(GuiTexture e, float x) => e.PixelInset = e.PixelInset with { X = x };
    public static void Y(GuiTexture e, float y) => e.PixelInset = e.PixelInset with { Y = y };
    public static void OX(GuiText t, float x) => t.PixelOffset = new Vector2(x, t.PixelOffset.Y);
    public static void OY(GuiText t, float y) => t.PixelOffset = new Vector2(t.PixelOffset.X, y);
}

/// <summary>The player's strip: portrait, tyre and wear icons, warning icons, speed and fuel.</summary>
public sealed class PosicionadorHUDPlayer : Component
{
    public GuiTexture fondo = null!, icono_player = null!, icono_neumatico = null!, icono_desgaste_neumatico = null!;
    public GuiTexture icono_atencion = null!, icono_neumaticos = null!, icono_gasolina = null!;
    public GuiTexture icono_atencion_vacio = null!, icono_neumaticos_vacio = null!, icono_gasolina_vacio = null!;
    public GuiTexture fondo_velocidad = null!;
    public GuiText guitext_velocidad_player = null!;
    public GuiTexture fondo_gasolina = null!, barra_gasolina = null!;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        // The gap follows the screen width: 1000 pixels give 2.2.
        float W = Screen.Width, H = Screen.Height, g = 0.0022f * W;
        // Three heights down from the top edge leaves two strip heights free above it.
        Coloca.Y(fondo, H - 3 * fondo.PixelInset.Height);
        Coloca.X(icono_player, fondo.PixelInset.X); Coloca.Y(icono_player, fondo.PixelInset.Y);
        Coloca.X(icono_neumatico, icono_player.PixelInset.X + icono_neumatico.PixelInset.Width + 2 * g);
        Coloca.X(icono_desgaste_neumatico, icono_neumatico.PixelInset.X);
        Coloca.Y(icono_neumatico, fondo.PixelInset.Y + (icono_player.PixelInset.Height - icono_neumatico.PixelInset.Height) * 0.5f);
        Coloca.Y(icono_desgaste_neumatico, icono_neumatico.PixelInset.Y);
        // From here the row is built left to right. The width of icono_atencion is the step for
        // the three warning icons and the speed background; the widths of the other two icons are
        // not read. At 30 wide with a gap of 2.2, each starts 32.2 further right.
        Coloca.X(icono_atencion, icono_neumatico.PixelInset.X + icono_neumatico.PixelInset.Width + g);
        Coloca.X(icono_neumaticos, icono_atencion.PixelInset.X + icono_atencion.PixelInset.Width + g);
        Coloca.X(icono_gasolina, icono_neumaticos.PixelInset.X + icono_atencion.PixelInset.Width + g);
        // Each _vacio image takes the X of its counterpart, and its Y further down, so the pair
        // overlaps exactly at the lower left corner. Copy only after the counterpart is placed.
        Coloca.X(icono_atencion_vacio, icono_atencion.PixelInset.X);
        Coloca.X(icono_neumaticos_vacio, icono_neumaticos.PixelInset.X);
        Coloca.X(icono_gasolina_vacio, icono_gasolina.PixelInset.X);
        Coloca.X(fondo_velocidad, icono_gasolina.PixelInset.X + icono_atencion.PixelInset.Width + g);
        Coloca.OX(guitext_velocidad_player, fondo_velocidad.PixelInset.X + 0.5f * fondo_velocidad.PixelInset.Width);
        Coloca.X(fondo_gasolina, fondo_velocidad.PixelInset.X + fondo_velocidad.PixelInset.Width + g);
        // The bar starts 12.5 gaps inside its background, 27.5 pixels on a 1000-pixel screen.
        Coloca.X(barra_gasolina, fondo_gasolina.PixelInset.X + 12.5f * g);
        // The vertical pass centres icono_atencion in the strip, and the rest of the row shares
        // its bottom edge. Only elements of the same height are therefore centred as well.
        Coloca.Y(icono_atencion, fondo.PixelInset.Y + (fondo.PixelInset.Height - icono_atencion.PixelInset.Height) * 0.5f);
        Coloca.Y(icono_neumaticos, icono_atencion.PixelInset.Y);
        Coloca.Y(icono_gasolina, icono_atencion.PixelInset.Y);
        Coloca.Y(fondo_velocidad, icono_atencion.PixelInset.Y);
        Coloca.OY(guitext_velocidad_player, fondo_velocidad.PixelInset.Y + 0.5f * fondo_velocidad.PixelInset.Height);
        Coloca.Y(fondo_gasolina, fondo_velocidad.PixelInset.Y);
        Coloca.Y(barra_gasolina, fondo_velocidad.PixelInset.Y);
        Coloca.Y(icono_atencion_vacio, icono_atencion.PixelInset.Y);
        Coloca.Y(icono_neumaticos_vacio, icono_neumaticos.PixelInset.Y);
        Coloca.Y(icono_gasolina_vacio, icono_gasolina.PixelInset.Y);
    }
}

/// <summary>The strategy block under the player's strip: three set-up lines and the strategy button.</summary>
public sealed class PosicionadorHUDEstrategiaPlayer : Component
{
    public GuiTexture fondo = null!, fondo_hud_player = null!;
    public GuiTexture fondo_configuracion_0 = null!, fondo_configuracion_1 = null!, fondo_configuracion_2 = null!;
    public GuiText guitext_configuracion_0 = null!, guitext_configuracion_1 = null!, guitext_configuracion_2 = null!;
    public GuiTexture boton_estrategia = null!;
    public GuiText guitext_estrategia = null!;

    // Runs after the player's strip it hangs under: same layer, created after it.
    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        float g = 0.0023f * Screen.Width;
        // The block's top edge ends five gaps below the strip's bottom edge.
        Coloca.Y(fondo, fondo_hud_player.PixelInset.Y - fondo.PixelInset.Height - 5 * g);
        Coloca.X(fondo_configuracion_2, fondo.PixelInset.X + g); Coloca.Y(fondo_configuracion_2, fondo.PixelInset.Y + g);
        Coloca.X(fondo_configuracion_1, fondo.PixelInset.X + g);
        Coloca.Y(fondo_configuracion_1, fondo_configuracion_2.PixelInset.Y + fondo_configuracion_1.PixelInset.Height + g);
        Coloca.X(fondo_configuracion_0, fondo.PixelInset.X + g);
        Coloca.Y(fondo_configuracion_0, fondo_configuracion_1.PixelInset.Y + fondo_configuracion_0.PixelInset.Height + g);
        Coloca.X(boton_estrategia, fondo_configuracion_0.PixelInset.X + fondo_configuracion_0.PixelInset.Width + g);
        Coloca.Y(boton_estrategia, fondo.PixelInset.Y + (fondo.PixelInset.Height - boton_estrategia.PixelInset.Height) * 0.5f);
        // Read only after both coordinates of the button are set, because the text point is its
        // centre.
        var b = boton_estrategia.PixelInset;
        guitext_estrategia.PixelOffset = new Vector2(b.X + 0.5f * b.Width, b.Y + 0.5f * b.Height);
        Linea(guitext_configuracion_0, fondo_configuracion_0);
        Linea(guitext_configuracion_1, fondo_configuracion_1);
        Linea(guitext_configuracion_2, fondo_configuracion_2);
    }

    /// <summary>
    /// Puts a line's text point 1% of the width in from the left edge and halfway up, so the
    /// background must already be placed.
    /// </summary>
    private static void Linea(GuiText t, GuiTexture f)
    {
        var r = f.PixelInset;
        t.PixelOffset = new Vector2(r.X + 0.01f * r.Width, r.Y + 0.5f * r.Height);
    }
}

/// <summary>The side standings list: ten rows, each a tenth of a row apart under the one before.</summary>
public sealed class PosicionadorListadoLateralPlayers : Component
{
    public GuiTexture[] array_fondos_listado = [];
    public GuiTexture fondo_columna_izquierda = null!;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        var f = array_fondos_listado;
        // Row 0 is not moved and anchors the list. Going upward in k lets each row read the final
        // Y of the one before: rows 30 high start 33 pixels apart.
        for (int k = 1; k < f.Length; k++) Coloca.Y(f[k], f[k - 1].PixelInset.Y - 1.1f * f[k].PixelInset.Height);
        // The left column shares the bottom edge of the tenth row, so the array needs at least ten
        // entries; a shorter one throws here.
        Coloca.Y(fondo_columna_izquierda, f[9].PixelInset.Y);
    }
}

/// <summary>The top bar with the chronometer, track-state and weather backgrounds.</summary>
public sealed class PosicionadorPanelSuperiorJuego : Component
{
    public GuiTexture fondo_superior = null!, fondo_crono = null!, fondo_estado_pista = null!, fondo_estado_clima = null!;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake() => CorregirSituacionElementos();

    public void CorregirSituacionElementos()
    {
        Coloca.Y(fondo_superior, Screen.Height - fondo_superior.PixelInset.Height);
        // The centring uses the chronometer's height alone. The other two backgrounds get the same
        // bottom edge, which centres them only if they are equally high.
        float y = fondo_superior.PixelInset.Y + (fondo_superior.PixelInset.Height - fondo_crono.PixelInset.Height) * 0.5f;
        Coloca.Y(fondo_crono, y);
        Coloca.Y(fondo_estado_pista, y);
        Coloca.Y(fondo_estado_clima, y);
    }
}

/// <summary>The panel of computer pit-stop notices.</summary>
public sealed class PosicionadorHUDParadasIA : Component
{
    public GuiTexture fondo_panel_mensajes = null!;
    public GuiText texto_nombre_piloto_ia = null!, texto_numero_paradas_ia = null!;
    public float separacion;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        // One unit is 1% of the panel's height, so the offsets below read as percentages.
        separacion = 0.01f * fondo_panel_mensajes.PixelInset.Height;
        Coloca.Y(fondo_panel_mensajes, 0.7f * Screen.Height);
        // Taken after the panel is moved; an earlier copy would hold the old Y.
        var r = fondo_panel_mensajes.PixelInset;
        // The name sits 17% of the panel's height below its top and the stop count 47%: 34 and 94
        // pixels for a panel 200 high.
        Coloca.OY(texto_nombre_piloto_ia, r.Y + r.Height - 17 * separacion);
        Coloca.OY(texto_numero_paradas_ia, texto_nombre_piloto_ia.PixelOffset.Y - 30 * separacion);
    }
}

/// <summary>The co-driver message panel, 1.2 of its heights above the bottom edge.</summary>
public sealed class PosicionadorPanelMensajesCopiloto : Component
{
    public GuiTexture fondo = null!;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    /// <summary>
    /// Depends only on the panel's own height, so 100 pixels high gives a Y of 120 on a screen of
    /// any height.
    /// </summary>
    protected override void Awake() => Coloca.Y(fondo, 1.2f * fondo.PixelInset.Height);
}
