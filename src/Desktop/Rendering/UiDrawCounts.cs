namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// What the interface sent the driver in one frame: draw calls (a new one for each change of texture and after
/// each flush), flushes (each change of clip rectangle), and the pixels its shapes, pictures and lines of text cover,
/// every one of them blended.
/// </summary>
public readonly record struct UiDrawCounts(int drawCalls, int flushes, long pixels);
