using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Core;

/// <summary>
/// Owns the sandwich catalogue and the money ledger. One lives for the whole run: a later copy removes itself.
/// Money lives only in the store, as text, and every operation reads it afresh.
/// </summary>
public sealed class SanduichesManager : Component
{
    public const string Tag = "SanduicheManager";
    private const string TotalKey = "valorTotal";
    private const string InvestedKey = "totaInvestido";

    public int[]? nivelRaridadeSanduiche { get; set; }
    public float[]? precoSanduiche { get; set; }
    public float[]? tempoPreparoSanduiche { get; set; }
    public string[]? nomesPort { get; set; }
    public string[]? nomesIngles { get; set; }
    public Picture?[]? sprSanduiche { get; set; }

    /// <summary>The catalogue of the running game; index = sandwich id.</summary>
    public static List<Sanduiche> listaSanduiches => World.Current.GetSystem<SandwichCatalogue>().Sandwiches;

    protected override void Awake()
    {
        if (World.KeepFirstWithTag(gameObject))
        {
            GerarCardapio();
        }
    }

    private void GerarCardapio()
    {
        var rarities = nivelRaridadeSanduiche ?? [];
        var catalogue = World.GetSystem<SandwichCatalogue>().Sandwiches;
        for (var i = 0; i < rarities.Length; i++)
        {
            catalogue.Add(new Sanduiche(i, rarities[i], sprSanduiche?[i], tempoPreparoSanduiche![i], precoSanduiche![i], nomesPort![i], nomesIngles![i]));
        }
        nivelRaridadeSanduiche = null;
        precoSanduiche = null;
        tempoPreparoSanduiche = null;
        nomesPort = null;
        nomesIngles = null;
        sprSanduiche = null;
    }

    public static void SomarAoTotal(float valor)
    {
        var world = World.Current;
        Write(world, TotalKey, Read(world, TotalKey) + valor);
    }

    /// <summary>Spends money; callers test <see cref="IsTotalBiggerThan"/> first, as this never refuses.</summary>
    public static void SubtrairDoTotal(float valor)
    {
        var world = World.Current;
        Write(world, TotalKey, Read(world, TotalKey) - valor);
        Write(world, InvestedKey, Read(world, InvestedKey) + valor);
    }

    /// <summary>True when the money reaches the amount; equal is enough.</summary>
    public static bool IsTotalBiggerThan(float valor) => Read(World.Current, TotalKey) >= valor;

    public static string ListarTotal() => FormatarValorParaString(Read(World.Current, TotalKey));

    /// <summary>How hard the money rain falls for the current total.</summary>
    public static int MultChuvaDinheiro()
    {
        var total = Read(World.Current, TotalKey);
        foreach (var (bound, intensity) in RainSteps)
        {
            if (total <= bound)
            {
                return intensity;
            }
        }
        return 50;
    }

    // No step between 2.5 million and 100 million: that whole range rains at 32.
    private static readonly (double Bound, int Intensity)[] RainSteps =
    [
        (500, 3), (1_000, 5), (5_000, 8), (10_000, 10), (25_000, 15), (50_000, 18), (100_000, 20),
        (1_000_000, 25), (2_500_000, 28), (100_000_000, 32), (250_000_000, 35), (500_000_000, 40), (1_000_000_000, 45),
    ];

    private static readonly (double Scale, string Suffix)[] Magnitudes =
    [
        (1e3, ""), (1e6, "K"), (1e9, "M"), (1e12, "B"), (1e15, "T"),
    ];

    /// <summary>The display form of an amount: "$", two decimals with a point, and a K, M, B, T or Qa suffix.</summary>
    public static string FormatarValorParaString(double auxTotal)
    {
        var culture = World.Current.Device.Culture;
        var shown = auxTotal / 1e15;
        var suffix = "Qa";
        for (var i = 0; i < Magnitudes.Length; i++)
        {
            if (auxTotal < Magnitudes[i].Scale)
            {
                shown = auxTotal / (Magnitudes[i].Scale / 1e3);
                suffix = Magnitudes[i].Suffix;
                break;
            }
        }
        var number = Math.Round(shown, 2, MidpointRounding.AwayFromZero).ToString("F2", culture);
        return "$" + (number + suffix).Replace(',', '.');
    }

    private static double Read(World world, string key)
    {
        var text = world.Store.readText(key, "0");
        var amount = MoneyText.Read(text, world.Device.Culture);
        if (amount is null)
        {
            world.Device.Log.Warn($"The stored amount \"{key}\" holds \"{text}\", which is no number; it counts as 0.");
        }
        return amount ?? 0;
    }

    private static void Write(World world, string key, double amount) =>
        world.Store.writeText(key, MoneyText.Write(amount, world.Device.Culture));
}
