using System.Numerics;
using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Game.Art;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// A small window saying why the game could not run, for a player who started it from the desktop and sees no
/// terminal. OK, Enter, Esc, the window's close button or a quit signal dismiss it; --frames and --screenshot
/// work as they do for the game, so automated runs never wait on it.
/// </summary>
internal static class FailureBox
{
    public const int Width = 560;
    public const int Margin = 24;
    public static readonly Vector2 ButtonSize = new(120, 40);
    public static readonly Rgba Background = Palette.PanelLight;
    public static readonly Rgba ButtonColour = Palette.Ketchup;

    private const float FontSize = 20;
    private const float LineHeight = 26;
    private const float ButtonFontSize = 22;
    private static readonly Rgba Hovered = new(0.9f, 0.9f, 0.9f);

    /// <summary>Shows the message until it is dismissed; does nothing where no window can open.</summary>
    public static void Show(string message, DesktopOptions options, QuitSignals quit, ILog log)
    {
        if (!Display.Present)
        {
            return;
        }
        LibraryLog.Route(log);
        Raylib.InitWindow(Width, 200, "Grillhouse");
        Display.ReleaseProbe();
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        WindowIcon.Set();
        // Esc dismisses the box, as Enter does, rather than closing the window behind our back.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        try
        {
            using var fonts = new FontCache();
            var lines = new List<(string line, float width)>();
            TextLayout.Lines(message, Width - 2 * Margin, wrap: true, text => fonts.Measure(text, FontSize, bold: false).X, lines);
            // The window takes the height of the message once the font can measure it.
            var height = (int)(Margin + lines.Count * LineHeight + Margin + ButtonSize.Y + Margin);
            Raylib.SetWindowSize(Width, height);
            var button = new Rectangle(Width - Margin - ButtonSize.X, height - Margin - ButtonSize.Y, ButtonSize.X, ButtonSize.Y);
            for (var frame = 1; !Raylib.WindowShouldClose() && !quit.Received && !Dismissed(button) && (options.Frames is null || frame <= options.Frames); frame++)
            {
                Raylib.BeginDrawing();
                Draw(fonts, lines, button);
                if (frame == options.Frames && options.ScreenshotPath is { } path)
                {
                    FrameCapture.TryWrite(path, log);
                }
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Dismissed(Rectangle button) =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
        || (Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button));

    private static void Draw(FontCache fonts, List<(string line, float width)> lines, Rectangle button)
    {
        Raylib.ClearBackground(Background.ToColor());
        var font = fonts.Get(FontSize, bold: false);
        for (var i = 0; i < lines.Count; i++)
        {
            Raylib.DrawTextEx(font, lines[i].line, new Vector2(Margin, Margin + i * LineHeight), FontSize, fonts.Spacing(FontSize), Palette.Ink.ToColor());
        }
        var hovered = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
        Raylib.DrawRectangleRounded(button, 0.3f, 8, (hovered ? ButtonColour * Hovered : ButtonColour).ToColor());
        const string ok = "OK";
        var size = fonts.Measure(ok, ButtonFontSize, bold: true);
        var corner = button.Position + (button.Size - size) / 2;
        Raylib.DrawTextEx(fonts.Get(ButtonFontSize, bold: true), ok, corner, ButtonFontSize, fonts.Spacing(ButtonFontSize), Color.White);
    }
}
