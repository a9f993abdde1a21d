using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.Rendering;

public class UiDrawOrderTests
{
    private const uint Font = 1;
    private const uint Icon = 2;

    /// <summary>A 10-pixel square at x.</summary>
    private static (float x, uint texture, bool clipped) Piece(float x, uint texture, bool clipped = false) => (x, texture, clipped);

    private const bool Clip = true;

    public static TheoryData<string, (float x, uint texture, bool clipped)[], int[]> Cases => new()
    {
        // Three cards, each an icon with a label beside it: the labels gather, then the icons.
        { "apart", [Piece(0, Icon), Piece(20, Font), Piece(40, Icon), Piece(60, Font)], [1, 3, 0, 2] },
        // A label under an icon under a label: each overlaps the one before, so nothing moves.
        { "stacked", [Piece(0, Font), Piece(5, Icon), Piece(8, Font)], [0, 1, 2] },
        // The same texture on top of itself needs no new round, and a piece elsewhere joins it.
        { "same texture stacked", [Piece(0, Font), Piece(5, Font), Piece(40, Icon), Piece(60, Font)], [0, 1, 3, 2] },
        // An icon over a label waits for it; an unrelated label joins the first round.
        { "waits", [Piece(0, Font), Piece(5, Icon), Piece(40, Font)], [0, 2, 1] },
        // The same texture under another clip is another batch: the unclipped piece over a clipped one waits.
        { "clip", [Piece(0, Font, Clip), Piece(5, Font), Piece(40, Font, Clip)], [0, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pieces_gather_by_texture_without_changing_what_covers_what(string name, (float x, uint texture, bool clipped)[] pieces, int[] expected)
    {
        var order = new UiDrawOrder().Sort(pieces
            .Select((p, i) => new UiPiece(i, label: false, new Rect(p.x, 0, 10, 10), p.texture, p.clipped ? new Rect(0, 0, 100, 100) : null))
            .ToArray());

        Assert.True(expected.SequenceEqual(order), $"{name}: {string.Join(",", order)}");
    }

    [Fact]
    public void Every_overlapping_pair_keeps_its_order_in_a_crowded_screen()
    {
        var random = new Random(3);
        var pieces = Enumerable.Range(0, 120)
            .Select(i => new UiPiece(i, i % 2 == 1, new Rect(random.Next(0, 300), random.Next(0, 300), random.Next(5, 80), random.Next(5, 80)), (uint)random.Next(1, 5), null))
            .ToArray();

        var order = new UiDrawOrder().Sort(pieces);

        var at = new int[pieces.Length];
        for (var i = 0; i < order.Count; i++)
        {
            at[order[i]] = i;
        }
        Assert.Equal(pieces.Length, order.Distinct().Count());
        for (var a = 0; a < pieces.Length; a++)
        {
            for (var b = a + 1; b < pieces.Length; b++)
            {
                var overlap = pieces[a].bounds.Intersect(pieces[b].bounds) is { width: > 0, height: > 0 };
                Assert.False(overlap && at[a] > at[b], $"piece {b} overlaps {a} but is drawn first");
            }
        }
    }
}
