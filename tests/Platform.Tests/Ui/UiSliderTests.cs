/*
 * Checks a slider's value, its listeners and the fill and handle that display it. Volume builds a
 * slider with a range up to 10 in a UiScene; the tests then drag on it or set its value, and
 * compare the list of reported changes.
 */
using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class UiSliderTests
{
    /// <summary>
    /// Records what the listeners heard, in order, so that a missing or repeated notice shows up.
    /// </summary>
    private readonly List<float> changes = [];

    /// <summary>
    /// The track runs from 100 to 500 across the screen, so 40 pixels are worth one unit of value.
    /// </summary>
    private static (UiSlider slider, UiImage fill, UiRect handle) Volume(UiScene ui)
    {
        var track = ui.Element("volume", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(400, 40));
        track.gameObject.AddComponent<UiImage>();
        var slider = track.gameObject.AddComponent<UiSlider>();
        slider.maxValue = 10;
        var fill = ui.World.CreateObject("fill", track.transform).AddComponent<UiRect>().Stretch().gameObject.AddComponent<UiImage>();
        var handle = ui.Element("handle", UiAnchor.Left, Vector2.Zero, new Vector2(20, 40), track);
        slider.fillImage = fill;
        slider.handle = handle;
        return (slider, fill, handle);
    }

    [Fact]
    public void Dragging_follows_the_pointer_across_the_track_and_stops_at_its_ends()
    {
        using var ui = new UiScene();
        var (slider, fill, handle) = Volume(ui);
        slider.onValueChanged.AddListener(changes.Add);

        // x = 200 is (200 - 100) / 400 = 0.25 of the track, hence 2.5, and 400 gives 7.5. The last
        // point is beyond the end and below the track, yet the drag holds on and stops at 10. The
        // release adds no further change.
        ui.Drag(new Vector2(200, 120), new Vector2(400, 120), new Vector2(900, 500));

        Assert.Equal([2.5f, 7.5f, 10f], changes);
        Assert.Equal(1f, fill.fillAmount);
        Assert.Equal(1f, handle.anchorMin.X);
        Assert.Equal(1f, handle.anchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        using var ui = new UiScene();
        var (slider, _, _) = Volume(ui);
        slider.interactable = false;
        slider.onValueChanged.AddListener(changes.Add);

        ui.Drag(new Vector2(200, 120), new Vector2(400, 120));

        Assert.Equal(0f, slider.value);
        Assert.Empty(changes);
    }

    [Fact]
    public void Setting_the_value_clamps_it_to_the_range_and_tells_the_listeners_only_of_a_change()
    {
        using var ui = new UiScene();
        var (slider, fill, _) = Volume(ui);
        slider.onValueChanged.AddListener(changes.Add);

        // The silent set to 4 makes the next line no change, so neither is reported. 25 is cut to
        // 10, and half the range is 5.
        slider.SetValueWithoutNotify(4);
        slider.value = 4;
        slider.value = 25;
        slider.normalizedValue = 0.5f;
        ui.Step();

        Assert.Equal([10f, 5f], changes);
        Assert.Equal(0.5f, fill.fillAmount);
    }
}
