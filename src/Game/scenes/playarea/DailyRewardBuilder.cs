using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The login reward and its pop-up in the middle of the screen: the login day, the reward's picture and name, and a button that closes it, the only way it closes.</summary>
public static class DailyRewardBuilder
{
    public static DailyRewardSystem Build(World world, Transform screens)
    {
        var popUp = UiKit.Fill(screens, "Daily reward").gameObject;
        UiKit.Shade(popUp.transform);
        var panel = UiKit.Panel(popUp.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(480, 460), Palette.PanelLight, 24).transform;
        UiKit.Label(panel, "Title", Lingua.Texto("Recompensa diária", "Daily reward"), 34, Palette.Ink, UiAnchor.Top, new(0, 20), new(420, 44), bold: true);
        var day = UiKit.Label(panel, "Day", "", 30, Palette.Ketchup, UiAnchor.Top, new(0, 68), new(420, 40), bold: true);
        var picture = UiKit.Picture(panel, "Reward", null, UiAnchor.Centre, new(0, -6), new(150, 150));
        var won = UiKit.Label(panel, "Won", "", 30, Palette.Ink, UiAnchor.Bottom, new(0, -110), new(420, 44), bold: true);
        var ok = UiKit.Button(panel, "Claim", Lingua.Texto("Pegar", "Claim"), UiAnchor.Bottom, new(0, -22), new(220, 72), Palette.Lettuce, () =>
        {
            SoundManager.TocarSelectSound();
            popUp.SetActive(false);
        }, 30);
        ok.isMainButton = true;
        ok.gameObject.AddComponent(new KeyBinding { key = Key.Escape });
        // It waits for its Claim: a card that closed by itself was gone before a player had read it.
        popUp.AddComponent(new ZoomerPopUp { fechaSozinho = false });
        FirstVisitHintBuilder.Add(popUp, "RecompensaDiaria");
        popUp.SetActive(false);

        var holder = world.CreateObject("Daily reward system", screens);
        return holder.AddComponent(new DailyRewardSystem
        {
            sprDinheiro = PictureArt.Coin(), sprBauNormal = PictureArt.Chest(ChestLooks.Woods[0]), sprBauEpico = PictureArt.Chest(ChestLooks.Woods[1]),
            sprBauLendario = PictureArt.Chest(ChestLooks.Woods[2]), sprBolt = PictureArt.Bolt(),
            popUpDailyReward = popUp, imgReward = picture, txtRewardGanho = won, txtDiasLogados = day,
        });
    }
}
