using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The stick in the bottom-left corner of the game screen, clear of the menu row: a round base with a handle that
/// follows the drag. The keys and a gamepad drive the same stick, so the handle shows their direction too.
/// </summary>
public static class JoystickBuilder
{
    public const float Diameter = 180;
    private const float Margin = 20;
    private const float HandleDiameter = 76;

    public static Joystick Build(Transform canvas)
    {
        var stick = UiKit.Panel(canvas, "Joystick", UiAnchor.BottomLeft, new(Margin, -Margin), new(Diameter, Diameter), new(0, 0, 0, 0.28f), Diameter / 2);
        var handle = UiKit.Panel(stick.transform, "Handle", UiAnchor.Centre, Vector2.Zero, new(HandleDiameter, HandleDiameter), Palette.Cream, HandleDiameter / 2);
        handle.raycastTarget = false;
        var range = (Diameter - HandleDiameter) / 2;
        return stick.gameObject.AddComponent(new Joystick { handle = handle.gameObject.GetComponent<UiRect>(), handleRange = range });
    }
}
