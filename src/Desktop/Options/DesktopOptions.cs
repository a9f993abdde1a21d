namespace Grillhouse.Desktop.Options;

/// <summary>What the command line asked for; null means "not given", so the host's default applies.</summary>
public sealed record DesktopOptions
{
    /// <summary>The save database to use instead of the one in the user's data folder.</summary>
    public string? SavePath { get; init; }

    /// <summary>"pt" or "en", overriding the system language.</summary>
    public string? Lang { get; init; }

    /// <summary>A culture name such as "pt-BR", overriding the system's number and date forms.</summary>
    public string? Culture { get; init; }

    public WindowSize? Size { get; init; }

    /// <summary>Run this many frames, then quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame drawn.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The most frames to draw a second, 0 for no limit; not given, vsync where the display keeps it, else 60.</summary>
    public int? Fps { get; init; }

    /// <summary>The seed of the game's random draws instead of the clock's, so that a run can be played again alike.</summary>
    public int? Seed { get; init; }

    /// <summary>The scene to start in, by name, instead of the game's usual start-up.</summary>
    public string? Scene { get; init; }

    /// <summary>Instead of the game, photograph every sandwich into a folder, then quit.</summary>
    public PhotosRequest? Photos { get; init; }

    /// <summary>Instead of the game, let the bot play with no window and record the economy, then quit.</summary>
    public SimulationRequest? Simulation { get; init; }

    /// <summary>Instead of the game, write the whole save to this text file, then quit; a game playing on the save goes on.</summary>
    public string? ExportSavePath { get; init; }

    /// <summary>Instead of the game, check this exported save file and, once the player agrees, put it in the save's place.</summary>
    public string? ImportSavePath { get; init; }
}
