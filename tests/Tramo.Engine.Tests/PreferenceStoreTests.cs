/*
 * Tests the store that keeps preferences in a text file: values and their types, when writes reach
 * the disk, how unreadable files are handled and what happens when two processes use one folder. A
 * typical test writes through one store, flushes, and reads through another on the same folder, so
 * that the values really pass through the file. The process tests start this same assembly as a
 * writer, wait for its "ready" line and kill it while it runs.
 */
using System.Diagnostics;
using Tramo.Engine;
using Tramo.Tests;
using Xunit;

namespace Tramo.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The test that kills the writer expects the keys k0 to k199, all holding the same round
    /// number, so the writer has to save at least that many.
    /// </summary>
    public const int KeysPerRound = 200;
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and they cannot see
    /// one another's files. The folder is not created here; tests that write the file by hand
    /// create it first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tramo-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, which is an IOException, so tests
        // that never touch the disk end quietly too.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private string FilePath => Path.Combine(folder, "preferences.txt");

    [Fact]
    public void Values_round_trip_across_two_stores_on_one_folder()
    {
        var first = PreferenceStore.Open(folder);
        first.SetInt("NumeroEtapaActual", 7);
        first.SetInt("negativo", -1000);
        first.SetFloat("SCORE_RALLY_3", 3.94f);
        first.SetFloat("tiny", 1e-7f);
        // Tabs and line ends separate fields and entries in the file, so a value that contains
        // them, or a backslash, comes back whole only if it is escaped.
        first.SetString("NombrePiloto", "Íñigo \"el ñu\"\tcon\\barra\nsegunda línea");
        first.SetString("vacio", "");
        first.SetInt("Mayus", 1);
        first.SetInt("mayus", 2);
        first.Flush();

        var second = PreferenceStore.Open(folder);
        Assert.Equal(7, second.GetInt("NumeroEtapaActual"));
        Assert.Equal(-1000, second.GetInt("negativo"));
        Assert.Equal(3.94f, second.GetFloat("SCORE_RALLY_3"));
        Assert.Equal(1e-7f, second.GetFloat("tiny"));
        Assert.Equal("Íñigo \"el ñu\"\tcon\\barra\nsegunda línea", second.GetString("NombrePiloto"));
        // A stored empty string is a value, not an absent key, so the default must not be
        // returned.
        Assert.Equal("", second.GetString("vacio", "default"));
        Assert.Equal(1, second.GetInt("Mayus"));   // keys are case-sensitive
        Assert.Equal(2, second.GetInt("mayus"));
        Assert.Equal(3000f, second.GetFloat("SCORE_RALLY_9", 3000f));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_save_folder_removed_while_playing_is_made_again()
    {
        var store = PreferenceStore.Open(folder);
        store.SetInt("a", 1);
        store.Flush();
        Directory.Delete(folder, true);
        store.SetInt("a", 2);
        store.Flush();
        Assert.Equal(2, PreferenceStore.Open(folder).GetInt("a"));
    }

    [Fact]
    public void The_save_folder_follows_the_environment()
    {
        // Environment variables belong to the whole process, so the old values are kept here and
        // put back in the finally block even when a check fails.
        var oldData = Environment.GetEnvironmentVariable("TRAMO_DATA_DIR");
        var oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // TRAMO_DATA_DIR is taken as it stands and comes first. XDG_DATA_HOME gets "tramo"
            // appended, and with neither set the folder lies under .local/share.
            Environment.SetEnvironmentVariable("TRAMO_DATA_DIR", "/tmp/tramo-saves");
            Assert.Equal("/tmp/tramo-saves", PreferenceStore.DefaultFolder());
            Environment.SetEnvironmentVariable("TRAMO_DATA_DIR", null);
            if (OperatingSystem.IsLinux())
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg");
                Assert.Equal("/tmp/xdg/tramo", PreferenceStore.DefaultFolder());
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
                Assert.EndsWith("/.local/share/tramo", PreferenceStore.DefaultFolder());
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable("TRAMO_DATA_DIR", oldData);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
        }
    }

    [Fact]
    public void A_value_read_as_another_type_reads_the_default()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("n", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "12");
        // The type is kept with the value and nothing is converted: neither the integer 5 read as
        // a decimal nor the string "12" read as an integer is accepted.
        Assert.Equal(-1f, store.GetFloat("n", -1f));
        Assert.Equal("d", store.GetString("n", "d"));
        Assert.Equal(9, store.GetInt("f", 9));
        Assert.Equal(9, store.GetInt("s", 9));
        store.SetFloat("n", 1.5f);   // a write replaces the value and its type
        Assert.Equal(0, store.GetInt("n"));
        Assert.Equal(1.5f, store.GetFloat("n"));
    }

    [Fact]
    public void Writes_reach_the_disk_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(store: PreferenceStore.Open(folder));
        host.RegisterScene("A", () => { });
        host.LoadScene("A");
        PreferenceStore.Current.SetInt("KilometrosRealizados", 120);
        // The file may not exist yet at this point, so existence is checked before its text is
        // read.
        Assert.False(File.Exists(FilePath) && File.ReadAllText(FilePath).Contains("KilometrosRealizados"));
        host.RunFrames(1);
        Assert.Equal(120, PreferenceStore.Open(folder).GetInt("KilometrosRealizados"));
    }

    /// <summary>
    /// Writes in a first-frame hook, which shows that a hold lasts until the new scene's own first
    /// writes can go out together with the held ones.
    /// </summary>
    private sealed class WritesAtStart : Component
    {
        protected internal override void Start() => PreferenceStore.Current.SetInt("z", 3);
    }

    [Fact]
    public void A_hold_keeps_writes_off_the_disk_until_the_next_scene_has_run_its_first_frame_and_a_quit_drops_them()
    {
        // Disposed by hand further down, because the file has to be read after the host has quit.
        var host = new HeadlessHost(store: PreferenceStore.Open(folder));
        host.RegisterScene("A", () => { });
        host.RegisterScene("B", () => new GameObject("b").AddComponent<WritesAtStart>());
        host.LoadScene("A");
        PreferenceStore.Current.HoldUntilSceneLoad();
        PreferenceStore.Current.SetInt("y", 2);
        host.RunFrames(3);
        // An entry is type, tab, key, tab, value. Searching for the key with its tabs avoids
        // matching the same letter elsewhere in the file.
        Assert.False(File.Exists(FilePath) && File.ReadAllText(FilePath).Contains("\ty\t"));
        host.LoadScene("B");
        // The host's LoadScene also runs B's first frame, so the held y and the z written in that
        // frame are both on disk when it returns.
        var saved = File.ReadAllText(FilePath);
        Assert.Contains("\ty\t2", saved);
        Assert.Contains("\tz\t3", saved);

        PreferenceStore.Current.HoldUntilSceneLoad();
        PreferenceStore.Current.SetInt("w", 4);
        // Quitting while a hold is in force drops what was held: w never reaches the file, which
        // keeps its earlier content.
        host.Dispose();
        Assert.DoesNotContain("\tw\t", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Each content fails in its own way. "cut short" has a good header but stops inside an entry
    /// with no end line, while "bad number" is complete and fails only on an integer that does not
    /// parse.
    /// </summary>
    public static IEnumerable<object[]> BrokenFiles =>
    [
        ["garbage", "this is not a preferences file\n\u0001\u0002"u8.ToArray()],
        ["empty", Array.Empty<byte>()],
        ["all NUL bytes", new byte[4096]],
        ["cut short", "tramo-preferences 1\ni\tgen\t4\ni\tk0\t"u8.ToArray()],
        ["bad number", "tramo-preferences 1\ni\tgen\tfour\nend\n"u8.ToArray()],
    ];

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_reported_once_and_the_game_starts_from_defaults(string kind, byte[] content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, content);
        using var logs = new LogCapture();
        var store = PreferenceStore.Open(folder);
        Assert.Equal(0, store.GetInt("gen"));
        // No entry survives from a broken file, not even the readable gen entry that "cut short"
        // holds before the break.
        Assert.Empty(store.Keys);
        Assert.Single(logs.Lines);
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.txt.broken-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The file is moved and not copied, so its name is free for the next save. The kind only
        // labels a failure.
        Assert.False(File.Exists(FilePath), kind);

        store.SetInt("gen", 1);
        store.Flush();
        Assert.Equal(1, PreferenceStore.Open(folder).GetInt("gen"));
        Assert.Equal(content, File.ReadAllBytes(aside));   // the broken file stays as it was
    }

    [Fact]
    public void A_save_with_CR_LF_line_ends_reads_as_written()
    {
        Directory.CreateDirectory(folder);
        // The doubled backslash puts a backslash and an "r" in the file, which read back as a CR
        // inside the value. The real CR before each line feed must be dropped, or "1200" would not
        // parse as a number.
        File.WriteAllText(FilePath, "tramo-preferences 1\r\ni\tMoney\t1200\r\ns\tNombreEquipo\tLos\\rojos\r\nf\tRedColor\t0.5\r\nend\r\n");
        using var logs = new LogCapture();
        var store = PreferenceStore.Open(folder);
        Assert.Equal(1200, store.GetInt("Money"));
        Assert.Equal("Los\rojos", store.GetString("NombreEquipo"));   // an escaped CR inside a value stays
        Assert.Equal(0.5f, store.GetFloat("RedColor"));
        Assert.Empty(logs.Lines);
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    public void A_decimal_that_is_not_a_finite_number_reads_its_default(string stored)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, $"tramo-preferences 1\nf\tAgarreCoche\t{stored}\ni\tMoney\t7\nend\n");
        var store = PreferenceStore.Open(folder);
        Assert.Equal(50f, store.GetFloat("AgarreCoche", 50f));
        Assert.Equal(7, store.GetInt("Money"));   // the rest of the save stands
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
    }

    [Fact]
    public void A_file_too_large_to_be_a_save_is_kept_aside_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(folder);
        // A well-formed save but for its size: blank lines after its end.
        var save = "tramo-preferences 1\ni\tMoney\t7\nend\n"u8.ToArray();
        var bytes = new byte[PreferenceStore.MaximumFileBytes + 1];
        Array.Fill(bytes, (byte)'\n');
        save.CopyTo(bytes, 0);
        File.WriteAllBytes(FilePath, bytes);
        using var logs = new LogCapture();
        var store = PreferenceStore.Open(folder);
        Assert.Empty(store.Keys);
        Assert.Single(logs.Lines);
        Assert.Single(Directory.GetFiles(folder, "preferences.txt.broken-*"));
        store.SetInt("Money", 3);
        store.Flush();
        Assert.Equal(3, PreferenceStore.ReadOnly(folder).GetInt("Money"));
    }

    [Fact]
    public async Task A_second_game_on_a_folder_in_use_reads_the_save_and_never_writes_it()
    {
        using var logs = new LogCapture();
        using (var child = StartWriter())
        {
            // Once "ready" arrives, the writer holds the folder and has a save on disk, which the
            // next checks rely on. The timeout stops a stuck child from hanging the test.
            Assert.Equal("ready", await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)));
            var second = PreferenceStore.Open(folder);
            Assert.True(second.HeldElsewhere);
            Assert.True(second.GetInt("gen") > 0);
            // Saved round numbers are above zero, so a -1 in the file would prove that this store
            // had written to it. The flush must not throw either.
            second.SetInt("gen", -1);
            second.Flush();
            child.Kill(entireProcessTree: true);
            // The folder counts as free only when the other process has really gone, so the exit
            // is awaited before a store is opened on it again.
            await child.WaitForExitAsync();
        }
        Assert.Single(logs.Lines);
        Assert.True(PreferenceStore.ReadOnly(folder).GetInt("gen") > 0);

        // Once the other game has gone, the folder is free again, and what it left half-written goes.
        var third = PreferenceStore.Open(folder);
        Assert.False(third.HeldElsewhere);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        third.SetInt("gen", -1);
        third.Flush();
        Assert.Equal(-1, PreferenceStore.ReadOnly(folder).GetInt("gen"));
    }

    [Fact]
    public async Task A_writer_killed_at_random_moments_never_leaves_a_file_that_fails_to_load()
    {
        // The fixed seed repeats the same delays on each run, though the point at which the kill
        // lands still varies with the machine.
        var rng = new Random(2026);
        int lastRound = 0;
        using var logs = new LogCapture();
        for (int attempt = 0; attempt < 10; attempt++)
        {
            using (var child = StartWriter())
            {
                var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal("ready", ready);
                // Waits 0 to 39 ms, as the upper bound is exclusive, so that kills land at
                // different points of the writer's work.
                await Task.Delay(rng.Next(0, 40));
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }
            var store = PreferenceStore.ReadOnly(folder);
            int round = store.GetInt("gen");
            // Each writer must have saved at least one round beyond the last one read. Equality
            // would mean that a save was lost or that the new writer had not finished one.
            Assert.True(round > lastRound, $"attempt {attempt}: round {round} after {lastRound}");
            // Every key must carry the round in gen. If gen reads 12 while some k still reads 11,
            // the file mixes two saves.
            for (int k = 0; k < KeysPerRound; k++) Assert.Equal(round, store.GetInt("k" + k));
            Assert.EndsWith(round.ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString("texto"));
            lastRound = round;
        }
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
        Assert.Empty(logs.Lines);
    }

    /// <summary>
    /// Runs this test assembly as a program through the dotnet host, with the folder as its last
    /// argument. The process does not end by itself in these tests: the caller waits for "ready",
    /// kills it and disposes it.
    /// </summary>
    private Process StartWriter()
    {
        var dll = typeof(PreferenceStoreTests).Assembly.Location;
        var psi = new ProcessStartInfo
        {
            FileName = DotnetHost.Path(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("prefs-writer");
        psi.ArgumentList.Add(folder);
        var p = Process.Start(psi)!;
        // Standard error is redirected, so it has to be drained or the child could block on a full
        // pipe. Standard output is left for the caller to read.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }
}
