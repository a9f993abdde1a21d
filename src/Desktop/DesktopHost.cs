using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Showcase;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop;

/// <summary>
/// Opens the save and the window and runs the game until the window closes, the frame budget of --frames runs
/// out, or a quit signal (TERM, INT, HUP) arrives; on the way out it tells the game it is quitting and saves.
/// When the game cannot run, the reason is printed and, where a window can open, shown in a small one too.
/// </summary>
public static class DesktopHost
{
    /// <summary>The save or the window could not be used, or the last frame could not be written as asked.</summary>
    public const int CouldNotRun = 1;

    private static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. GameScenes.All, ShowcaseScene.Definition];

    public static int Run(DesktopOptions options)
    {
        var log = new ConsoleLog();
        // First of all, so that a signal during start-up is a quit too rather than the process's end.
        using var quit = new QuitSignals(log);
        DeviceServices device;
        try
        {
            device = Devices.Desktop(options.Lang, options.Culture, log);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            return ParseOutcome.UsageError;
        }
        var start = options.Scene ?? GameScenes.Start;
        if (!Scenes.Any(scene => scene.Name == start))
        {
            Console.Error.WriteLine($"grillhouse: there is no scene \"{start}\"; choose from {string.Join(", ", Scenes.Select(s => s.Name))} (see --help)");
            return ParseOutcome.UsageError;
        }

        var savePath = options.SavePath ?? SavePaths.Default(Environment.GetEnvironmentVariable);
        SqliteStateStore store;
        try
        {
            store = SqliteStateStore.Open(savePath, log, device.Clock);
        }
        catch (Exception error) when (error is SaveInUseException or SaveUnavailableException)
        {
            return Refuse(error.Message, options, quit, log);
        }
        string failure;
        try
        {
            return Play(options, store, device, start, log, quit);
        }
        catch (WindowUnavailableException error)
        {
            // No window opened, so none can say it.
            Console.Error.WriteLine(error.Message);
            return CouldNotRun;
        }
        catch (SaveUnavailableException error)
        {
            failure = error.Message;
        }
        finally
        {
            CloseSave(store, log);
        }
        return Refuse(failure, options, quit, log);
    }

    private static int Play(DesktopOptions options, SqliteStateStore store, DeviceServices device, string start, ILog log, QuitSignals quit)
    {
        using var window = new GameWindow(options, log);
        using var world = new World(new WorldSetup { Store = store, Device = device, Seed = Environment.TickCount });
        foreach (var scene in Scenes)
        {
            world.Scenes.Register(scene);
        }
        window.Attach(world);
        world.Scenes.Load(start);
        // Only a start that got this far is worth a backup: its window is open and shows the start scene.
        store.TakeBackup();
        window.RunUntilClosed(world, quit);
        world.SendQuit();
        return window.ScreenshotFailed ? CouldNotRun : 0;
    }

    /// <summary>Says why the game cannot run, on standard error and in a small window for a player with no terminal.</summary>
    private static int Refuse(string message, DesktopOptions options, QuitSignals quit, ILog log)
    {
        Console.Error.WriteLine(message);
        FailureBox.Show(message, options, quit, log);
        return CouldNotRun;
    }

    private static void CloseSave(SqliteStateStore store, ILog log)
    {
        try
        {
            store.Dispose();
        }
        catch (SaveUnavailableException error)
        {
            log.Error(error.Message);
        }
    }
}
