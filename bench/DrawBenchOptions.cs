using System.Globalization;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Bench;

/// <summary>
/// How the draw benchmark runs: "--quality N" picks the game's preset (its anti-aliasing and shadows, the highest by
/// default), "--no-msaa" and "--no-shadows" turn one of them off, "--size WxH" sets the window, "--no-ui" leaves the
/// interface out, "--seconds N" sets the length of each measure (default 3) and "--capture FILE" saves the scene's
/// 30th frame as a picture, for comparing how it looks before and after a change. "--play" draws the real playing scene at
/// its busiest (see <see cref="BenchPlayArea"/>), with its own interface, in place of the street, and also measures it
/// under the game's frame cap.
/// </summary>
public sealed record DrawBenchOptions(int width, int height, bool msaa, bool shadows, bool ui, int quality, double seconds, string? capture, bool play)
{
    public static DrawBenchOptions Parse(string[] args)
    {
        var quality = Math.Clamp((int)Number(args, "--quality", QualitySettings.levelCount - 1), 0, QualitySettings.levelCount - 1);
        var preset = QualitySettings.PresetOf(quality);
        var (width, height) = Size(args);
        return new DrawBenchOptions(width, height,
            msaa: preset.antiAliasing && !args.Contains("--no-msaa"),
            shadows: preset.shadows && !args.Contains("--no-shadows"),
            ui: !args.Contains("--no-ui"),
            quality,
            seconds: Number(args, "--seconds", 3),
            capture: Text(args, "--capture"),
            play: args.Contains("--play"));
    }

    /// <summary>The quality level the world runs at: the chosen one, or the highest below it without shadows when they are turned off.</summary>
    public int level => Enumerable.Range(0, quality + 1).Reverse().FirstOrDefault(l => QualitySettings.PresetOf(l).shadows == shadows, quality);

    public override string ToString() =>
        $"{width}×{height}, quality {quality}, MSAA 4x {(msaa ? "on" : "off")}, shadows {(shadows ? "on" : "off")}, interface {(ui ? "on" : "off")}{(play ? ", playing scene" : "")}";

    private static string? Text(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static double Number(string[] args, string name, double fallback) =>
        double.TryParse(Text(args, name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static (int width, int height) Size(string[] args)
    {
        var parts = Text(args, "--size")?.Split('x') ?? [];
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0
            ? (w, h)
            : (1280, 720);
    }
}
