/*
 * Ranks log entries by severity; Info is zero, hence a default LogEntry's level.
 */
namespace Grillhouse.Platform.Device;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
