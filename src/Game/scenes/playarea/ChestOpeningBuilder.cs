/*
 * Lays out a chest's opening in full beforehand, with the burst, backing, cards and collect button
 * switched off, and hands those objects to a LootBoxOpener on the display. Build derives the card
 * grid from the number of prizes, Burst makes the sparks, and Naming gives each card its name text
 * and mark. The returned arrays and the opener's card list share one index, so slot i means the
 * same card in all of them.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The prize cards of one opening, filled by the chest manager: card faces, pictures and amounts, in order.</summary>
public sealed record PrizeCards(UiImage[] Faces, UiImage[] Pictures, UiText[] Amounts);

/// <summary>
/// The opening display of one chest kind: the chest, the burst that flies out of it, then the prize cards on
/// their backing with the collect button. The cards sit in one row, or two when there are more than five.
/// </summary>
public static class ChestOpeningBuilder
{
    private const int Sparks = 28;
    private const int MostInOneRow = 5;
    private const float Gap = 20;
    private static readonly Vector2 CardSize = new(150, 236);

    /// <summary>
    /// Needs at least one prize, since zero would make the row length zero and the row count divide
    /// by it. The kind must be a valid index into ChestLooks.Woods; ChestLooks.Name accepts other
    /// numbers, but the wood lookup throws.
    /// </summary>
    public static (GameObject Display, PrizeCards Cards) Build(World world, Transform area, int kind, int prizes, Action collect)
    {
        var display = world.CreateObject($"Opening {kind}", area);
        UiKit.Label(display.transform, "Name", ChestLooks.Name(kind) + "!", 44, Palette.Mustard, UiAnchor.Top, new(0, 24), new(800, 56), bold: true);
        UiKit.Picture(display.transform, "Chest", PictureArt.Chest(ChestLooks.Woods[kind]), UiAnchor.Centre, new(0, 0), new(220, 220));
        var burst = Burst(display.transform, kind);

        // Both divisions round up: 7 prizes give 4 per row and 2 rows, the first row taking the
        // odd card.
        var perRow = prizes <= MostInOneRow ? prizes : (prizes + 1) / 2;
        var rows = (prizes + perRow - 1) / perRow;
        // Each card brings one gap and the last term adds the closing one, so a gap borders every
        // side: 7 prizes give 700 by 532. The -10 matches the shift in each card's y.
        var backing = UiKit.Panel(display.transform, "Backing", UiAnchor.Centre, new(0, -10),
            new(perRow * (CardSize.X + Gap) + Gap, rows * (CardSize.Y + Gap) + Gap), Palette.PanelDark.WithAlpha(1), 24);
        backing.gameObject.SetActive(false);

        var cards = new GameObject[prizes];
        var faces = new UiImage[prizes];
        var pictures = new UiImage[prizes];
        var amounts = new UiText[prizes];
        for (var i = 0; i < prizes; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            // A short last row is centred by its own length: with 7 prizes the first row's x runs
            // -255, -85, 85, 255 and the second's -170, 0, 170.
            var inRow = Math.Min(perRow, prizes - row * perRow);
            var x = (column - (inRow - 1) / 2f) * (CardSize.X + Gap);
            var y = (row - (rows - 1) / 2f) * (CardSize.Y + Gap) - 10;
            faces[i] = UiKit.Panel(display.transform, $"Prize {i}", UiAnchor.Centre, new(x, y), CardSize, Palette.Locked, 16);
            UiKit.Panel(faces[i].transform, "Frame", UiAnchor.Top, new(0, 10), new(CardSize.X - 20, 130), Palette.Cream.WithAlpha(0.9f), 12).raycastTarget = false;
            pictures[i] = UiKit.Picture(faces[i].transform, "Picture", null, UiAnchor.Top, new(0, 14), new(122, 122));
            amounts[i] = UiKit.Label(faces[i].transform, "Amount", "", 30, Palette.Cream, UiAnchor.Bottom, new(0, -8), new(CardSize.X - 10, 40), bold: true);
            Naming(faces[i]);
            cards[i] = faces[i].gameObject;
            cards[i].SetActive(false);
        }

        // Escape presses this button too, so both ways out run the same collect action.
        var button = UiKit.Button(display.transform, "Collect", Lingua.Texto("Coletar!", "Collect!"), UiAnchor.Bottom, new(0, -24), new(260, 68), Palette.Lettuce, collect, 30);
        button.gameObject.AddComponent(new KeyBinding { key = Key.Escape });
        button.gameObject.SetActive(false);

        // Added last because it takes the objects built above.
        display.AddComponent(new LootBoxOpener
        {
            explosion = burst, fundoBg = backing.gameObject, btnColetar = button.gameObject, somAbriu = SoundBank.BuiltIn.ChestBurst, crdsBau = cards,
        });
        return (display, new PrizeCards(faces, pictures, amounts));
    }

    /// <summary>The prize's name under its picture, and the "New!" mark over the picture's top corner.</summary>
    private static void Naming(UiImage face)
    {
        // Fits between the frame, which ends at 140, and the amount, which starts at 188; a long
        // name shrinks rather than overrun it.
        var name = UiKit.Label(face.transform, "Prize name", "", 18, Palette.Cream, UiAnchor.Top, new(0, 144), new(CardSize.X - 12, 44), bold: true);
        name.shrinkToFit = true;
        var mark = UiKit.Panel(face.transform, "New", UiAnchor.TopRight, new(8, -8), new(74, 30), Palette.Ketchup, 15);
        mark.raycastTarget = false;
        UiKit.Caption(mark.transform, Lingua.Texto("Novo!", "New!"), 18, Palette.Cream);
        mark.gameObject.SetActive(false);
        face.gameObject.AddComponent(new NomeDoPremio { txtNome = name, marcaNovo = mark.gameObject });
    }

    /// <summary>Sparks in gold, cream and the chest's own colour, from the chest's centre.</summary>
    private static GameObject Burst(Transform display, int kind)
    {
        // A rect without size serves as the origin, putting every spark's start at the chest's
        // centre.
        var burst = UiKit.Rect(display, "Burst", UiAnchor.Centre, Vector2.Zero, Vector2.Zero).gameObject;
        Rgba[] colours = [Palette.Mustard, Palette.Cream, ChestLooks.Woods[kind]];
        var sparks = new UiImage[Sparks];
        for (var i = 0; i < Sparks; i++)
        {
            // Sizes cycle through 14, 20 and 26 in step with the three colours, so gold sparks are
            // the smallest and wood-coloured ones the largest; half the size as corner radius
            // makes them round.
            var size = 14 + i % 3 * 6;
            sparks[i] = UiKit.Panel(burst.transform, "Spark", UiAnchor.Centre, Vector2.Zero, new(size, size), colours[i % colours.Length], size / 2f);
            sparks[i].raycastTarget = false;
        }
        burst.AddComponent(new BurstSparks { sparks = sparks, reach = 380 });
        burst.SetActive(false);
        return burst;
    }
}
