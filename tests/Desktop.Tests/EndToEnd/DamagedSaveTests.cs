using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game started on a save damaged as disks and other programs damage files: it says so in its log and
/// on the screen, keeps the original aside, plays on and quits cleanly. A file that is no save is moved aside
/// byte for byte and a new game starts; a save with one value it cannot read plays on without that value, and
/// keeps a copy holding it before the game first replaces it.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class DamagedSaveTests : IDisposable
{
    private const int PageSize = 4096;
    private static readonly PlayingSceneLayout Layout = PlayingSceneLayout.For(NewGame.Width, NewGame.Height);

    // The banner lets a little of the game show through: drawn over middle grey, it is within a look's
    // tolerance of how it shows over anything.
    private static readonly Rgba Banner = Over(Palette.PanelDark, new Rgba(0.5f, 0.5f, 0.5f));

    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-damaged-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    /// <summary>Each damage, and the key whose value it spoils; null where the whole file is no save.</summary>
    public static TheoryData<string, string?> Damages => new()
    {
        { "truncated", null },
        { "zeroed pages in the middle", null },
        { "another program's database", null },
        { "our database without its table", null },
        { "a text where an int belongs", MenuKeys.TotalSold },
        { "an int beyond 32 bits", MenuKeys.TotalSold },
        { "money that is NaN", SanduichesManager.TotalKey },
        { "money out of range", SanduichesManager.TotalKey },
    };

    [SkippableTheory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_starts_with_a_clear_message_and_the_original_kept_aside(string damage, string? key)
    {
        using var screen = NewGame.Prerequisites();
        SellingSave.Make(Save, 10000);
        Spoil(damage);
        var damaged = File.ReadAllBytes(Save);
        var spoiled = key is null ? null : LiveSave.ReadRow(Save, key);

        string output;
        using (var game = RunningGame.Start("--save", Save, "--size", $"{NewGame.Width}x{NewGame.Height}"))
        {
            var window = game.AwaitWindow(NewGame.WindowLimit);
            Assert.True(window is not null, $"The game showed no window. {game.Output}");
            var view = new GameView(screen, window, game);
            Skip.IfNot(view.FitsOnScreen(NewGame.Width, NewGame.Height), $"The {screen.Width}×{screen.Height} screen cannot show the whole {NewGame.Width}×{NewGame.Height} window.");
            // A new day's login reward comes up over the banner; the player claims it and reads the banner.
            view.Await("login reward pop-up", NewGame.LoadingLimit, new Look(PlayingSceneLayout.Inside(Layout.ClaimReward), Palette.Lettuce));
            view.Click(Layout.ClaimReward.center);
            view.Await("save notice banner", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(Layout.SaveNotice), Banner));
            if (key is not null)
            {
                AwaitCopy(game, "unreadable");
            }
            game.Signal("TERM");
            Assert.True(game.WaitForExit(NewGame.ExitLimit) == 0, $"The game did not exit cleanly. {game.Output}");
            output = game.Output;
        }

        Assert.DoesNotContain("Unhandled", output);
        Assert.DoesNotContain(" failed in ", output);
        if (key is null)
        {
            var copy = Assert.Single(Copies("damaged"));
            Assert.Contains($"[error] The save at {Save} could not be read (", output);
            Assert.Contains($"It was kept as {copy} and a new game was started.", output);
            Assert.Equal(damaged, File.ReadAllBytes(copy));
        }
        else
        {
            var copy = Assert.Single(Copies("unreadable"));
            Assert.Contains($"[warn] The value of \"{key}\" in the save at {Save} cannot be read (", output);
            Assert.Contains($"was copied to {copy} before the game replaced the unreadable values of {key}", output);
            Assert.Equal(spoiled, LiveSave.ReadRow(copy, key));
        }

        // What the game left is a sound save, the spoiled value replaced by the game's own and the rest kept.
        Assert.Equal("ok", LiveSave.IntegrityCheck(Save));
        using var left = SqliteStateStore.Open(Save, new MemoryLog(), new SystemClock());
        if (key == MenuKeys.TotalSold)
        {
            Assert.True(left.readInt(key) > 0, "no sale replaced the count the game could not read");
        }
        else if (key == SanduichesManager.TotalKey)
        {
            Assert.True(MoneyText.Read(left.readText(key)) > 0, $"the money left is \"{left.readText(key)}\"");
        }
        if (key is not null)
        {
            Assert.Equal(MenuKeys.TutorialOver, left.readInt(MenuKeys.Tutorial));
        }
        Assert.Null(left.Damage);
        Assert.Empty(left.Notices);
    }

    private void Spoil(string damage)
    {
        switch (damage)
        {
            case "truncated":
                var whole = File.ReadAllBytes(Save);
                File.WriteAllBytes(Save, whole[..(whole.Length * 2 / 3)]);
                break;
            case "zeroed pages in the middle":
                using (var save = SqliteStateStore.Open(Save, new MemoryLog(), new SystemClock()))
                {
                    for (var i = 0; i < 200; i++)
                    {
                        save.writeText($"notes{i}", new string('x', 100));
                    }
                }
                var pages = File.ReadAllBytes(Save);
                Assert.True(pages.Length >= 6 * PageSize, $"The save has only {pages.Length} bytes: no middle to zero.");
                Array.Clear(pages, 2 * PageSize, 2 * PageSize);
                File.WriteAllBytes(Save, pages);
                break;
            case "another program's database":
                File.Delete(Save);
                Execute("PRAGMA application_id = 1313821797; CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('hello')");
                break;
            case "our database without its table":
                Execute("DROP TABLE state; CREATE TABLE notes (body TEXT)");
                break;
            case "a text where an int belongs":
                Execute($"INSERT OR REPLACE INTO state VALUES ('{MenuKeys.TotalSold}', 'text', 'lots')");
                break;
            case "an int beyond 32 bits":
                Execute($"INSERT OR REPLACE INTO state VALUES ('{MenuKeys.TotalSold}', 'int', 4294967296)");
                break;
            case "money that is NaN":
                Execute($"UPDATE state SET value = 'NaN' WHERE key = '{SanduichesManager.TotalKey}'");
                break;
            case "money out of range":
                Execute($"UPDATE state SET value = '1e400' WHERE key = '{SanduichesManager.TotalKey}'");
                break;
            default:
                throw new ArgumentException($"No such damage: {damage}", nameof(damage));
        }
    }

    private void Execute(string sql)
    {
        var where = new SqliteConnectionStringBuilder { DataSource = Save, Pooling = false };
        using var connection = new SqliteConnection(where.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private IEnumerable<string> Copies(string label) =>
        Directory.GetFiles(folder, $"save.db.{label}-*").Where(file => !file.EndsWith("-wal", StringComparison.Ordinal) && !file.EndsWith("-shm", StringComparison.Ordinal));

    /// <summary>Waits for the copy the store keeps before the game first replaces the value it could not read.</summary>
    private void AwaitCopy(RunningGame game, string label)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Copies(label).Any())
        {
            Assert.False(game.HasExited, $"The game exited before it kept a copy of the save. {game.Output}");
            Assert.True(clock.Elapsed < NewGame.LoadingLimit, $"No copy of the save within {NewGame.LoadingLimit.TotalSeconds} s. {game.Output}");
            Thread.Sleep(100);
        }
    }

    private static Rgba Over(Rgba top, Rgba below) =>
        new(top.r * top.a + below.r * (1 - top.a), top.g * top.a + below.g * (1 - top.a), top.b * top.a + below.b * (1 - top.a));
}
