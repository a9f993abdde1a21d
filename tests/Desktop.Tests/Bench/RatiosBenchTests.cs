/*
 * Runs the benchmark as a separate process, then checks its exit code and its printed text against
 * the goal names the benchmark itself exposes, so a goal added there is expected here too.
 */
using System.Text.RegularExpressions;
using Grillhouse.Bench;
using Grillhouse.Desktop.Tests.EndToEnd;
using Grillhouse.Desktop.Tests.Host;

namespace Grillhouse.Desktop.Tests.Bench;

/// <summary>The benchmark of the game's costs still runs from end to end: its quick run prints every goal's line.</summary>
[Trait("Category", "Window")]
public sealed class RatiosBenchTests
{
    [SkippableFact]
    public void A_quick_run_prints_one_line_for_each_goal_with_its_figure_and_its_bound()
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the minimised game's window cannot be found (.ci/run installs it).");

        var (exitCode, output, errors) = GameProcess.Run("Grillhouse.Bench.dll", TimeSpan.FromMinutes(5), withoutDisplay: false, "ratios", "--quick");

        // Checked before the text, so that a failed run shows its error output instead of a list
        // of missing lines.
        Assert.True(exitCode == 0, $"The quick run failed with exit code {exitCode}: {errors}");
        // Only the form is checked, not whether the figure meets its bound: after a goal's name,
        // ": 1.25x (goal <= 2)" passes, while ": NaN ms (goal <= 2)" counts as missing.
        var missing = RatiosBench.GoalNames
            .Where(name => !Regex.IsMatch(output, $@"^{name}: [+-]?[0-9]+(\.[0-9]+)?(x| ms| cores).* \(goal (<=|>=) [0-9.]+.*\)$", RegexOptions.Multiline))
            .ToList();
        Assert.True(missing.Count == 0, $"No line for {string.Join(", ", missing)} in:\n{output}");
    }
}
