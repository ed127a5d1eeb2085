using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// The touch phases of a controller with a single button: marked on touch-down when the press
/// condition holds (no screen loading, the button shown, or always), dimmed while held, lit again under any
/// touch not over it, and acting when released over itself. Used by the standings, trophies,
/// achievements, sponsors, stage result and championship summary screens, the sponsor slots' offer
/// buttons and the information buttons and panels.
/// </summary>
internal static class ToquesBotonUnico
{
    /// <summary>One frame of touches; true when the button was released over itself.</summary>
    public static bool Actualizar(GuiTexture boton, ref bool pulsado, ref Vector2 input_position, bool puede_pulsarse)
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            if (boton.HitTest(input_position) && puede_pulsarse)
            {
                pulsado = true;
                ElementoPantalla.SetAlpha(boton, 0.3f);
            }
        }

        ControlOnOver(boton, ref input_position);

        bool soltado = false;
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            input_position = touch.Position;
            if (!pulsado) continue;
            pulsado = false;
            ElementoPantalla.SetAlpha(boton, 0.5f);
            if (boton.HitTest(input_position)) soltado = true;
        }
        return soltado;
    }

    /// <summary>Lights the button again under any touch that is not over it.</summary>
    public static void ControlOnOver(GuiTexture boton, ref Vector2 input_position)
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (!boton.HitTest(input_position)) ElementoPantalla.SetAlpha(boton, 0.5f);
        }
    }
}
