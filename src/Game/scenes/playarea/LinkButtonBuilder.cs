using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>A button that opens one of the onboarding file's links; while the link has no address the button is not shown.</summary>
public static class LinkButtonBuilder
{
    public static UiButton Build(Transform parent, string linkId, Vector2 anchor, Vector2 position, Vector2 size, OnboardingEntries? content = null)
    {
        var link = (content ?? OnboardingContent.BuiltIn).Link(linkId);
        var button = UiKit.Button(parent, $"Link {link.Id}", Lingua.Texto(link.NamePt, link.NameEn), anchor, position, size, Palette.Ink, fontSize: 24);
        var site = button.gameObject.AddComponent(new IrParaSite { URL = link.Url });
        button.onClick.AddListener(SoundManager.TocarSelectSound);
        button.onClick.AddListener(site.GoToSite);
        button.gameObject.SetActive(link.Url.Length > 0);
        return button;
    }
}
