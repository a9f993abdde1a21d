/*
 * Runs FramePacer with real time in a real window for one second, with Begin and End around each
 * drawn frame, and counts the frames.
 */
using System.Diagnostics;
using Grillhouse.Desktop.Pacing;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Pacing;

[Collection("Window")]
public sealed class PacedWindowTests(WindowFixture window)
{
    [SkippableFact]
    public void A_real_window_capped_at_30_draws_about_30_frames_a_second()
    {
        window.Require();

        var frames = window.Run(() =>
        {
            var pacer = new FramePacer(30);
            var clock = Stopwatch.StartNew();
            var drawn = 0;
            while (clock.Elapsed.TotalSeconds < 1)
            {
                pacer.Begin(focused: true, minimised: false, out _);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.DarkGreen);
                Raylib.EndDrawing();
                pacer.End();
                drawn++;
            }
            return drawn;
        });

        // The bounds lie a third either side of 30, to leave room for a busy machine.
        Assert.InRange(frames, 20, 40);
    }
}
