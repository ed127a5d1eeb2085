/*
 * Stacks the menu around the vertical middle of the screen in a single pass at creation. Awake
 * centres the background and the centre button, hangs the five outer buttons off the background's
 * rectangle, then hangs each caption off its own button. Each stage reads positions written by the
 * one before, so the order of the calls matters, and heights must already be final when it runs.
 */
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Championship;

/// <summary>
/// Lays out the main menu's centre button and the five buttons around it, with their captions,
/// once their sizes and x positions are known (only y positions are set here).
/// </summary>
public sealed class PosicionadorMenuPrincipal : Component
{
    public GuiTexture? boton_central;
    public GuiTexture? fondo_boton_central;
    public GuiTexture? objetivo_boton_pilotos;
    public GuiTexture? objetivo_boton_copilotos;
    public GuiTexture? objetivo_boton_ingenieros;
    public GuiTexture? objetivo_boton_infraestructura;
    public GuiTexture? objetivo_boton_coche;
    public GuiText? texto_boton_pilotos;
    public GuiText? texto_boton_copilotos;
    public GuiText? texto_boton_ingenieros;
    public GuiText? texto_boton_infraestructura;
    public GuiText? texto_boton_coche;
    public float separacion_borde;
    public float separacion_texto;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        int mitad = Screen.Height / 2;
        // Both gaps scale with the artwork: a background 200 high gives a gap of 20. The pilots
        // button's height sets the caption gap for all five captions.
        separacion_borde = 0.1f * fondo_boton_central!.PixelInset.Height;
        separacion_texto = 0.1f * objetivo_boton_pilotos!.PixelInset.Height;

        SetY(fondo_boton_central, mitad - 0.5f * fondo_boton_central.PixelInset.Height);
        SetY(boton_central!, mitad - 0.5f * boton_central!.PixelInset.Height);
        // Read only after the background has moved; an earlier copy would place the five buttons
        // from its old y. With a screen height of 720 and a background 200 high, y is 260 and the
        // pilots button goes to 260 + 200 + 20 = 480.
        var fondo = fondo_boton_central.PixelInset;
        SetY(objetivo_boton_pilotos, fondo.Y + fondo.Height + separacion_borde);
        SetY(objetivo_boton_copilotos!, fondo.Y + 1.1f * objetivo_boton_copilotos!.PixelInset.Height);
        SetY(objetivo_boton_ingenieros!, fondo.Y + 1.1f * objetivo_boton_ingenieros!.PixelInset.Height);
        // Subtracting the button's whole height makes it touch the background's y edge, with no
        // gap.
        SetY(objetivo_boton_infraestructura!, fondo.Y - objetivo_boton_infraestructura!.PixelInset.Height);
        SetY(objetivo_boton_coche!, fondo.Y - objetivo_boton_coche!.PixelInset.Height);

        ElementoPantalla.SetY(texto_boton_pilotos!, objetivo_boton_pilotos.PixelInset.Y - 0.5f * separacion_texto);
        ElementoPantalla.SetY(texto_boton_copilotos!, objetivo_boton_copilotos.PixelInset.Y - separacion_texto);
        ElementoPantalla.SetY(texto_boton_ingenieros!, objetivo_boton_ingenieros.PixelInset.Y - separacion_texto);
        ElementoPantalla.SetY(texto_boton_infraestructura!, objetivo_boton_infraestructura.PixelInset.Y - separacion_texto);
        ElementoPantalla.SetY(texto_boton_coche!, objetivo_boton_coche.PixelInset.Y - separacion_texto);
    }

    private static void SetY(GuiTexture g, float y) => ElementoPantalla.SetY(g, y);
}
