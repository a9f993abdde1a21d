using Grillhouse.Game.Core;
using Grillhouse.Platform.Store;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// Keeps the window's place, size and fullscreen state in the save when the game closes, and opens the next run's
/// window the same, inside the desktop it finds. While the window fills the screen, the place it had before is kept.
/// </summary>
internal sealed class WindowMemory(IStateStore store)
{
    private WindowBounds windowed;

    /// <summary>The bounds kept from the last run, or null when none were.</summary>
    public WindowBounds? Kept()
    {
        var width = store.readInt(SettingsKeys.WindowWidth);
        var height = store.readInt(SettingsKeys.WindowHeight);
        return width > 0 && height > 0 && store.contains(SettingsKeys.WindowX) && store.contains(SettingsKeys.WindowY)
            ? new(store.readInt(SettingsKeys.WindowX), store.readInt(SettingsKeys.WindowY), width, height)
            : null;
    }

    /// <summary>Right after the window opened: its kept place (unless the command line gave a size) and fullscreen state.</summary>
    public void Restore(bool sizeGiven)
    {
        if (!sizeGiven && Kept() is { } kept)
        {
            var placed = WindowPlacement.Inside(kept, Monitors());
            Raylib.SetWindowSize(placed.Width, placed.Height);
            Raylib.SetWindowPosition(placed.X, placed.Y);
        }
        Track();
        if (store.readInt(SettingsKeys.Fullscreen) == 1)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>After each frame shown: notes the windowed bounds, which the next run opens with.</summary>
    public void Track()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }
        var position = Raylib.GetWindowPosition();
        windowed = new((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>At the end of the run, before the save's last commit.</summary>
    public void Keep()
    {
        // A move in the last moment before the quit has been seen by no frame yet.
        Track();
        store.writeInt(SettingsKeys.WindowX, windowed.X);
        store.writeInt(SettingsKeys.WindowY, windowed.Y);
        store.writeInt(SettingsKeys.WindowWidth, windowed.Width);
        store.writeInt(SettingsKeys.WindowHeight, windowed.Height);
        store.writeInt(SettingsKeys.Fullscreen, IsFullscreen ? 1 : 0);
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static WindowBounds[] Monitors()
    {
        var monitors = new WindowBounds[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            monitors[i] = new((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }
}
