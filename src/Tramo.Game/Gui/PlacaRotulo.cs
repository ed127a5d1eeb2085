using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>
/// A dark plate that sits behind a caption drawn over a bright backdrop (the 3D world of the
/// menus), so the caption reads whatever lies behind it. It follows the caption's block every
/// frame, with a margin in fractions of the font size, fades with it and is hidden while the
/// caption is hidden or empty. It belongs to the same parent as its caption.
/// </summary>
public sealed class PlacaRotulo : Component
{
    public GuiText? rotulo;
    public float margen_x = 0.45f;
    public float margen_y = 0.12f;
    public float alpha = 0.5f;
    private GuiTexture? placa;

    public override int ExecutionOrder => OrdenEjecucion.Seguidores;

    protected override void Awake() => placa = GetComponent<GuiTexture>();

    protected override void LateUpdate()
    {
        if (placa == null || rotulo == null) return;
        bool visible = rotulo.IsShown && rotulo.FontSize > 0 && rotulo.Color.A > 0f && rotulo.TextChars.Length > 0;
        if (!visible)
        {
            if (placa.Color.A != 0f) placa.Color = placa.Color.WithAlpha(0f);
            return;
        }
        var r = rotulo.GetScreenRect().Normalized();
        float mx = margen_x * rotulo.FontSize, my = margen_y * rotulo.FontSize;
        var caja = new Rect(r.X - mx, r.Y - my, r.Width + 2 * mx, r.Height + 2 * my);
        if (placa.PixelInset != caja) placa.PixelInset = caja;
        float a = alpha * Math.Min(1f, rotulo.Color.A);
        if (placa.Color.A != a) placa.Color = placa.Color.WithAlpha(a);
    }
}
