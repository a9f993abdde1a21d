using System.Diagnostics;
using System.Globalization;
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
    public const string TotalKey = "valorTotal";
    public const string InvestedKey = "totaInvestido";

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

    // Below decimal's 7.9e28 with room for the division; beyond it a cent is far below a double's precision anyway.
    private const double DecimalLimit = 1e28;
    // The longest is "$", a minus, the 309 digits of -double.MaxValue (below every bound, so shown whole) and ".00".
    private const int ShownLength = 320;

    /// <summary>The display form of an amount in the notation the player chose (standard outside a world).</summary>
    public static string FormatarValorParaString(double auxTotal) =>
        FormatarValorParaString(auxTotal, World.InScope?.GetSystem<NotationChoice>().Notation ?? NumberNotation.Standard);

    /// <summary>
    /// The display form of an amount in a notation. Amounts below a thousand, and every one in the standard notation,
    /// read as <see cref="Standard"/> writes them; the others as <see cref="ExponentText"/> does.
    /// </summary>
    public static string FormatarValorParaString(double auxTotal, NumberNotation notation) =>
        notation == NumberNotation.Standard || !(Math.Abs(auxTotal) >= 1e3) || !double.IsFinite(auxTotal)
            ? Standard(auxTotal)
            : ExponentText.Write(auxTotal, notation == NumberNotation.Engineering ? 3 : 1);

    /// <summary>
    /// The standard form: "$", two decimals with a point, and a K, M, B, T or Qa suffix, the same in every
    /// culture (the font has no Arabic separator). Half a cent rounds away from zero on the decimal value, which a
    /// double would place a hair below the half (1.005 is 1.00499…).
    /// </summary>
    private static string Standard(double auxTotal)
    {
        var scale = 1e15;
        var suffix = "Qa";
        foreach (var (bound, boundSuffix) in Magnitudes)
        {
            if (auxTotal < bound)
            {
                scale = bound / 1e3;
                suffix = boundSuffix;
                break;
            }
        }
        Span<char> shown = stackalloc char[ShownLength];
        shown[0] = '$';
        var written = Math.Abs(auxTotal) < DecimalLimit
            ? Math.Round((decimal)auxTotal / (decimal)scale, 2, MidpointRounding.AwayFromZero).TryFormat(shown[1..], out var length, "F2", CultureInfo.InvariantCulture)
            : Math.Round(auxTotal / scale, 2, MidpointRounding.AwayFromZero).TryFormat(shown[1..], out length, "F2", CultureInfo.InvariantCulture);
        if (!written)
        {
            throw new UnreachableException("The shown amount outgrew its buffer.");
        }
        suffix.CopyTo(shown[(1 + length)..]);
        return new string(shown[..(1 + length + suffix.Length)]);
    }

    private static double Read(World world, string key)
    {
        var text = world.Store.readText(key, "0");
        var amount = MoneyText.Read(text);
        if (amount is null && world.GetSystem<UnreadableAmounts>().IsNew(key))
        {
            // The store tells the player and the log, and keeps a copy of the save before the amount is replaced.
            world.Store.ReportUnreadable(key, "\"" + text + "\" is no amount");
        }
        return amount ?? 0;
    }

    private static void Write(World world, string key, double amount) =>
        world.Store.writeText(key, MoneyText.Write(amount, world.Device.Culture));
}
