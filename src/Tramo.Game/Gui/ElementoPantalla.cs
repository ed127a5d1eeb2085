using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// The x and y of a screen element as the screens move them: the rectangle's corner for an
/// image, the pixel offset for a text.
/// </summary>
public static class ElementoPantalla
{
    public static float GetX(ScreenElement e) => e switch
    {
        GuiTexture t => t.PixelInset.X,
        GuiText s => s.PixelOffset.X,
        _ => 0f,
    };

    public static void SetX(ScreenElement e, float x)
    {
        switch (e)
        {
            case GuiTexture t: t.PixelInset = t.PixelInset with { X = x }; break;
            case GuiText s: s.PixelOffset = new Vector2(x, s.PixelOffset.Y); break;
        }
    }

    public static float GetY(ScreenElement e) => e switch
    {
        GuiTexture t => t.PixelInset.Y,
        GuiText s => s.PixelOffset.Y,
        _ => 0f,
    };

    public static void SetY(ScreenElement e, float y)
    {
        switch (e)
        {
            case GuiTexture t: t.PixelInset = t.PixelInset with { Y = y }; break;
            case GuiText s: s.PixelOffset = new Vector2(s.PixelOffset.X, y); break;
        }
    }

    /// <summary>Whether a touch at <paramref name="p"/> hits the image (shown or not).</summary>
    public static bool Acierta(GuiTexture? boton, Vector2 p) => boton != null && boton.HitTest(p);

    /// <summary>Sets the alpha of an image's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(GuiTexture? imagen, float a)
    {
        if (imagen != null) imagen.Color = imagen.Color.WithAlpha(a);
    }

    /// <summary>Active itself and under active parents.</summary>
    public static bool Mostrado(Component? c) => c != null && !c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy;
}

/// <summary>
/// The glide step shared by the sliding panels, the smooth followers and the panel positioners:
/// x = x + (target − x) × k, with k = speed × frame time clamped to 0..1.
/// </summary>
public static class Deslizamiento
{
    public static float Factor(float smooth) => Math.Clamp(smooth * Time.DeltaTime, 0f, 1f);

    public static float Paso(float x, float objetivo, float smooth) => x + (objetivo - x) * Factor(smooth);

    /// <summary>
    /// Target table of an in-and-out panel: column 0 one screen width to the left, column 1 the
    /// designed x, column 2 one screen width to the right.
    /// </summary>
    public static float[,] TablaEntradaSalida(ScreenElement[] elementos)
    {
        var m = new float[elementos.Length, 3];
        float w = Screen.Width;
        for (int c = 0; c < 3; c++)
            for (int e = 0; e < elementos.Length; e++)
                m[e, c] = GetXDisenada(elementos[e]) + (c - 1) * w;
        return m;
    }

    /// <summary>Target table of a page panel: column p = designed x − p × screen width.</summary>
    public static float[,] TablaPaginas(ScreenElement[] elementos, int paginas)
    {
        var m = new float[elementos.Length, paginas];
        float w = Screen.Width;
        for (int p = 0; p < paginas; p++)
            for (int e = 0; e < elementos.Length; e++)
                m[e, p] = GetXDisenada(elementos[e]) - p * w;
        return m;
    }

    private static float GetXDisenada(ScreenElement e) => ElementoPantalla.GetX(e);

    /// <summary>Puts every element at once on its x of one column, shifted by <paramref name="desplazamiento"/> pixels.</summary>
    public static void Colocar(ScreenElement[] elementos, float[,] tabla, int columna, float desplazamiento = 0f)
    {
        for (int e = 0; e < elementos.Length; e++) ElementoPantalla.SetX(elementos[e], tabla[e, columna] + desplazamiento);
    }

    /// <summary>One glide step of every element, in row order, towards one column (plus a shift).</summary>
    public static void PosicionarEjeX(ScreenElement[] elementos, float[,] tabla, int columna, float smooth, float desplazamiento = 0f)
    {
        float k = Factor(smooth);
        for (int e = 0; e < elementos.Length; e++)
        {
            float x = ElementoPantalla.GetX(elementos[e]);
            ElementoPantalla.SetX(elementos[e], x + (tabla[e, columna] + desplazamiento - x) * k);
        }
    }

    /// <summary>
    /// The off-screen check of a page panel: while its background lies wholly off screen the
    /// drawing of every element is switched off (every frame); once the background comes near,
    /// drawing is switched on again, once.
    /// </summary>
    public static void MejorarRendimiento(ScreenElement[] elementos, GuiTexture fondo)
    {
        var r = fondo.PixelInset;
        if (r.X > Screen.Width || r.X < -r.Width)
        {
            for (int e = 0; e < elementos.Length; e++) elementos[e].Enabled = false;
        }
        else if (!fondo.Enabled)
        {
            for (int e = 0; e < elementos.Length; e++) elementos[e].Enabled = true;
        }
    }
}
