using Grillhouse.Game.Core;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Settings;

/// <summary>
/// The settings screen's frame rate buttons: entry i of <see cref="buttons"/> chooses entry i of <see cref="Rates"/>.
/// The choice is stored and put in force again at every start, so it sits on the game screen, which is shown
/// whenever the settings can be opened. A stored rate that is not one of the choices (from an edited save) is taken
/// as the display's.
/// </summary>
public sealed class FrameRateChoice : Component
{
    /// <summary>The rates to choose from: fewer frames for a lighter game, or as many as the display shows.</summary>
    public static IReadOnlyList<int> Rates { get; } = [30, 60, Screen.DisplayRate];

    public IReadOnlyList<UiImage> buttons { get; set; } = [];
    public Rgba chosenColour { get; set; } = Rgba.White;
    public Rgba otherColour { get; set; } = new(0.55f, 0.55f, 0.55f);

    protected override void Awake()
    {
        var stored = World.Store.readInt(SettingsKeys.FrameRate);
        Apply(Rates.Contains(stored) ? stored : Screen.DisplayRate);
    }

    /// <summary>Bound to each button with its rate.</summary>
    public void Choose(int rate)
    {
        World.Store.writeInt(SettingsKeys.FrameRate, rate);
        Apply(rate);
    }

    private void Apply(int rate)
    {
        World.GetSystem<Screen>().frameRate = rate;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].colour = i < Rates.Count && Rates[i] == rate ? chosenColour : otherColour;
        }
    }
}
