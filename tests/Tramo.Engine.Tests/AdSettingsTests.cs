/*
 * Checks how LocalAdClient turns two environment variables, given in seconds, into its load delay
 * in milliseconds and its video length, and that a refused load delay does not stop an advert from
 * loading.
 */
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

/// <summary>Advert timings taken from the environment: a value the adverts cannot live with is reported once and replaced by its default.</summary>
public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test case; null removes the variables, which belong to the whole
    /// process and would otherwise reach later tests.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TRAMO_ADS_LOAD_DELAY", null);
        Environment.SetEnvironmentVariable("TRAMO_ADS_REWARDED_SECONDS", null);
    }

    [Theory]
    [InlineData("-1", 500, 3f)]
    [InlineData("NaN", 500, 3f)]
    [InlineData("Infinity", 500, 3f)]
    [InlineData("1e9", 500, 3f)]
    [InlineData("pronto", 500, 3f)]
    [InlineData("0", 0, 0f)]
    [InlineData("2.5", 2500, 2.5f)]
    public void Advert_timings_out_of_range_read_their_defaults_and_are_reported_once(string valor, int cargaMs, float video)
    {
        Environment.SetEnvironmentVariable("TRAMO_ADS_LOAD_DELAY", valor);
        Environment.SetEnvironmentVariable("TRAMO_ADS_REWARDED_SECONDS", valor);
        using var logs = new LogCapture();
        Assert.Equal(cargaMs, LocalAdClient.LoadDelayMs);
        Assert.Equal(video, LocalAdClient.RewardedSeconds);
        // Reads the delay a second time so that the counts below would catch a repeated report.
        Assert.Equal(cargaMs, LocalAdClient.LoadDelayMs);
        // An expected 500 stands for a refused value, so the rows for 0 and 2.5 expect no report.
        // A valid 0.5 would also give 500 and break this rule.
        int avisos = cargaMs == 500 ? 1 : 0;
        Assert.Equal(avisos, logs.Lines.Count(l => l.Contains("ads.load_delay")));
        Assert.Equal(avisos, logs.Lines.Count(l => l.Contains("ads.rewarded_seconds")));
    }

    [Fact]
    public void A_negative_load_delay_still_loads_the_advert()
    {
        Environment.SetEnvironmentVariable("TRAMO_ADS_LOAD_DELAY", "-2.5");
        using var host = new HeadlessHost();
        Ads.Client = new LocalAdClient();
        var ad = Ads.Client.CreateInterstitial("unit");
        ad.Load();
        // Loading finishes in real time, so the loop waits for it, but for ten seconds at most.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!ad.IsLoaded() && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.True(ad.IsLoaded());
    }
}
