namespace Grillhouse.Platform.Store;

/// <summary>The save cannot be opened or written at all: a folder that cannot be made or written, a read-only file, a full disk.</summary>
public sealed class SaveUnavailableException(string message, Exception? inner = null) : Exception(message, inner)
{
    internal static SaveUnavailableException ForFolder(string folder, Exception reason) =>
        new($"Grillhouse cannot keep its save in the folder {folder}: {reason.Message}", reason);

    internal static SaveUnavailableException ForFile(string path, string reason, Exception? inner = null) =>
        new($"Grillhouse cannot write its save at {path}: {reason}", inner);
}
