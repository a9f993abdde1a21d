using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Menu;

/// <summary>
/// Gives the menu screen's cards their sandwiches once, when the screen is created: each rarity's cards take
/// that rarity's sandwiches in increasing id order. A sandwich with no card left for it (or of no known rarity)
/// gets none, rather than failing the whole screen.
/// </summary>
public sealed class PreenchedorCardapio : Component
{
    public BotaoCardapioSanduiche[]? crdsComuns { get; set; }
    public BotaoCardapioSanduiche[]? crdsIncomuns { get; set; }
    public BotaoCardapioSanduiche[]? crdsRaros { get; set; }
    public BotaoCardapioSanduiche[]? crdsEpicos { get; set; }
    public BotaoCardapioSanduiche[]? crdsLendarios { get; set; }
    public int qtdComuns { get; private set; }
    public int qtdIncomuns { get; private set; }
    public int qtdRaros { get; private set; }
    public int qtdEpicos { get; private set; }
    public int qtdLendarios { get; private set; }

    protected override void Awake() => NovoCriarCardapio();

    public void NovoCriarCardapio()
    {
        var catalogo = SanduichesManager.listaSanduiches;
        for (var id = 0; id < catalogo.Count; id++)
        {
            switch (catalogo[id].nivelRaridadeSanduiche)
            {
                case 0: qtdComuns = Atribuir(crdsComuns, qtdComuns, id); break;
                case 1: qtdIncomuns = Atribuir(crdsIncomuns, qtdIncomuns, id); break;
                case 2: qtdRaros = Atribuir(crdsRaros, qtdRaros, id); break;
                case 3: qtdEpicos = Atribuir(crdsEpicos, qtdEpicos, id); break;
                case 4: qtdLendarios = Atribuir(crdsLendarios, qtdLendarios, id); break;
            }
        }
        crdsComuns = crdsIncomuns = crdsRaros = crdsEpicos = crdsLendarios = null;
    }

    /// <summary>Gives the next free card of a rarity the sandwich; returns the rarity's new count.</summary>
    private static int Atribuir(BotaoCardapioSanduiche[]? cartoes, int qtd, int id)
    {
        if (cartoes is null || qtd >= cartoes.Length)
        {
            return qtd;
        }
        cartoes[qtd].CriarCartao(id);
        return qtd + 1;
    }
}
