namespace Grillhouse.Platform.Device;

/// <summary>Keeps every line in memory so a test can read what was logged.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string message) => entries.Add(new LogEntry(LogLevel.Info, message));

    public void Warn(string message) => entries.Add(new LogEntry(LogLevel.Warn, message));

    public void Error(string message) => entries.Add(new LogEntry(LogLevel.Error, message));
}
