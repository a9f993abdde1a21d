/*
 * CliqueBotao writes colours straight onto the tab images and stores no selection, so the lit tab
 * is simply whichever instance ran last.
 */
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Menu;

/// <summary>Lights up one tab of the menu screen and dims the others.</summary>
public sealed class MudancaCorBotoesAba : Component
{
    public required UiImage EsteBotao { get; set; }
    /// <summary>
    /// Leave EsteBotao out: this list is painted after it and would dim it again.
    /// </summary>
    public List<UiImage> OutrosBotoes { get; set; } = [];
    public Rgba corSelecionado { get; set; } = Rgba.White;
    public Rgba corNaoSelecionado { get; set; } = Rgba.Black;

    public void CliqueBotao()
    {
        EsteBotao.colour = corSelecionado;
        foreach (var outro in OutrosBotoes)
        {
            outro.colour = corNaoSelecionado;
        }
    }
}
