/*
 * Plays the game headless and checks both ends of the statistics: what play records in the store,
 * and what the screen shows from it. The screen tests reach it by key or through the settings,
 * then find its texts and columns by object name, so renaming those objects breaks the helpers at
 * the end.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Stations;
using Grillhouse.Game.Statistics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Statistics;

public sealed class StatisticsScreenTests
{
    [Fact]
    public void Each_game_minute_of_play_adds_the_income_then_and_the_seconds_played_add_up()
    {
        using var game = TestGame.Playing();
        game.Store.writeInt(MenuKeys.SandCarregado(0), 0);
        // The menu takes its slots from the save when the scene starts; from then on the status bar's figure is what
        // each minute records.
        game.Host.Load(GameScenes.Playing);
        // The income is read after a second of play in the reloaded scene, so it is the settled
        // figure that the three recorded points must equal.
        game.Host.StepSeconds(1);
        var income = RendaAtual.PorSegundo(game.World);
        Assert.True(income > 0);

        game.Host.StepSeconds(3 * IncomeRecorder.SecondsPerPoint);

        Assert.Equal([(float)income, (float)income, (float)income], IncomeSeries.Read(game.Store.readText(StatisticsKeys.IncomeHistory))!);
        Assert.Equal((float)income, game.Store.readFloat(StatisticsKeys.BestIncome));
        Assert.InRange(game.Store.readInt(StatisticsKeys.SecondsPlayed), 180, 182);
    }

    /// <summary>
    /// The expected texts follow from the stored values: 3725 seconds are 1 h 2 min 5 s, with the
    /// seconds dropped, 2345.5 + 10000 gives $12.35K, and 10 days show as 3 of 7. The thousands
    /// separator follows the culture, while the money format stays the same.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Statistics", "Time played", "1 h 02 min", "1,234", "$12.35K", "3 / 7", "now")]
    [InlineData(SystemLanguage.Portuguese, "Estatísticas", "Tempo de jogo", "1 h 02 min", "1.234", "$12.35K", "3 / 7", "agora")]
    public void P_opens_the_figures_and_the_chart_and_the_span_buttons_change_the_chart(
        string language, string title, string firstFigure, string played, string sold, string earned, string day, string now)
    {
        // Playing takes the language first and the culture second, the reverse of the TestGame
        // constructor. Both are strings, so a swap would still compile.
        using var game = TestGame.Playing(language, language == SystemLanguage.Portuguese ? "pt-BR" : "en-US");
        game.Store.writeInt(StatisticsKeys.SecondsPlayed, 3725);
        game.Store.writeInt(MenuKeys.TotalSold, 1234);
        game.Store.writeText("valorTotal", "2345.5");
        game.Store.writeText("totaInvestido", "10000");
        game.Store.writeInt("diasLogados", 10);
        var text = "";
        // Two hours of points, rising from 10 to 129. The lowest lies between 10 and 100 and the
        // highest just above 100, hence an axis of 10, 100 and 1000.
        for (var minute = 0; minute < 2 * 60; minute++)
        {
            text = IncomeSeries.Append(IncomeSeries.Read(text)!, 10 + minute);
        }
        game.Store.writeText(StatisticsKeys.IncomeHistory, text);

        Press(game, Key.P);

        // Inactive objects are included so that a screen that stayed closed fails on the next
        // assertion rather than on a null.
        var screen = game.World.FindObjectOfType<StatisticsScreen>(includeInactive: true)!;
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.Equal(title, Text(game, "Title"));
        Assert.Equal(firstFigure, Text(game, "Figure 0"));
        Assert.Equal([played, sold, earned, day], new[] { 0, 1, 2, 6 }.Select(i => Text(game, $"Value {i}")));
        Assert.Equal(now, Text(game, "Time 2"));
        Assert.Equal(60, VisibleColumns(game));
        Assert.Equal(["$10.00", "$100.00", "$1.00K"], Axis(game));

        game.Host.Click(game.Button("Span 1"));
        // Six hours in columns of three minutes, of which the last two hours have points.
        Assert.Equal(40, VisibleColumns(game));
        Assert.Equal("-6 h", Text(game, "Time 0"));
    }

    [Fact]
    public void The_settings_screen_opens_the_statistics_too_and_an_empty_history_says_so()
    {
        using var game = TestGame.Playing();
        game.Host.Click(game.Button("Settings button"));
        game.Host.Click(game.Button("Statistics settings button"));

        Assert.True(game.World.FindObjectOfType<StatisticsScreen>()!.gameObject.activeInHierarchy);
        Assert.Equal(0, VisibleColumns(game));
        Assert.True(game.World.FindObjectsOfType<UiText>().Single(t => t.gameObject.name == "No income yet").gameObject.activeInHierarchy);
    }

    /// <summary>
    /// One step sees the key go down and the next sees it released, so the key is not still held
    /// when the test goes on.
    /// </summary>
    private static void Press(TestGame game, Key key)
    {
        game.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(key), keysPressed = KeySet.Of(key) });
        game.Host.Step();
        game.World.Input().Feed(new InputSnapshot());
        game.Host.Step();
    }

    /// <summary>
    /// Inactive objects are left out here, so a column without points has to be inactive, not
    /// merely flat, to go uncounted.
    /// </summary>
    private static int VisibleColumns(TestGame game) =>
        game.World.FindObjectsOfType<UiRect>().Count(r => r.gameObject.name.StartsWith("Column ", StringComparison.Ordinal));

    private static string[] Axis(TestGame game) =>
        [.. game.World.FindObjectsOfType<UiText>().Where(t => t.gameObject.name.StartsWith("Axis ", StringComparison.Ordinal)).Select(t => t.text)];

    /// <summary>
    /// The search stays under the statistics screen, because Single throws if two texts share a
    /// name. Hidden texts are found too, so a match does not prove that the text is showing.
    /// </summary>
    private static string Text(TestGame game, string name) =>
        game.World.FindObjectOfType<StatisticsScreen>(includeInactive: true)!.gameObject.GetComponentsInChildren<UiText>(includeInactive: true).Single(t => t.gameObject.name == name).text;
}
