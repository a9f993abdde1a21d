using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

// A second process for the save tests: it writes a save the way the game does and is killed by the test.
//   frames PATH  commits one frame of writes after another, printing each frame's number once committed
//   hold PATH    commits "kept", writes "lost" without committing, prints "ready" and holds the save open
//   open PATH    opens the save and closes it again, printing "opened" or the refusal's type and message
// It ends by itself when the test closes its input, so a crashed test leaves no process behind.
if (args is not [var mode and ("frames" or "hold" or "open"), var path])
{
    Console.Error.WriteLine("usage: StoreProbe frames|hold|open PATH");
    return 2;
}

new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

if (mode == "open")
{
    try
    {
        SqliteStateStore.Open(path, new ConsoleLog(), new SystemClock()).Dispose();
        Console.WriteLine("opened");
    }
    catch (Exception e) when (e is SaveUnavailableException or SaveInUseException)
    {
        Console.WriteLine($"{e.GetType().Name}: {e.Message}");
    }
    return 0;
}

using var store = SqliteStateStore.Open(path, new ConsoleLog(), new SystemClock());
if (mode == "hold")
{
    store.writeInt("kept", 1);
    store.Commit();
    store.writeInt("lost", 1);
    Console.WriteLine("ready");
    Thread.Sleep(Timeout.Infinite);
}
for (var frame = 1; ; frame++)
{
    store.writeInt("frame", frame);
    store.writeFloat($"f{frame}", frame * -0.0166f);
    store.writeText($"t{frame}", $"Olá, ação {frame}!");
    store.Commit();
    Console.WriteLine(frame);
}
