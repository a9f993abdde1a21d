namespace Grillhouse.Platform.Store;

/// <summary>Raised while opening a save file that cannot be read as a save; the opener sets the file aside.</summary>
internal sealed class DamagedSaveException(string reason, Exception? inner = null) : Exception(reason, inner);
