using Grillhouse.Game.Core;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>The count of every chest held, of all kinds together, read from the store late in every frame.</summary>
public sealed class VerificadorDePresentes : Component
{
    /// <summary>The size pulse, run only while a chest is held.</summary>
    public Component? altT { get; set; }
    public UiText? txtQtsLoots { get; set; }
    public Rgba corTem { get; set; } = new(0, 1, 0, 1);
    public Rgba corNaoTem { get; set; } = new(1, 0, 0, 1);

    private ChestCount look;

    protected override void LateUpdate() => Verificar();

    public void Verificar() => look.Show(SomaCaixas(), txtQtsLoots, altT, corTem, corNaoTem);

    public int SomaCaixas()
    {
        var store = World.Store;
        long total = 0;
        // By index: a foreach over the read-only list would allocate its enumerator every frame.
        var kinds = ChestKeys.Kinds;
        for (var i = 0; i < kinds.Count; i++)
        {
            total += StoredRange.Count(store, kinds[i]);
        }
        return (int)Math.Min(total, int.MaxValue);
    }
}
