/*
 * Checks that link buttons hand their address to the device, using a device that records addresses
 * instead of opening them. One test goes through the builder and a click, the other calls the link
 * component directly with addresses of several forms. Both compare the recorded list.
 */
using Grillhouse.Game.Content;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

public sealed class LinkButtonTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cast relies on TestGame supplying the recording links; another kind would throw here.
    /// </summary>
    private RecordingWebLinks Links => (RecordingWebLinks)game.Device.WebLinks;

    private UiButton Button(string id, string url)
    {
        var content = new OnboardingEntries("", [new LinkEntry(id, "Site", "Website", url)], []);
        var canvas = UiKit.Canvas(game.World, "Screens").transform;
        var button = LinkButtonBuilder.Build(canvas, id, UiAnchor.Centre, new(0, 0), new(200, 60), content);
        // One frame lets the button start, after which one with an empty address is inactive.
        game.Host.Step();
        return button;
    }

    [Fact]
    public void A_link_button_opens_its_address_through_the_device_and_one_without_an_address_is_not_shown()
    {
        var site = Button("site", "https://example.com/grillhouse?from=game");
        var none = Button("none", "");

        game.Host.Click(site);

        Assert.Equal(["https://example.com/grillhouse?from=game"], Links.Opened);
        Assert.Equal("Website", site.gameObject.GetComponentInChildren<UiText>()!.text);
        Assert.False(none.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Addresses with the javascript and file schemes are dropped. Both https rows contain a
    /// semicolon, but only the one with spaces is refused; the other arrives unchanged.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)", new string[0])]
    [InlineData("file:///etc/passwd", new string[0])]
    [InlineData("https://example.com/; rm -rf ~", new string[0])]
    [InlineData("https://example.com/a;$(reboot)", new[] { "https://example.com/a;$(reboot)" })]
    public void A_site_address_reaches_the_device_only_as_a_web_address(string url, string[] opened)
    {
        var site = game.World.CreateObject("Link").AddComponent(new IrParaSite { URL = url });

        site.GoToSite();

        Assert.Equal(opened, Links.Opened);
    }
}
