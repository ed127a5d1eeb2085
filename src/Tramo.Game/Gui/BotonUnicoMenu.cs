using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// The touch phases of a screen whose only button leads away from it (standings, trophies, achievements,
/// sponsors and the championship summary): pressed on touch-down while no screen is loading, dimmed while held,
/// lit again when the finger leaves it, and released over itself to go on.
/// </summary>
internal static class BotonUnicoMenu
{
    /// <summary>One frame of touches; true when the button was released over itself.</summary>
    public static bool Actualizar(GuiTexture boton, ref bool pulsado, ref Vector2 input_position, bool cargando_escena)
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Began) continue;
            input_position = touch.Position;
            if (boton.HitTest(input_position) && !cargando_escena)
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
