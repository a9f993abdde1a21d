using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Rendering;

/// <summary>One thing the interface draws: a node's image or its label, the pixels it may touch, and what it is drawn from.</summary>
internal readonly record struct UiPiece(int node, bool label, Rect bounds, uint texture, Rect? clip);
