using System.Collections;
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// One customer's visit, from being let in at the door: queue at the counter, order, eat at a free seat or take the
/// order out, then leave by the door and deactivate, which hands the copy back to the spawner's pool. Turned off early,
/// it gives up its place in the queue and its seat.
/// </summary>
public sealed class CustomerVisit : Component
{
    private const float Arrived = 0.05f;

    public CustomerRoute? route { get; set; }

    /// <summary>World units per second.</summary>
    public float speed { get; set; } = 3;

    public float orderSeconds { get; set; } = 2;
    public float sitSeconds { get; set; } = 10;
    public Animator? anim { get; set; }

    private int seat = -1;

    protected override void OnEnable()
    {
        if (route is not null)
        {
            StartSequence(Visit(route));
        }
    }

    protected override void OnDisable()
    {
        StopAllSequences();
        route?.Leave(this);
        if (seat >= 0)
        {
            route?.FreeSeat(seat);
            seat = -1;
        }
    }

    private IEnumerator Visit(CustomerRoute way)
    {
        way.Join(this);
        var start = transform.position;
        foreach (var step in WalkTo(way.InAisle(start)))
        {
            yield return step;
        }
        while (!way.IsFirst(this) || !Reached(way.Spot(this)))
        {
            Step(way.Spot(this));
            yield return null;
        }
        Walking(false);
        yield return new WaitForSeconds(orderSeconds);
        way.Leave(this);

        seat = way.TakeSeat();
        if (seat >= 0)
        {
            var chair = way.Seats[seat];
            foreach (var step in WalkTo(way.InAisle(chair)).Concat(WalkTo(chair)))
            {
                yield return step;
            }
            yield return new WaitForSeconds(sitSeconds);
            way.FreeSeat(seat);
            seat = -1;
            foreach (var step in WalkTo(way.InAisle(chair)))
            {
                yield return step;
            }
        }
        foreach (var step in WalkTo(way.InAisle(way.Door)).Concat(WalkTo(way.Door)))
        {
            yield return step;
        }
        gameObject.SetActive(false);
    }

    private IEnumerable<object?> WalkTo(Vector3 target)
    {
        while (!Reached(target))
        {
            Step(target);
            yield return null;
        }
        Walking(false);
    }

    private bool Reached(Vector3 target) => Vector3.Distance(transform.position, target) <= Arrived;

    /// <summary>One frame's stride toward the target, facing it.</summary>
    private void Step(Vector3 target)
    {
        var offset = target - transform.position;
        var distance = offset.Length();
        if (distance <= Arrived)
        {
            Walking(false);
            return;
        }
        var stride = MathF.Min(distance, speed * World.Time.deltaTime);
        transform.position += offset / distance * stride;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(offset.X, offset.Z));
        Walking(true);
    }

    private void Walking(bool walking) => anim?.SetFloat(PlayerControl.SpeedParameter, walking ? 1 : 0);
}
