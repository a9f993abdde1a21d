using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Simulation;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop;

/// <summary>
/// Opens the save and the window and runs the game until the window closes, the frame budget of --frames runs
/// out, or a quit signal (TERM, INT, HUP) arrives; on the way out it tells the game it is quitting and saves.
/// When the game cannot run, the reason is printed and, where a window can open, shown in a small one too.
/// --photos runs the sandwich photo studio instead, without the save.
/// </summary>
public static class DesktopHost
{
    /// <summary>The save or the window could not be used, or the last frame or the sandwich photos could not be written as asked.</summary>
    public const int CouldNotRun = 1;

    /// <summary>Reads the command line and runs the game with the given scenes; returns the process's exit code.</summary>
    public static int Launch(string[] args, IReadOnlyList<SceneDefinition> scenes)
    {
        WindowsConsole.AttachToParent();
        var parsed = DesktopOptionsParser.Parse(args, [.. scenes.Select(scene => scene.Name)]);
        if (parsed.Message.Length > 0)
        {
            (parsed.IsHelp ? Console.Out : Console.Error).WriteLine(parsed.Message);
        }
        if (parsed.Options is null)
        {
            return parsed.ExitCode;
        }
        try
        {
            return Run(parsed.Options, scenes);
        }
        catch (Exception error)
        {
            // The whole story for a terminal, and the gist for a player who started the game from the desktop
            // and has none (on Windows the game has no console window at all).
            Console.Error.WriteLine(error);
            var log = new ConsoleLog();
            using var quit = new QuitSignals(log);
            FailureBox.Show($"Grillhouse stopped on an error it did not expect: {error.Message}", parsed.Options, quit, log);
            return CouldNotRun;
        }
    }

    /// <summary>Runs the game; --scene, when given, names one of <paramref name="scenes"/> as the parser checked.</summary>
    public static int Run(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes)
    {
        if (options.Simulation is { IsLab: true } lab)
        {
            // The lab says itself that it is stopping; the game's quitting-and-saving line would mislead.
            using var stop = new QuitSignals(new ConsoleLog(TextWriter.Null));
            return EconomyLab.Run(lab, Console.Out, Console.Error, () => stop.Received, Console.IsOutputRedirected ? null : Console.Out);
        }
        if (options.Simulation is { } simulation)
        {
            return EconomySimulator.Run(simulation, Console.Out, Console.Error);
        }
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
        if (options.Photos is { } photos)
        {
            return SandwichPhotos.Take(options, photos, device, quit);
        }
        var savePath = options.SavePath ?? SavePaths.Default(DesktopPlatforms.Current, Environment.GetEnvironmentVariable);
        if (options.ExportSavePath is { } exportTo)
        {
            return SaveTransferCommand.Export(savePath, exportTo, Console.Out, Console.Error, device.Clock);
        }
        if (options.ImportSavePath is { } importFrom)
        {
            return SaveTransferCommand.Import(savePath, importFrom, Console.In, Console.Out, Console.Error, log, device.Clock);
        }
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
            return Play(options, scenes, store, device, log, quit);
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

    private static int Play(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes, SqliteStateStore store, DeviceServices device, ILog log, QuitSignals quit)
    {
        using var window = new GameWindow(options, log);
        window.Remember(store);
        using var world = new World(new WorldSetup { Store = store, Device = device, Seed = options.Seed ?? Environment.TickCount });
        foreach (var scene in scenes)
        {
            world.Scenes.Register(scene);
        }
        if (options.Lang is null)
        {
            world.GetSystem<LanguageChoice>().ApplyStored();
        }
        window.Attach(world);
        // A display lost mid-play ends the process from inside Xlib: quit as the window's closing would, then go.
        DisplayLoss.Watch(world.SendQuit);
        // The game's Quit button leaves as a quit signal does.
        world.GetSystem<Application>().onQuit = quit.Request;
        world.Scenes.Load(options.Scene ?? GameScenes.Start);
        // Only a start that got this far is worth a backup: its window is open and shows the start scene.
        store.TakeBackup();
        window.RunUntilClosed(world, quit);
        window.KeepPlace();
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
