/*
 * Places a UiText label vertically in its rectangle: Middle unless set, though the enum's zero
 * value is Top.
 */
namespace Grillhouse.Platform.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
