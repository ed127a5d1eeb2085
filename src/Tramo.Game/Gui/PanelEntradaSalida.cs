using System.Collections;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// An in-and-out panel: it waits one screen width to the left, glides in to its designed place
/// while switched on, out to the right while <see cref="desaparecer_por_derecha"/> is set, and
/// parks on the left again when switched off. Each panel names its elements (the background
/// first), lays them out vertically and says how it leaves.
/// </summary>
public abstract class PanelEntradaSalida : Component
{
    public GuiTexture? fondo_panel;
    public bool desaparecer_por_derecha;
    public float smooth = 5f;
    public float[,] matriz_posiciones_finales_x = new float[0, 3];

    private ScreenElement[] elementos = [];

    public override int ExecutionOrder => OrdenEjecucion.PanelesYEfectos;

    /// <summary>The panel's elements in glide order, its background first.</summary>
    protected abstract ScreenElement[] Elementos();

    /// <summary>Places the elements vertically, the background centred on the screen.</summary>
    public abstract void PosicionarElementosEjeY();

    protected override void Awake()
    {
        elementos = Elementos();
        matriz_posiciones_finales_x = Deslizamiento.TablaEntradaSalida(elementos);
        Deslizamiento.Colocar(elementos, matriz_posiciones_finales_x, 0);
        PosicionarElementosEjeY();
    }

    protected override void Update() => PosicionarElementosEjeX(desaparecer_por_derecha ? 2 : 1);

    protected override void OnDisable() => Deslizamiento.Colocar(elementos, matriz_posiciones_finales_x, 0);

    public void PosicionarElementosEjeX(int c) => Deslizamiento.PosicionarEjeX(elementos, matriz_posiciones_finales_x, c, smooth);

    /// <summary>
    /// Closes a panel that a <see cref="LogicaPanelConCierre"/> runs: glide out to the right, the
    /// screen back after 0.3 s, off after 0.32 s.
    /// </summary>
    protected IEnumerator SalirPorDerecha(LogicaPanelConCierre logica)
    {
        desaparecer_por_derecha = true;
        logica.StartCoroutine(logica.ActivarGUI(0.3f));
        yield return new WaitSeconds(0.32f);
        desaparecer_por_derecha = false;
        GameObject.SetActive(false);
    }
}
