using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// The settings screen's quality buttons: entry i of <see cref="imgsBotoes"/> is the button of quality level i. The
/// level is the engine's and is never stored, so every launch starts at the engine's default.
/// </summary>
public sealed class MudarGraficos : Component
{
    public IReadOnlyList<UiImage> imgsBotoes { get; set; } = [];
    public Rgba corSelecionado { get; set; } = Rgba.White;
    public Rgba corNaoSelecionado { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>The level may have changed while the screen was shut, so each opening repaints for the one in force.</summary>
    protected override void OnEnable() => MudarCorBotoes(World.Quality().level);

    /// <summary>
    /// Bound to each button with its level. The repaint follows the level the engine took, which is the one asked
    /// for unless a button names a level the engine does not have.
    /// </summary>
    public void TrocarGrafico(int valorGrafico)
    {
        var quality = World.Quality();
        quality.level = valorGrafico;
        MudarCorBotoes(quality.level);
    }

    private void MudarCorBotoes(int id)
    {
        for (var i = 0; i < imgsBotoes.Count; i++)
        {
            imgsBotoes[i].colour = i == id ? corSelecionado : corNaoSelecionado;
        }
    }
}
