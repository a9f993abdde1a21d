using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// A picture stretched over the element's rectangle, or a flat colour when there is none, tinted by
/// <see cref="UiGraphic.colour"/>. The fill amount (0..1, whole by default) crops it as <see cref="fillMethod"/>
/// says. Rounded corners round flat colours only.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fill = 1;

    public Picture? picture { get; set; }

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin fillOrigin { get; set; } = FillOrigin.Default;

    /// <summary>Direction of a radial sweep, as seen on the screen.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Corner radius in design units; 0 for square corners.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Fits the picture inside the rectangle at its own proportions instead of stretching it.</summary>
    public bool preserveAspect { get; set; }
}
