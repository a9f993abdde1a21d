using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// An arrow on the game screen that hangs over a place in the world, pointing down at it, while a hint shows: it
/// follows the place as the camera moves, at any window size, and keeps inside the window when the place is not.
/// It nods toward the place on the tutorial arrows' beat. It is placed late in the frame, after the camera moved.
/// </summary>
public sealed class PadPointer : Component
{
    /// <summary>The arrow, a child of a full-window canvas, anchored at its top-left corner, its pivot at its tip.</summary>
    public required UiRect arrow { get; set; }

    /// <summary>The hint the arrow goes with: it shows only while the hint does.</summary>
    public required GameObject hint { get; set; }

    /// <summary>What it points at, or nothing: the floor under this, where a pad lies under its sign.</summary>
    public Transform? target { get; set; }

    /// <summary>Design units between the arrow's tip, at rest, and the place.</summary>
    public float gap { get; set; } = 14;

    protected override void LateUpdate()
    {
        var shown = target is not null && hint.activeInHierarchy;
        if (arrow.gameObject.activeSelf != shown)
        {
            arrow.gameObject.SetActive(shown);
        }
        var input = World.Input();
        if (!shown || Camera.Main(World) is not { } camera || input.screenWidth <= 0 || input.screenHeight <= 0)
        {
            return;
        }
        var seen = camera.WorldToScreenPoint(target!.position with { Y = 0 }, input.screenWidth, input.screenHeight);
        var scale = Canvas.ScaleFor(input.screenWidth, input.screenHeight);
        var size = arrow.sizeDelta;
        var (width, height) = (input.screenWidth / scale, input.screenHeight / scale);
        var phase = (float)(World.Time.time % SetaTutorial.Period / SetaTutorial.Period);
        var nod = SetaTutorial.Reach * (1 - MathF.Cos(phase * MathF.Tau)) / 2;
        arrow.anchoredPosition = new Vector2(
            Math.Clamp(seen.X / scale, size.X / 2, width - size.X / 2),
            Math.Clamp(seen.Y / scale - gap - SetaTutorial.Reach + nod, size.Y, height));
    }
}
