namespace Grillhouse.Platform.Store;

/// <summary>
/// Something the player should be told about their save. The store says it in facts; the game words it in the
/// player's language.
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Key">The key concerned, for <see cref="SaveNoticeKind.ValueUnreadable"/>.</param>
/// <param name="Detail">The stored form or the reason, in the save's own terms (not translated).</param>
/// <param name="CopyPath">Where the file or its copy now is, when one was made.</param>
/// <param name="Used">For <see cref="SaveNoticeKind.ValueMended"/>, the value the game uses instead.</param>
public sealed record SaveNotice(SaveNoticeKind Kind, string? Key, string Detail, string? CopyPath, string? Used = null);
