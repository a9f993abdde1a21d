/*
 * Checks a single prize apart from the chests: the text of its amount, what it adds to the store
 * and what it puts on a card. A Premio with a sandwich pays cards of that sandwich, and one with
 * null pays bolts.
 */
using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Chests;

public sealed class PremioTests
{
    [Theory]
    [InlineData(1250, "en-US", "1.250!")]
    [InlineData(1250, "pt-BR", "1.250!")]
    [InlineData(2499, "fr-FR", "2.499!")]
    [InlineData(875, "de-DE", "875!")]
    [InlineData(2, "en-US", "2!")]
    public void An_amount_groups_thousands_with_a_point_in_every_culture(int amount, string culture, string shown)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The amount alone decides the text, so no sandwich is needed here.
            Assert.Equal(shown, new Premio(amount, null).TextoQuantidade());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_card_prize_stores_and_shows_its_sandwich_and_a_bolt_prize_the_bolt()
    {
        // RegistrarPremio is given no store, yet its result is read from this game's, so the game
        // must exist before a prize is registered.
        using var game = new TestGame();
        var picture = new Picture(4, 4) { Name = "burger" };
        var bolt = new Picture(4, 4) { Name = "bolt" };
        var sandwich = new Sanduiche(3, 2, picture, 3, 5, "Lanche", "Sandwich");
        var holder = game.World.CreateObject("Card");
        var (bg, img, txt) = (holder.AddComponent<UiImage>(), game.World.CreateObject("Picture").AddComponent<UiImage>(), holder.AddComponent<UiText>());
        // Cards already held are added to: 5 + 1250 = 1255.
        game.Store.writeInt(MenuKeys.CrdSand(3), 5);

        var cards = new Premio(1250, sandwich);
        cards.RegistrarPremio();
        cards.PreencherPremio(bg, img, txt, Rgba.White, bolt);
        Assert.Equal(1255, game.Store.readInt(MenuKeys.CrdSand(3)));
        Assert.Equal((Rgba.White, picture, "1.250!"), (bg.colour, img.picture, txt.text));

        // Registering twice stores 2 + 2 = 4 bolts, while the card still shows the prize's own
        // amount, "2!".
        var bolts = new Premio(2, null);
        bolts.RegistrarPremio();
        bolts.RegistrarPremio();
        bolts.PreencherPremio(bg, img, txt, Rgba.Black, bolt);
        Assert.Equal(4, game.Store.readInt(MenuKeys.Bolts));
        Assert.Equal((Rgba.Black, bolt, "2!"), (bg.colour, img.picture, txt.text));
    }
}
