/*
 * Reduces a save's entries to three figures in one pass, matching each by key and stored type;
 * with no matching entries the result is level 0, no money and one sandwich.
 */
using Grillhouse.Game.Core;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Settings;

/// <summary>What a player recognises a save by: the level, the money and the sandwiches owned.</summary>
public readonly record struct SaveSummary(int Level, double Money, int SandwichesOwned)
{
    private const string LevelKey = "LVLAtual";
    private const string OwnSandPrefix = "ownSand";

    public static SaveSummary Of(IReadOnlyList<StoreEntry> entries)
    {
        var level = 0;
        var money = 0.0;
        // Sandwich 0 is owned without its key.
        var owned = 1;
        foreach (var entry in entries)
        {
            if (entry.Key == LevelKey && entry.Type == StoredType.Int)
            {
                level = entry.Int;
            }
            else if (entry.Key == SanduichesManager.TotalKey && entry.Type == StoredType.Text)
            {
                // A null from the reader becomes 0, so the summary is still built.
                money = MoneyText.Read(entry.Text) ?? 0;
            }
            else if (entry.Type == StoredType.Int && entry.Int == 1 && entry.Key.StartsWith(OwnSandPrefix, StringComparison.Ordinal)
                && entry.Key != MenuKeys.OwnSand(0) && KeyTable.TypeOf(entry.Key) is not null)
            {
                // Sandwich 0's key is excluded because the count starts at 1, and prefixed keys
                // KeyTable has no type for are skipped: known keys for 0, 2 and 3, all set to 1,
                // give 3.
                owned++;
            }
        }
        return new(level, money, owned);
    }
}
