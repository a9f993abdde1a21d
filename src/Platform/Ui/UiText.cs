namespace Grillhouse.Platform.Ui;

/// <summary>
/// A text label laid out in the element's rectangle. Font size is in design units and scales with the canvas.
/// Wrapped text breaks between words to fit the width; text that does not fit spills over the rectangle, unless
/// it shrinks to fit.
/// Labels let the pointer through by default, so a price written over a button never steals its press.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() => raycastTarget = false;

    public string text { get; set; } = "";
    public float fontSize { get; set; } = 32;
    public HorizontalAlignment horizontalAlignment { get; set; } = HorizontalAlignment.Centre;
    public VerticalAlignment verticalAlignment { get; set; } = VerticalAlignment.Middle;
    public bool wrap { get; set; } = true;
    public bool bold { get; set; }

    /// <summary>
    /// Draws the text smaller, down to half its size, where at its own size a line would be wider or the lines
    /// taller than the rectangle: for texts of any length in a fixed place, such as names in both languages.
    /// </summary>
    public bool shrinkToFit { get; set; }
}
