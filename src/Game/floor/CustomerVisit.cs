using System.Collections;
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// One customer's visit, from being let in at the door: queue at the counter, order, eat at a free seat or take the
/// order out, then leave by the way out and deactivate, which hands the copy back to the spawner's pool. It walks in
/// the route's crowd, keeping its distance from the others and the cook; held up longer than its patience, it pushes on
/// for a moment, so no crowd keeps it in for good. Turned off early, it gives up its place in the queue and its seat.
/// </summary>
public sealed class CustomerVisit : Component
{
    private const float Arrived = 0.05f;

    public CustomerRoute? route { get; set; }

    /// <summary>World units per second.</summary>
    public float speed { get; set; } = 3;

    public float orderSeconds { get; set; } = 2;
    public float sitSeconds { get; set; } = 10;

    /// <summary>Seconds held up before pushing on through.</summary>
    public float patience { get; set; } = 3;

    /// <summary>Seconds of pushing on through the crowd once the patience has run out.</summary>
    public float pushOnSeconds { get; set; } = 1;

    public Animator? anim { get; set; }

    private int seat = -1;
    private int place = -1;
    private float heldSeconds;
    private double pushingOnUntil;

    protected override void OnEnable()
    {
        if (route is not null)
        {
            place = route.Crowd.Join(transform.position);
            heldSeconds = 0;
            pushingOnUntil = 0;
            StartSequence(Visit(route));
        }
    }

    protected override void OnDisable()
    {
        StopAllSequences();
        route?.Leave(this);
        if (place >= 0)
        {
            route?.Crowd.Leave(place);
            place = -1;
        }
        if (seat >= 0)
        {
            route?.FreeSeat(seat);
            seat = -1;
        }
    }

    private IEnumerator Visit(CustomerRoute way)
    {
        if (way.TryJoin(this))
        {
            yield return WalkTo(way.OnWayIn(transform.position));
            while (!way.IsFirst(this) || !Reached(way.Spot(this)))
            {
                Step(way, way.Spot(this));
                yield return null;
            }
            Walking(false);
            yield return new WaitForSeconds(orderSeconds);
            way.Leave(this);
            yield return WalkTo(way.OnWayOut(transform.position));

            seat = way.TakeSeat();
            if (seat >= 0)
            {
                var chair = way.Seats[seat];
                var (off, on) = way.SeatTurns(chair);
                yield return WalkTo(off);
                yield return WalkTo(chair);
                yield return new WaitForSeconds(sitSeconds);
                way.FreeSeat(seat);
                seat = -1;
                yield return WalkTo(on);
            }
        }
        yield return WalkTo(way.Exit);
        gameObject.SetActive(false);
    }

    /// <summary>Yielded as a nested sequence, so each frame resumes the walk itself rather than the visit around it.</summary>
    private IEnumerator WalkTo(Vector3 target)
    {
        var way = route!;
        while (!Reached(target))
        {
            Step(way, target);
            yield return null;
        }
        Walking(false);
    }

    private bool Reached(Vector3 target) => Vector3.Distance(transform.position, target) <= Arrived;

    /// <summary>One frame's stride toward the target through the crowd, facing the target even while turned aside, so a sidestep reads as one.</summary>
    private void Step(CustomerRoute way, Vector3 target)
    {
        var from = transform.position;
        if (Vector3.Distance(from, target) <= Arrived)
        {
            Walking(false);
            return;
        }
        var time = World.Time;
        var to = way.Crowd.Step(World, place, target, speed * time.deltaTime, time.time < pushingOnUntil, out var held);
        heldSeconds = held ? heldSeconds + time.deltaTime : 0;
        if (heldSeconds >= patience)
        {
            heldSeconds = 0;
            pushingOnUntil = time.time + pushOnSeconds;
        }
        if (to == from)
        {
            Walking(false);
            return;
        }
        var facing = target - from;
        transform.position = to;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        Walking(true);
    }

    private void Walking(bool walking) => anim?.SetFloat(PlayerControl.SpeedParameter, walking ? 1 : 0);
}
