using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>The one button, back to the main menu, of the standings and the trophies screens.</summary>
public sealed class LogicaEscenaClasificacion : LogicaEscenaBotonMenuPrincipal;

/// <summary>
/// The championship table, drawn in the immediate-mode pass: the player's row first, then the nine
/// computer drivers in roster order, each with its points in the 32 stages and its total. The
/// points are read once, when the screen opens.
/// </summary>
public sealed class LogicaListadoClasificacion : Component
{
    public const int Coches = 10;
    public const int Etapas = 32;

    public GuiSkin? mi_skin_tabla;
    public GuiSkin? mi_skin_tabla_cabecera;
    public float ancho_fila;
    public int[,] matriz_puntuaciones = new int[Coches, Etapas];
    public int[] array_puntuaciones_totales = new int[Coches];
    public Texture2D? casilla_player;
    public Texture2D? casilla_ia;

    // The texts the table shows, made once so that drawing allocates nothing.
    private static readonly string[] Cabeceras = CrearCabeceras();
    private readonly string[,] textos_puntos = new string[Coches, Etapas];
    private readonly string[] textos_totales = new string[Coches];
    // The pass keeps each label's style until it draws, so the player's row gets its own copy of
    // the row style, with the player's background.
    private GuiStyle? estilo_player;

    private static string[] CrearCabeceras()
    {
        var c = new string[Etapas];
        for (int e = 0; e < Etapas; e++) c[e] = (e + 1).ToString(CultureInfo.InvariantCulture);
        return c;
    }

    protected override void Awake()
    {
        matriz_puntuaciones = new int[Coches, Etapas];
        for (int c = 0; c < Coches; c++)
            for (int e = 0; e < Etapas; e++)
                matriz_puntuaciones[c, e] = AlmacenPreferencias.GetInt(ClavesPreferencias.Puntuacion(c, e), 0);
        array_puntuaciones_totales = new int[Coches];
        CalcularPuntuacionTotal();
        EstablecerParametrosOnGUI();

        for (int c = 0; c < Coches; c++)
        {
            for (int e = 0; e < Etapas; e++) textos_puntos[c, e] = matriz_puntuaciones[c, e].ToString(CultureInfo.InvariantCulture);
            textos_totales[c] = array_puntuaciones_totales[c].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CalcularPuntuacionTotal()
    {
        for (int c = 0; c < Coches; c++)
            for (int e = 0; e < Etapas; e++)
                array_puntuaciones_totales[c] += matriz_puntuaciones[c, e];
    }

    protected override void OnGui()
    {
        float w = Screen.Width, h = Screen.Height;
        var fila = mi_skin_tabla!.Label;
        var cabecera = mi_skin_tabla_cabecera!.Label;

        ImGui.BeginArea(0.03f * w, 0.15f * h, 0.94f * w, 0.8f * h);

        ImGui.BeginHorizontal();
        ImGui.Label("PILOT", cabecera, 3.5f * ancho_fila);
        for (int e = 0; e < Etapas; e++) ImGui.Label(Cabeceras[e], cabecera, ancho_fila);
        ImGui.Label("Total", cabecera, 2f * ancho_fila);
        ImGui.EndHorizontal();

        for (int c = 0; c < Coches; c++)
        {
            var estilo = c == 0 ? estilo_player! : fila;
            if (c > 0) fila.Background = casilla_ia;
            ImGui.BeginHorizontal();
            ImGui.Label(AsignadorFilasResultadoEtapa.NombrePiloto(c), estilo, 3.5f * ancho_fila);
            for (int e = 0; e < Etapas; e++) ImGui.Label(textos_puntos[c, e], estilo, ancho_fila);
            ImGui.Label(textos_totales[c], estilo, 2f * ancho_fila);
            ImGui.EndHorizontal();
        }

        ImGui.EndArea();
    }

    public void EstablecerParametrosOnGUI()
    {
        int w = Screen.Width;
        ancho_fila = w / 45;
        var fila = mi_skin_tabla!.Label;
        fila.FontSize = w / 100;
        fila.MarginTop = w / 600;
        fila.MarginRight = w / 300;
        var cabecera = mi_skin_tabla_cabecera!.Label;
        cabecera.FontSize = w / 100;
        cabecera.MarginRight = w / 300;
        estilo_player = new GuiStyle
        {
            FontSize = fila.FontSize, TextColor = fila.TextColor, Background = casilla_player, BackgroundColor = fila.BackgroundColor,
            MarginLeft = fila.MarginLeft, MarginRight = fila.MarginRight, MarginTop = fila.MarginTop, MarginBottom = fila.MarginBottom,
            Padding = fila.Padding, Alignment = fila.Alignment,
        };
    }
}
