using System.Diagnostics;
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Tests;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>
/// A career played in a second process on a real save folder and killed without warning: after
/// every kill the save reads cleanly, every stage result in it is whole, and the next run goes on
/// from it.
/// </summary>
public sealed class CorteDeCorrienteTests : IDisposable
{
    private readonly string carpeta = Path.Combine(Path.GetTempPath(), "tramo-corte-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(carpeta, true); } catch (IOException) { }
    }

    [Fact]
    public async Task Killed_as_the_stage_result_opens_the_save_holds_the_whole_result_or_none_of_it()
    {
        using (var hija = Lanzar(seed: 7, cortar: true))
        {
            await hija.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(40));
        }
        var guardado = LeerYComprobar("cut as the result opened");
        // The kill came before the result's first frame ended: none of the stage is counted.
        Assert.Equal(0, guardado.GetInt(ClavesPreferencias.etapas_totales_juego, 0));
    }

    [Fact]
    public async Task Killed_between_the_finish_line_and_the_stage_result_the_save_holds_none_of_the_stage()
    {
        using (var hija = Lanzar(seed: 7, cortar: false, corte: "cut-at-finish"))
        {
            await hija.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(40));
        }
        var guardado = LeerYComprobar("cut after the finish line");
        // The race stored the stage's points and the distance driven as it ended; they wait for
        // the result screen, so a stage raced again counts once.
        Assert.Equal(0, guardado.GetInt(ClavesPreferencias.etapas_totales_juego, 0));
        Assert.False(guardado.HasKey(ClavesPreferencias.Puntuacion(0, 0)));
        Assert.Equal(0, guardado.GetInt(ClavesPreferencias.kilometros_realizados, 0));
    }

    [Fact]
    public async Task Killed_at_random_moments_every_stage_result_in_the_save_is_whole()
    {
        var azar = new Random(1405);
        int resultados_vistos = 0;
        for (int intento = 0; intento < 12; intento++)
        {
            using (var hija = Lanzar(seed: 100 + intento, cortar: false))
            {
                var linea = await hija.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal("ready", linea);
                var resultado = new TaskCompletionSource();
                var lector = Task.Run(async () =>
                {
                    while (await hija.StandardOutput.ReadLineAsync() is { } l)
                        if (l.StartsWith("result", StringComparison.Ordinal))
                        {
                            Interlocked.Increment(ref resultados_vistos);
                            resultado.TrySetResult();
                        }
                });
                // Every other kill lands just after a stage result has opened, the rest anywhere.
                if (intento % 2 == 1) await resultado.Task.WaitAsync(TimeSpan.FromSeconds(60));
                await Task.Delay(intento % 2 == 1 ? azar.Next(0, 40) : azar.Next(50, 1800));
                hija.Kill(entireProcessTree: true);
                await hija.WaitForExitAsync();
                await lector;
            }
            LeerYComprobar($"kill {intento}");
        }
        Assert.True(resultados_vistos > 0, "no stage result was reached: the kills tested nothing");
        Assert.True(PreferenceStore.ReadOnly(carpeta).GetInt(ClavesPreferencias.etapas_totales_juego, 0) > 0);
    }

    /// <summary>
    /// The save reads without complaint, and the counters one stage result moves together agree:
    /// the stages played and the championship's stage counter, and the sponsors' cycle (this
    /// player never abandons, so every result moves it).
    /// </summary>
    private PreferenceStore LeerYComprobar(string cuando)
    {
        var lineas = new List<string>();
        Log.Listener = lineas.Add;
        PreferenceStore guardado;
        try { guardado = PreferenceStore.ReadOnly(carpeta); }
        finally { Log.Listener = null; }
        Assert.True(lineas.Count == 0, cuando + ": " + string.Join(" | ", lineas));
        Assert.Empty(Directory.GetFiles(carpeta, "*.broken-*"));
        int jugadas = guardado.GetInt(ClavesPreferencias.etapas_totales_juego, 0);
        int etapa = guardado.GetInt(ClavesPreferencias.numero_etapa_actual, 0);
        int ciclo = guardado.GetInt(ClavesPreferencias.reseteo_ciclo_patrocinadores, 0);
        Assert.True(jugadas % 32 == etapa % 32, $"{cuando}: {jugadas} stages played but the championship is at stage {etapa}");
        Assert.True(ciclo == jugadas % 121, $"{cuando}: {jugadas} stages played but the sponsor cycle is at {ciclo}");
        return guardado;
    }

    private Process Lanzar(int seed, bool cortar, string? corte = null)
    {
        var psi = new ProcessStartInfo(DotnetHost.Path())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(typeof(CorteDeCorrienteTests).Assembly.Location);
        psi.ArgumentList.Add("career-player");
        psi.ArgumentList.Add(carpeta);
        psi.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (cortar) psi.ArgumentList.Add("cut-at-result");
        else if (corte != null) psi.ArgumentList.Add(corte);
        var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }
}
