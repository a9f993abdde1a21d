using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The round missions button at the left edge of the game screen, with the red "!" marker that pops up when a
/// mission reaches its target. The missions screen binds the button and holds the marker.
/// </summary>
public static class MissionsButtonBuilder
{
    public const float Diameter = 90;

    public static MissionsButton Build(World world, Transform canvas)
    {
        var button = UiKit.Button(canvas, "Missions button", "", UiAnchor.Left, new(20, -40), new(Diameter, Diameter), Palette.Mustard);
        button.gameObject.GetComponent<UiImage>()!.cornerRadius = Diameter / 2;
        Checklist(button.transform);
        UiKit.Label(button.transform, "Caption", Lingua.Texto("Missões", "Missions"), 15, Palette.Ink, UiAnchor.Bottom, new(0, -7), new(84, 20), bold: true);

        // On the circle's edge at the top right, a little outside the round face.
        var marker = UiKit.Panel(button.transform, "Notification", UiAnchor.TopRight, new(2, -2), new(30, 30), Palette.Ketchup, 15);
        marker.gameObject.SetActive(false);
        UiKit.Caption(marker.transform, "!", 22, Palette.Cream);
        marker.gameObject.AddComponent<NotificationPop>();

        return new MissionsButton(button, marker.gameObject);
    }

    /// <summary>A sheet with three ticked lines: the missions list.</summary>
    private static void Checklist(Transform button)
    {
        var sheet = UiKit.Panel(button, "Sheet", UiAnchor.Centre, new(0, -8), new(38, 44), Palette.Cream, 5);
        sheet.raycastTarget = false;
        UiKit.Panel(sheet.transform, "Clip", UiAnchor.Top, new(0, -5), new(18, 9), Palette.Ink, 3).raycastTarget = false;
        for (var row = 0; row < 3; row++)
        {
            var y = 11 + row * 10;
            UiKit.Panel(sheet.transform, "Tick", UiAnchor.TopLeft, new(5, y), new(6, 6), Palette.Lettuce, 3).raycastTarget = false;
            UiKit.Panel(sheet.transform, "Line", UiAnchor.TopLeft, new(14, y + 1), new(19, 4), Palette.Ink, 2).raycastTarget = false;
        }
    }
}
