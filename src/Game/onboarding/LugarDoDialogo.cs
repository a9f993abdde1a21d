using System.Numerics;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// Keeps the tutorial's dialog out of the way of what it talks about: under the status bar while the game screen
/// shows, so the money and the income stay in sight, and at the top edge while a screen's shade covers the game
/// (the status bar is out of sight then, and the screen's content starts below the edge).
/// </summary>
public sealed class LugarDoDialogo : Component
{
    public required UiRect rect { get; set; }

    public Vector2 sobreJogo { get; set; }
    public Vector2 sobreTela { get; set; }

    protected override void LateUpdate() => rect.anchoredPosition = World.GetSystem<TelasAbertas>().Abertas > 0 ? sobreTela : sobreJogo;
}
