using System.Collections.Immutable;

namespace Tramo.Game.State;

// The game's fixed data. Sponsor tables are indexed by the sponsor 0 to 5 of their slot, staff
// tables by the candidate 0 to 8 of their role, advance tables by the technical advance 0 to 8.
public static partial class VariablesGlobales
{
    /// <summary>Base-speed gain of the car per bought improvement level or technical advance.</summary>
    public static readonly float factor_mejora_desbloqueada = 0.205f;

    // ---- Sponsor slot 0 (pays per stage)
    /// <summary>Slot 0: advance in dollars paid on signing.</summary>
    public static readonly ImmutableArray<int> array_adelantos_patrocinadores_slot_0 = [1600, 1800, 2700, 3400, 3000, 3000];
    /// <summary>Slot 0: dollars paid after every finished stage under contract.</summary>
    public static readonly ImmutableArray<int> array_recompensas_etapa_patrocinadores_slot_0 = [3000, 2000, 3500, 4000, 4700, 3000];
    /// <summary>Slot 0: target finishing place (0: no target).</summary>
    public static readonly ImmutableArray<int> array_objetivos_patrocinadores_slot_0 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 0: bonus in dollars when the target is met.</summary>
    public static readonly ImmutableArray<int> array_recompensas_objetivo_cumplido_patrocinadores_slot_0 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 0: contract length in stages.</summary>
    public static readonly ImmutableArray<int> array_tiempos_contratos_patrocinadores_slot_0 = [3, 4, 5, 6, 5, 8];

    // ---- Sponsor slot 1 (pays per stage)
    /// <summary>Slot 1: advance in dollars paid on signing.</summary>
    public static readonly ImmutableArray<int> array_adelantos_patrocinadores_slot_1 = [1000, 1000, 2700, 3400, 3000, 4300];
    /// <summary>Slot 1: dollars paid after every finished stage under contract.</summary>
    public static readonly ImmutableArray<int> array_recompensas_etapa_patrocinadores_slot_1 = [5000, 7000, 8500, 6000, 2500, 3000];
    /// <summary>Slot 1: target finishing place (0: no target).</summary>
    public static readonly ImmutableArray<int> array_objetivos_patrocinadores_slot_1 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 1: bonus in dollars when the target is met.</summary>
    public static readonly ImmutableArray<int> array_recompensas_objetivo_cumplido_patrocinadores_slot_1 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 1: contract length in stages.</summary>
    public static readonly ImmutableArray<int> array_tiempos_contratos_patrocinadores_slot_1 = [5, 6, 4, 8, 5, 4];

    // ---- Sponsor slot 2 (pays per stage)
    /// <summary>Slot 2: advance in dollars paid on signing.</summary>
    public static readonly ImmutableArray<int> array_adelantos_patrocinadores_slot_2 = [2000, 3000, 4000, 2500, 3200, 2700];
    /// <summary>Slot 2: dollars paid after every finished stage under contract.</summary>
    public static readonly ImmutableArray<int> array_recompensas_etapa_patrocinadores_slot_2 = [5000, 3000, 3400, 4000, 3500, 3000];
    /// <summary>Slot 2: target finishing place (0: no target).</summary>
    public static readonly ImmutableArray<int> array_objetivos_patrocinadores_slot_2 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 2: bonus in dollars when the target is met.</summary>
    public static readonly ImmutableArray<int> array_recompensas_objetivo_cumplido_patrocinadores_slot_2 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 2: contract length in stages.</summary>
    public static readonly ImmutableArray<int> array_tiempos_contratos_patrocinadores_slot_2 = [4, 6, 5, 8, 5, 8];

    // ---- Sponsor slot 3 (pays by target)
    /// <summary>Slot 3: advance in dollars paid on signing.</summary>
    public static readonly ImmutableArray<int> array_adelantos_patrocinadores_slot_3 = [2000, 3000, 4000, 2500, 3200, 2800];
    /// <summary>Slot 3: dollars paid after every finished stage under contract (none: pays by target).</summary>
    public static readonly ImmutableArray<int> array_recompensas_etapa_patrocinadores_slot_3 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 3: target finishing place; met when the place is at or better than it.</summary>
    public static readonly ImmutableArray<int> array_objetivos_patrocinadores_slot_3 = [3, 2, 2, 1, 2, 3];
    /// <summary>Slot 3: bonus in dollars when the target is met.</summary>
    public static readonly ImmutableArray<int> array_recompensas_objetivo_cumplido_patrocinadores_slot_3 = [5000, 5000, 4000, 3000, 4000, 6000];
    /// <summary>Slot 3: contract length in stages.</summary>
    public static readonly ImmutableArray<int> array_tiempos_contratos_patrocinadores_slot_3 = [4, 3, 5, 4, 5, 4];

    // ---- Sponsor slot 4 (pays by target)
    /// <summary>Slot 4: advance in dollars paid on signing.</summary>
    public static readonly ImmutableArray<int> array_adelantos_patrocinadores_slot_4 = [2000, 3000, 5000, 3000, 4000, 3100];
    /// <summary>Slot 4: dollars paid after every finished stage under contract (none: pays by target).</summary>
    public static readonly ImmutableArray<int> array_recompensas_etapa_patrocinadores_slot_4 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 4: target finishing place; met when the place is at or better than it.</summary>
    public static readonly ImmutableArray<int> array_objetivos_patrocinadores_slot_4 = [1, 2, 3, 2, 3, 2];
    /// <summary>Slot 4: bonus in dollars when the target is met.</summary>
    public static readonly ImmutableArray<int> array_recompensas_objetivo_cumplido_patrocinadores_slot_4 = [5000, 7000, 5000, 3000, 8000, 7000];
    /// <summary>Slot 4: contract length in stages.</summary>
    public static readonly ImmutableArray<int> array_tiempos_contratos_patrocinadores_slot_4 = [6, 4, 5, 8, 5, 8];

    // ---- Sponsor slot 5 (pays by target)
    /// <summary>Slot 5: advance in dollars paid on signing.</summary>
    public static readonly ImmutableArray<int> array_adelantos_patrocinadores_slot_5 = [1000, 1000, 2700, 3400, 3000, 5200];
    /// <summary>Slot 5: dollars paid after every finished stage under contract (none: pays by target).</summary>
    public static readonly ImmutableArray<int> array_recompensas_etapa_patrocinadores_slot_5 = [0, 0, 0, 0, 0, 0];
    /// <summary>Slot 5: target finishing place; met when the place is at or better than it.</summary>
    public static readonly ImmutableArray<int> array_objetivos_patrocinadores_slot_5 = [2, 3, 2, 1, 2, 1];
    /// <summary>Slot 5: bonus in dollars when the target is met.</summary>
    public static readonly ImmutableArray<int> array_recompensas_objetivo_cumplido_patrocinadores_slot_5 = [6000, 4000, 8000, 7000, 6000, 3000];
    /// <summary>Slot 5: contract length in stages.</summary>
    public static readonly ImmutableArray<int> array_tiempos_contratos_patrocinadores_slot_5 = [3, 3, 5, 4, 5, 5];

    // ---- Name rosters: an initial, a full stop, a blank and a surname.
    /// <summary>The nine computer drivers: car "PlayerIA_i" is driven by entry i.</summary>
    public static readonly ImmutableArray<string> array_nombres_pilotos_ia =
        ["K. Ostrel", "M. Velliot", "R. Tessand", "N. Halvers", "P. Drovetti", "G. Montavel", "O. Ferlane", "T. Wessing", "B. Lundqvarr"];
    /// <summary>The hireable drivers; the player's car carries the entry stored as "NombrePiloto".</summary>
    public static readonly ImmutableArray<string> array_nombres_pilotos =
        ["C. Yelmore", "H. Ellery", "L. Quorva", "N. Redfall", "S. Orlak", "K. Belvane", "P. Hostrin", "M. Dravelli", "O. Venturo"];
    /// <summary>The hireable co-drivers.</summary>
    public static readonly ImmutableArray<string> array_nombres_copilotos =
        ["R. Selvik", "T. Morvane", "L. Quessard", "H. Tamlin", "G. Ostwin", "N. Palomer", "E. Strandel", "B. Kovalin", "J. Marnholt"];
    /// <summary>The hireable engineers.</summary>
    public static readonly ImmutableArray<string> array_nombres_ingenieros =
        ["C. Dorvik", "R. Unterby", "R. Tessand", "T. Sauvenet", "G. Pellow", "K. Arbrell", "D. Whitcombe", "L. Yeratov", "V. Kestrin"];

    // ---- Staff skill bars (0 to 10) shown on the hiring screens.
    /// <summary>Drivers: skill bar 0.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_0_pilotos = [2.2f, 2.6f, 3f, 4.1f, 5.2f, 6f, 6.8f, 8.1f, 8.9f];
    /// <summary>Drivers: skill bar 1.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_1_pilotos = [3f, 2.7f, 2.2f, 4.4f, 5.2f, 5.8f, 7.2f, 7.6f, 7.9f];
    /// <summary>Drivers: skill bar 2.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_2_pilotos = [2.8f, 2.5f, 2.4f, 5.1f, 4.6f, 6.4f, 7.4f, 8.4f, 8.2f];
    /// <summary>Co-drivers: skill bar 0.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_0_copilotos = [3.2f, 4f, 3.3f, 4.4f, 5.1f, 4.5f, 7.1f, 8.4f, 9f];
    /// <summary>Co-drivers: skill bar 1.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_1_copilotos = [3.7f, 3f, 3.6f, 4.3f, 5.4f, 5f, 7.5f, 8.6f, 9.6f];
    /// <summary>Co-drivers: skill bar 2.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_2_copilotos = [2.8f, 3.4f, 3.7f, 4.2f, 5.5f, 6.2f, 8f, 8.1f, 8.7f];
    /// <summary>Engineers: skill bar 0.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_0_ingenieros = [3f, 2.7f, 2.2f, 4.4f, 5.2f, 5.8f, 7.2f, 7.6f, 7.9f];
    /// <summary>Engineers: skill bar 1.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_1_ingenieros = [2.8f, 3.4f, 3.7f, 4.2f, 5.5f, 6.2f, 8f, 8.1f, 8.7f];
    /// <summary>Engineers: skill bar 2.</summary>
    public static readonly ImmutableArray<float> array_valores_barras_2_ingenieros = [3.2f, 4f, 3.3f, 4.4f, 5.1f, 4.5f, 7.1f, 8.4f, 9f];

    // ---- Staff improvement values (percentages) shown on the hiring screens.
    /// <summary>Drivers: improvement 0.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_0_pilotos = [1f, 2.3f, 1.5f, 3.2f, 4.1f, 2.7f, 6.2f, 7.2f, 8.8f];
    /// <summary>Drivers: improvement 1.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_1_pilotos = [1.2f, 1.3f, 2.5f, 4.2f, 5.2f, 4.8f, 6.2f, 7.9f, 7.9f];
    /// <summary>Drivers: improvement 2.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_2_pilotos = [1.3f, 2.2f, 3.2f, 4.2f, 5.9f, 5.9f, 7.2f, 7.9f, 8.9f];
    /// <summary>Drivers: improvement 3.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_3_pilotos = [2.2f, 3.1f, 1.7f, 4.1f, 4.8f, 4.9f, 6.2f, 8.9f, 7.9f];
    /// <summary>Co-drivers: improvement 0.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_0_copilotos = [1.3f, 2.2f, 3.2f, 4.2f, 5.9f, 5.9f, 7.2f, 7.9f, 8.9f];
    /// <summary>Co-drivers: improvement 1.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_1_copilotos = [1f, 2.3f, 1.5f, 3.2f, 4.1f, 2.7f, 6.2f, 7.2f, 8.8f];
    /// <summary>Co-drivers: improvement 2.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_2_copilotos = [1.2f, 1.3f, 2.5f, 4.2f, 5.2f, 4.8f, 6.2f, 7.9f, 7.9f];
    /// <summary>Co-drivers: improvement 3.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_3_copilotos = [2.2f, 3.1f, 1.7f, 4.1f, 4.8f, 4.9f, 6.2f, 8.9f, 7.9f];
    /// <summary>Engineers: improvement 0, whole numbers: the research value each engineer brings.</summary>
    public static readonly ImmutableArray<int> array_valores_mejora_0_ingenieros = [2, 3, 1, 4, 4, 5, 7, 8, 7];
    /// <summary>Engineers: improvement 1.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_1_ingenieros = [1.2f, 1.3f, 2.5f, 5.2f, 5.6f, 4.8f, 6.9f, 7.9f, 7.3f];
    /// <summary>Engineers: improvement 2.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_2_ingenieros = [2.2f, 3.1f, 1.7f, 4.7f, 5.8f, 4.9f, 7.2f, 8.3f, 7.2f];
    /// <summary>Engineers: improvement 3.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_3_ingenieros = [2.2f, 3.1f, 1.7f, 5.1f, 4.9f, 4.9f, 6.5f, 7.9f, 8.6f];

    // ---- Technical advances (percentages) shown on the technical-advance screen.
    /// <summary>Technical advances: first value of each advance.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_0_avances_tecnologicos = [1.3f, 2.2f, 3.2f, 4.2f, 5.9f, 5.9f, 7.2f, 7.9f, 8.9f];
    /// <summary>Technical advances: second value of each advance.</summary>
    public static readonly ImmutableArray<float> array_valores_mejora_1_avances_tecnologicos = [2.2f, 3.1f, 1.7f, 4.1f, 4.8f, 4.9f, 6.2f, 8.9f, 7.9f];

    /// <summary>Surface of each of the 32 stages, stage 0 first (four stages per rally).</summary>
    public static readonly ImmutableArray<TipoTerreno> array_terrenos_etapas =
    [
        TipoTerreno.tierra, TipoTerreno.asfalto, TipoTerreno.asfalto, TipoTerreno.tierra,
        TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.asfalto, TipoTerreno.tierra,
        TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.tierra,
        TipoTerreno.nieve, TipoTerreno.nieve, TipoTerreno.nieve, TipoTerreno.nieve,
        TipoTerreno.asfalto, TipoTerreno.tierra, TipoTerreno.asfalto, TipoTerreno.tierra,
        TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.tierra, TipoTerreno.tierra,
        TipoTerreno.nieve, TipoTerreno.nieve, TipoTerreno.nieve, TipoTerreno.nieve,
        TipoTerreno.asfalto, TipoTerreno.asfalto, TipoTerreno.tierra, TipoTerreno.tierra,
    ];

    /// <summary>Scene of each of the 32 stages: "EscenaJuego_k" for even stages, "EscenaJuego_k_1" for odd, k = stage div 2.</summary>
    public static readonly ImmutableArray<string> array_nombres_escenas_etapas = ConstruirNombresEscenas();

    private static ImmutableArray<string> ConstruirNombresEscenas()
    {
        var r = ImmutableArray.CreateBuilder<string>(32);
        for (int n = 0; n < 32; n++)
            r.Add("EscenaJuego_" + ClavesPreferencias.Num(n / 2) + (n % 2 == 0 ? "" : "_1"));
        return r.MoveToImmutable();
    }
}
