/*
 * Checks how HeadlessHost clicks a button: as a pointer would, so that a covered, greyed or hidden
 * button does not take the click. TryClick answers a refusal with false, while Click throws and
 * names the reason. Click also waits for a button that is still growing in. The constructor sets
 * up a canvas with one button, whose listener adds to the list that the tests compare.
 */
using System.Numerics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Hosting;

public sealed class HeadlessClicksTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so the world
    /// and the recorded clicks start fresh.
    /// </summary>
    private readonly HeadlessHost host = new(new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)), RethrowErrors = true });
    private readonly List<string> clicks = [];
    private readonly Transform canvas;
    private readonly UiButton button;

    public HeadlessClicksTests()
    {
        canvas = host.World.CreateObject("Canvas").AddComponent<Canvas>().transform;
        button = Element("Buy").AddComponent<UiButton>();
        button.onClick.AddListener(() => clicks.Add("Buy"));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Elements get the same centre and size, so one added later under the canvas hides an earlier
    /// one completely. The covered case relies on this.
    /// </summary>
    private GameObject Element(string name)
    {
        var element = host.World.CreateObject(name, canvas);
        element.AddComponent<UiRect>().Place(UiAnchor.Centre, Vector2.Zero, new Vector2(200, 80));
        return element;
    }

    [Fact]
    public void A_click_on_a_button_in_the_open_runs_its_operations_once_over_two_frames()
    {
        // The constructor has already stepped a frame, so the count is compared with this start
        // and not with zero.
        var before = host.World.Time.frameCount;

        host.Click(button);

        Assert.Equal(["Buy"], clicks);
        Assert.Equal(before + 2, host.World.Time.frameCount);
    }

    [Theory]
    [InlineData("covered", "\"Shade\" covers its centre")]
    [InlineData("greyed", "it is greyed")]
    [InlineData("hidden", "it is not shown")]
    public void A_button_the_pointer_cannot_use_does_not_take_the_click(string state, string reason)
    {
        switch (state)
        {
            case "covered":
                Element("Shade").AddComponent<UiImage>();
                break;
            case "greyed":
                button.interactable = false;
                break;
            default:
                button.gameObject.SetActive(false);
                break;
        }
        host.Step();

        Assert.False(host.TryClick(button));
        var refused = Assert.Throws<InvalidOperationException>(() => host.Click(button));
        Assert.Contains(reason, refused.Message);
        // Neither TryClick nor the throwing Click may have run the listener.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_growing_in_with_what_holds_it_is_waited_for_and_one_popping_is_not()
    {
        var panel = Element("Panel");
        button.transform.SetParent(panel.transform);
        panel.transform.localScale = Vector3.Zero;
        var tweens = host.World.Tweens();
        // The panel rests at scale zero for 0.05 s and then grows for 0.3 s. A click made at once
        // would find the button without any size, so full scale at the moment of the click proves
        // the wait.
        tweens.ScaleTo(panel, Vector3.One, 0.3f, delay: 0.05f);
        var scaleAtClick = Vector3.Zero;
        // This listener runs on the second click too, so its value is checked before the pop
        // starts.
        button.onClick.AddListener(() => scaleAtClick = panel.transform.localScale);

        host.Click(button);
        Assert.Equal(Vector3.One, scaleAtClick);

        Feedback.Pop(tweens, panel);
        // The pop has just begun on the panel, yet the click must take its usual two frames.
        var before = host.World.Time.frameCount;
        host.Click(button);
        Assert.Equal(before + 2, host.World.Time.frameCount);
        Assert.Equal(["Buy", "Buy"], clicks);
    }
}
