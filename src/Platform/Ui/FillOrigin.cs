namespace Grillhouse.Platform.Ui;

/// <summary>
/// Where a fill starts. <see cref="Default"/> is the left edge for a horizontal fill, the bottom for a vertical
/// one and the top for a radial sweep; an origin that does not fit the method (left for vertical) means the default.
/// </summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Top,
    Bottom,
}
