namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// What one frame of the window does with the world: <paramref name="Pause"/> is true to send the application
/// pause, false to send the resume, null for neither; <paramref name="Step"/> is the seconds to step the world by,
/// null while paused, when it is neither stepped nor drawn.
/// </summary>
public readonly record struct PauseTurn(bool? Pause, float? Step);
