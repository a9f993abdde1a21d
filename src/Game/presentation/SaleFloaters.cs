using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// The small "+$5.00" that rises and fades over a menu slot at each sale. A few labels are taken in turn, the
/// oldest giving way when all are in the air; nothing runs between sales. The lowest quality level shows none.
/// </summary>
public sealed class SaleFloaters : Component
{
    public FadingLabel[] rotulos { get; set; } = [];

    /// <summary>Where each slot's labels start, in the labels' parent.</summary>
    public Vector2[] origens { get; set; } = [];

    private int proximo;

    public void Mostrar(int slot, string texto)
    {
        if (World.Quality().level == 0 || rotulos.Length == 0 || slot < 0 || slot >= origens.Length)
        {
            return;
        }
        rotulos[proximo].Show(texto, origens[slot]);
        proximo = (proximo + 1) % rotulos.Length;
    }
}
