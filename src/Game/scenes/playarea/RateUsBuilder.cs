using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The rating card centred over the game, and the prompt that counts the starts and brings it up (only while the
/// game has a store page). The card's stars and its first answer rate; the answers stack under its line: rate
/// now, later, never.
/// </summary>
public static class RateUsBuilder
{
    public static RateUsScreen Build(World world, Transform screens, OnboardingEntries? content = null)
    {
        var storePage = (content ?? OnboardingContent.BuiltIn).StorePage;
        var card = UiKit.Fill(screens, "Rating card").gameObject;
        UiKit.Shade(card.transform);
        var panel = UiKit.Panel(card.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(560, 500), Palette.PanelLight, 24).transform;
        UiKit.Label(panel, "Title", Lingua.Texto("Gostando do Grillhouse?", "Enjoying Grillhouse?"), 38, Palette.Ink, UiAnchor.Top, new(0, 22), new(500, 50), bold: true);
        var prompt = world.CreateObject("Rating prompt", screens).AddComponent(new RateUsScreen
        {
            oneLink = storePage, crdRateUs = card,
        });
        // The stars are a way to the store page as much as the rate-now button is.
        var star = PictureArt.Star();
        for (var i = 0; i < RateUsScreen.Every; i++)
        {
            var press = UiKit.Button(panel, $"Star {i}", "", UiAnchor.Top, new((i - 2) * 62, 84), new(56, 56), Rgba.Clear, Rate(prompt.RatearAgora));
            UiKit.Picture(press.transform, "Star", star, UiAnchor.Centre, Vector2.Zero, new(56, 56)).raycastTarget = false;
        }
        UiKit.Label(panel, "Line", Lingua.Texto("Uma avaliação na loja ajuda muito o jogo!", "A rating in the store helps the game a lot!"), 24, Palette.Ink,
            UiAnchor.Top, new(0, 150), new(500, 34)).shrinkToFit = true;

        Answer(panel, "Rate now", Lingua.Texto("Avaliar agora", "Rate now"), -188, Palette.Lettuce, prompt.RatearAgora);
        var later = Answer(panel, "Rate later", Lingua.Texto("Mais tarde", "Later"), -106, Palette.Mustard, prompt.CliqueRatearDps);
        later.gameObject.GetComponentInChildren<UiText>()!.colour = Palette.Ink;
        Answer(panel, "Never ask", Lingua.Texto("Não perguntar mais", "Don't ask again"), -24, Palette.Locked, prompt.NaoMostrarNovamente);
        card.SetActive(false);
        return prompt;
    }

    private static UiButton Answer(Transform panel, string name, string text, float y, Rgba colour, Action answer) =>
        UiKit.Button(panel, name, text, UiAnchor.Bottom, new(0, y), new(340, 68), colour, Rate(answer), 28);

    private static Action Rate(Action answer) => () =>
    {
        SoundManager.TocarSelectSound();
        answer();
    };
}
