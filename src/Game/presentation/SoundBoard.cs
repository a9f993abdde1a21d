using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>The cue player's shared state for one run: the first sound manager's emitters and clips, and the effects switch.</summary>
public sealed class SoundBoard : WorldSystem
{
    public AudioSource? emissor { get; set; }
    public AudioSource? emissorBaixo { get; set; }
    public CueClips clips { get; set; } = new();

    /// <summary>True while sound effects are audible; every launch starts with them on.</summary>
    public bool effectsAudible { get; set; } = true;
}
