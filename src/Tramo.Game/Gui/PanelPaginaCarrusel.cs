using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// A page panel of a carousel screen: its elements laid out against the panel's background at
/// creation, started <see cref="grupo_panel"/> screen widths to the right, then gliding so that it
/// rests on screen exactly while its own page is shown; off screen it is not drawn. Each panel
/// names its elements (the background first) and lays them out vertically.
/// </summary>
public abstract class PanelPaginaCarrusel(int paginas) : Component, IPanelCarrusel
{
    public GuiTexture? fondo_panel;
    public int contador;
    public float smooth = 2f;
    public float[,] matriz_posiciones_finales_x = new float[0, paginas];
    public int grupo_panel;

    private ScreenElement[] elementos = [];

    public override int ExecutionOrder => OrdenEjecucion.PanelesYEfectos;

    public void SetContador(int c) => contador = c;

    /// <summary>The panel's elements in glide order, its background first.</summary>
    protected abstract ScreenElement[] Elementos();

    /// <summary>Places the elements vertically against the background.</summary>
    public abstract void PosicionarElementosEjeY();

    protected override void Awake()
    {
        elementos = Elementos();
        matriz_posiciones_finales_x = Deslizamiento.TablaPaginas(elementos, paginas);
        PosicionarElementosEjeY();
    }

    protected override void Start() => PosicionInicialX();

    protected override void Update()
    {
        PosicionarElementosEjeX();
        MejorarRendimiento();
    }

    public void PosicionarElementosEjeX() =>
        Deslizamiento.PosicionarEjeX(elementos, matriz_posiciones_finales_x, contador, smooth, grupo_panel * Screen.Width);

    /// <summary>Moves the panel to its group's start, that many screen widths to the right.</summary>
    public void PosicionInicialX()
    {
        float d = grupo_panel * Screen.Width;
        foreach (var e in elementos) ElementoPantalla.SetX(e, ElementoPantalla.GetX(e) + d);
    }

    public void MejorarRendimiento() => Deslizamiento.MejorarRendimiento(elementos, fondo_panel!);
}
