/*
 * Pins the key names, defaults and round trips of the values VariablesGlobales keeps in the
 * preference store, because a renamed key would orphan what existing saves hold. Two dictionaries
 * map a case to its key and its accessors, one for whole numbers and one for indexed flags, and
 * the theories look their case up there. A typical test reads the default from an empty store,
 * writes through the setter, checks the raw key in the store, then reads back through the getter.
 * Key counts show that nothing else was written.
 */
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;
using VG = Tramo.Game.State.VariablesGlobales;

namespace Tramo.Game.Tests.State;

/// <summary>Every stored key family: its default, a round trip, and the exact key name saves hold.</summary>
public class ClavesAlmacenadasTests
{
    /// <summary>
    /// Set is null when the case has no setter to exercise; the test then writes the key straight
    /// into the store.
    /// </summary>
    private sealed record Entero(string Clave, int PorDefecto, Func<int> Get, Action<int>? Set);

    /// <summary>
    /// The short names on the left only label test cases; the first constructor argument is the
    /// stored key and must match saves letter for letter, odd spellings included. Money starts at
    /// 50000 and the livery at 6, the other values at 0.
    /// </summary>
    private static readonly Dictionary<string, Entero> enteros = new()
    {
        ["dinero"] = new("Money", 50000, VG.GetDinero, VG.SetDinero),
        ["icono"] = new("IconoEquipo", 0, VG.GetIconoEquipo, VG.SetIconoEquipo),
        ["librea"] = new("TexturaCochePalyerEscenaJuego", 6, VG.GetTexturaCocheEscenaJuego, VG.SetTexturaCocheEscenaJuego),
        ["idioma"] = new("Idioma", 0, VG.GetIdiomaSeleccionadoGuardado, VG.SetIdiomaSeleccionadoGuardado),
        ["consejos"] = new("ConsejosMostrados", 0, VG.GetConsejosMostrados, VG.SetConsejosMostrados),
        ["ciclo"] = new("ReseteoCicloPatrocinadores", 0, VG.GetReseteoCicloPatrocinadores, VG.SetReseteoCicloPatrocinadores),
        ["etapas_totales"] = new("EtapasTotalesJuego", 0, VG.GetEtapasTotalesJuego, VG.SetEtapasTotalesJuego),
        ["ganadas_totales"] = new("CarrerasGanadasTotales", 0, VG.GetCarrerasGanadasTotales, VG.SetCarrerasGanadasTotales),
        ["ganadas_campeonato"] = new("CarrerasGanadasCampeonato", 0, VG.GetCarrerasGanadasCampeonato, VG.SetCarrerasGanadasCampeonato),
        ["campeonatos"] = new("CampeonatosGanados", 0, VG.GetCampeonatosGanados, VG.SetCampeonatosGanados),
        ["kilometros"] = new("KilometrosRealizados", 0, VG.GetKilometrosRealizados, VG.SetKilometrosRealizados),
        ["i_mas_d"] = new("NivelIMasD", 0, VG.GetNivelIMasD, VG.SetNivelIMasD),
        ["infraestructura"] = new("NivelDesarrolloInfraestructura", 0, VG.GetNivelDesarrolloInfraestructura, VG.SetNivelDesarrolloInfraestructura),
        ["etapa"] = new("NumeroEtapaActual", 0, VG.GetEtapaActual, null),
    };

    /// <summary>
    /// Built from the dictionary's keys, so a new entry in enteros becomes a test case with no
    /// further edit. The theory receives only the name and fetches the record itself, which keeps
    /// delegates out of the test data.
    /// </summary>
    public static TheoryData<string> Enteros => new(enteros.Keys);

    [Theory]
    [MemberData(nameof(Enteros))]
    public void WholeNumberKeysReadTheirDefaultThenWhatWasWritten(string caso)
    {
        using var t = new GameTestHost();
        var e = enteros[caso];
        // Must come before any write, since it is the missing key that makes the getter return its
        // default.
        Assert.Equal(e.PorDefecto, e.Get());

        if (e.Set != null)
        {
            // A negative number shows that neither setter nor getter clamps the value. The store
            // is read with a default of 999, so a setter writing under another key would fail on
            // the next line.
            e.Set(-123);
            Assert.Equal(-123, t.Store.GetInt(e.Clave, 999));
            Assert.Equal(-123, e.Get());
        }
        else
        {
            t.Store.SetInt(e.Clave, 17);
            Assert.Equal(17, e.Get());
        }
        // One key in total: reading the default stored nothing, and the write touched no second
        // key.
        Assert.Single(t.Store.Keys);
    }

    /// <summary>
    /// Clave is a format template whose {0} takes the index. Set receives only that index and no
    /// value, so through it a flag can be raised but not lowered.
    /// </summary>
    private sealed record Bandera(string Clave, Func<int, bool> Get, Action<int> Set);

    private static readonly Dictionary<string, Bandera> banderas = BuildBanderas();

    /// <summary>
    /// Each entry is filed under its own template, and Banderas() builds the same texts to find it.
    /// The spelling must agree in both places, or the lookup in the theory throws
    /// KeyNotFoundException.
    /// </summary>
    private static Dictionary<string, Bandera> BuildBanderas()
    {
        var r = new Dictionary<string, Bandera>
        {
            ["Logro_{0}Desbloqueado"] = new("Logro_{0}Desbloqueado", VG.GetLogrosDesbloqueados, VG.SetLogrosDesbloqueados),
            ["MejorasI+DDesbloqueada{0}"] = new("MejorasI+DDesbloqueada{0}", VG.GetMejoras_i_mas_d_Desbloqueadas, VG.SetMejoras_i_mas_d_Desbloqueadas),
            ["MejorasMotorDesbloqueada{0}"] = new("MejorasMotorDesbloqueada{0}", VG.GetMejorasMotorDesbloqueadas, VG.SetMejorasMotorDesbloqueadas),
            ["MejorasTransmisionDesbloqueada{0}"] = new("MejorasTransmisionDesbloqueada{0}", VG.GetMejorasTransmisionDesbloqueadas, VG.SetMejorasTransmisionDesbloqueadas),
            ["MejorasNeumaticosDesbloqueada{0}"] = new("MejorasNeumaticosDesbloqueada{0}", VG.GetMejorasNeumaticosDesbloqueadas, VG.SetMejorasNeumaticosDesbloqueadas),
            ["MejorasSuspensionDesbloqueada{0}"] = new("MejorasSuspensionDesbloqueada{0}", VG.GetMejorasSuspensionDesbloqueadas, VG.SetMejorasSuspensionDesbloqueadas),
            ["MejorasAerodinamicaDesbloqueada{0}"] = new("MejorasAerodinamicaDesbloqueada{0}", VG.GetMejorasAerodinamicaDesbloqueadas, VG.SetMejorasAerodinamicaDesbloqueadas),
            ["MejorasGasolinaDesbloqueada{0}"] = new("MejorasGasolinaDesbloqueada{0}", VG.GetMejorasGasolinaDesbloqueadas, VG.SetMejorasGasolinaDesbloqueadas),
            ["MejorasEscapeDesbloqueada{0}"] = new("MejorasEscapeDesbloqueada{0}", VG.GetMejorasEscapeDesbloqueadas, VG.SetMejorasEscapeDesbloqueadas),
            ["MejorasFrenosDesbloqueada{0}"] = new("MejorasFrenosDesbloqueada{0}", VG.GetMejorasFrenosDesbloqueadas, VG.SetMejorasFrenosDesbloqueadas),
            ["MejorasSedeIngenieriaDesbloqueada{0}"] = new("MejorasSedeIngenieriaDesbloqueada{0}", VG.GetMejorasSedeIngenieriaDesbloqueadas, VG.SetMejorasSedeIngenieriaDesbloqueadas),
            ["MejorasSedeAerodinamicaDesbloqueada{0}"] = new("MejorasSedeAerodinamicaDesbloqueada{0}", VG.GetMejorasSedeAerodinamicaDesbloqueadas, VG.SetMejorasSedeAerodinamicaDesbloqueadas),
            ["MejorasSedeFormacionIngenierosDesbloqueada{0}"] = new("MejorasSedeFormacionIngenierosDesbloqueada{0}", VG.GetMejorasSedeFormacionIngenierosDesbloqueadas, VG.SetMejorasSedeFormacionIngenierosDesbloqueadas),
            ["MejorasSedeFormacionMecanicosDesbloqueada{0}"] = new("MejorasSedeFormacionMecanicosDesbloqueada{0}", VG.GetMejorasSedeFormacionMecanicosDesbloqueadas, VG.SetMejorasSedeFormacionMecanicosDesbloqueadas),
        };
        return r;
    }

    // Each family with its first and last index, and one beyond the usual range (it names its own key).
    public static TheoryData<string, int> Banderas()
    {
        var d = new TheoryData<string, int>();
        // Adds one row per index. The calls below give 4 rows for achievements, 3 for I+D, 8 × 3
        // for car parts and 4 × 3 for buildings: 43 cases.
        void Add(string f, params int[] indices) { foreach (var i in indices) d.Add(f, i); }
        Add("Logro_{0}Desbloqueado", 0, 9, 31, 40);
        Add("MejorasI+DDesbloqueada{0}", 0, 8, 9);
        // These are plain strings, not interpolated ones, so {0} stays in the text: "Motor" gives
        // MejorasMotorDesbloqueada{0}, the same text as its dictionary key.
        foreach (var c in new[] { "Motor", "Transmision", "Neumaticos", "Suspension", "Aerodinamica", "Gasolina", "Escape", "Frenos" })
            Add("Mejoras" + c + "Desbloqueada{0}", 0, 4, 5);
        foreach (var b in new[] { "Ingenieria", "Aerodinamica", "FormacionIngenieros", "FormacionMecanicos" })
            Add("MejorasSede" + b + "Desbloqueada{0}", 0, 15, 16);
        return d;
    }

    [Theory]
    [MemberData(nameof(Banderas))]
    public void FlagsReadUnsetThenSetUnderTheirExactKey(string familia, int indice)
    {
        using var t = new GameTestHost();
        var b = banderas[familia];
        // Fills the index into the template: MejorasMotorDesbloqueada{0} with 4 becomes
        // MejorasMotorDesbloqueada4.
        string clave = string.Format(b.Clave, indice);
        Assert.False(b.Get(indice));

        b.Set(indice);
        Assert.Equal(1, t.Store.GetInt(clave, 0));
        Assert.Single(t.Store.Keys);
        Assert.True(b.Get(indice));
        // Looks at a different index of the same family, 1 when the case is 0 and otherwise 0, to
        // show that the index really reaches the key and one flag does not raise another.
        Assert.False(b.Get(indice == 0 ? 1 : 0));

        // Any stored value other than 0 reads as set.
        t.Store.SetInt(clave, 2);
        Assert.True(b.Get(indice));
        t.Store.SetInt(clave, 0);
        Assert.False(b.Get(indice));
    }

    /// <summary>
    /// Unlike the families above, this flag has no index: one fixed key, stored as 1 by a setter
    /// that takes no argument.
    /// </summary>
    [Fact]
    public void LanguageConfirmedIsAFlag()
    {
        using var t = new GameTestHost();
        Assert.False(VG.GetIdiomaEstablecido());
        VG.SetIdiomaEstablecido();
        Assert.Equal(1, t.Store.GetInt("IdiomaEstablecido", 0));
        Assert.True(VG.GetIdiomaEstablecido());
    }

    /// <summary>
    /// On an empty store slot 0 reads state 2, 3 stages left and sponsor 0, while slots 1 and 5
    /// read state 0, no stages and sponsor -1. The -1 is needed because 0 is itself a valid sponsor
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3, 0)]
    [InlineData(1, 0, 0, -1)]
    [InlineData(5, 0, 0, -1)]
    public void SponsorSlotsStartWithSlotZeroUnderContract(int s, int estado, int expiracion, int patrocinador)
    {
        using var t = new GameTestHost();
        Assert.Equal(estado, VG.GetEstadoSlot(s));
        Assert.Equal(expiracion, VG.GetExpiracionContratoSlot(s));
        Assert.Equal(patrocinador, VG.GetPatrocinadorActualSlot(s));
        Assert.Equal(0, VG.GetContadorAparicionOfertasSlot(s));

        VG.SetEstadoSlot(s, 1);
        VG.SetExpiracionContratoSlot(s, 7);
        VG.SetPatrocinadorActualSlot(s, 4);
        VG.SetContadorAparicionOfertasSlot(s, 2);
        // The slot number is appended to each of the four prefixes. The default of -9 is none of
        // the written values, so a missing key cannot pass as a correct one.
        Assert.Equal(1, t.Store.GetInt("EstadoSlot_" + s, -9));
        Assert.Equal(7, t.Store.GetInt("ExpiracionContratoSlot_" + s, -9));
        Assert.Equal(4, t.Store.GetInt("PatrocinadorSlot_" + s, -9));
        Assert.Equal(2, t.Store.GetInt("ContadorSlot_" + s, -9));
        // Only the four setters may have stored anything; the default reads above must leave the
        // store empty, or the count would exceed four.
        Assert.Equal(4, t.Store.Keys.Count());
        Assert.Equal((1, 7, 4, 2), (VG.GetEstadoSlot(s), VG.GetExpiracionContratoSlot(s), VG.GetPatrocinadorActualSlot(s), VG.GetContadorAparicionOfertasSlot(s)));
    }

    [Fact]
    public void NamesStartAsElevenHyphensAndKeepWhatThePlayerTyped()
    {
        using var t = new GameTestHost();
        // The hyphens come from the getters when the key is missing. They are a default and not a
        // stored name, so the store itself holds neither key at this point.
        Assert.Equal("-----------", VG.GetNombreEquipo());
        Assert.Equal("-----------", VG.GetNombreManager());
        VG.SetNombreEquipo("Tramo Rojo");
        VG.SetNombreManager("Ana");
        Assert.Equal("Tramo Rojo", t.Store.GetString("NombreEquipo"));
        Assert.Equal("Ana", t.Store.GetString("NombreManager"));
        Assert.Equal("Tramo Rojo", VG.GetNombreEquipo());
        Assert.Equal("Ana", VG.GetNombreManager());
    }

    [Fact]
    public void DecimalKeysReadTheirDefaultThenWhatWasWritten()
    {
        using var t = new GameTestHost();
        Assert.Equal(8f, VG.GetTiempoParadaCheckpoints());
        // Exact comparison of floats holds because the value is stored and returned without
        // arithmetic. The same goes for the colour channels below.
        VG.SetTiempoParadaCheckpoints(6.5f);
        Assert.Equal(6.5f, t.Store.GetFloat("TiempoParadaCheckpoint"));
        Assert.Equal(6.5f, VG.GetTiempoParadaCheckpoints());

        // With all four channel keys missing, the getter composes a half-transparent grey from the
        // per-channel defaults.
        Assert.Equal(new Engine.Color(0.316f, 0.316f, 0.316f, 0.5f), VG.GetColorMaterialCocheMenu());
        VG.SetColorMaterialCocheMenu(0.1f, 0.2f, 0.3f, 0.4f);
        // One colour is spread over four keys. Reading them in the order red, green, blue, alpha
        // and comparing with four different numbers would reveal two swapped channels.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f },
            new[] { "RedColor", "GreenColor", "BlueColor", "AlphaColor" }.Select(k => t.Store.GetFloat(k, -1f)));
        Assert.Equal(new Engine.Color(0.1f, 0.2f, 0.3f, 0.4f), VG.GetColorMaterialCocheMenu());
    }

    /// <summary>
    /// Needs no host because these members only build or hold key texts. Puntuacion(10, 32) shows
    /// that the builder does not check its range, although the championship has cars 0 to 9 and
    /// stages 0 to 31.
    /// </summary>
    [Fact]
    public void DirectKeysAreBuiltWithTheirSavedSpelling()
    {
        Assert.Equal("PUNTUACION_PLAYER_0_CIRCUITO_0", ClavesPreferencias.Puntuacion(0, 0));
        Assert.Equal("PUNTUACION_PLAYER_9_CIRCUITO_31", ClavesPreferencias.Puntuacion(9, 31));
        Assert.Equal("PUNTUACION_PLAYER_10_CIRCUITO_32", ClavesPreferencias.Puntuacion(10, 32));
        Assert.Equal("SCORE_RALLY_0", ClavesPreferencias.RecordEtapa(0));
        Assert.Equal("SCORE_RALLY_31", ClavesPreferencias.RecordEtapa(31));
        Assert.Equal("AvisoCookiesAceptado", ClavesPreferencias.aviso_cookies_aceptado);
        Assert.Equal("PuntosTotalesGlobales", ClavesPreferencias.puntos_totales_globales);
    }
}
