using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// Sits on a screen and shows its one-line hint a second after the screen first opens, once per installation.
/// Screens that share an id share the hint's key, so whichever opens first marks both as seen. While the tutorial
/// runs the hints wait for a later opening: the tutorial's own line guides the player then, in the same place.
/// </summary>
public sealed class FirstTimeScreenTutorial : Component
{
    public const float Delay = 1f;

    public GameObject? telaTutorial { get; set; }
    public UiText? txtDialogo { get; set; }
    public string idTela { get; set; } = "";
    public string dialogoPort { get; set; } = "";
    public string dialogoIngles { get; set; } = "";

    protected override void OnEnable()
    {
        var store = World.Store;
        if (store.readInt(OnboardingKeys.Hint(idTela)) == 0 && MenuKeys.TutorialStep(store) == MenuKeys.TutorialOver)
        {
            Invoke(PreencherTela, Delay);
        }
    }

    /// <summary>
    /// A screen closed within the second drops its pending hint, which then waits for the next opening instead of
    /// being marked seen unseen; an unanswered hint goes with its screen.
    /// </summary>
    protected override void OnDisable()
    {
        CancelInvoke();
        telaTutorial?.SetActive(false);
    }

    public void PreencherTela()
    {
        if (txtDialogo is not null)
        {
            txtDialogo.text = Lingua.Texto(dialogoPort, dialogoIngles);
        }
        telaTutorial?.SetActive(true);
        World.Store.writeInt(OnboardingKeys.Hint(idTela), 1);
    }
}
