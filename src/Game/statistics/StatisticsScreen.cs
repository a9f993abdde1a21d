using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Statistics;

/// <summary>The player's progress, read afresh each time the screen opens, and the income chart over the span last chosen.</summary>
public sealed class StatisticsScreen : Component
{
    /// <summary>The spans the chart offers, in game minutes, in the order of their buttons.</summary>
    public static readonly int[] Spans = [60, 6 * 60, 24 * 60];

    /// <summary>The value labels, in the order of <see cref="Figures"/>.</summary>
    public required IReadOnlyList<UiText> values { get; set; }

    public required IncomeChart chart { get; set; }
    public required IReadOnlyList<UiImage> spanButtons { get; set; }
    public Rgba chosenColour { get; set; } = Rgba.White;
    public Rgba otherColour { get; set; } = new(0.55f, 0.55f, 0.55f);

    private int span;

    /// <summary>Each figure's name, Portuguese and English, in the order the screen lists them.</summary>
    public static IReadOnlyList<(string portugues, string ingles)> Figures { get; } =
    [
        ("Tempo de jogo", "Time played"), ("Sanduíches vendidos", "Sandwiches sold"), ("Dinheiro ganho ao todo", "Money earned, all time"),
        ("Melhor renda por segundo", "Best income per second"), ("Baús abertos", "Chests opened"), ("Missões concluídas", "Missions collected"),
        ("Dia do ciclo de login", "Day of the login cycle"),
    ];

    protected override void OnEnable()
    {
        var store = World.Store;
        var culture = World.Device.Culture;
        var earned = (MoneyText.Read(store.readText(SanduichesManager.TotalKey, "0")) ?? 0) + (MoneyText.Read(store.readText(SanduichesManager.InvestedKey, "0")) ?? 0);
        var cycle = World.FindObjectOfType<DailyRewardSystem>(includeInactive: true)?.loopDeDias ?? DailyRewardSystem.DefaultLoop;
        var days = store.readInt(DailyRewardKeys.DiasLogados);
        string[] shown =
        [
            Played(store.readInt(StatisticsKeys.SecondsPlayed)),
            store.readInt(MenuKeys.TotalSold).ToString("N0", culture),
            SanduichesManager.FormatarValorParaString(earned),
            SanduichesManager.FormatarValorParaString(store.readFloat(StatisticsKeys.BestIncome)) + "/s",
            ((long)store.readInt(ChestKeys.OpenedCommon) + store.readInt(ChestKeys.OpenedEpic) + store.readInt(ChestKeys.OpenedLegendary)).ToString("N0", culture),
            store.readInt(MissionKeys.CompletedMissions).ToString("N0", culture),
            days <= 0 ? "-" : string.Create(culture, $"{((days - 1) % Math.Max(1, cycle)) + 1} / {cycle}"),
        ];
        for (var i = 0; i < values.Count && i < shown.Length; i++)
        {
            values[i].text = shown[i];
        }
        ShowSpan(span);
    }

    /// <summary>Bound to each span button with its index in <see cref="Spans"/>.</summary>
    public void ShowSpan(int index)
    {
        span = index;
        chart.Show(Spans[index]);
        for (var i = 0; i < spanButtons.Count; i++)
        {
            spanButtons[i].colour = i == index ? chosenColour : otherColour;
        }
    }

    private static string Played(int seconds)
    {
        var minutes = seconds / 60;
        return minutes < 60
            ? minutes.ToString(CultureInfo.InvariantCulture) + " min"
            : (minutes / 60).ToString(CultureInfo.InvariantCulture) + " h " + (minutes % 60).ToString("D2", CultureInfo.InvariantCulture) + " min";
    }
}
