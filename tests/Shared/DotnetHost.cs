namespace Tramo.Tests;

/// <summary>
/// The dotnet host to start a test assembly again as a child process: the one the test run uses
/// when the SDK names it, else this process itself when it is dotnet, else dotnet from the path.
/// </summary>
internal static class DotnetHost
{
    public static string Path()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self != null && System.IO.Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
