using Grillhouse.Desktop;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;
using Raylib_cs;

namespace Grillhouse.Bench;

/// <summary>
/// Pictures of the four reference scenes, for comparing how the game looks before and after a change to its
/// drawing: the main screen, the playing scene at its busiest, the menu screen and a chest opening, each drawn in
/// a window opened with the game's flags at 1280×720 and stepped at fixed frames, so that two runs see the same
/// world. "--out FOLDER" says where they go (main.png, full.png, menu.png, chest.png).
/// </summary>
public static class LooksBench
{
    private const int Frames = 60;

    public static void Run(string[] args)
    {
        var at = Array.IndexOf(args, "--out");
        var folder = at >= 0 && at + 1 < args.Length ? args[at + 1] : Directory.GetCurrentDirectory();
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(GameWindow.Flags(60));
        Raylib.InitWindow(WindowProbe.Width, WindowProbe.Height, "Grillhouse looks");
        try
        {
            Take(Path.Combine(folder, "main.png"), PlayingWindow.MainScreen, null, null);
            Take(Path.Combine(folder, "full.png"), BenchPlayArea.Build, null, BenchPlayArea.KeepBusy);
            Take(Path.Combine(folder, "menu.png"), PlayingWindow.MainScreen,
                host => host.World.FindObjectOfType<CardapioManager>()!.telaCardapio!.SetActive(true), null);
            Take(Path.Combine(folder, "chest.png"), (host, store) =>
            {
                store.writeInt(ChestKeys.Common, 1);
                PlayingWindow.MainScreen(host, store);
            }, host => host.World.FindObjectOfType<LootBoxManager>()!.AbrirLootBoxComum(), null);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Take(string path, Action<HeadlessHost, IStateStore> build, Action<HeadlessHost>? then, Action<HeadlessHost>? everyFrame)
    {
        using var scene = new PlayingWindow(WindowProbe.Width, WindowProbe.Height, build);
        if (then is not null)
        {
            using var scope = scene.Host.World.Enter();
            then(scene.Host);
        }
        for (var frame = 1; frame <= Frames; frame++)
        {
            everyFrame?.Invoke(scene.Host);
            Raylib.BeginDrawing();
            scene.Frame(frame == Frames ? () => Capture(path) : null);
            Raylib.EndDrawing();
        }
        Console.WriteLine($"wrote {path}");
    }

    private static void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
