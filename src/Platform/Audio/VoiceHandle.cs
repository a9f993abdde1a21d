namespace Grillhouse.Platform.Audio;

/// <summary>One playing of a clip on an audio output, from its start until it ends or is stopped.</summary>
public readonly record struct VoiceHandle(int Id);
