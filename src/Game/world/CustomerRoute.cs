using System.Numerics;

namespace Grillhouse.Game.Floor;

/// <summary>
/// The way every customer takes: in at the door, along the aisle to the counter's queue, then to a free seat or back
/// out. It keeps the queue's order and the seats taken, so customers line up behind each other and never share a seat.
/// </summary>
public sealed class CustomerRoute(Vector3 door, Vector3 counter, Vector3 queueStep, float aisleX, IReadOnlyList<Vector3> seats)
{
    private readonly List<CustomerVisit> queue = [];
    private readonly bool[] taken = new bool[seats.Count];

    public Vector3 Door { get; } = door;

    /// <summary>The aisle runs along Z at this X, clear of the tables.</summary>
    public float AisleX { get; } = aisleX;

    public IReadOnlyList<Vector3> Seats { get; } = seats;

    public void Join(CustomerVisit customer) => queue.Add(customer);

    public void Leave(CustomerVisit customer) => queue.Remove(customer);

    /// <summary>Where a customer waits: the first at the counter, each next one a step behind.</summary>
    public Vector3 Spot(CustomerVisit customer) => counter + queueStep * Math.Max(queue.IndexOf(customer), 0);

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

    public Vector3 InAisle(Vector3 point) => point with { X = AisleX };
}
