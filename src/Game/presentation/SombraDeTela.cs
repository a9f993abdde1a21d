using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// Marks a screen over the game, and counts it while it shows: on a screen's shade, the dimming that hides the
/// game under it, or on a screen that leaves the game in sight and so has no shade.
/// </summary>
public sealed class SombraDeTela : Component
{
    protected override void OnEnable() => World.GetSystem<TelasAbertas>().Abertas++;

    protected override void OnDisable() => World.GetSystem<TelasAbertas>().Abertas--;
}
