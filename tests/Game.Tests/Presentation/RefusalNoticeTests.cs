/*
 * Checks the short notice that explains a refused purchase or boost. MenuScene sets up a menu
 * whose player cannot pay, Press clicks the button that gets refused, and the tests then read the
 * label that RefusalNotice holds: its text, its place relative to the button, its fading and its
 * transparency to clicks.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Tests.Menu;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class RefusalNoticeTests
{
    private static readonly TestSandwich Starter = new(0, 5, 3);

    private static FadingLabel Notice(MenuScene scene) => scene.World.FindObjectOfType<RefusalNotice>()!.rotulo;

    /// <summary>
    /// Returns the button it pressed so that the caller can measure the notice against it.
    /// </summary>
    private static UiButton Press(MenuScene scene, string what)
    {
        var button = what == "buy" ? scene.Open(1).btnSelecionar : scene.BoostButton;
        scene.Click(button);
        return button;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "buy", "Not enough money")]
    [InlineData(SystemLanguage.Portuguese, "buy", "Dinheiro insuficiente")]
    [InlineData(SystemLanguage.English, "boost", "Not enough bolts")]
    [InlineData(SystemLanguage.Portuguese, "boost", "Raios insuficientes")]
    public void A_refusal_says_why_just_above_the_pressed_button_and_fades(string language, string what, string text)
    {
        using var scene = new MenuScene(language, Starter, new TestSandwich(0, 10, 3)).Build();
        var notice = Notice(scene);
        Assert.False(notice.gameObject.activeSelf);

        var pressed = Press(scene, what);

        Assert.Equal(1, scene.Played("negative"));
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(text, notice.texto.text);
        var button = pressed.gameObject.GetComponent<UiRect>()!.screenRect;
        var shown = notice.gameObject.GetComponent<UiRect>()!.screenRect;
        Assert.InRange(shown.center.X, button.x, button.xMax);
        // Y grows downwards, so the notice's lower edge must lie between 0 and 40 px above the
        // button's top.
        Assert.InRange(shown.yMax, button.y - 40, button.y);

        // Partly faded at 0.75 s, gone by 1.55 s.
        scene.StepSeconds(0.75f);
        Assert.InRange(notice.grupo.alpha, 0.1f, 0.95f);
        scene.StepSeconds(0.8f);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void A_boost_refused_while_one_runs_gives_no_reason_about_bolts()
    {
        using var scene = new MenuScene(Starter);
        scene.Store.writeInt("qtdBolts", 3);
        // Stored before Build, so the scene opens with a boost already running. The refusal sound
        // still plays, but the label stays hidden.
        scene.Store.writeFloat("timerPopularidade", 20);
        scene.Store.writeFloat("auxPopularidade", 60);
        scene.Build();

        scene.Click(scene.BoostButton);

        Assert.Equal(1, scene.Played("negative"));
        Assert.False(Notice(scene).gameObject.activeSelf);
    }

    [Fact]
    public void The_notice_lets_clicks_through_to_the_button_beneath()
    {
        using var scene = new MenuScene(Starter).Build();
        var menu = scene.MenuButton.gameObject.GetComponent<UiRect>()!.screenRect;
        var notice = Notice(scene);
        // screenRect is in window pixels while Show takes canvas units, hence the division: at
        // scale 2, x = 300 becomes 150.
        notice.Show("Not enough money", menu.center / scene.World.Input().canvasScale);
        scene.Game.Host.Step();
        // Without this overlap the click below would prove nothing.
        Assert.True(notice.gameObject.GetComponent<UiRect>()!.screenRect.Contains(menu.center));

        scene.Click(scene.MenuButton);

        Assert.True(scene.MenuScreen.activeSelf);
    }
}
