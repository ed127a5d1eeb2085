using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// A screen's buttons as <see cref="ToquesBotones"/> sees them, by index. The screen keeps the
/// buttons and their held marks (its own fields, read afresh every frame) and says when each
/// takes a press and what a release over it does.
/// </summary>
internal interface IBotonesPantalla
{
    int CantidadBotones { get; }

    GuiTexture Boton(int i);

    /// <summary>The button's held mark: set on touch-down over it, cleared by the next release.</summary>
    ref bool Pulsado(int i);

    /// <summary>Whether a touch-down over button i marks it now (shown, no screen loading, ...).</summary>
    bool PuedePulsarse(int i) => true;

    /// <summary>Button i was released over itself.</summary>
    void Soltado(int i);

    /// <summary>
    /// A button that takes the whole touch: a touch-down that marks it, or a release that clears
    /// its mark, looks at no button after it. By default every button does, so each touch takes
    /// the first button it finds; buttons that do not (a row) all answer the same touch.
    /// </summary>
    bool TomaElToque(int i) => true;

    /// <summary>The button looked at k-th on touch-down; releases go in index order.</summary>
    int OrdenPulsacion(int k) => k;

    /// <summary>Whether a release may clear button i's mark now; one that may not keeps it.</summary>
    bool PuedeSoltarse(int i) => true;

    /// <summary>Whether a touch that is not over button i lights it again.</summary>
    bool SeIluminaFuera(int i) => true;
}

/// <summary>
/// The touch phases of a screen with several buttons: on touch-down a button under the finger
/// that may be pressed is marked and dimmed, every touch lights again the buttons it is not over,
/// and on release each marked button is lit, unmarked and, when the finger is still over it,
/// acts. A release clears a mark whether or not it was over the button, so a finger slid off
/// does nothing and a second quick release finds the mark already gone.
/// </summary>
internal static class ToquesBotones
{
    private const float Reposo = 0.5f, Pulsado = 0.3f;

    /// <summary>One frame of touches for the screen's buttons.</summary>
    public static void Actualizar(IBotonesPantalla pantalla, ref Vector2 input_position)
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            for (int k = 0; k < pantalla.CantidadBotones; k++)
            {
                int i = pantalla.OrdenPulsacion(k);
                var boton = pantalla.Boton(i);
                if (!boton.HitTest(input_position) || !pantalla.PuedePulsarse(i)) continue;
                pantalla.Pulsado(i) = true;
                ElementoPantalla.SetAlpha(boton, Pulsado);
                if (pantalla.TomaElToque(i)) break;
            }
        }

        ControlOnOver(pantalla, ref input_position);

        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            input_position = touch.Position;
            for (int i = 0; i < pantalla.CantidadBotones; i++)
            {
                if (!pantalla.Pulsado(i) || !pantalla.PuedeSoltarse(i)) continue;
                var boton = pantalla.Boton(i);
                pantalla.Pulsado(i) = false;
                ElementoPantalla.SetAlpha(boton, Reposo);
                if (boton.HitTest(input_position)) pantalla.Soltado(i);
                if (pantalla.TomaElToque(i)) break;
            }
        }
    }

    /// <summary>Lights every button again under any touch that is not over it.</summary>
    public static void ControlOnOver(IBotonesPantalla pantalla, ref Vector2 input_position)
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            int n = pantalla.CantidadBotones;
            for (int i = 0; i < n; i++)
            {
                if (!pantalla.SeIluminaFuera(i)) continue;
                var boton = pantalla.Boton(i);
                if (!boton.HitTest(input_position)) ElementoPantalla.SetAlpha(boton, Reposo);
            }
        }
    }
}
