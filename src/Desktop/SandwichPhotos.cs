using Grillhouse.Desktop.Options;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes.Capture;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop;

/// <summary>
/// --photos: the photo studio in a window, one sandwich photographed a frame, then out. It never opens the save,
/// so it can run beside a game in play and leaves the player's progress alone.
/// </summary>
internal static class SandwichPhotos
{
    public static int Take(DesktopOptions options, PhotosRequest request, DeviceServices device, QuitSignals quit)
    {
        var folder = Path.GetFullPath(request.Folder ?? Path.Combine(device.Files.DesktopFolder, ScreenCaptureSaves.PastaPadrao));
        // Made here too, so that a folder that cannot be made is said in one line before any window opens.
        try
        {
            device.Files.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Grillhouse could not make the folder for the sandwich photos, {folder}: {error.Message}");
            return DesktopHost.CouldNotRun;
        }
        try
        {
            return Shoot(options, folder, device, quit);
        }
        catch (WindowUnavailableException error)
        {
            Console.Error.WriteLine(error.Message);
            return DesktopHost.CouldNotRun;
        }
    }

    private static int Shoot(DesktopOptions options, string folder, DeviceServices device, QuitSignals quit)
    {
        using var window = new GameWindow(options, device.Log);
        using var world = new World(new WorldSetup { Store = new MemoryStateStore(), Device = device });
        world.Scenes.Register(CaptureScene.Definition);
        window.Attach(world);
        world.Scenes.Load(CaptureScene.Name);
        var tool = world.FindObjectOfType<ScreenCaptureSaves>()!;
        tool.pastaSaida = folder;
        window.RunUntilClosed(world, quit, () => tool.terminado);
        if (tool.falha is not null)
        {
            // The tool has said why.
            return DesktopHost.CouldNotRun;
        }
        if (!tool.terminado)
        {
            Console.Error.WriteLine($"The sandwich photos were stopped before all were taken; those taken are in {folder}.");
            return DesktopHost.CouldNotRun;
        }
        Console.WriteLine($"The sandwich photos are in {folder}.");
        return 0;
    }
}
