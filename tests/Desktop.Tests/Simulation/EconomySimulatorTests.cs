/*
 * Runs the economy simulator into a temporary folder and checks its exit code, its two text
 * writers and the files it leaves. One test follows a short successful run through to the table
 * and the chart, the other a folder that cannot be created.
 */
using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Simulation;

namespace Grillhouse.Desktop.Tests.Simulation;

/// <summary>The simulator's output as a maintainer reads it: a table a minute and a chart, or one clear error.</summary>
public sealed class EconomySimulatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, which Dispose removes
    /// with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-simulation-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_short_run_writes_a_row_each_game_minute_and_the_chart()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        // 0.03 hours is 1.8 minutes, yet rows 0, 1 and 2 are expected below: the unfinished last
        // minute gets a row too.
        var code = EconomySimulator.Run(new SimulationRequest(0.03, "greedy", folder), output, errors);

        Assert.Equal(0, code);
        Assert.Equal("", errors.ToString());
        var lines = File.ReadAllLines(Path.Combine(folder, EconomyCsv.FileName));
        Assert.Equal("minute,money,income_per_second,level,sandwiches_owned,stations_owned,chests_opened,missions_collected", lines[0]);
        var rows = lines[1..].Select(line => line.Split(',')).ToList();
        Assert.Equal(["0", "1", "2"], rows.Select(r => r[0]));
        Assert.All(rows, r => Assert.Equal(8, r.Length));
        // The bot claimed the day's chest and put sandwiches to sell within its first two minutes.
        Assert.True(double.Parse(rows[^1][2], System.Globalization.CultureInfo.InvariantCulture) > 0);
        // Column 6 is chests_opened, and column 2 above is income_per_second.
        Assert.True(int.Parse(rows[^1][6], System.Globalization.CultureInfo.InvariantCulture) > 0);
        var png = File.ReadAllBytes(Path.Combine(folder, EconomyChart.FileName));
        Assert.Equal((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Contains("game hours a second", output.ToString());
    }

    [Fact]
    public void An_unwritable_folder_is_one_error_line_and_exit_code_1()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever the user's permissions.
        var file = Path.Combine(folder, "taken");
        File.WriteAllText(file, "");
        var errors = new StringWriter();

        var code = EconomySimulator.Run(new SimulationRequest(1, "greedy", Path.Combine(file, "run")), new StringWriter(), errors);

        Assert.Equal(1, code);
        Assert.StartsWith($"grillhouse: cannot write the simulation to \"{Path.Combine(file, "run")}\"", errors.ToString());
        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // line.
        Assert.Single(errors.ToString().TrimEnd().Split('\n'));
    }
}
