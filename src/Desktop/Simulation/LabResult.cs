namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// What the lab keeps of a finished run once its world is gone: income per second each game minute and the game
/// seconds of each milestone (null: never reached). A few kilobytes a run, so the lab's memory is its worlds'.
/// </summary>
public sealed record LabResult(LabRun Run, IReadOnlyList<float> Income, IReadOnlyList<double?> Milestones);
