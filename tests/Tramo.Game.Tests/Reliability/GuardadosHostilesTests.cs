/*
 * Writes damaged or odd save files byte by byte, opens them with PreferenceStore and runs the
 * game's screens on them. The small helpers build lines in the store's text format, Indices and
 * Decimales set many keys to one extreme value, and Casos pairs each file with whether it is well
 * formed. The test writes the file, opens the store, starts the game on it, checks that a
 * well-formed file is untouched, and only then visits the screens.
 */
using System.Globalization;
using System.Text;
using Tramo.Engine;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>
/// Saves a player could end up with (a broken disk, an editor, another system, a curious hand):
/// each is opened and every screen is visited on it, headless. Nothing throws; a well-formed save
/// is neither kept aside nor changed by being read.
/// </summary>
public sealed class GuardadosHostilesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each case gets a folder of its
    /// own and no save leaks into the next.
    /// </summary>
    private readonly string carpeta = Path.Combine(Path.GetTempPath(), "tramo-hostil-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created is also covered, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(carpeta, true); } catch (IOException) { }
    }

    /// <summary>
    /// Builds a complete file: header, one line per entry and the closing end line.
    /// Guardado(I("Money", 4)) gives the header, then i, Money and 4 separated by tabs, then end.
    /// Cases that need a broken file write their text by hand or add to this one.
    /// </summary>
    private static string Guardado(params string[] lineas) => "tramo-preferences 1\n" + string.Concat(lineas.Select(l => l + "\n")) + "end\n";
    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same on every machine, so the
    /// file does not depend on regional settings.
    /// </summary>
    private static string I(string clave, long v) => "i\t" + clave + "\t" + v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The decimal is passed as text so that NaN, Infinity and exponents reach the file exactly as
    /// written.
    /// </summary>
    private static string F(string clave, string v) => "f\t" + clave + "\t" + v;
    private static string S(string clave, string v) => "s\t" + clave + "\t" + v;

    /// <summary>Every stored whole number that names a place in a table, set to one value.</summary>
    private static string[] Indices(long v)
    {
        // The same value also goes into money and the running counters, so one case strains table
        // lookups and arithmetic together.
        var l = new List<string>
        {
            I("NumeroEtapaActual", v), I("IconoEquipo", v), I("TexturaCochePalyerEscenaJuego", v), I("Idioma", v),
            I("ConsejosMostrados", v), I("NivelIMasD", v), I("NivelDesarrolloInfraestructura", v), I("NombrePiloto", v),
            I("ReseteoCicloPatrocinadores", v), I("Money", v), I("EtapasTotalesJuego", v), I("CarrerasGanadasCampeonato", v),
            I("CarrerasGanadasTotales", v), I("CampeonatosGanados", v), I("KilometrosRealizados", v),
        };
        // The loop bounds fix which numbered keys exist in the file: six sponsor slots, nine
        // candidates per role and 32 stages. A key outside them would not be exercised by these
        // cases.
        for (int s = 0; s < 6; s++)
        {
            l.Add(I("PatrocinadorSlot_" + s, v));
            l.Add(I("EstadoSlot_" + s, v));
            l.Add(I("ExpiracionContratoSlot_" + s, v));
            l.Add(I("ContadorSlot_" + s, v));
        }
        for (int k = 0; k < 9; k++)
        {
            l.Add(I("PilotoContratado" + k, v));
            l.Add(I("CopilotoContratado" + k, v));
            l.Add(I("IngenieroContratado" + k, v));
        }
        for (int e = 0; e < 32; e++) l.Add(I("PUNTUACION_PLAYER_0_CIRCUITO_" + e, v));
        return l.ToArray();
    }

    /// <summary>Every stored decimal of the car and the team, set to one value.</summary>
    private static string[] Decimales(string v)
    {
        var l = new List<string>
        {
            F("VelocidadMaximaCoche", v), F("AceleracionCoche", v), F("AgarreCoche", v), F("FrenadaCoche", v),
            F("TiempoParadaCheckpoint", v), F("RedColor", v), F("GreenColor", v), F("BlueColor", v), F("AlphaColor", v),
        };
        // Gears and suspension both have six entries, so they share a loop; brakes have three and
        // maintenance five.
        for (int i = 0; i < 6; i++) { l.Add(F("Velocidad_Marcha_" + i, v)); l.Add(F("AjustesSuspension_" + i, v)); }
        for (int i = 0; i < 3; i++) l.Add(F("AjustesFrenos_" + i, v));
        for (int i = 0; i < 5; i++) l.Add(F("Mantenimiento_" + i, v));
        for (int e = 0; e < 32; e++) l.Add(F("SCORE_RALLY_" + e, v));
        return l.ToArray();
    }

    private static string Nombres(string v) => Guardado(S("NombreEquipo", v), S("NombreManager", v), S("AvisoCookiesAceptado", v));

    /// <summary>
    /// The flag tells whether the file's structure is valid, not whether its values make sense.
    /// "wrong types" is therefore true, as its lines parse and only the kind stored under a key is
    /// unexpected, while a missing end line makes a case false. "far too large" is a valid save
    /// followed by as many line breaks as the size limit has bytes, so it passes the limit by the
    /// length of the save.
    /// </summary>
    public static TheoryData<string, byte[], bool> Casos()
    {
        static byte[] B(string s) => Encoding.UTF8.GetBytes(s);
        var largo = new string('W', 100_000);
        // Tab, line feed and carriage return appear only as a backslash and a letter, because the
        // raw characters would split the line and make the save malformed. The other control
        // characters from 1 to 31 go in raw, followed by delete, two text direction marks and a
        // byte order mark.
        var control = "\\t\\n\\r" + string.Concat(Enumerable.Range(1, 31).Where(c => c is not 9 and not 10 and not 13).Select(c => (char)c)) + "\u007f\u200e\u202e\uFEFF";
        return new TheoryData<string, byte[], bool>
        {
            { "garbage", B("no es un guardado\n\u0001\u0002\u00ff"), false },
            { "empty", [], false },
            { "NUL bytes", new byte[8192], false },
            { "cut short", B("tramo-preferences 1\ni\tMoney\t4\ni\tNumeroE"), false },
            { "no end line", B("tramo-preferences 1\ni\tMoney\t4\n"), false },
            { "far too large", B(Guardado(I("Money", 4)) + new string('\n', (int)PreferenceStore.MaximumFileBytes)), false },
            { "wrong types", B(Guardado(S("Money", "mucho"), F("NumeroEtapaActual", "3.5"), I("VelocidadMaximaCoche", 80), S("PatrocinadorSlot_0", "2"), F("Idioma", "1"))), true },
            { "stage -5", B(Guardado(I("NumeroEtapaActual", -5))), true },
            { "stage 33", B(Guardado(I("NumeroEtapaActual", 33))), true },
            { "sponsor 999", B(Guardado(I("PatrocinadorSlot_0", 999), I("EstadoSlot_0", 2))), true },
            { "sponsor int.MaxValue", B(Guardado(I("PatrocinadorSlot_0", int.MaxValue), I("PatrocinadorSlot_3", int.MaxValue), I("EstadoSlot_3", 2), I("ExpiracionContratoSlot_3", 4))), true },
            { "offers shown in every slot", B(Guardado(Enumerable.Range(0, 6).SelectMany(s => new[] { I("EstadoSlot_" + s, 1), I("PatrocinadorSlot_" + s, -1) }).ToArray())), true },
            { "indices 999", B(Guardado(Indices(999))), true },
            { "indices -1", B(Guardado(Indices(-1))), true },
            { "indices -5", B(Guardado(Indices(-5))), true },
            { "indices int.MaxValue", B(Guardado(Indices(int.MaxValue))), true },
            { "indices int.MinValue", B(Guardado(Indices(int.MinValue))), true },
            { "decimals 0", B(Guardado(Decimales("0"))), true },
            { "decimals -1e30", B(Guardado(Decimales("-1E+30"))), true },
            { "decimals 3.4e38", B(Guardado(Decimales("3.4028235E+38"))), true },
            { "decimals NaN", B(Guardado(Decimales("NaN"))), true },
            { "decimals Infinity", B(Guardado(Decimales("Infinity"))), true },
            { "money int.MaxValue", B(Guardado(I("Money", int.MaxValue), I("NumeroEtapaActual", 31))), true },
            { "money int.MinValue", B(Guardado(I("Money", int.MinValue))), true },
            { "long names", B(Nombres(largo)), true },
            { "control-character names", B(Nombres(control)), true },
            { "empty names", B(Nombres("")), true },
            { "CR LF line ends", B(Guardado(I("Money", 1234), S("NombreEquipo", "Rojos")).Replace("\n", "\r\n")), true },
            { "every achievement and trophy", B(Guardado(Enumerable.Range(0, 32).Select(n => I("Logro_" + n + "Desbloqueado", 1)).Append(I("CampeonatosGanados", 3)).ToArray())), true },
            { "keys nobody reads", B(Guardado(I(largo, 1), S("\\t", "x"), I("Money_", 3))), true },
        };
    }

    [Theory]
    [MemberData(nameof(Casos))]
    public void Every_screen_survives_the_save(string caso, byte[] contenido, bool bienFormado)
    {
        // The folder has to exist before the file is written, and the file before the store is
        // opened, since the store is to start from these bytes.
        Directory.CreateDirectory(carpeta);
        string fichero = Path.Combine(carpeta, "preferences.txt");
        File.WriteAllBytes(fichero, contenido);
        Log.ToConsole = false;
        var store = PreferenceStore.Open(carpeta);
        using var juego = RecorridoEscenas.Juego(store);
        // Merely reading a save leaves it as it was.
        VariablesGlobales.GetDinero();
        VariablesGlobales.GetVelocidadMaximaCoche();
        // Runs a frame before the comparison, so that a write made during the frame would show up
        // in the file.
        juego.Host.RunFrames(1);
        // Malformed files are left out of this check: for them the test only asks that the game
        // keeps running.
        if (bienFormado)
        {
            Assert.True(Directory.GetFiles(carpeta, "*.broken-*").Length == 0, caso + ": a well-formed save was kept aside");
            // Comparing bytes rather than values also catches a rewrite that keeps the meaning,
            // such as CR LF line ends turned into LF. It comes before the visit, since screens may
            // store values of their own.
            Assert.Equal(contenido, File.ReadAllBytes(fichero));
        }
        // There is no assertion on the result: the case passes if no exception comes out of the
        // visit.
        RecorridoEscenas.Visitar(juego, 20);
        Log.ToConsole = true;
    }
}
