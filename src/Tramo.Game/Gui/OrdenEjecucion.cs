namespace Tramo.Game.Gui;

/// <summary>
/// The one table of hook order for screen components. Every hook batch (creation, enable,
/// before-first-frame, every frame, after updates) runs lower values first, so a screen is
/// laid out in layers whatever order its builder creates things in:
/// <list type="number">
/// <item><see cref="DisposicionFracciones"/> (-400): the fraction layouts turn fractions into pixels.</item>
/// <item><see cref="Anclajes"/> (-300): placers that move a reference element against the screen itself
///   (centred, pinned to the top edge, the main menu's ring of buttons).</item>
/// <item><see cref="RelativosFondo"/> (-200): placers that read another element's rectangle
///   (centred in a background, dots above a bottom button, 3D follower).</item>
/// <item><see cref="PanelesYEfectos"/> (-100): sliding panels and page panels that build their target
///   tables from the placed rectangles, and the size effects that read their resting size.</item>
/// <item><see cref="BotonInformacion"/> (-50): the information button hides its panel before any
///   opener runs.</item>
/// <item>0: screen controllers and text setters.</item>
/// <item><see cref="Abridores"/> (50): components that open a panel before the first frame (the main
///   menu's tip), after the panel is hidden and after the text setters wrote its labels.</item>
/// <item><see cref="Seguidores"/> (100): per-frame followers that read elements other components move
///   in the same frame (a caption that follows a sliding background).</item>
/// </list>
/// Screens of every kind use these values; a new layer goes into this table, not into a class.
/// </summary>
public static class OrdenEjecucion
{
    public const int DisposicionFracciones = -400;
    public const int Anclajes = -300;
    public const int RelativosFondo = -200;
    public const int PanelesYEfectos = -100;
    public const int BotonInformacion = -50;
    public const int Controladores = 0;
    public const int Abridores = 50;
    public const int Seguidores = 100;
}
