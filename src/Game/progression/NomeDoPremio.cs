using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// Says on a prize card what the prize is: the sandwich's name (or bolts), and a "New!" mark when the cards are of
/// a sandwich the player does not own yet, so a card tells at a glance whether it levels a sandwich on the menu.
/// </summary>
public sealed class NomeDoPremio : Component
{
    public required UiText txtNome { get; set; }
    public required GameObject marcaNovo { get; set; }

    public void Mostrar(Premio premio)
    {
        if (premio.sandPremio is not { } sanduiche)
        {
            txtNome.text = Lingua.Texto("Raios", "Bolts");
            marcaNovo.SetActive(false);
            return;
        }
        txtNome.text = Lingua.Texto(sanduiche.nomePortSanduiche, sanduiche.nomeEnglishSanduiche);
        marcaNovo.SetActive(sanduiche.idSanduiche != 0 && World.Store.readInt(MenuKeys.OwnSand(sanduiche.idSanduiche)) != 1);
    }
}
