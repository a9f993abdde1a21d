namespace Grillhouse.Desktop.Options;

/// <summary>
/// Either options to run with, with perhaps a one-line warning for standard error; or a text to print and an
/// exit code to leave with: the help (exit 0, to standard output) or a one-line error (exit 2, to standard error).
/// </summary>
public sealed record ParseOutcome(DesktopOptions? Options, int ExitCode, string Message)
{
    public const int UsageError = 2;

    public static ParseOutcome Run(DesktopOptions options, string warning = "") => new(options, 0, warning);

    public static ParseOutcome Help(string text) => new(null, 0, text);

    public static ParseOutcome Error(string line) => new(null, UsageError, line);

    /// <summary>Whether the message is the help, for standard output; anything else is for standard error.</summary>
    public bool IsHelp => Options is null && ExitCode == 0;
}
