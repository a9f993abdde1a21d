using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Core;

/// <summary>A button action that quits the game as closing its window does: the game is told and saved.</summary>
public sealed class SaidaDoJogo : Component
{
    public void Sair() => World.GetSystem<Application>().Quit();
}
