/*
 * Checks where the tutorial's arrows land on screen. The test builds the real playing scene
 * through TutorialScene, gathers its SetaTutorial components, inactive ones too, and compares each
 * one's rectangle with that of its parent object, the control it points at. Rectangles are
 * computed for the window size passed in, so no window has to be resized.
 */
using Grillhouse.Game.Onboarding;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>The tutorial's arrows against the controls they point at, at window sizes of other shapes than the design's.</summary>
public sealed class TutorialArrowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Each_arrow_lies_just_off_its_control_on_the_side_it_points_from_and_aims_at_its_middle(int width, int height)
    {
        using var scene = new TutorialScene();
        scene.Start();
        var arrows = scene.World.FindObjectsOfType<SetaTutorial>(includeInactive: true);
        Assert.NotEmpty(arrows);

        foreach (var arrow in arrows)
        {
            var target = arrow.transform.parent!.gameObject.GetComponent<UiRect>()!.GetScreenRect(width, height);
            var own = arrow.rect!.GetScreenRect(width, height);
            var name = arrow.transform.parent!.gameObject.name;
            // How far the arrow's tip stands off the control's edge it points at, in window pixels.
            var d = arrow.direcao;
            // Distance between centres along the pointing axis, less half of both sizes. With d.Y
            // = 1, centres 60 px apart and heights 40 and 50, the gap is 60 − 45 = 15 px; an
            // overlap or an arrow on the wrong side comes out negative.
            var offset = d.Y != 0 ? d.Y * (target.center.Y - own.center.Y) - (own.height + target.height) / 2 : d.X * (target.center.X - own.center.X) - (own.width + target.width) / 2;
            var across = d.Y != 0 ? own.center.X - target.center.X : own.center.Y - target.center.Y;
            // The tighter axis decides: 1024×768 gives min(0.8, 1.07) = 0.8.
            var scale = Math.Min(width / 1280f, height / 720f);

            Assert.True(offset >= 0, $"the arrow at {name} covers it at {width}×{height}");
            Assert.True(offset <= (SetaTutorial.Reach + 4) * scale * 1.5f, $"the arrow at {name} stands {offset} px off it at {width}×{height}");
            Assert.True(MathF.Abs(across) < 1, $"the arrow at {name} is {across} px off its middle at {width}×{height}");
        }
    }
}
