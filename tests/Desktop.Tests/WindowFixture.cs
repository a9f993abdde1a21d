using System.Collections.Concurrent;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests;

/// <summary>
/// One real window for every window test, opened on a thread of its own that keeps its graphics context: test
/// code touching the window runs there through <see cref="Run"/>, whichever thread the test runner uses.
/// Without a display (DISPLAY unset) there is no window and <see cref="Available"/> is false.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;

    public WindowFixture()
    {
        Available = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        thread = new Thread(Serve) { IsBackground = true, Name = "Test window" };
        thread.Start();
        if (Available)
        {
            Run(() =>
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.InitWindow(Width, Height, "Grillhouse tests");
            });
        }
    }

    public bool Available { get; }

    /// <summary>Skips the calling test, with the reason, when there is no window to draw in.</summary>
    public void Require() => Skip.IfNot(Available, "No DISPLAY: the window tests were not run. Run them under xvfb-run.");

    public void Run(Action action) => Run<object?>(() =>
    {
        action();
        return null;
    });

    public T Run<T>(Func<T> function)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try
            {
                done.SetResult(function());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    private void Serve()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            action();
        }
    }

    public void Dispose()
    {
        if (Available)
        {
            Run(Raylib.CloseWindow);
        }
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }
}
