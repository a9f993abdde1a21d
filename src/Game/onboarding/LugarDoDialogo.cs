using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// Keeps the tutorial's dialog out of the way of what it talks about: under the status bar while the game screen
/// shows, so the money and the income stay in sight, and at the top edge while a screen covers the game (the
/// status bar is hidden then, and the screen's content starts below it).
/// </summary>
public sealed class LugarDoDialogo : Component
{
    public required UiRect rect { get; set; }

    /// <summary>The canvas of the screens over the game; its children without children of their own are managers, not screens.</summary>
    public required Transform telas { get; set; }

    public Vector2 sobreJogo { get; set; }
    public Vector2 sobreTela { get; set; }

    protected override void LateUpdate() => rect.anchoredPosition = AlgumaTelaAberta() ? sobreTela : sobreJogo;

    private bool AlgumaTelaAberta()
    {
        var lista = telas.children;
        for (var i = 0; i < lista.Count; i++)
        {
            if (lista[i].gameObject.activeSelf && lista[i].children.Count > 0)
            {
                return true;
            }
        }
        return false;
    }
}
