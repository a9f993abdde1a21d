namespace Grillhouse.Platform.Store;

/// <summary>Another running copy of the game holds the save; two copies writing one save would mix their games.</summary>
public sealed class SaveInUseException(string savePath, Exception? inner = null)
    : Exception($"Another copy of Grillhouse is already using the save at {savePath}. Close it first.", inner)
{
    public string SavePath { get; } = savePath;
}
