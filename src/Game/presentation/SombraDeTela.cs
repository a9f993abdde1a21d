using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>Marks a screen's shade, the dimming that hides the game screen under it, and counts it while it shows.</summary>
public sealed class SombraDeTela : Component
{
    protected override void OnEnable() => World.GetSystem<TelasAbertas>().Abertas++;

    protected override void OnDisable() => World.GetSystem<TelasAbertas>().Abertas--;
}
