using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>One prize of a chest: a number of cards of one sandwich, or, without a sandwich, a number of bolts.</summary>
public sealed record Premio(int qtdPremio, Sanduiche? sandPremio)
{
    public void RegistrarPremio()
    {
        var store = World.Current.Store;
        var key = sandPremio is null ? MenuKeys.Bolts : MenuKeys.CrdSand(sandPremio.idSanduiche);
        StoredCounter.Raise(store, key, qtdPremio);
    }

    public void PreencherPremio(UiImage bg, UiImage img, UiText txt, Rgba bgColor, Picture? sprBolt)
    {
        bg.colour = bgColor;
        img.picture = sandPremio is null ? sprBolt : sandPremio.sprSanduiche;
        txt.text = TextoQuantidade();
    }

    /// <summary>"1.250!" for 1250 cards, in every culture: the group separator is always a point. Bolts never reach a thousand.</summary>
    public string TextoQuantidade() => qtdPremio.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', '.') + "!";
}
