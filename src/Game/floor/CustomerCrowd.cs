using System.Numerics;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// Keeps the customers on the floor apart from each other and from the cook. A stride that would bring a customer too
/// close to someone is turned aside, right before left, so two who meet head on pass each other; when no turn is clear
/// the customer waits. A stride that does not come closer is always allowed, so those who end up too close drift apart.
/// Turning aside never walks into furniture. Neighbours are found in a grid over the floor, filled once a frame, so
/// the cost grows with the crowd, not with its square, and nothing is allocated once the crowd has been its largest.
/// </summary>
public sealed class CustomerCrowd
{
    /// <summary>The least distance between two customers' centres.</summary>
    public const float Spacing = 0.9f;

    /// <summary>The least distance between a customer's centre and the cook's.</summary>
    public const float CookSpacing = 1f;

    /// <summary>How much of the floor a customer's body needs beside furniture.</summary>
    public const float BodyRadius = 0.35f;

    /// <summary>The longest stride that can be asked for; a longer one could step over a neighbour.</summary>
    public const float LongestStride = 0.15f;

    // Cells no smaller than the spacing plus a stride each way, so every neighbour near enough lies in the 3x3 cells
    // around a place even though the grid is filled once a frame, before anyone moves.
    private const float Cell = Spacing + 2 * LongestStride;
    private const int Columns = 24;
    private const int Rows = 24;
    private const int CookSearchFrames = 60;
    private static readonly Vector2 GridOrigin = new(-Columns * Cell / 2, -Rows * Cell / 2);
    private static readonly Vector3 BodyCentre = new(0, 0.6f, 0);

    // Right turns first: two who meet head on both turn to their own right and so pass each other.
    private static readonly (float Cos, float Sin)[] Turns = [Turn(45), Turn(-45), Turn(90), Turn(-90)];

    private readonly int[] cellFirst = new int[Columns * Rows];
    private readonly Stack<int> freeSlots = [];
    private readonly List<Collider> hits = [];
    private Vector3[] places = new Vector3[16];
    private bool[] present = new bool[16];
    private int[] cellNext = new int[16];
    // The cells the last fill put someone in: only these need emptying before the next.
    private int[] filledCells = new int[16];
    private int filledCount;
    private int slotsUsed;
    private int filledFrame = -1;
    private Transform? cook;
    private int nextCookSearch;

    public CustomerCrowd() => Array.Fill(cellFirst, -1);

    /// <summary>Takes a place in the crowd and returns its slot, kept until <see cref="Leave"/>.</summary>
    public int Join(Vector3 place)
    {
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slotsUsed++;
            if (slot == places.Length)
            {
                Array.Resize(ref places, slot * 2);
                Array.Resize(ref present, slot * 2);
                Array.Resize(ref cellNext, slot * 2);
                Array.Resize(ref filledCells, slot * 2);
            }
        }
        places[slot] = Flat(place);
        present[slot] = true;
        filledFrame = -1;
        return slot;
    }

    public void Leave(int slot)
    {
        present[slot] = false;
        freeSlots.Push(slot);
        filledFrame = -1;
    }

    public Vector3 Place(int slot) => places[slot];

    /// <summary>
    /// One stride of the member toward the target: straight on when that keeps its distance (or always when
    /// <paramref name="pushingOn"/>), else turned aside, else none. Returns the new place; <paramref name="held"/> tells
    /// that the straight stride was refused.
    /// </summary>
    public Vector3 Step(World world, int slot, Vector3 target, float stride, bool pushingOn, out bool held)
    {
        var from = places[slot];
        var offset = Flat(target) - from;
        var distance = offset.Length();
        held = false;
        if (distance <= 0)
        {
            return from;
        }
        var way = offset / distance;
        stride = MathF.Min(stride, LongestStride);
        var straight = from + way * MathF.Min(distance, stride);
        if (pushingOn || Clear(world, slot, from, straight))
        {
            return places[slot] = straight;
        }
        held = true;
        foreach (var (cos, sin) in Turns)
        {
            var aside = from + new Vector3(way.X * cos + way.Z * sin, 0, way.Z * cos - way.X * sin) * stride;
            if (Clear(world, slot, from, aside) && !InFurniture(world, aside))
            {
                return places[slot] = aside;
            }
        }
        return from;
    }

    /// <summary>Whether moving from one place to the other keeps clear of every neighbour and the cook, or at least comes no closer.</summary>
    private bool Clear(World world, int slot, Vector3 from, Vector3 to)
    {
        Fill(world);
        var (column, row) = CellOf(to);
        for (var r = Math.Max(row - 1, 0); r <= Math.Min(row + 1, Rows - 1); r++)
        {
            for (var c = Math.Max(column - 1, 0); c <= Math.Min(column + 1, Columns - 1); c++)
            {
                for (var other = cellFirst[r * Columns + c]; other >= 0; other = cellNext[other])
                {
                    if (other != slot && Closing(from, to, places[other], Spacing))
                    {
                        return false;
                    }
                }
            }
        }
        return cook is null || !Closing(from, to, Flat(cook.position), CookSpacing);
    }

    private static bool Closing(Vector3 from, Vector3 to, Vector3 other, float spacing)
    {
        var after = Vector3.DistanceSquared(to, other);
        return after < spacing * spacing && after < Vector3.DistanceSquared(from, other);
    }

    private bool InFurniture(World world, Vector3 place)
    {
        hits.Clear();
        world.Physics().OverlapSphere(place + BodyCentre, BodyRadius, hits);
        foreach (var hit in hits)
        {
            if (!hit.isTrigger && hit.gameObject.tag != PlayerControl.Tag)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Sorts the members into the grid, once a frame and again after someone joined or left.</summary>
    private void Fill(World world)
    {
        if (filledFrame == world.Time.frameCount)
        {
            return;
        }
        filledFrame = world.Time.frameCount;
        // The cook may come into the scene after the customers; looking for it is slow, so once a second at most.
        if (cook is null && filledFrame >= nextCookSearch)
        {
            nextCookSearch = filledFrame + CookSearchFrames;
            cook = world.FindWithTag(PlayerControl.Tag)?.transform;
        }
        for (var i = 0; i < filledCount; i++)
        {
            cellFirst[filledCells[i]] = -1;
        }
        filledCount = 0;
        for (var slot = 0; slot < slotsUsed; slot++)
        {
            if (present[slot])
            {
                var (column, row) = CellOf(places[slot]);
                var cell = row * Columns + column;
                if (cellFirst[cell] < 0)
                {
                    filledCells[filledCount++] = cell;
                }
                cellNext[slot] = cellFirst[cell];
                cellFirst[cell] = slot;
            }
        }
    }

    /// <summary>The cell of a place; places off the grid count in its edge cells, which keeps neighbours neighbours.</summary>
    private static (int Column, int Row) CellOf(Vector3 place) =>
        (Math.Clamp((int)MathF.Floor((place.X - GridOrigin.X) / Cell), 0, Columns - 1),
         Math.Clamp((int)MathF.Floor((place.Z - GridOrigin.Y) / Cell), 0, Rows - 1));

    private static Vector3 Flat(Vector3 place) => place with { Y = 0 };

    private static (float Cos, float Sin) Turn(float degrees) => (MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
