using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>
/// Fills the rows of the stage result's list with who finished where: the ten cars ordered by
/// the points the race stored for each of them in the stage just run (one value per place, so
/// the order is the finishing order), each row with its livery colour, its driver's name and
/// its points, the player's row picked out. Runs at creation, before the stage counter moves on.
/// </summary>
public sealed class AsignadorFilasResultadoEtapa : Component
{
    public const int Coches = 10;

    public GuiTexture[] array_filas = [];
    public GuiTexture[] array_muestras_librea = [];
    public GuiText[] array_textos_nombres = [];
    public GuiText[] array_textos_puntos = [];
    public Color[] array_colores_librea = [];
    public Color color_fila = Color.NeutralTint;
    public Color color_fila_player = Color.NeutralTint;
    public Color color_nombre = Color.White;
    public Color color_nombre_player = Color.White;

    /// <summary>Car index shown in each row, top row first.</summary>
    public int[] array_coches_por_puesto = new int[Coches];

    protected override void Awake()
    {
        int etapa = VariablesGlobales.GetEtapaActual();
        var puntos = new int[Coches];
        for (int c = 0; c < Coches; c++)
        {
            puntos[c] = AlmacenPreferencias.GetInt(ClavesPreferencias.Puntuacion(c, etapa), 0);
            array_coches_por_puesto[c] = c;
        }
        // Most points first, equal points (only in a damaged store) in car order.
        Array.Sort(array_coches_por_puesto, (a, b) => puntos[a] != puntos[b] ? puntos[b].CompareTo(puntos[a]) : a.CompareTo(b));

        int libreaPlayer = GestionadorCarroceriasPlayers.LibreaPlayer(array_colores_librea.Length);
        for (int fila = 0; fila < Math.Min(Coches, array_textos_nombres.Length); fila++)
        {
            int c = array_coches_por_puesto[fila];
            bool player = c == 0;
            array_textos_nombres[fila].Text = NombrePiloto(c);
            array_textos_nombres[fila].Color = player ? color_nombre_player : color_nombre;
            array_textos_puntos[fila].Text = puntos[c].ToString(CultureInfo.InvariantCulture);
            array_filas[fila].Color = player ? color_fila_player : color_fila;
            int librea = GestionadorCarroceriasPlayers.LibreaCoche(c, libreaPlayer);
            if (librea < array_colores_librea.Length) array_muestras_librea[fila].Color = array_colores_librea[librea];
        }
    }

    /// <summary>The player's hired driver for car 0, the computer driver of the car otherwise.</summary>
    public static string NombrePiloto(int coche)
    {
        if (coche != 0) return VariablesGlobales.array_nombres_pilotos_ia[coche - 1];
        int p = VariablesGlobales.GetPilotoContratado();
        return p >= 0 && p < VariablesGlobales.array_nombres_pilotos.Length ? VariablesGlobales.array_nombres_pilotos[p] : VariablesGlobales.array_nombres_pilotos[0];
    }
}
