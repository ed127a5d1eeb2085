/*
 * Fills the panels of a hiring screen from static role tables and from textures held on the
 * components. Five independent components do the writing, and in four of them Start does nothing
 * but call the public fill method; the bar component first measures its backgrounds. They share no
 * state except the tables: each holds its own role field, so a coherent screen needs the same role
 * set on all five. The candidate index ties everything together, since position i in a face array,
 * the name roster, a skill table and a panel array must mean the same person.
 */
using System.Collections.Immutable;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Team;

// The fillers of a hiring screen: each candidate's face, name, skill bars, skill values and the
// role's improvement icons, written once before the first frame on the candidate's card, hired
// panel and confirmation panel. A role outside the three leaves everything as the scene has it.

/// <summary>What each role shows: the name roster and the three skill tables.</summary>
internal static class TablasPersonal
{
    /// <summary>
    /// Callers test this before using the lookups below, whose fallback arms would otherwise hand
    /// the engineers' data to an undefined role. A role added to the enum stays blank on screen
    /// until it is listed here and given its own arms.
    /// </summary>
    public static bool Valido(TipoElementoContratado t) => t is TipoElementoContratado.piloto or TipoElementoContratado.copiloto or TipoElementoContratado.ingeniero;

    /// <summary>
    /// Piloto and copiloto are matched by name and whatever remains gets the engineers' roster, so
    /// the result is only meaningful for a role that passed Valido.
    /// </summary>
    public static ImmutableArray<string> Nombres(TipoElementoContratado t) => t switch
    {
        TipoElementoContratado.piloto => VariablesGlobales.array_nombres_pilotos,
        TipoElementoContratado.copiloto => VariablesGlobales.array_nombres_copilotos,
        _ => VariablesGlobales.array_nombres_ingenieros,
    };

    /// <summary>
    /// k picks the skill bar, 0 to 2. Any k other than 0 or 1 falls through to table 2 without an
    /// error: (copiloto, 5) gives the same table as (copiloto, 2).
    /// </summary>
    public static ImmutableArray<float> Habilidad(TipoElementoContratado t, int k) => (t, k) switch
    {
        (TipoElementoContratado.piloto, 0) => VariablesGlobales.array_valores_barras_0_pilotos,
        (TipoElementoContratado.piloto, 1) => VariablesGlobales.array_valores_barras_1_pilotos,
        (TipoElementoContratado.piloto, _) => VariablesGlobales.array_valores_barras_2_pilotos,
        (TipoElementoContratado.copiloto, 0) => VariablesGlobales.array_valores_barras_0_copilotos,
        (TipoElementoContratado.copiloto, 1) => VariablesGlobales.array_valores_barras_1_copilotos,
        (TipoElementoContratado.copiloto, _) => VariablesGlobales.array_valores_barras_2_copilotos,
        (_, 0) => VariablesGlobales.array_valores_barras_0_ingenieros,
        (_, 1) => VariablesGlobales.array_valores_barras_1_ingenieros,
        _ => VariablesGlobales.array_valores_barras_2_ingenieros,
    };
}

/// <summary>The candidate's face on the card, the hired panel and the confirmation panel.</summary>
public sealed class AsignadorIconosPersonal : Component
{
    public TipoElementoContratado tipo_elemento;
    /// <summary>
    /// Its length sets how many candidates are filled. The other two panel arrays and the role's
    /// face array must be at least as long.
    /// </summary>
    public GuiTexture[] array_iconos_elementos_carrousel = [];
    public GuiTexture[] array_iconos_elementos_contratados = [];
    public GuiTexture[] array_iconos_paneles_validacion = [];
    public Texture2D[] array_texturas_pilotos = [];
    public Texture2D[] array_texturas_copilotos = [];
    public Texture2D[] array_texturas_ingenieros = [];

    protected override void Start() => EstablecerIconosElementos();

    public void EstablecerIconosElementos()
    {
        // Leaving here keeps the textures already on the panels, rather than clearing them.
        if (!TablasPersonal.Valido(tipo_elemento)) return;
        var caras = tipo_elemento switch
        {
            TipoElementoContratado.piloto => array_texturas_pilotos,
            TipoElementoContratado.copiloto => array_texturas_copilotos,
            _ => array_texturas_ingenieros,
        };
        // With 9 carousel entries and 8 faces, the first 8 candidates are written and the ninth
        // throws on caras[8]. An empty carousel array writes nothing, even if the other panels
        // have entries.
        for (int i = 0; i < array_iconos_elementos_carrousel.Length; i++)
        {
            array_iconos_elementos_carrousel[i].Texture = caras[i];
            array_iconos_elementos_contratados[i].Texture = caras[i];
            array_iconos_paneles_validacion[i].Texture = caras[i];
        }
    }
}

/// <summary>The candidate's name from the role's roster, on the three panels.</summary>
public sealed class AsignadorNombresMenusContratacion : Component
{
    public TipoElementoContratado tipo_elemento;
    public GuiText[] array_nombres_elementos_carrousel = [];
    public GuiText[] array_nombres_elementos_contratados = [];
    public GuiText[] array_nombres_paneles_validacion = [];

    protected override void Start() => EstablecerNombresElementos();

    /// <summary>
    /// Reads the shared roster instead of per-component arrays, so the names' order must match the
    /// order of the face textures assigned to AsignadorIconosPersonal.
    /// </summary>
    public void EstablecerNombresElementos()
    {
        if (!TablasPersonal.Valido(tipo_elemento)) return;
        var nombres = TablasPersonal.Nombres(tipo_elemento);
        // The carousel array sets the count here too; a shorter roster or panel array throws part
        // way, with the earlier names already written.
        for (int i = 0; i < array_nombres_elementos_carrousel.Length; i++)
        {
            array_nombres_elementos_carrousel[i].Text = nombres[i];
            array_nombres_elementos_contratados[i].Text = nombres[i];
            array_nombres_paneles_validacion[i].Text = nombres[i];
        }
    }
}

/// <summary>Skill bars: a value of 10 fills its background's width, as laid out before the first frame.</summary>
public sealed class AsignadorLongitudBarrasPersonal : Component
{
    public TipoElementoContratado tipo_elemento;
    public GuiTexture[] array_guitexture_barra_0_contratado = [];
    public GuiTexture[] array_guitexture_barra_1_contratado = [];
    public GuiTexture[] array_guitexture_barra_2_contratado = [];
    public GuiTexture[] array_guitexture_barra_0_carrousel = [];
    public GuiTexture[] array_guitexture_barra_1_carrousel = [];
    public GuiTexture[] array_guitexture_barra_2_carrousel = [];
    public GuiTexture[] array_guitexture_barra_0_validacion = [];
    public GuiTexture[] array_guitexture_barra_1_validacion = [];
    public GuiTexture[] array_guitexture_barra_2_validacion = [];
    public GuiTexture? fondo_barra_contratado;
    public GuiTexture? fondo_barra_carrousel;
    public GuiTexture? fondo_barra_validacion;
    /// <summary>
    /// Pixels of bar per skill point, one factor per panel because the backgrounds may differ in
    /// width. Start overwrites any value set beforehand.
    /// </summary>
    public float factor_longitud_contratado;
    public float factor_longitud_carrousel;
    public float factor_longitud_validacion;
    /// <summary>
    /// Candidates to fill. All nine bar arrays and the role's three skill tables need at least this
    /// many entries, as the loop checks no lengths.
    /// </summary>
    public int numero_elementos = 9;

    protected override void Start()
    {
        // A tenth of the background's width is one point: a background 120 wide gives 12, so a
        // skill of 7.5 draws a bar 90 wide. The three backgrounds are read before the role is
        // checked, so they must be assigned even for a role that fills nothing.
        factor_longitud_contratado = fondo_barra_contratado!.PixelInset.Width * 0.1f;
        factor_longitud_carrousel = fondo_barra_carrousel!.PixelInset.Width * 0.1f;
        factor_longitud_validacion = fondo_barra_validacion!.PixelInset.Width * 0.1f;
        // Must follow the three factors. While they are still zero, every bar would be given width
        // 0.
        EstablecerLongitudBarrasPersonal();
    }

    /// <summary>
    /// Widths come from the table value and the factor, not from the bar's current width, so
    /// calling it again does not compound the scaling. It does not measure the backgrounds again,
    /// so a later change to their width has no effect here.
    /// </summary>
    public void EstablecerLongitudBarrasPersonal()
    {
        if (!TablasPersonal.Valido(tipo_elemento) || numero_elementos < 1) return;
        var v0 = TablasPersonal.Habilidad(tipo_elemento, 0);
        var v1 = TablasPersonal.Habilidad(tipo_elemento, 1);
        var v2 = TablasPersonal.Habilidad(tipo_elemento, 2);
        for (int i = 0; i < numero_elementos; i++)
        {
            // Nothing is clamped: a value of 0 gives an empty bar and one above 10 runs wider than
            // the background.
            Ancho(array_guitexture_barra_0_contratado[i], v0[i] * factor_longitud_contratado);
            Ancho(array_guitexture_barra_1_contratado[i], v1[i] * factor_longitud_contratado);
            Ancho(array_guitexture_barra_2_contratado[i], v2[i] * factor_longitud_contratado);
            Ancho(array_guitexture_barra_0_carrousel[i], v0[i] * factor_longitud_carrousel);
            Ancho(array_guitexture_barra_1_carrousel[i], v1[i] * factor_longitud_carrousel);
            Ancho(array_guitexture_barra_2_carrousel[i], v2[i] * factor_longitud_carrousel);
            Ancho(array_guitexture_barra_0_validacion[i], v0[i] * factor_longitud_validacion);
            Ancho(array_guitexture_barra_1_validacion[i], v1[i] * factor_longitud_validacion);
            Ancho(array_guitexture_barra_2_validacion[i], v2[i] * factor_longitud_validacion);
        }
    }

    /// <summary>
    /// Copies the inset with a new width and assigns it back whole, which leaves the bar's position
    /// and height as laid out.
    /// </summary>
    private static void Ancho(GuiTexture g, float w) => g.PixelInset = g.PixelInset with { Width = w };
}

/// <summary>The number beside each skill bar, on the three panels.</summary>
public sealed class AsignadorValoresBarrasPersonal : Component
{
    public TipoElementoContratado tipo_elemento;
    public GuiText[] array_guitext_valores_barra_0_contratado = [];
    public GuiText[] array_guitext_valores_barra_1_contratado = [];
    public GuiText[] array_guitext_valores_barra_2_contratado = [];
    public GuiText[] array_guitext_valores_barra_0_carrousel = [];
    public GuiText[] array_guitext_valores_barra_1_carrousel = [];
    public GuiText[] array_guitext_valores_barra_2_carrousel = [];
    public GuiText[] array_guitext_valores_barra_0_validacion = [];
    public GuiText[] array_guitext_valores_barra_1_validacion = [];
    public GuiText[] array_guitext_valores_barra_2_validacion = [];
    /// <summary>
    /// Separate from the count in AsignadorLongitudBarrasPersonal; if the two differ, some
    /// candidates get bars without numbers or numbers without bars.
    /// </summary>
    public int numero_elementos = 9;

    protected override void Start() => EstablecerValoresBarrasPersonal();

    public void EstablecerValoresBarrasPersonal()
    {
        if (!TablasPersonal.Valido(tipo_elemento) || numero_elementos < 1) return;
        // The same tables that size the bars, so number and bar agree as long as both components
        // have the same role.
        var v0 = TablasPersonal.Habilidad(tipo_elemento, 0);
        var v1 = TablasPersonal.Habilidad(tipo_elemento, 1);
        var v2 = TablasPersonal.Habilidad(tipo_elemento, 2);
        for (int i = 0; i < numero_elementos; i++)
        {
            // Formats the raw skill, not the scaled width, once per candidate, and reuses the
            // string on the three panels. The invariant culture behind Decimal keeps the point as
            // separator: 7.5 reads "7.5" and 10 reads "10" in any locale.
            string s0 = FormatoEquipo.Decimal(v0[i]), s1 = FormatoEquipo.Decimal(v1[i]), s2 = FormatoEquipo.Decimal(v2[i]);
            array_guitext_valores_barra_0_contratado[i].Text = s0;
            array_guitext_valores_barra_1_contratado[i].Text = s1;
            array_guitext_valores_barra_2_contratado[i].Text = s2;
            array_guitext_valores_barra_0_carrousel[i].Text = s0;
            array_guitext_valores_barra_1_carrousel[i].Text = s1;
            array_guitext_valores_barra_2_carrousel[i].Text = s2;
            array_guitext_valores_barra_0_validacion[i].Text = s0;
            array_guitext_valores_barra_1_validacion[i].Text = s1;
            array_guitext_valores_barra_2_validacion[i].Text = s2;
        }
    }
}

/// <summary>The role's four improvement icons on every hired and confirmation panel.</summary>
public sealed class AsignadorIconosMejorasPersonal : Component
{
    public TipoElementoContratado tipo_elemento;
    /// <summary>
    /// Its length sets how many candidates get icons; the other seven arrays must be at least as
    /// long. The number in each array's name is the icon slot, and the carousel has no icons here.
    /// </summary>
    public GuiTexture[] array_iconos_mejoras_0_contratados = [];
    public GuiTexture[] array_iconos_mejoras_1_contratados = [];
    public GuiTexture[] array_iconos_mejoras_2_contratados = [];
    public GuiTexture[] array_iconos_mejoras_3_contratados = [];
    public GuiTexture[] array_iconos_mejoras_0_validacion = [];
    public GuiTexture[] array_iconos_mejoras_1_validacion = [];
    public GuiTexture[] array_iconos_mejoras_2_validacion = [];
    public GuiTexture[] array_iconos_mejoras_3_validacion = [];
    /// <summary>
    /// An icon left unassigned is not caught: its null is written as the texture of its slot.
    /// </summary>
    public Texture2D? icono_velocidad_maxima;
    public Texture2D? icono_toma_de_curvas;
    public Texture2D? icono_desgaste_neumaticos;
    public Texture2D? icono_integridad_vehiculo;
    public Texture2D? icono_fiabilidad;
    public Texture2D? icono_toma_decisiones;
    public Texture2D? icono_estabilidad_vehiculo;
    public Texture2D? icono_i_mas_d;
    public Texture2D? icono_aerodinamica;
    public Texture2D? icono_mecanica;

    protected override void Start() => EstablecerIconosMejoras();

    public void EstablecerIconosMejoras()
    {
        if (!TablasPersonal.Valido(tipo_elemento)) return;
        // Position in the list is the slot on the panel, so reordering a list moves icons on
        // screen. Pilots and copilots share slots 0 and 1 and differ in 2 and 3; the engineers'
        // four are all their own.
        Texture2D?[] iconos = tipo_elemento switch
        {
            TipoElementoContratado.piloto => [icono_velocidad_maxima, icono_toma_de_curvas, icono_desgaste_neumaticos, icono_integridad_vehiculo],
            TipoElementoContratado.copiloto => [icono_velocidad_maxima, icono_toma_de_curvas, icono_toma_decisiones, icono_estabilidad_vehiculo],
            _ => [icono_i_mas_d, icono_mecanica, icono_aerodinamica, icono_fiabilidad],
        };
        // Every candidate gets the same four icons, because they depend on the role and not on the
        // person.
        for (int i = 0; i < array_iconos_mejoras_0_contratados.Length; i++)
        {
            array_iconos_mejoras_0_contratados[i].Texture = iconos[0];
            array_iconos_mejoras_1_contratados[i].Texture = iconos[1];
            array_iconos_mejoras_2_contratados[i].Texture = iconos[2];
            array_iconos_mejoras_3_contratados[i].Texture = iconos[3];
            array_iconos_mejoras_0_validacion[i].Texture = iconos[0];
            array_iconos_mejoras_1_validacion[i].Texture = iconos[1];
            array_iconos_mejoras_2_validacion[i].Texture = iconos[2];
            array_iconos_mejoras_3_validacion[i].Texture = iconos[3];
        }
    }
}
