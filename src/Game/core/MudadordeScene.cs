using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Core;

/// <summary>A button action that switches to the scene named in <see cref="cena"/>.</summary>
public sealed class MudadordeScene : Component
{
    public string cena { get; set; } = "";

    public void MudarCena() => World.Scenes.Load(cena);
}
