using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>The count of one chest kind, read from the store late in every frame, so a chest won or opened shows in the same frame.</summary>
public sealed class QtdBausPara : Component
{
    /// <summary>The store key counted: one of <see cref="ChestKeys.Kinds"/>.</summary>
    public string verificarCaixa { get; set; } = ChestKeys.Common;
    public Rgba corTem { get; set; } = new(0, 1, 0, 1);
    public Rgba corNaoTem { get; set; } = new(1, 0, 0, 1);

    /// <summary>The size pulse on the same object, run only while a chest is held.</summary>
    public Component? altT { get; set; }
    public UiText? txt { get; set; }

    private ChestCount look;

    protected override void Start()
    {
        txt ??= gameObject.GetComponent<UiText>();
        altT ??= gameObject.GetComponent<AlteradorDeTamanho>();
    }

    protected override void LateUpdate() => Verificar();

    public void Verificar() => look.Show(StoredRange.Count(World.Store, verificarCaixa), txt, altT, corTem, corNaoTem);
}
