/*
 * Holds one logged line, compared by value; MemoryLog keeps them in call order.
 */
namespace Grillhouse.Platform.Device;

public readonly record struct LogEntry(LogLevel Level, string Message);
