using System.Numerics;

namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are derived on each read,
/// so there is no cache to go stale. Forward is +Z, up is +Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> childList = [];

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> children => childList;

    public Vector3 localPosition { get; set; }
    public Quaternion localRotation { get; set; } = Quaternion.Identity;
    public Vector3 localScale { get; set; } = Vector3.One;

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale)
                * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? local : local * parent.localToWorldMatrix;
        }
    }

    public Vector3 position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.localToWorldMatrix);
        set
        {
            if (parent is null)
            {
                localPosition = value;
                return;
            }
            Matrix4x4.Invert(parent.localToWorldMatrix, out var toLocal);
            localPosition = Vector3.Transform(value, toLocal);
        }
    }

    public Quaternion rotation
    {
        get => parent is null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>Scale in the world, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Sets the local rotation from angles in degrees about X, Y and Z, applied Z, X, then Y.</summary>
    public void SetLocalEuler(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        localRotation = Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    /// <summary>Turns the object so its forward points at a place, keeping up as near +Y as it can.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var pitch = -MathF.Atan2(direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z));
        rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    /// <summary>Moves the object under a new parent (null for the root); by default it keeps its local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent)
        {
            return;
        }
        for (var t = newParent; t is not null; t = t.parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{gameObject.name}' cannot be parented under its own child '{newParent!.gameObject.name}'.");
            }
        }
        var worldPosition = position;
        var worldRotation = rotation;
        parent?.childList.Remove(this);
        parent = newParent;
        newParent?.childList.Add(this);
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
        }
        gameObject.OnParentChanged();
    }

    /// <summary>The descendant at a slash-separated path of names ("Panel/Title"), or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.childList)
            {
                if (child.gameObject.name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }
}
