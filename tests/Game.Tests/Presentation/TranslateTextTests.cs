/*
 * Checks which of its two texts, Portuguese or English, a label gets from TranslateText.On. On a
 * label that is showing, the text is there as soon as On returns, with no frame stepped; under a
 * hidden screen it is checked once the screen is shown.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class TranslateTextTests
{
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "Sair")]
    [InlineData(SystemLanguage.English, "Quit")]
    [InlineData("Spanish", "Quit")]
    [InlineData("", "Quit")]
    public void A_label_shows_Portuguese_only_on_a_Portuguese_device_as_every_other_text_does(string language, string shown)
    {
        using var game = new TestGame(language: language);
        var label = game.World.CreateObject("Quit").AddComponent(new UiText { text = "placeholder" });

        var translator = TranslateText.On(label, "Sair", "Quit");

        Assert.Equal(shown, label.text);
        Assert.Equal(language, translator.lingua);
        // Ties labels to the choice Lingua.Texto makes, so the two cannot drift apart unnoticed.
        Assert.Equal(Lingua.Texto("Sair", "Quit"), label.text);
    }

    [Theory]
    [InlineData("pt", "Sair")]
    [InlineData("en", "Quit")]
    public void The_language_option_decides_over_the_system_language(string option, string shown)
    {
        // The system locale is en-US in both rows, so only the option can bring out "Sair".
        var desktop = Devices.Desktop(option, "en-US", new MemoryLog());
        using var game = new TestGame(language: desktop.SystemLanguage);
        var label = game.World.CreateObject("Quit").AddComponent<UiText>();

        TranslateText.On(label, "Sair", "Quit");

        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void A_label_made_hidden_gets_its_text_when_it_first_shows()
    {
        using var game = new TestGame(language: SystemLanguage.Portuguese);
        var screen = game.World.CreateObject("Screen");
        // Hidden before the label is made, so On runs on a label that has never been active.
        screen.SetActive(false);
        var label = game.World.CreateObject("Title", screen.transform).AddComponent<UiText>();

        TranslateText.On(label, "Configurações", "Settings");
        screen.SetActive(true);

        Assert.Equal("Configurações", label.text);
    }
}
