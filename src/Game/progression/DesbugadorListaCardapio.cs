using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>Redraws the missions screen every frame while its list is shown, so it always shows what the store holds.</summary>
public sealed class DesbugadorListaCardapio : Component
{
    protected override void Update() => World.FindObjectOfType<DailyMissionsCollect>()?.PreencherUI();
}
