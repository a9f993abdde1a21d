namespace Grillhouse.Platform.Input;

/// <summary>Pointer buttons held; the UI answers only to the left one, as a touch screen has only that.</summary>
[Flags]
public enum PointerButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
