using System.Diagnostics;
using System.Reflection;

namespace Grillhouse.Platform.Tests.Store;

/// <summary>The probe program run as a separate process with a save of its own, and killed like a crashed game.</summary>
public sealed class StoreProbe : IDisposable
{
    // Only guards against a probe that hangs; no test depends on how fast the probe is.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;

    private StoreProbe(Process process) => this.process = process;

    public static StoreProbe Start(string mode, string savePath)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { ProbeAssembly(), mode, savePath })
        {
            start.ArgumentList.Add(argument);
        }
        return new StoreProbe(Process.Start(start)!);
    }

    /// <summary>The next line the probe printed; fails if it ended first.</summary>
    public async Task<string> ReadLineAsync()
    {
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        return line ?? throw new InvalidOperationException($"The store probe ended with code {ExitCodeOrNothing()} before printing what the test waits for.");
    }

    /// <summary>SIGKILL: the probe gets no chance to close the store.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }
        process.Dispose();
    }

    private string ExitCodeOrNothing() => process.WaitForExit(Patience) ? process.ExitCode.ToString() : "(still running)";

    private static string ProbeAssembly() =>
        typeof(StoreProbe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == "StoreProbe").Value
        ?? throw new InvalidOperationException("The test assembly does not record where the store probe was built.");

    // The same host that runs the tests: the dotnet command line hands its path down in DOTNET_HOST_PATH.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
