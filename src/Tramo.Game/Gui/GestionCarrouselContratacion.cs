using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// Page carousel of the hiring screens (three pages): arrows and horizontal swipes turn the page, dots
/// show it, and every panel is told the page through SetContador.
/// </summary>
public sealed class GestionCarrouselContratacion : Component
{
    public const int UltimaPagina = 2;

    public IPanelCarrusel[] array_scripts_posicionadores_panel_menu = [];
    public GuiTexture[] array_indicadores_carrousel = [];
    public int contador;
    public Vector2 posicion_inicial_touch;
    public Vector2 posicion_final_touch;
    public float distancia_touch;
    public GuiTexture? zona_touch_carrousel;
    public GuiTexture? boton_derecha;
    public GuiTexture? boton_izquierda;
    public bool boton_derecha_pulsado;
    public bool boton_izquierda_pulsado;
    public Vector2 input_position;

    protected override void Start()
    {
        EnviarContador();
        EstablecerIndicadorCarrousel(0);
        boton_izquierda!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began) continue;
            input_position = t.Position;
            if (boton_derecha!.HitTest(input_position) && boton_derecha.GameObject.ActiveInHierarchy) boton_derecha_pulsado = true;
            else if (boton_izquierda!.HitTest(input_position) && boton_izquierda.GameObject.ActiveInHierarchy) boton_izquierda_pulsado = true;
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
            if (!zona_touch_carrousel!.HitTest(t.Position)) continue;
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
        foreach (var panel in array_scripts_posicionadores_panel_menu) panel.SetContador(contador);
    }

    public void GestionBotonesCarrousel(int c)
    {
        boton_izquierda!.GameObject.SetActive(c != 0);
        boton_derecha!.GameObject.SetActive(c != UltimaPagina);
    }

    public void EstablecerIndicadorCarrousel(int c)
    {
        foreach (var d in array_indicadores_carrousel) ElementoPantalla.SetAlpha(d, 0.2f);
        ElementoPantalla.SetAlpha(array_indicadores_carrousel[c], 0.5f);
    }
}
