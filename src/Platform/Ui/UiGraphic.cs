using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>Something drawn in an element's rectangle: a picture, a flat colour or a text.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>Multiplies the picture's colours; the flat colour when there is no picture.</summary>
    public Rgba colour { get; set; } = Rgba.White;

    /// <summary>Whether it stops the pointer: the topmost target under the pointer gets the press, or swallows it.</summary>
    public bool raycastTarget { get; set; } = true;
}
