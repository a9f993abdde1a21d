using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Stations;

namespace Grillhouse.Game.Autoplay;

/// <summary>
/// Lists what the player could buy, each with its price and the income it adds: sandwiches for the menu, menu slots,
/// burger tiers, card levels, stations and their levels, and staff. Prices are the ones the buttons charge.
/// </summary>
public sealed class OfferBook(RestaurantView view, Errands errands)
{
    /// <summary>A card level on a sandwich not on the menu still earns experience; worth a little, never nothing.</summary>
    public const double Keepsake = 1e-6;

    public List<Offer> All()
    {
        var offers = new List<Offer>();
        Sandwiches(offers);
        Slots(offers);
        Tiers(offers);
        CardLevels(offers);
        Stations(offers);
        Staff(offers);
        return offers;
    }

    /// <summary>The open slot a new sandwich would take: an empty one, else the one that earns least.</summary>
    private int? WeakestSlot()
    {
        int? weakest = null;
        for (var slot = 0; slot < MenuKeys.Slots; slot++)
        {
            if (!view.SlotOpen(slot))
            {
                continue;
            }
            if (view.InSlot(slot) is null)
            {
                return slot;
            }
            if (weakest is null || view.SlotRate(slot) < view.SlotRate(weakest.Value))
            {
                weakest = slot;
            }
        }
        return weakest;
    }

    private void Sandwiches(List<Offer> offers)
    {
        if (WeakestSlot() is not { } slot)
        {
            return;
        }
        var replaced = view.SlotRate(slot);
        foreach (var sandwich in view.Catalogue)
        {
            var id = sandwich.idSanduiche;
            if (!view.TierOpen(sandwich.nivelRaridadeSanduiche) || view.Placed(id))
            {
                continue;
            }
            var gain = view.Rate(id, view.Level(id)) - replaced;
            if (gain > 0)
            {
                var price = view.Owns(id) ? 0 : BuyPrice(id);
                offers.Add(new Offer($"sandwich {id} in slot {slot}", price, gain, () => errands.BuyAndPlace(id, slot)));
            }
        }
    }

    private void Slots(List<Offer> offers)
    {
        for (var slot = 1; slot < MenuKeys.Slots; slot++)
        {
            if (view.SlotOpen(slot))
            {
                continue;
            }
            // A sandwich sells in one slot at a time, so a new slot takes the best owned one not on the menu, or a
            // sandwich bought with it.
            var spare = Unplaced(owned: true).ToList();
            var forSale = Unplaced(owned: false).ToList();
            if (spare.Count > 0)
            {
                AddSlot(offers, slot, spare.MaxBy(Rate), 0);
            }
            else if (forSale.Count > 0)
            {
                var bought = forSale.MaxBy(s => Rate(s) / BuyPrice(s));
                AddSlot(offers, slot, bought, BuyPrice(bought));
            }
            // Slots open in order: the next one is the only one offered.
            return;
        }
    }

    private IEnumerable<int> Unplaced(bool owned) => view.Catalogue
        .Select(s => s.idSanduiche)
        .Where(id => view.Owns(id) == owned && !view.Placed(id) && view.TierOpen(view.Catalogue[id].nivelRaridadeSanduiche));

    private double Rate(int sandwich) => view.Rate(sandwich, view.Level(sandwich));

    private void AddSlot(List<Offer> offers, int slot, int sandwich, double sandwichPrice) =>
        offers.Add(new Offer($"slot {slot}", MenuPriceContent.BuiltIn.SlotPrice(slot) + sandwichPrice, Rate(sandwich),
            () => errands.BuySlot(slot) && errands.BuyAndPlace(sandwich, slot)));

    private void Tiers(List<Offer> offers)
    {
        if (!view.TutorialOver || WeakestSlot() is not { } slot)
        {
            return;
        }
        var prices = MenuPriceContent.BuiltIn.TierPrices;
        for (var rarity = 1; rarity <= prices.Count; rarity++)
        {
            if (view.TierOpen(rarity))
            {
                continue;
            }
            var first = view.Catalogue.Where(s => s.nivelRaridadeSanduiche == rarity).MinBy(s => s.precoSanduiche);
            if (first is null)
            {
                return;
            }
            var tier = rarity;
            var gain = view.Rate(first.idSanduiche, view.Level(first.idSanduiche)) - view.SlotRate(slot);
            var price = prices[rarity - 1] + BuyPrice(first.idSanduiche);
            offers.Add(new Offer($"burger tier {rarity}", price, Math.Max(gain, Keepsake),
                () => errands.UnlockTier(tier) && errands.BuyAndPlace(first.idSanduiche, slot)));
            return;
        }
    }

    private void CardLevels(List<Offer> offers)
    {
        foreach (var card in view.MenuCards)
        {
            var id = card.idSanduiche;
            var level = view.Level(id);
            if (level >= card.LevelCap || view.Cards(id) < card.QtdParaProximoNivel() || !view.TierOpen(view.Catalogue[id].nivelRaridadeSanduiche))
            {
                continue;
            }
            var gain = view.Placed(id) ? view.Rate(id, level + 1) - view.Rate(id, level) : Keepsake;
            offers.Add(new Offer($"card level {level + 1} of sandwich {id}", 0, gain, () => errands.LevelUp(id)));
        }
    }

    private void Stations(List<Offer> offers)
    {
        foreach (var station in view.Stations)
        {
            var level = view.World.Store.readInt(StationKeys.Lvl(station.idStation));
            if (!station.TemStation())
            {
                offers.Add(new Offer($"station {station.idStation}", station.PrecoParaComprar, station.auxPricePerSecond, () => errands.BuyStation(station)));
            }
            else if (level < station.levelCap)
            {
                offers.Add(new Offer($"station {station.idStation} level {level + 1}", station.PrecoProximoUpgrade(),
                    station.auxPricePerSecond * BuyableStationManager.IncomeStepPerLevel, () => errands.BuyStation(station)));
            }
        }
    }

    private void Staff(List<Offer> offers)
    {
        var management = view.Management;
        var level = view.Staff;
        if (management is null || level >= management.levelCap)
        {
            return;
        }
        var gain = view.MenuRate() * CardapioManager.StaffBonus / (1 + CardapioManager.StaffBonus * level);
        offers.Add(new Offer($"staff level {level + 1}", management.PrecoProximo(management.precoUpStaff, level), gain, errands.RaiseStaff));
    }

    /// <summary>What the sandwich's own card charges: its base price times the multiple its rarity sets.</summary>
    private double BuyPrice(int sandwich)
    {
        var card = view.MenuCards.FirstOrDefault(c => c.idSanduiche == sandwich);
        return card is null ? double.PositiveInfinity : view.Catalogue[sandwich].precoSanduiche * (double)card.multValorSanduiche;
    }
}
