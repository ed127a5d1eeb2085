using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>Who drives a car: name, standings colour and portrait.</summary>
public sealed class Piloto : Component
{
    public Color color_hud_piloto;
    public string? nombre_piloto;
    public GuiTexture? icono_piloto;
    public Texture2D? textura_icono_piloto;
    public Texture2D[] array_textura_iconos_pilotos_player = [];

    public string? GetNombrePiloto() => nombre_piloto;
    public Color GetColorHud() => color_hud_piloto;
    public void SetColorHud(Color c) => color_hud_piloto = c;
    public Texture2D? GetIconoPiloto() => textura_icono_piloto;

    protected override void Awake()
    {
        if (Name == "Player") EstablecerColorCocheListado();
        EstablecerNombrePiloto();
    }

    public void EstablecerNombrePiloto()
    {
        if (Name == "Player")
        {
            int p = VariablesGlobales.GetPilotoContratado();
            if (p >= 0 && p < array_textura_iconos_pilotos_player.Length) textura_icono_piloto = array_textura_iconos_pilotos_player[p];
            if (icono_piloto != null) icono_piloto.Texture = textura_icono_piloto;
            int n = AlmacenPreferencias.GetInt("NombrePiloto", 0);
            var nombres = VariablesGlobales.array_nombres_pilotos;
            nombre_piloto = n >= 0 && n < nombres.Length ? nombres[n] : nombres[0];
        }
        else if (Name.Length == "PlayerIA_0".Length && Name.StartsWith("PlayerIA_", StringComparison.Ordinal)
                 && (uint)(Name[^1] - '0') < (uint)VariablesGlobales.array_nombres_pilotos_ia.Length)
        {
            // "PlayerIA_0" to "PlayerIA_8" are the nine computer drivers; any other name sets nothing.
            nombre_piloto = VariablesGlobales.array_nombres_pilotos_ia[Name[^1] - '0'];
        }
    }

    public void EstablecerColorCocheListado() => color_hud_piloto = VariablesGlobales.GetColorMaterialCocheMenu();
}

/// <summary>Paints the ten cars: the player's livery from the career set-up, the others the remaining liveries in order.</summary>
public sealed class GestionadorCarroceriasPlayers : Component
{
    public Texture2D[] array_texturas_carrocerias = [];
    public Color[] array_colores_hud = [];
    public Material[] array_materiales_coches = [];
    public Piloto[] array_scripts_pilotos = [];
    public int indice_textura_coche_player;

    protected override void Start()
    {
        int k = LibreaPlayer(Math.Min(array_texturas_carrocerias.Length, array_colores_hud.Length));
        indice_textura_coche_player = k;
        for (int i = 0; i < array_scripts_pilotos.Length; i++)
        {
            int j = LibreaCoche(i, k);
            array_materiales_coches[i].MainTexture = array_texturas_carrocerias[j];
            array_scripts_pilotos[i].SetColorHud(array_colores_hud[j]);
        }
    }

    /// <summary>
    /// The player's livery out of <paramref name="libreas"/>; an index outside the table (a
    /// damaged store) falls back to the default livery.
    /// </summary>
    public static int LibreaPlayer(int libreas)
    {
        int k = VariablesGlobales.GetTexturaCocheEscenaJuego();
        return k >= 0 && k < libreas ? k : 6 < libreas ? 6 : 0;
    }

    /// <summary>The livery of car <paramref name="coche"/>: the player's own, the others in table order without it.</summary>
    public static int LibreaCoche(int coche, int libreaPlayer) =>
        coche == 0 ? libreaPlayer : coche - 1 < libreaPlayer ? coche - 1 : coche;
}
