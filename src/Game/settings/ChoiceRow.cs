using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Settings;

/// <summary>
/// A row of buttons of which one is the choice in force, tinted apart. The choice lives elsewhere (the store), so
/// each opening of the screen and each press repaints from it.
/// </summary>
public sealed class ChoiceRow : Component
{
    public IReadOnlyList<UiImage> buttons { get; set; } = [];
    public Rgba chosenColour { get; set; } = Rgba.White;
    public Rgba otherColour { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>The index of the button in force.</summary>
    public Func<int> current { get; set; } = () => 0;

    /// <summary>Called after each repaint, for a label that shows what the choice means.</summary>
    public Action? repainted { get; set; }

    protected override void OnEnable() => Repaint();

    public void Repaint()
    {
        var index = current();
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].colour = i == index ? chosenColour : otherColour;
        }
        repainted?.Invoke();
    }
}
