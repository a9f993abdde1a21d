/*
 * Takes messages at three severities; ConsoleLog writes them out, MemoryLog keeps them.
 */
namespace Grillhouse.Platform.Device;

public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
