namespace Grillhouse.Platform.Audio;

/// <summary>A clip as an audio output has loaded it.</summary>
public readonly record struct ClipHandle(int Id);
