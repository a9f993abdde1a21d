using System.Numerics;

namespace Grillhouse.Game.Floor;

/// <summary>
/// The way every customer takes: in at the door and up the way in to the counter's queue, then over to the way out and
/// along it to a free seat or out. Two lanes, so those coming and those going do not meet head on. It keeps the
/// queue's order and the seats taken, so customers line up behind each other and never share a seat; a customer who
/// finds every place in the queue taken walks on at once.
/// </summary>
public sealed class CustomerRoute(Vector3 exit, float wayInX, float wayOutX, IReadOnlyList<Vector3> queueSpots, IReadOnlyList<Vector3> seats)
{
    /// <summary>How far apart the turns off and onto the way out at a seat lie: more than the spacing, so neither waits on the other.</summary>
    public const float SeatTurnApart = 1.2f;

    private readonly List<CustomerVisit> queue = [];
    private readonly bool[] taken = new bool[seats.Count];

    public Vector3 Exit { get; } = exit;

    public IReadOnlyList<Vector3> Seats { get; } = seats;

    /// <summary>Where the queue stands, the counter first.</summary>
    public IReadOnlyList<Vector3> QueueSpots { get; } = queueSpots;

    public CustomerCrowd Crowd { get; } = new();

    /// <summary>Joins the end of the queue, unless it is full.</summary>
    public bool TryJoin(CustomerVisit customer)
    {
        if (queue.Count >= QueueSpots.Count)
        {
            return false;
        }
        queue.Add(customer);
        return true;
    }

    public void Leave(CustomerVisit customer) => queue.Remove(customer);

    /// <summary>Where a customer waits: the first at the counter, each next one a place behind.</summary>
    public Vector3 Spot(CustomerVisit customer) => QueueSpots[Math.Max(queue.IndexOf(customer), 0)];

    public bool IsFirst(CustomerVisit customer) => queue.Count > 0 && queue[0] == customer;

    /// <summary>A free seat, now taken, or −1 when all are taken.</summary>
    public int TakeSeat()
    {
        var free = Array.IndexOf(taken, false);
        if (free >= 0)
        {
            taken[free] = true;
        }
        return free;
    }

    public void FreeSeat(int seat) => taken[seat] = false;

    /// <summary>The way in runs along Z at this X, clear of the tables and the queue.</summary>
    public Vector3 OnWayIn(Vector3 point) => point with { X = wayInX };

    /// <summary>
    /// Where a customer turns off the way out toward a seat, a little before the seat's line, and where it comes back
    /// onto it, a little past: two points, so one going to the seat and one leaving it never wait for the same spot.
    /// </summary>
    public (Vector3 Off, Vector3 On) SeatTurns(Vector3 seat)
    {
        var turn = OnWayOut(seat);
        var apart = new Vector3(0, 0, SeatTurnApart / 2);
        return (turn + apart, turn - apart);
    }

    /// <summary>The way out runs beside the way in, far enough that those on the two pass without turning aside.</summary>
    public Vector3 OnWayOut(Vector3 point) => point with { X = wayOutX };
}
