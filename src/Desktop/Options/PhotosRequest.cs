namespace Grillhouse.Desktop.Options;

/// <summary>--photos: photograph every sandwich into a folder and leave; a null folder is the default one on the desktop.</summary>
public sealed record PhotosRequest(string? Folder);
