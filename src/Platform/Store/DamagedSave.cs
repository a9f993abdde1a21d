namespace Grillhouse.Platform.Store;

/// <summary>
/// A save that could not be read when it was opened. The file was moved to <see cref="CopyPath"/>, untouched,
/// and a new game started in its place; the host shows <see cref="Message"/> to the player.
/// </summary>
public sealed record DamagedSave(string SavePath, string CopyPath, string Reason)
{
    public string Message =>
        $"The save at {SavePath} could not be read ({Reason}). It was kept as {CopyPath} and a new game was started.";
}
