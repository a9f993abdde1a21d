/*
 * Builds the statistics screen, its opening button and the recorder of income. Build fills the
 * left side from StatisticsScreen.Figures, has Chart make the pieces of the graph, and joins both
 * to a StatisticsScreen component whose ShowSpan the span buttons call. Pieces are made in fixed
 * numbers at the start, and the components receive them as arrays. The screen stays switched off
 * throughout and is returned that way.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Statistics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The statistics screen (figures on the left, the income chart on the right), the round button at the left edge
/// that opens it (P too), and the recorder that fills the chart while the game is played.
/// </summary>
public static class StatisticsScreenBuilder
{
    /// <summary>
    /// The chart's bars are made once in this number; across a plot 470 wide each has a little
    /// under 4 units.
    /// </summary>
    private const int Columns = 120;
    private static readonly Vector2 PlotSize = new(470, 300);
    /// <summary>
    /// The position in this list is the index sent to ShowSpan, so the order matters. The button
    /// row is laid out for three entries.
    /// </summary>
    private static readonly (string portugues, string ingles)[] spanNames = [("1 h", "1 h"), ("6 h", "6 h"), ("24 h", "24 h")];

    public static GameObject Build(World world, Transform controls, Transform screens)
    {
        // Has an object of its own outside the screen, so it does not stop when the screen is
        // shut.
        world.CreateObject("Income recorder").AddComponent<IncomeRecorder>();
        var screen = UiKit.Fill(screens, "Statistics screen").gameObject;
        // Shut while it is made: its opening reads pieces made after the screen's component.
        screen.SetActive(false);
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(1040, 600), Palette.PanelLight, 24);
        TranslateText.On(UiKit.Label(panel.transform, "Title", "", 40, Palette.Ink, UiAnchor.Top, new(0, 20), new(600, 52), bold: true), "Estatísticas", "Statistics");

        var values = new UiText[StatisticsScreen.Figures.Count];
        for (var i = 0; i < values.Length; i++)
        {
            // Each figure takes 62: the first caption is at 100 and its value at 124, ending at
            // 158, and the next caption starts at 162.
            var y = 100 + (i * 62);
            var (portugues, ingles) = StatisticsScreen.Figures[i];
            TranslateText.On(UiKit.Label(panel.transform, $"Figure {i}", "", 20, Palette.Ink, UiAnchor.TopLeft, new(36, y), new(380, 26), HorizontalAlignment.Left), portugues, ingles);
            values[i] = UiKit.Label(panel.transform, $"Value {i}", "", 28, Palette.Ink, UiAnchor.TopLeft, new(36, y + 24), new(380, 34), HorizontalAlignment.Left, bold: true);
        }

        TranslateText.On(UiKit.Label(panel.transform, "Chart title", "", 22, Palette.Ink, UiAnchor.TopRight, new(-36, 92), new(520, 30)),
            "Renda por segundo (escala logarítmica)", "Income per second (logarithmic scale)");
        var chart = Chart(panel.transform);
        // Handed to the component while its entries are still null, because the buttons' handlers
        // need the component first. The loop below fills it before the screen can open.
        var spans = new UiImage[spanNames.Length];
        var statistics = screen.AddComponent(new StatisticsScreen
        {
            values = values, chart = chart, spanButtons = spans, chosenColour = Palette.Lettuce, otherColour = Palette.Locked,
        });
        for (var i = 0; i < spans.Length; i++)
        {
            // Each handler needs its own copy; they would otherwise share the loop's variable and
            // all send its last value, 3.
            var index = i;
            // Counts back from the right edge: the offsets are -296, -166 and -36, which leaves 10
            // between buttons 120 wide.
            var button = UiKit.Button(panel.transform, $"Span {i}", spanNames[i].ingles, UiAnchor.BottomRight, new(-36 - ((2 - i) * 130), -26), new(120, 48), Palette.Locked,
                () => statistics.ShowSpan(index), 22);
            button.onClick.AddListener(SoundManager.TocarSelectSound);
            spans[i] = button.gameObject.GetComponent<UiImage>()!;
        }
        UiKit.CloseButton(panel.transform, screen);
        OpenButton(controls, screen);
        return screen;
    }

    /// <summary>Room left of the plot for the amounts and under it for the times: the labels sit on the chart's rect, not on the plot.</summary>
    private static readonly Vector2 LabelRoom = new(120, 30);

    /// <summary>
    /// Makes the pieces without placing the lines and bars, which start in the plot's bottom left
    /// corner. Lines and bars are children of the plot, while the axis and time labels are children
    /// of the larger frame.
    /// </summary>
    private static IncomeChart Chart(Transform panel)
    {
        // The frame is 590 by 330. The plot fills its top right corner, which leaves 120 free on
        // the left and 30 below.
        var frame = UiKit.Rect(panel, "Chart", UiAnchor.TopRight, new(-36, 136), PlotSize + LabelRoom).transform;
        var plot = UiKit.Panel(frame, "Plot", UiAnchor.TopRight, Vector2.Zero, PlotSize, Palette.Cream, 4).transform;
        // One more line than there are decades, since both ends need one: three decades take four
        // lines.
        var grid = new UiRect[IncomeChart.MostDecades + 1];
        var labels = new UiText[grid.Length];
        for (var i = 0; i < grid.Length; i++)
        {
            var line = UiKit.Panel(plot, $"Grid {i}", UiAnchor.BottomLeft, Vector2.Zero, new(PlotSize.X, 1), Palette.Locked, 0);
            line.raycastTarget = false;
            grid[i] = line.gameObject.GetComponent<UiRect>()!;
            labels[i] = UiKit.Label(frame, $"Axis {i}", "", 16, Palette.Ink, UiAnchor.BottomLeft, Vector2.Zero, new(110, 24), HorizontalAlignment.Right);
            // Makes the label's position that of its right edge, so amounts of any length end at
            // the same distance from the plot.
            labels[i].gameObject.GetComponent<UiRect>()!.pivot = UiAnchor.BottomRight;
        }
        var columns = new UiRect[Columns];
        for (var i = 0; i < columns.Length; i++)
        {
            var column = UiKit.Panel(plot, $"Column {i}", UiAnchor.BottomLeft, Vector2.Zero, new(1, 1), Palette.Mustard, 0);
            // The bars, like the grid lines, are only drawn and do not catch the pointer.
            column.raycastTarget = false;
            columns[i] = column.gameObject.GetComponent<UiRect>()!;
        }
        var times = new UiText[3];
        var alignments = new[] { HorizontalAlignment.Left, HorizontalAlignment.Centre, HorizontalAlignment.Right };
        for (var i = 0; i < times.Length; i++)
        {
            // Puts the labels under the plot's left end, middle and right end. The boxes start at
            // 120, 295 and 470; the middle one is centred on 355, half way along the plot, and the
            // last ends at 590, the frame's right edge. The alignments match, so the text meets
            // those points.
            times[i] = UiKit.Label(frame, $"Time {i}", "", 16, Palette.Ink, UiAnchor.BottomLeft, new(LabelRoom.X + (i * PlotSize.X / 2) - (i * 60), 0), new(120, 22), alignments[i]);
        }
        var empty = UiKit.Label(plot, "No income yet", "", 20, Palette.Ink, UiAnchor.Centre, Vector2.Zero, new(420, 80));
        TranslateText.On(empty, "Ainda sem renda registrada: cada minuto de jogo acrescenta um ponto.", "No income recorded yet: each minute of play adds a point.");
        // The origin is the plot's bottom left corner measured from the frame's, with up as
        // negative, for placing labels that belong to the frame.
        return plot.gameObject.AddComponent(new IncomeChart
        {
            columns = columns, gridLines = grid, axisLabels = labels, timeLabels = times, emptyLabel = empty, plotSize = PlotSize,
            plotOrigin = new(LabelRoom.X, -LabelRoom.Y),
        });
    }

    /// <summary>The round button under the level bar, like the missions one, with a small bar chart on it.</summary>
    private static void OpenButton(Transform controls, GameObject screen)
    {
        const float diameter = MissionsButtonBuilder.Diameter;
        var button = UiKit.Button(controls, "Statistics button", "", UiAnchor.Left, new(20, -155), new(diameter, diameter), Palette.Sky, () => UiKit.Open(screen));
        button.onClick.AddListener(SoundManager.TocarSelectSound);
        // A radius of half the side turns the square button into a circle.
        button.gameObject.GetComponent<UiImage>()!.cornerRadius = diameter / 2;
        button.gameObject.AddComponent(new KeyBinding { key = Key.P });
        for (var bar = 0; bar < 3; bar++)
        {
            // The bars are 14, 24 and 34 tall on a common foot, each 10 wide with 4 between them.
            var height = 14 + (bar * 10);
            UiKit.Panel(button.transform, "Bar", UiAnchor.BottomLeft, new(25 + (bar * 14), -34), new(10, height), Palette.Ink, 2).raycastTarget = false;
        }
        TranslateText.On(UiKit.Label(button.transform, "Caption", "", 13, Palette.Ink, UiAnchor.Bottom, new(0, -9), new(86, 20), bold: true), "Estatísticas", "Statistics");
    }
}
