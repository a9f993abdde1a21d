using System.Globalization;
using System.Runtime.InteropServices;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// How many threads a software rasteriser draws with. Mesa's llvmpipe starts one a processor, and every one wakes
/// for each frame whatever little it has to draw: on fifteen processors the game at 60 frames a second took a third
/// more processor time than on four, which still draw the busiest scene at 720p twice as fast as 60 needs. A
/// player's own LP_NUM_THREADS wins. Call <see cref="Apply"/> before the window opens.
/// </summary>
public static partial class RasteriserThreads
{
    public const int Most = 4;

    private const string Variable = "LP_NUM_THREADS";

    /// <summary>The thread count to ask for, or null to leave the driver's own: one asked for already, or no more processors than <see cref="Most"/>.</summary>
    public static string? Choose(string? asked, bool software, int processors) =>
        asked is null && software && processors > Most ? Most.ToString(CultureInfo.InvariantCulture) : null;

    public static void Apply()
    {
        // The driver reads the process's own environment, which on Linux .NET does not write through.
        if (OperatingSystem.IsLinux() && Choose(Environment.GetEnvironmentVariable(Variable), SoftwareGl.Likely, Environment.ProcessorCount) is { } threads)
        {
            _ = SetEnvironment(Variable, threads, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
