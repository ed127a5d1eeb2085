using System.Collections.Immutable;
using Tramo.Engine;

namespace Tramo.Game.State;

// Championship bookkeeping: the new-championship reset, the sponsor countdowns and lookups, the
// scene of the current stage and the surface of a stage.
public static partial class VariablesGlobales
{
    public const int numero_etapas_campeonato = 32;
    public const int numero_coches = 10;
    public const int numero_slots_patrocinadores = 6;
    public const int numero_patrocinadores_slot = 6;

    /// <summary>
    /// Starts a new championship: stage 0, every car's points of every stage at 0 and the title
    /// not won. Money, staff, sponsors, improvements, records, achievements and counters stay.
    /// </summary>
    public static void ReiniciarCampeonato()
    {
        AlmacenPreferencias.SetInt(ClavesPreferencias.numero_etapa_actual, 0);
        for (int c = 0; c < numero_coches; c++)
            for (int e = 0; e < numero_etapas_campeonato; e++)
                AlmacenPreferencias.SetInt(ClavesPreferencias.Puntuacion(c, e), 0);
        campeonato_ganado = false;
    }

    /// <summary>After a finished stage: every empty slot that is waiting for offers waits one stage less.</summary>
    public static void ActualizarTemporizadoresSlots()
    {
        for (int s = 0; s < numero_slots_patrocinadores; s++)
        {
            int contador = GetContadorAparicionOfertasSlot(s);
            if (contador > 0 && GetEstadoSlot(s) == 0)
                SetContadorAparicionOfertasSlot(s, contador - 1);
        }
    }

    /// <summary>After a finished stage: every contract under way has one stage less to run.</summary>
    public static void ActualizarExpiracionContratosSlots()
    {
        for (int s = 0; s < numero_slots_patrocinadores; s++)
        {
            int restantes = GetExpiracionContratoSlot(s);
            if (restantes > 0 && GetEstadoSlot(s) == 2)
                SetExpiracionContratoSlot(s, restantes - 1);
        }
    }

    /// <summary>When a slot's contract has run out, gives it the full length of the sponsor's contract again.</summary>
    public static void ResetearTiempoExpiracionContratoSlot(int indice_slot, int indice_patrocinador)
    {
        if (GetExpiracionContratoSlot(indice_slot) != 0) return;
        SetExpiracionContratoSlot(indice_slot, GetTiempoExpiracionContratoPatrocinador(indice_slot, indice_patrocinador));
    }

    /// <summary>Advance in dollars paid on signing sponsor <paramref name="indice_patrocinador"/> of a slot.</summary>
    public static int GetAdelanto(int indice_slot, int indice_patrocinador) => indice_slot switch
    {
        0 => Entrada(array_adelantos_patrocinadores_slot_0, indice_patrocinador),
        1 => Entrada(array_adelantos_patrocinadores_slot_1, indice_patrocinador),
        2 => Entrada(array_adelantos_patrocinadores_slot_2, indice_patrocinador),
        3 => Entrada(array_adelantos_patrocinadores_slot_3, indice_patrocinador),
        4 => Entrada(array_adelantos_patrocinadores_slot_4, indice_patrocinador),
        _ => Entrada(array_adelantos_patrocinadores_slot_5, indice_patrocinador),
    };

    /// <summary>Dollars a sponsor pays after every finished stage.</summary>
    public static int GetRecompensasEtapa(int indice_slot, int indice_patrocinador) => indice_slot switch
    {
        0 => Entrada(array_recompensas_etapa_patrocinadores_slot_0, indice_patrocinador),
        1 => Entrada(array_recompensas_etapa_patrocinadores_slot_1, indice_patrocinador),
        2 => Entrada(array_recompensas_etapa_patrocinadores_slot_2, indice_patrocinador),
        3 => Entrada(array_recompensas_etapa_patrocinadores_slot_3, indice_patrocinador),
        4 => Entrada(array_recompensas_etapa_patrocinadores_slot_4, indice_patrocinador),
        _ => Entrada(array_recompensas_etapa_patrocinadores_slot_5, indice_patrocinador),
    };

    /// <summary>A sponsor's target place: met when the stage's place is at or better than it (0: never met).</summary>
    public static int GetObjetivosPatrocinadores(int indice_slot, int indice_patrocinador) => indice_slot switch
    {
        0 => Entrada(array_objetivos_patrocinadores_slot_0, indice_patrocinador),
        1 => Entrada(array_objetivos_patrocinadores_slot_1, indice_patrocinador),
        2 => Entrada(array_objetivos_patrocinadores_slot_2, indice_patrocinador),
        3 => Entrada(array_objetivos_patrocinadores_slot_3, indice_patrocinador),
        4 => Entrada(array_objetivos_patrocinadores_slot_4, indice_patrocinador),
        _ => Entrada(array_objetivos_patrocinadores_slot_5, indice_patrocinador),
    };

    /// <summary>A sponsor's bonus in dollars when its target is met.</summary>
    public static int GetRecompensasObjetivoCumplido(int indice_slot, int indice_patrocinador) => indice_slot switch
    {
        0 => Entrada(array_recompensas_objetivo_cumplido_patrocinadores_slot_0, indice_patrocinador),
        1 => Entrada(array_recompensas_objetivo_cumplido_patrocinadores_slot_1, indice_patrocinador),
        2 => Entrada(array_recompensas_objetivo_cumplido_patrocinadores_slot_2, indice_patrocinador),
        3 => Entrada(array_recompensas_objetivo_cumplido_patrocinadores_slot_3, indice_patrocinador),
        4 => Entrada(array_recompensas_objetivo_cumplido_patrocinadores_slot_4, indice_patrocinador),
        _ => Entrada(array_recompensas_objetivo_cumplido_patrocinadores_slot_5, indice_patrocinador),
    };

    /// <summary>A sponsor's contract length in stages.</summary>
    public static int GetTiempoExpiracionContratoPatrocinador(int indice_slot, int indice_patrocinador) => indice_slot switch
    {
        0 => Entrada(array_tiempos_contratos_patrocinadores_slot_0, indice_patrocinador),
        1 => Entrada(array_tiempos_contratos_patrocinadores_slot_1, indice_patrocinador),
        2 => Entrada(array_tiempos_contratos_patrocinadores_slot_2, indice_patrocinador),
        3 => Entrada(array_tiempos_contratos_patrocinadores_slot_3, indice_patrocinador),
        4 => Entrada(array_tiempos_contratos_patrocinadores_slot_4, indice_patrocinador),
        _ => Entrada(array_tiempos_contratos_patrocinadores_slot_5, indice_patrocinador),
    };

    /// <summary>
    /// The sponsor index usually comes from a save ("PatrocinadorSlot_s"); one outside 0 to 5 is
    /// taken as the nearest sponsor, so an edited save cannot stop the sponsor screens.
    /// </summary>
    private static int Entrada(ImmutableArray<int> tabla, int indice_patrocinador) =>
        tabla[PatrocinadorValido(indice_patrocinador)];

    /// <summary>A sponsor index as the sponsor tables take it: one outside 0 to 5 is the nearest sponsor.</summary>
    public static int PatrocinadorValido(int indice_patrocinador) =>
        Math.Clamp(indice_patrocinador, 0, numero_patrocinadores_slot - 1);

    /// <summary>
    /// A stage counter that no championship reaches (below 0, or above 32 where the championship
    /// ends) is no usable progress; the pre-race screen starts a new championship from it.
    /// </summary>
    public static bool EtapaFueraDeCampeonato(int etapa) => etapa < 0 || etapa >= numero_etapas_campeonato;

    /// <summary>Scene name of the current stage, or the empty text when the championship is over.</summary>
    public static string EtapaACargar()
    {
        int n = GetEtapaActual();
        return (uint)n < numero_etapas_campeonato ? array_nombres_escenas_etapas[n] : "";
    }

    /// <summary>Surface of stage <paramref name="i"/> (0 to 31); asfalto for any other number.</summary>
    public static TipoTerreno GetTerrenoEtapa(int i) =>
        (uint)i < (uint)array_terrenos_etapas.Length ? array_terrenos_etapas[i] : TipoTerreno.asfalto;

    /// <summary>Surface of the stage whose scene is loaded; asfalto in any scene that is not a stage.</summary>
    public static TipoTerreno GetTerrenoEtapa()
    {
        string escena = World.Current?.CurrentSceneName ?? "";
        for (int k = 0; k < array_nombres_escenas_etapas.Length; k++)
            if (string.Equals(escena, array_nombres_escenas_etapas[k], StringComparison.Ordinal))
                return array_terrenos_etapas[k];
        return TipoTerreno.asfalto;
    }
}
