using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>A sandwich's card on the menu screen: its frame, in its rarity's colour, and its bar of cards.</summary>
internal sealed record MenuCard(Rect Frame, Rect Bar)
{
    /// <summary>A point of the frame's left border, half-way down, which shows only once the card has grown to its full size.</summary>
    public Vector2 Border => new(Frame.x + 3, Frame.y + Frame.height / 2);
}
