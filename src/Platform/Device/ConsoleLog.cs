namespace Grillhouse.Platform.Device;

/// <summary>Writes "[info] ...", "[warn] ..." and "[error] ..." lines, to standard error unless given a writer.</summary>
public sealed class ConsoleLog(TextWriter? writer = null) : ILog
{
    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    // Console.Error is read at each write so a redirected standard error is honoured.
    private void Write(string level, string message) => (writer ?? Console.Error).WriteLine($"[{level}] {message}");
}
