using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>The real program with no display it can use, and with one that goes away while it plays.</summary>
[Trait("Category", "Window")]
public sealed class DisplayTests : IDisposable
{
    private const string NoWindow = "Grillhouse could not open its window: there is no display here (on a machine without a screen, run it under xvfb-run).";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    [SkippableTheory]
    [InlineData("unset")]
    [InlineData("no server there")]
    [InlineData("refused")]
    public void A_display_that_cannot_be_opened_is_said_in_one_line_with_exit_1(string display)
    {
        Skip.IfNot(PrivateXServer.CanRun, "Needs Linux with Xvfb and xauth to make a display that refuses.");
        using var server = display == "refused" ? PrivateXServer.Start(folder) : null;
        var environment = new Dictionary<string, string?>
        {
            ["WAYLAND_DISPLAY"] = null,
            ["DISPLAY"] = display switch { "unset" => null, "no server there" => PrivateXServer.UnusedName(), _ => server!.Name },
            // An empty cookie file: the server's cookie is not in it.
            ["XAUTHORITY"] = Path.Combine(folder, "no-cookies"),
        };
        File.WriteAllBytes(environment["XAUTHORITY"]!, []);

        var (exit, _, errors) = GameProcess.Run(GameProcess.Game, Limit, environment, "--save", Save, "--frames", "5");

        Assert.Equal((1, NoWindow), (exit, errors.Trim()));
    }

    [SkippableFact]
    public void A_display_lost_during_play_saves_the_game_says_so_and_exits_1()
    {
        Skip.IfNot(PrivateXServer.CanRun, "Needs Linux with Xvfb and xauth to take a display away.");
        using var server = PrivateXServer.Start();
        var environment = new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = null, ["DISPLAY"] = server.Name, ["XAUTHORITY"] = null };
        var game = Task.Run(() => GameProcess.Run(GameProcess.Game, Limit, environment, "--save", Save, "--frames", "1000000"));
        // The playing scene is up once the login reward of its first frame has reached the save.
        var waited = Stopwatch.StartNew();
        while (!Holds("lastDay") && !game.IsCompleted && waited.Elapsed < Limit)
        {
            Thread.Sleep(100);
        }
        Assert.False(Holds("ultimoDelivery"), "the delivery clock was written before the game went");

        server.Kill();
        var (exit, _, errors) = game.Result;

        Assert.Equal(1, exit);
        Assert.Equal(DisplayLoss.Message, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last(line => !line.StartsWith('[')));
        // The quit's own write: the delivery clock, which a fresh game writes first when it goes.
        Assert.True(Holds("ultimoDelivery"), "the quit's writes were not saved");
    }

    /// <summary>Whether the save holds the key, read beside the running game as SQLite lets a reader do.</summary>
    private bool Holds(string key)
    {
        if (!File.Exists(Save))
        {
            return false;
        }
        try
        {
            using var connection = new SqliteConnection($"Data Source={Save};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT count(*) FROM state WHERE key = $key";
            query.Parameters.AddWithValue("$key", key);
            return Convert.ToInt64(query.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
        }
        catch (SqliteException)
        {
            // Not made yet, or busy: ask again.
            return false;
        }
    }
}
