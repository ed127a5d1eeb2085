using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>
/// Dresses a car with the stored look when its scene starts: the team emblem on the body and the
/// livery chosen on the career set-up. It also stores a new emblem or colour when the player picks one.
/// </summary>
public sealed class ModificacionesEsteticasCoche : Component
{
    public Color[] array_colores_carroceria = [];
    public Texture2D[] array_texturas_carroceria = [];
    public Material? material_carroceria;
    public Material? icono_carroceria_coche;
    public Texture2D[] array_iconos_centrales = [];

    protected override void Start()
    {
        MostrarIcono();
        EstablecerColorCarroceria();
    }

    public void SetIconoCoche(int indice)
    {
        VariablesGlobales.SetIconoEquipo(indice);
        MostrarIcono();
    }

    public void GuardarColorCarroceria(int indice)
    {
        var c = array_colores_carroceria[indice];
        VariablesGlobales.SetColorMaterialCocheMenu(c.R, c.G, c.B, c.A);
        VariablesGlobales.SetTexturaCocheEscenaJuego(indice);
    }

    public void EstablecerColorCarroceria()
    {
        // A stored livery outside the table (a damaged save) shows the default livery, or the first.
        int k = Acotar(VariablesGlobales.GetTexturaCocheEscenaJuego(), array_texturas_carroceria.Length, 6);
        if (k >= 0) material_carroceria!.MainTexture = array_texturas_carroceria[k];
    }

    private void MostrarIcono()
    {
        int i = Acotar(VariablesGlobales.GetIconoEquipo(), array_iconos_centrales.Length, 0);
        if (i >= 0) icono_carroceria_coche!.MainTexture = array_iconos_centrales[i];
    }

    /// <summary>A stored index that fits the table, else the fallback when that fits, else the first entry; -1 for an empty table.</summary>
    internal static int Acotar(int indice, int longitud, int porDefecto)
    {
        if (longitud <= 0) return -1;
        if (indice >= 0 && indice < longitud) return indice;
        return porDefecto >= 0 && porDefecto < longitud ? porDefecto : 0;
    }
}
