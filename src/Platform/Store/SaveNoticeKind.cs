namespace Grillhouse.Platform.Store;

/// <summary>What a <see cref="SaveNotice"/> tells the player about the save.</summary>
public enum SaveNoticeKind
{
    /// <summary>The file found at start was no save at all; it was moved to <see cref="SaveNotice.CopyPath"/> and a new game started.</summary>
    StartedAfresh,

    /// <summary>The value under <see cref="SaveNotice.Key"/> could not be read and counts as absent; <see cref="SaveNotice.Detail"/> says why.</summary>
    ValueUnreadable,

    /// <summary>
    /// The number under <see cref="SaveNotice.Key"/> (<see cref="SaveNotice.Detail"/>) lay outside what it can mean and
    /// counts as the nearest value it can take (<see cref="SaveNotice.Used"/>) until the game next writes it.
    /// </summary>
    ValueMended,

    /// <summary>The save was copied to <see cref="SaveNotice.CopyPath"/> before an unreadable value in it was first replaced.</summary>
    CopiedAside,
}
