using System.Globalization;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Gui;

/// <summary>
/// The money figure of the top bar: "$" and the amount with digit grouping, in the warning
/// colour while negative. A refresh after a purchase or an income pops it: three times the
/// resting size, shrinking back, with the cash register once it has landed.
/// </summary>
public sealed class HUDDineroBarraSuperior : Component
{
    public GuiText? guitext_dinero;
    public Color color_numeros_rojos = new(0.95f, 0.25f, 0.22f, 1f);
    public Color color_normal = Color.White;
    public float size_fuente_definitiva;
    public float smooth = 80f;
    public AudioSource? sonido_cajero;
    public bool iniciar_progresion;
    public float aux;

    private int mostrado = int.MinValue;

    protected override void Start()
    {
        EscribirDinero();
        size_fuente_definitiva = guitext_dinero!.FontSize;
    }

    protected override void Update()
    {
        if (!iniciar_progresion) return;
        aux -= smooth * Time.DeltaTime;
        guitext_dinero!.FontSize = (int)aux;
        if (guitext_dinero.FontSize > size_fuente_definitiva) return;
        guitext_dinero.FontSize = (int)size_fuente_definitiva;
        iniciar_progresion = false;
        aux = 0;
        sonido_cajero?.PlayOneShot(sonido_cajero.Clip, 1f);
    }

    public void IniciarParametrosProgresion()
    {
        guitext_dinero!.FontSize = (int)(size_fuente_definitiva * 3f);
        aux = guitext_dinero.FontSize;
        iniciar_progresion = true;
    }

    /// <summary>Called by a screen right after it stored a new amount; true pops the figure.</summary>
    public void ActualizarHUDDinero(bool b)
    {
        if (b) IniciarParametrosProgresion();
        EscribirDinero();
    }

    private void EscribirDinero()
    {
        int m = VariablesGlobales.GetDinero();
        guitext_dinero!.Color = m < 0 ? color_numeros_rojos : color_normal;
        // The text is built only when the amount changes.
        if (m != mostrado || guitext_dinero.Text.Length == 0)
        {
            mostrado = m;
            guitext_dinero.Text = FormatoDinero(m);
        }
    }

    /// <summary>"$" and the amount with a comma every three digits: $50,000, $0, $-1,000.</summary>
    public static string FormatoDinero(long m) => "$" + m.ToString("#,0", CultureInfo.InvariantCulture);
}
