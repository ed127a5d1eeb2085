using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>
/// On the career set-up, a mark under the paint and under the emblem the career has stored, so
/// the player sees what is chosen before touching anything (the selection borders only show a
/// choice made on this visit). It follows every new choice as soon as it is stored.
/// </summary>
public sealed class MarcadorEleccionesCoche : Component
{
    public GuiTexture[] array_opciones_colores = [];
    public GuiTexture[] array_opciones_iconos = [];
    public GuiTexture marca_color = null!;
    public GuiTexture marca_icono = null!;
    /// <summary>Gap between an option's foot and the top of its mark, in pixels per screen width.</summary>
    public float separacion = 0.006f;

    public override int ExecutionOrder => OrdenEjecucion.Seguidores;

    private int color_marcado = -1, icono_marcado = -1;

    protected override void Start() => Situar(true);

    protected override void LateUpdate() => Situar(false);

    private void Situar(bool siempre)
    {
        int color = VariablesGlobales.GetTexturaCocheEscenaJuego();
        int icono = VariablesGlobales.GetIconoEquipo();
        if (siempre || color != color_marcado) Marcar(marca_color, array_opciones_colores, color_marcado = color);
        if (siempre || icono != icono_marcado) Marcar(marca_icono, array_opciones_iconos, icono_marcado = icono);
    }

    private void Marcar(GuiTexture marca, GuiTexture[] opciones, int indice)
    {
        // A stored index outside the choices (a damaged store) marks nothing.
        bool valido = indice >= 0 && indice < opciones.Length;
        marca.Enabled = valido;
        if (!valido) return;
        var o = opciones[indice].PixelInset;
        var m = marca.PixelInset;
        marca.PixelInset = m with { X = o.X, Width = o.Width, Y = o.Y - separacion * Screen.Width - m.Height };
    }
}
