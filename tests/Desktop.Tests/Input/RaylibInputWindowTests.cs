/*
 * Checks RaylibInput against a real window: xdotool sends pointer and key events, and ReadUntil
 * draws frames until a snapshot shows them. The order matters: the window takes the focus before a
 * key is sent, and W stays held from its keydown until the finally block lets it go.
 */
using System.Diagnostics;
using System.Numerics;
using Grillhouse.Desktop.Input;
using Grillhouse.Platform.Input;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Input;

/// <summary>Real X input sent to the test window with xdotool, read back as the game reads it.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class RaylibInputWindowTests(WindowFixture window)
{
    [SkippableFact]
    public void The_pointer_the_held_keys_and_the_window_size_come_from_the_real_window()
    {
        window.Require();
        var id = EndToEnd.Xdotool.AwaitOwnWindow("Grillhouse tests");
        window.Run(() =>
        {
            var input = new RaylibInput();
            // Keys go to the focused window, so this waits for the focus to arrive before any key
            // is sent.
            Xdotool("windowfocus", "--sync", id);
            Xdotool("mousemove", "--window", id, "100", "50");
            Xdotool("keydown", "w");
            try
            {
                var held = ReadUntil(input, static s => s.keysDown.Contains(Key.W));
                // A tap is down and up again at once, so it is awaited among the pressed keys; it
                // might never be seen as held.
                Xdotool("key", "Escape");
                var tapped = ReadUntil(input, static s => s.keysPressed.Contains(Key.Escape));

                Assert.True(held.keysPressed.Contains(Key.W), "the first frame W is down it is also pressed");
                Assert.Equal(new Vector2(100, 50), held.pointer);
                Assert.False(held.keysDown.Contains(Key.S));
                Assert.Equal(PointerButtons.None, held.buttons);
                Assert.Equal(WindowFixture.Width, held.screenWidth);
                Assert.Equal(WindowFixture.Height, held.screenHeight);
                Assert.True(tapped.keysDown.Contains(Key.W));
            }
            finally
            {
                // A held key outlives the test in the display server. It is released even after a
                // failed assert, and frames run until the window has seen it go up, so that W does
                // not leak into a later test.
                Xdotool("keyup", "w");
                ReadUntil(input, static s => !s.keysDown.Contains(Key.W));
            }
        });
    }

    /// <summary>Runs frames, reading once after each as the host does, until a snapshot shows what is awaited.</summary>
    private static InputSnapshot ReadUntil(RaylibInput input, Func<InputSnapshot, bool> awaited)
    {
        // Allows 100 frames with a 5 ms sleep after each, so at least half a second or so, before
        // giving up.
        for (var frame = 0; frame < 100; frame++)
        {
            // The library takes in window events as a frame ends.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            var snapshot = input.Read();
            if (awaited(snapshot))
            {
                return snapshot;
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException("The input never arrived in the window.");
    }

    /// <summary>
    /// Gives the trimmed output, or null when the tool cannot be started or exits with an error.
    /// The test ignores the result, so a keystroke that was never sent shows up as the timeout in
    /// ReadUntil.
    /// </summary>
    private static string? Xdotool(params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdotool", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
