using System.Diagnostics;
using Tramo.Tests;
using Xunit;

namespace Tramo.Engine.Tests;

/// <summary>Starting the window in a second process, on displays good and bad.</summary>
public class DisplayTests
{
    [Theory]
    [InlineData(":77")]
    [InlineData("no-such-host:3.9")]
    [InlineData("\u00e9\u0001")]
    public void A_display_that_cannot_be_opened_ends_with_one_line_saying_so(string display)
    {
        var (code, stderr) = Run(display);
        Assert.Equal(1, code);   // a crash inside the window library ends with a signal instead
        var line = Assert.Single(stderr, l => l.Length > 0);
        Assert.Contains("cannot be opened", line);
    }

    [WindowFact]
    public void A_start_without_a_sound_card_prints_only_the_games_own_line_about_sound()
    {
        var (code, stderr) = Run(Environment.GetEnvironmentVariable("DISPLAY"));
        Assert.Equal(0, code);
        Assert.DoesNotContain(stderr, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.True(stderr.Count(l => l.Contains("AUDIO", StringComparison.OrdinalIgnoreCase) || l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, string.Join("\n", stderr));
    }

    [XvfbFact]
    public void The_window_opens_on_a_server_that_ends_when_its_last_client_leaves()
    {
        // The strictest form of a virtual display that resets on its last client: this one ends
        // instead. The window must open with no moment in between where the game has no client.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 640x480x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        try
        {
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            string? number = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(number), "the virtual display did not start");
            var (code, stderr) = Run(":" + number);
            Assert.True(code == 0, $"exit {code}: " + string.Join("\n", stderr));
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
        }
    }

    private static (int code, List<string> stderr) Run(string? display)
    {
        var psi = new ProcessStartInfo(DotnetHost.Path())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(typeof(DisplayTests).Assembly.Location);
        psi.ArgumentList.Add("open-window");
        psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60000), "the window process did not end");
        return (p.ExitCode, err.Result.Split('\n').Select(l => l.TrimEnd('\r')).ToList());
    }
}

/// <summary>A test that starts its own virtual display: skipped where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (!OperatingSystem.IsLinux() || !path.Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "Xvfb"))))
            Skip = "Xvfb is not installed.";
    }
}
