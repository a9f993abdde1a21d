namespace Grillhouse.Platform.Physics;

/// <summary>Two colliders touching where at least one is a trigger; the one that joined the world first comes first.</summary>
internal readonly struct Contact : IComparable<Contact>
{
    public Contact(Collider one, Collider other)
    {
        (First, Second) = one.PhysicsId < other.PhysicsId ? (one, other) : (other, one);
        Key = ((long)First.PhysicsId << 32) | (uint)Second.PhysicsId;
    }

    public Collider First { get; }
    public Collider Second { get; }

    /// <summary>Orders contacts by their colliders' joining order.</summary>
    public long Key { get; }

    public bool BothTakePart => First.isActiveAndEnabled && Second.isActiveAndEnabled;

    public int CompareTo(Contact other) => Key.CompareTo(other.Key);
}
