using Grillhouse.Game.Core;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Scenes;

/// <summary>The whole save out as a text file, and a checked file in in its place.</summary>
public static class SaveTransfer
{
    /// <summary>The save as it stands this moment, written values of this frame included.</summary>
    public static string Export(World world) => SaveFile.Write(world.Store.Entries(), GameVersion.Text, world.Device.Clock.Now);

    public static SaveFileReading Read(byte[] bytes) => SaveFile.Read(bytes, GameVersion.Current);

    /// <summary>
    /// Puts the file's values in the save's place, for good (the saved store backs itself up first), and starts the
    /// game's scenes again, as at launch, so nothing shown still speaks of the save that was.
    /// </summary>
    public static void Replace(World world, IReadOnlyList<StoreEntry> entries)
    {
        world.Store.ReplaceAll(entries);
        world.Scenes.Load(GameScenes.Start);
    }
}
