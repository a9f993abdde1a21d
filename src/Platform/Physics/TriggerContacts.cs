using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Physics;

/// <summary>
/// The trigger contacts of the last step, and the enter and exit events from comparing them with this step's.
/// A contact that ends because one side was disabled, hidden or destroyed ends silently, as in the usual engine:
/// the side that is gone cannot hear it, and the other side gets an enter again if they meet once more.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<Contact> exits = [];
    private readonly List<Contact> enters = [];
    private List<Contact> current = [];
    private List<Contact> next = [];

    public void Touching(Collider one, Collider other) => next.Add(new Contact(one, other));

    /// <summary>Exits first, so that moving from one zone into the next reads as leaving, then entering.</summary>
    public void Raise(World world)
    {
        next.Sort();
        exits.Clear();
        enters.Clear();
        var was = 0;
        var now = 0;
        while (was < current.Count || now < next.Count)
        {
            if (now == next.Count || (was < current.Count && current[was].Key < next[now].Key))
            {
                var ended = current[was++];
                if (ended.BothTakePart)
                {
                    exits.Add(ended);
                }
            }
            else if (was == current.Count || next[now].Key < current[was].Key)
            {
                enters.Add(next[now++]);
            }
            else
            {
                was++;
                now++;
            }
        }
        (current, next) = (next, current);
        next.Clear();
        foreach (var contact in exits)
        {
            Send(world, contact, entered: false);
        }
        foreach (var contact in enters)
        {
            Send(world, contact, entered: true);
        }
    }

    private static void Send(World world, Contact contact, bool entered)
    {
        Tell(world, contact.First, contact.Second, entered);
        Tell(world, contact.Second, contact.First, entered);
    }

    /// <summary>Every component of the collider's object hears it, and those of its rigid body's object if that is another.</summary>
    private static void Tell(World world, Collider self, Collider other, bool entered)
    {
        var owner = self.gameObject;
        TellObject(world, owner, other, entered);
        var body = self.attachedRigidbody;
        if (body is not null && body.gameObject != owner)
        {
            TellObject(world, body.gameObject, other, entered);
        }
    }

    private static void TellObject(World world, GameObject target, Collider other, bool entered)
    {
        var components = target.Components;
        // Components added by a handler hear from the next event on.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            world.CallTrigger(components[i], other, entered);
        }
    }
}
