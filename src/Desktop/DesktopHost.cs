using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Showcase;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop;

/// <summary>
/// Opens the window and runs the game in it until the window closes, the frame budget of --frames runs out,
/// or Ctrl+C arrives; on the way out it tells the game it is quitting and saves.
/// </summary>
public static class DesktopHost
{
    public const int SaveProblem = 1;

    public static int Run(DesktopOptions options)
    {
        var log = new ConsoleLog();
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

        var savePath = options.SavePath ?? SavePaths.Default(Environment.GetEnvironmentVariable);
        SqliteStateStore store;
        try
        {
            store = SqliteStateStore.Open(savePath, log, device.Clock);
        }
        catch (Exception error) when (error is SaveInUseException or SaveUnavailableException)
        {
            Console.Error.WriteLine(error.Message);
            return SaveProblem;
        }

        using (store)
        using (var window = new GameWindow(options, log))
        {
            var world = new World(new WorldSetup { Store = store, Device = device, Seed = Environment.TickCount });
            foreach (var scene in GameScenes.All)
            {
                world.Scenes.Register(scene);
            }
            world.Scenes.Register(ShowcaseScene.Definition);
            var start = options.Scene ?? GameScenes.Start;
            if (!world.Scenes.Has(start))
            {
                Console.Error.WriteLine($"grillhouse: there is no scene \"{start}\" (see --help)");
                return ParseOutcome.UsageError;
            }
            window.Attach(world);
            world.Scenes.Load(start);
            window.RunUntilClosed(world);
            world.SendQuit();
            world.Dispose();
        }
        return 0;
    }
}
