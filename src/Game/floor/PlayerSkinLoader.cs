using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>Dresses the cook in the saved look before its first frame, and in a newly chosen one at once.</summary>
public sealed class PlayerSkinLoader : Component
{
    /// <summary>The cook's figures, one per skin index; exactly one is shown.</summary>
    public List<GameObject> skins { get; } = [];

    protected override void Start() => AtualizarSkin(SkinKeys.Worn(World.Store, skins.Count));

    public void AtualizarSkin(int id)
    {
        var shown = SkinKeys.Wearable(id, skins.Count);
        for (var i = 0; i < skins.Count; i++)
        {
            skins[i].SetActive(i == shown);
        }
    }
}
