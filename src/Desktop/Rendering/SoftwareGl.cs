namespace Grillhouse.Desktop.Rendering;

/// <summary>Whether OpenGL is likely drawn by the processor: asked for, or a Linux machine with no GPU device.</summary>
internal static class SoftwareGl
{
    public static bool Likely { get; } =
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
        || (OperatingSystem.IsLinux() && !(Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any()));
}
