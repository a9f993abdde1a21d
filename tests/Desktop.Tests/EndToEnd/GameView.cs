using System.Diagnostics;
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>The game's window as the player meets it: points of it seen on the X screen, and clicks and keys sent to it.</summary>
internal sealed class GameView(XScreen screen, string window, RunningGame game)
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    public RunningGame Game => game;

    /// <summary>The window's X id, for what is done to the window rather than in it.</summary>
    public string Window => window;

    /// <summary>Whether the whole window, of the given size, lies on the screen, so every point of it can be seen.</summary>
    public bool FitsOnScreen(int width, int height) =>
        Xdotool.Origin(window) is { } origin && origin.X >= 0 && origin.Y >= 0 && origin.X + width <= screen.Width && origin.Y + height <= screen.Height;

    public void Click(Vector2 point) => Xdotool.Click(window, point);

    /// <summary>The colours of a rectangle of the window as the screen shows it now, row by row.</summary>
    public Rgba[,] ColoursIn(Rect area)
    {
        var origin = Xdotool.Origin(window) ?? Vector2.Zero;
        return screen.ColoursIn((int)(origin.X + area.x), (int)(origin.Y + area.y), (int)area.width, (int)area.height);
    }

    public void Tap(string key) => Xdotool.Tap(window, key);

    /// <summary>Holds a key for a while, as a player holds an arrow to walk.</summary>
    public void Hold(string key, TimeSpan length)
    {
        Xdotool.KeyDown(window, key);
        try
        {
            Thread.Sleep(length);
        }
        finally
        {
            Xdotool.KeyUp(key);
        }
    }

    /// <summary>Holds a key until every look holds, as a player walks until a button shows; fails as <see cref="Await"/> does.</summary>
    public void HoldUntil(string key, string what, TimeSpan limit, params Look[] looks)
    {
        Xdotool.KeyDown(window, key);
        try
        {
            Await(what, limit, looks);
        }
        finally
        {
            Xdotool.KeyUp(key);
        }
    }

    /// <summary>Waits until every look holds at once; fails with what each point showed last if they do not within the limit.</summary>
    public void Await(string what, TimeSpan limit, params Look[] looks)
    {
        var clock = Stopwatch.StartNew();
        var seen = new Rgba[looks.Length];
        while (true)
        {
            if (game.HasExited)
            {
                Assert.Fail($"The game exited while waiting for {what}. {game.Output}");
            }
            var origin = Xdotool.Origin(window) ?? Vector2.Zero;
            var all = true;
            for (var i = 0; i < looks.Length; i++)
            {
                var at = origin + looks[i].Point;
                seen[i] = screen.ColourAt((int)at.X, (int)at.Y);
                all &= looks[i].HoldsFor(seen[i]);
            }
            if (all)
            {
                return;
            }
            if (clock.Elapsed > limit)
            {
                var report = string.Join("; ", looks.Select((look, i) => $"wanted {look}, saw {Look.Bytes(seen[i])}"));
                Assert.Fail($"No {what} within {limit.TotalSeconds} s: {report}.");
            }
            Thread.Sleep(Poll);
        }
    }
}
