using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// A page panel of a carousel (a sliding panel of the page kind): the carousel controller tells
/// it the current page before the first frame and after every page change, and the panel glides
/// so that it is on screen exactly while that page is its own.
/// </summary>
public interface IPanelCarrusel
{
    void SetContador(int c);
}

/// <summary>
/// What every page carousel does, whichever screen it drives: the arrows turn the page when the
/// finger lifts (they neither dim nor hit-test at release), a horizontal swipe of more than 50
/// pixels over the swipe zone turns it too, the dots show the page, the arrow at either end
/// hides, and every panel is told the page. Each screen's controller carries its own designer
/// fields and hands them to this state.
/// </summary>
public sealed class CarruselPaginas(int ultima_pagina)
{
    public int UltimaPagina { get; } = ultima_pagina;
    public int contador;
    public Vector2 posicion_inicial_touch;
    public Vector2 posicion_final_touch;
    public float distancia_touch;
    public bool boton_derecha_pulsado;
    public bool boton_izquierda_pulsado;
    public Vector2 input_position;

    private IPanelCarrusel[] paneles = [];
    private GuiTexture[] indicadores = [];
    private GuiTexture? zona;
    private GuiTexture? derecha;
    private GuiTexture? izquierda;

    /// <summary>Takes the controller's designer-set references (before the first frame).</summary>
    public void Enlazar(IPanelCarrusel[] array_paneles, GuiTexture[] array_indicadores, GuiTexture? zona_touch, GuiTexture? boton_derecha, GuiTexture? boton_izquierda)
    {
        paneles = array_paneles; indicadores = array_indicadores; zona = zona_touch; derecha = boton_derecha; izquierda = boton_izquierda;
    }

    public void Start()
    {
        EnviarContador();
        EstablecerIndicadorCarrousel(0);
        izquierda!.GameObject.SetActive(false);
    }

    public void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            input_position = t.Position;
            if (derecha!.HitTest(input_position) && derecha.GameObject.ActiveInHierarchy) boton_derecha_pulsado = true;
            else if (izquierda!.HitTest(input_position) && izquierda.GameObject.ActiveInHierarchy) boton_izquierda_pulsado = true;
        }
        if (Input.TouchCount == 0)
        {
            if (boton_derecha_pulsado) { boton_derecha_pulsado = false; CambiarPagina(Math.Min(contador + 1, UltimaPagina)); }
            else if (boton_izquierda_pulsado) { boton_izquierda_pulsado = false; CambiarPagina(Math.Max(contador - 1, 0)); }
        }
        GestionTouchCarrousel();
    }

    public void GestionTouchCarrousel()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (!zona!.HitTest(t.Position)) continue;
            if (t.Phase == TouchPhase.Began) posicion_inicial_touch = t.Position;
            else if (t.Phase == TouchPhase.Ended)
            {
                posicion_final_touch = t.Position;
                distancia_touch = posicion_inicial_touch.X - posicion_final_touch.X;
            }
        }
        if (distancia_touch > 50f) { CambiarPagina(Math.Min(contador + 1, UltimaPagina)); distancia_touch = 0; }
        else if (distancia_touch < -50f) { CambiarPagina(Math.Max(contador - 1, 0)); distancia_touch = 0; }
    }

    private void CambiarPagina(int p)
    {
        contador = p;
        EstablecerIndicadorCarrousel(contador);
        EnviarContador();
        GestionBotonesCarrousel(contador);
    }

    private void EnviarContador()
    {
        foreach (var panel in paneles) panel.SetContador(contador);
    }

    public void GestionBotonesCarrousel(int c)
    {
        izquierda!.GameObject.SetActive(c != 0);
        derecha!.GameObject.SetActive(c != UltimaPagina);
    }

    public void EstablecerIndicadorCarrousel(int c)
    {
        foreach (var d in indicadores) ElementoPantalla.SetAlpha(d, 0.2f);
        ElementoPantalla.SetAlpha(indicadores[c], 0.5f);
    }
}
