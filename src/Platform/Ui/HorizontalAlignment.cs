/*
 * Offers three horizontal placements, of which an unset value means Left.
 */
namespace Grillhouse.Platform.Ui;

public enum HorizontalAlignment
{
    Left,
    Centre,
    Right,
}
