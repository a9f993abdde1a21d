using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// Gives a screen its first-visit hint: a mustard strip with the screen's line from the onboarding file and an OK
/// that closes it. It takes no click outside itself, so the screen stays usable while it shows. Call it last in a
/// screen's builder, so that the strip lies over the screen's panel.
/// </summary>
public static class FirstVisitHintBuilder
{
    public static readonly Vector2 Size = new(940, 60);

    /// <summary>Over the top edge of a full-screen screen, clear of the close buttons of the panels under it.</summary>
    public static readonly Vector2 TopOfScreen = new(0, 6);

    public static FirstTimeScreenTutorial Add(GameObject screen, string idTela, OnboardingEntries? content = null) =>
        Add(screen, idTela, UiAnchor.Top, TopOfScreen, Size, content);

    public static FirstTimeScreenTutorial Add(GameObject screen, string idTela, Vector2 anchor, Vector2 position, Vector2 size, OnboardingEntries? content = null)
    {
        var hint = (content ?? OnboardingContent.BuiltIn).Hint(idTela);
        var (strip, line) = Strip(screen.transform, "First visit hint", anchor, position, size);
        return screen.AddComponent(new FirstTimeScreenTutorial
        {
            telaTutorial = strip, txtDialogo = line, idTela = hint.Screen, dialogoPort = hint.Pt, dialogoIngles = hint.En,
        });
    }

    /// <summary>The hint's strip with an empty line and the OK that closes it, hidden: for any one-line hint.</summary>
    public static (GameObject Strip, UiText Line) Strip(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var strip = UiKit.Panel(parent, name, anchor, position, size, Palette.Mustard, size.Y / 2);
        var line = UiKit.Label(strip.transform, "Line", "", 24, Palette.Ink, UiAnchor.Left, new(20, 0), new(size.X - 132, size.Y - 8), bold: true);
        line.shrinkToFit = true;
        line.wrap = false;
        UiKit.Button(strip.transform, "Hint OK", "OK", UiAnchor.Right, new(-10, 0), new(92, size.Y - 14), Palette.Ink, () =>
        {
            SoundManager.TocarBackSound();
            strip.gameObject.SetActive(false);
        }, 24);
        strip.gameObject.SetActive(false);
        return (strip.gameObject, line);
    }
}
