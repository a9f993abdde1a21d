using System.Numerics;

namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are worked out on first read
/// after a change and kept until the next: a change to this or any ancestor marks this and every descendant stale.
/// Forward is +Z, up is +Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> childList = [];
    private Vector3 ownPosition;
    private Quaternion ownRotation = Quaternion.Identity;
    private Vector3 ownScale = Vector3.One;
    private bool stale = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private long worldVersion;
    private Matrix4x4 worldToLocal;
    private long worldToLocalVersion = -1;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> children => childList;

    public Vector3 localPosition
    {
        get => ownPosition;
        set
        {
            // Animation writes every frame, often what is already there: a part at rest leaves its children be.
            if (ownPosition == value)
            {
                return;
            }
            ownPosition = value;
            MarkStale();
        }
    }

    public Quaternion localRotation
    {
        get => ownRotation;
        set
        {
            if (ownRotation == value)
            {
                return;
            }
            ownRotation = value;
            MarkStale();
        }
    }

    public Vector3 localScale
    {
        get => ownScale;
        set
        {
            if (ownScale == value)
            {
                return;
            }
            ownScale = value;
            MarkStale();
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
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
            localPosition = Vector3.Transform(value, parent.WorldToLocal());
        }
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>Scale in the world, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    /// <summary>Changes each time the world values are worked out anew, so that what is made from them can be kept until then.</summary>
    internal long WorldVersion
    {
        get
        {
            Refresh();
            return worldVersion;
        }
    }

    /// <summary>A stale transform's descendants are all stale already, so marking stops where it meets one.</summary>
    private void MarkStale()
    {
        if (!stale)
        {
            stale = true;
            MarkChildrenStale();
        }
    }

    private void MarkChildrenStale()
    {
        for (var i = 0; i < childList.Count; i++)
        {
            childList[i].MarkStale();
        }
    }

    private void Refresh()
    {
        if (!stale)
        {
            return;
        }
        var local = Matrix4x4.CreateScale(ownScale)
            * Matrix4x4.CreateFromQuaternion(ownRotation)
            * Matrix4x4.CreateTranslation(ownPosition);
        if (parent is null)
        {
            worldMatrix = local;
            worldRotation = ownRotation;
            worldScale = ownScale;
        }
        else
        {
            worldMatrix = local * parent.localToWorldMatrix;
            worldRotation = parent.rotation * ownRotation;
            worldScale = parent.lossyScale * ownScale;
        }
        stale = false;
        worldVersion++;
    }

    /// <summary>The inverse of the world matrix, kept until the matrix changes: children moved in world space every frame need it.</summary>
    private Matrix4x4 WorldToLocal()
    {
        Refresh();
        if (worldToLocalVersion != worldVersion)
        {
            Matrix4x4.Invert(worldMatrix, out worldToLocal);
            worldToLocalVersion = worldVersion;
        }
        return worldToLocal;
    }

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
        gameObject.World.StructureChanged();
        stale = true;
        MarkChildrenStale();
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
