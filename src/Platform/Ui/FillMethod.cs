namespace Grillhouse.Platform.Ui;

/// <summary>How an image shows less than all of itself as its fill amount drops.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep about the centre, like a clock hand.</summary>
    Radial360,
}
