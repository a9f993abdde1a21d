using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Grillhouse.Desktop.Tests.Host;
using Grillhouse.Game.Core;

namespace Grillhouse.Desktop.Tests.Release;

/// <summary>Where build/package wrote the release archives, and the small tools the archive tests share.</summary>
internal static class ReleaseArchives
{
    /// <summary>The folder of archives to prove, as .ci/run gives it after running build/package.</summary>
    public const string FolderVariable = "GRILLHOUSE_DIST";

    public static string Repository { get; } = FindRepository();

    /// <summary>The archive for the target, of this build's version; skips the test when no folder of archives was given.</summary>
    public static string Require(string target)
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        Skip.If(string.IsNullOrEmpty(folder), $"{FolderVariable} is not set: run build/package and set it to the dist/ folder (.ci/run does) to prove the release archives.");
        var archive = Path.Combine(folder!, $"Grillhouse-{GameVersion.Text}-{target}{(target.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")}");
        Assert.True(File.Exists(archive), $"build/package wrote no {Path.GetFileName(archive)} in {folder}.");
        return archive;
    }

    public static void ExtractTarGz(string archive, string into)
    {
        Directory.CreateDirectory(into);
        using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
    }

    /// <summary>Runs a program with exactly the environment given, nothing inherited, and waits for it.</summary>
    public static (int ExitCode, string Output, string Errors) Run(string program, IReadOnlyDictionary<string, string> environment, TimeSpan limit, params string[] args) =>
        Run(program, environment, limit, args, null);

    /// <summary>As <see cref="Run(string, IReadOnlyDictionary{string, string}, TimeSpan, string[])"/>, with a look at the process while it runs.</summary>
    public static (int ExitCode, string Output, string Errors) Run(string program, IReadOnlyDictionary<string, string> environment, TimeSpan limit, string[] args, Action<Process>? whileRunning)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment.Clear();
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        return GameProcess.RunToEnd(start, limit, args, whileRunning);
    }

    /// <summary>The files under a folder, as sorted relative paths.</summary>
    public static List<string> FilesUnder(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Order(StringComparer.Ordinal)];

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("Directory.Build.props is not above the tests.");
        }
        return folder.FullName;
    }
}
