namespace Grillhouse.Platform.Store;

/// <summary>What a <see cref="SaveNotice"/> tells the player about the save.</summary>
public enum SaveNoticeKind
{
    /// <summary>The file found at start was no save at all; it was moved to <see cref="SaveNotice.CopyPath"/> and a new game started.</summary>
    StartedAfresh,

    /// <summary>The value under <see cref="SaveNotice.Key"/> could not be read and counts as absent; <see cref="SaveNotice.Detail"/> says why.</summary>
    ValueUnreadable,

    /// <summary>The save was copied to <see cref="SaveNotice.CopyPath"/> before an unreadable value in it was first replaced.</summary>
    CopiedAside,
}
