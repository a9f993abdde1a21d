using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Puts the interface's pieces in an order that needs fewer draw calls and looks the same: a piece is drawn after
/// every earlier piece it overlaps, and in a later round than those drawn from another texture or clip, so pieces
/// that touch no one in between can join those drawn from the same texture.
/// </summary>
internal sealed class UiDrawOrder
{
    private readonly List<int> rounds = [];
    private readonly List<int> order = [];
    private readonly Comparison<int> compare;
    private IReadOnlyList<UiPiece> sorting = [];

    public UiDrawOrder() => compare = Compare;

    /// <summary>The pieces' indices in drawing order; the list is reused by the next call.</summary>
    public List<int> Sort(IReadOnlyList<UiPiece> pieces)
    {
        rounds.Clear();
        order.Clear();
        for (var i = 0; i < pieces.Count; i++)
        {
            var round = 0;
            for (var earlier = 0; earlier < i; earlier++)
            {
                if (Overlap(pieces[i].bounds, pieces[earlier].bounds))
                {
                    round = Math.Max(round, rounds[earlier] + (SameBatch(pieces[i], pieces[earlier]) ? 0 : 1));
                }
            }
            rounds.Add(round);
            order.Add(i);
        }
        sorting = pieces;
        order.Sort(compare);
        return order;
    }

    private int Compare(int a, int b)
    {
        var pieces = sorting;
        var byRound = rounds[a].CompareTo(rounds[b]);
        if (byRound != 0)
        {
            return byRound;
        }
        var byClip = Key(pieces[a].clip).CompareTo(Key(pieces[b].clip));
        if (byClip != 0)
        {
            return byClip;
        }
        var byTexture = pieces[a].texture.CompareTo(pieces[b].texture);
        return byTexture != 0 ? byTexture : a.CompareTo(b);
    }

    private static bool SameBatch(UiPiece a, UiPiece b) => a.texture == b.texture && a.clip == b.clip;

    private static (float, float, float, float) Key(Rect? clip) =>
        clip is { } r ? (r.x, r.y, r.width, r.height) : (float.MinValue, 0, 0, 0);

    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
