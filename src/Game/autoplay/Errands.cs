using System.Numerics;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;

namespace Grillhouse.Game.Autoplay;

/// <summary>
/// The button sequences a player goes through to buy each kind of thing: open the screen, press, close. Each says
/// whether what it was for came true, read back from the game.
/// </summary>
public sealed class Errands(BotHands hands, RestaurantView view)
{
    /// <summary>Seconds a walk across the restaurant may take before the bot gives up on a zone.</summary>
    private const float LongestWalk = 8;

    /// <summary>Seconds the screens' tweens and the chest's burst take to settle before the next press.</summary>
    private const float Settle = 0.25f;

    private const int MostScreens = 6;

    /// <summary>Closes every screen open over the game, topmost first, as Esc or the X would.</summary>
    public void CloseAll()
    {
        for (var i = 0; i < MostScreens && PressAny("Close"); i++)
        {
            hands.Wait(Settle);
        }
    }

    /// <summary>Presses the first of the shown buttons of that name that takes the click.</summary>
    public bool PressAny(string name)
    {
        foreach (var button in hands.Buttons)
        {
            if (button.gameObject.name == name && hands.Press(button))
            {
                return true;
            }
        }
        return false;
    }

    public bool BuyAndPlace(int sandwich, int slot)
    {
        var card = Card(sandwich);
        if (card is null || !OpenMenuAt(view.Catalogue[sandwich].nivelRaridadeSanduiche))
        {
            return false;
        }
        if (!view.Owns(sandwich))
        {
            hands.Press(card.btnSelecionar);
        }
        var placed = view.Owns(sandwich) && Place(card, slot);
        CloseAll();
        return placed;
    }

    public bool LevelUp(int sandwich)
    {
        var card = Card(sandwich);
        var before = view.Level(sandwich);
        if (card is not null && OpenMenuAt(view.Catalogue[sandwich].nivelRaridadeSanduiche))
        {
            hands.Press(card.btnUpar);
        }
        CloseAll();
        return view.Level(sandwich) > before;
    }

    public bool BuySlot(int slot)
    {
        CloseAll();
        var cardapio = hands.World.FindObjectOfType<CardapioManager>();
        if (cardapio is null || slot >= cardapio.botoesVazio.Length)
        {
            return false;
        }
        hands.Press(cardapio.botoesVazio[slot]);
        return view.SlotOpen(slot);
    }

    /// <summary>Opens a burger tier from its tab's unlock card.</summary>
    public bool UnlockTier(int rarity)
    {
        CloseAll();
        if (hands.Press("Menu button") && hands.Press($"Tab {rarity}"))
        {
            hands.Wait(Settle);
            hands.Press("Buy button", under: "Unlock card");
        }
        CloseAll();
        return view.TierOpen(rarity);
    }

    /// <summary>Walks into the station's zone and buys it, or raises it a level when owned.</summary>
    public bool BuyStation(BuyableStationManager station)
    {
        var owned = station.TemStation();
        var level = hands.World.Store.readInt(StationKeys.Lvl(station.idStation));
        if (!WalkToStation(station) || !hands.Press("Station button"))
        {
            return false;
        }
        hands.Wait(Settle);
        hands.Press(owned ? "Upgrade button" : "Buy button", under: owned ? "Station screen" : "Buy card");
        CloseAll();
        return owned ? hands.World.Store.readInt(StationKeys.Lvl(station.idStation)) > level : station.TemStation();
    }

    public bool RaiseStaff()
    {
        var level = view.Staff;
        CloseAll();
        if (!hands.WalkTo(ManagementBuilder.Position, () => hands.Shown("Management button") is not null, LongestWalk) || !hands.Press("Management button"))
        {
            return false;
        }
        hands.Wait(Settle);
        hands.Press("Button", under: "Staff");
        CloseAll();
        return view.Staff > level;
    }

    private bool WalkToStation(BuyableStationManager station)
    {
        CloseAll();
        var place = station.transform;
        var zone = place.position + Vector3.Transform(StationsBuilder.ZoneCentre, place.rotation);
        return hands.WalkTo(zone with { Y = 0 }, () => BuyableStationHandler.currentStation == station && station.botaoParaIrParaLoja.activeInHierarchy, LongestWalk);
    }

    private bool OpenMenuAt(int rarity)
    {
        CloseAll();
        if (!hands.Press("Menu button"))
        {
            return false;
        }
        hands.Wait(Settle);
        return rarity == 0 || hands.Press($"Tab {rarity}");
    }

    /// <summary>"Use" on an owned card, then the slot on the slot-choice screen.</summary>
    private bool Place(BotaoCardapioSanduiche card, int slot)
    {
        var cardapio = hands.World.FindObjectOfType<CardapioManager>();
        if (cardapio is null || !hands.Press(card.btnSelecionar))
        {
            return false;
        }
        hands.Wait(Settle);
        hands.Press(cardapio.botoesPosicaoParaCarregar[slot]);
        return view.InSlot(slot) == card.idSanduiche;
    }

    private BotaoCardapioSanduiche? Card(int sandwich) => view.MenuCards.FirstOrDefault(c => c.idSanduiche == sandwich);
}
