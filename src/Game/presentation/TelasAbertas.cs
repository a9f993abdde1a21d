using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>How many screens' shades are up: while any is, the game screen under them is out of sight.</summary>
public sealed class TelasAbertas : WorldSystem
{
    public int Abertas { get; set; }
}
