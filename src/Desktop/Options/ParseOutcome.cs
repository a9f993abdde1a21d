namespace Grillhouse.Desktop.Options;

/// <summary>
/// Either options to run with, or a text to print and an exit code to leave with: the help (exit 0, to
/// standard output) or a one-line error (exit 2, to standard error).
/// </summary>
public sealed record ParseOutcome(DesktopOptions? Options, int ExitCode, string Message)
{
    public const int UsageError = 2;

    public static ParseOutcome Run(DesktopOptions options) => new(options, 0, "");

    public static ParseOutcome Help(string text) => new(null, 0, text);

    public static ParseOutcome Error(string line) => new(null, UsageError, line);
}
