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

    /// <summary>
    /// True when the probe must drop root's rights to meet a file's permissions as a player would, since root
    /// may write any file. Windows honours a read-only file for every user.
    /// </summary>
    public static bool NeedsToDropRights => Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows();

    /// <summary>Where setpriv is, which drops the rights; null when this machine has none.</summary>
    public static string? Setpriv { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, "setpriv"))
        .FirstOrDefault(File.Exists);

    /// <summary>Starts the probe in <paramref name="mode"/> on the save; <paramref name="unprivileged"/> runs it as the user nobody when the tests run as root.</summary>
    public static StoreProbe Start(string mode, string savePath, bool unprivileged = false)
    {
        string[] command;
        if (unprivileged && NeedsToDropRights)
        {
            command = [Setpriv ?? throw new InvalidOperationException("setpriv is needed to run the probe without root's rights."),
                "--reuid=65534", "--regid=65534", "--clear-groups", DotnetHost(), OpenProbeCopy.Value, mode, savePath];
        }
        else
        {
            command = [DotnetHost(), ProbeAssembly(), mode, savePath];
        }
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in command[1..])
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

    // The checkout may sit in a folder the user nobody cannot enter (under /root, say): that user runs a copy
    // of the probe from a folder open to all, removed when the tests end.
    private static readonly Lazy<string> OpenProbeCopy = new(() =>
    {
        var built = ProbeAssembly();
        if (OperatingSystem.IsWindows())
        {
            return built;
        }
        var copy = Path.Combine(Path.GetTempPath(), $"grillhouse-probe-{Environment.ProcessId}");
        Directory.CreateDirectory(copy);
        File.SetUnixFileMode(copy, (UnixFileMode)0b111_101_101);
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(built)!))
        {
            var target = Path.Combine(copy, Path.GetFileName(file));
            File.Copy(file, target, overwrite: true);
            File.SetUnixFileMode(target, (UnixFileMode)0b110_100_100);
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(copy, recursive: true);
        return Path.Combine(copy, Path.GetFileName(built));
    });

    private static string ProbeAssembly() =>
        typeof(StoreProbe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == "StoreProbe").Value
        ?? throw new InvalidOperationException("The test assembly does not record where the store probe was built.");

    // The same host that runs the tests: the dotnet command line hands its path down in DOTNET_HOST_PATH.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
