using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Settings;

/// <summary>What reading a save file gave: its values, the version that wrote it and when, or the refusal.</summary>
public sealed record SaveFileReading(IReadOnlyList<StoreEntry> Entries, Version? Version, DateTime Exported, SaveFileRefusal? Refusal);
