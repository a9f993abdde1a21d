using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>Spins its object about its own axes at a steady speed, by the frame time so any frame rate turns it alike.</summary>
public sealed class ObjectRotator : Component
{
    private const float ToRadians = MathF.PI / 180f;

    public bool rotateX { get; set; }
    public bool rotateY { get; set; }
    public bool rotateZ { get; set; } = true;

    /// <summary>Degrees per second, the same on every enabled axis.</summary>
    public float veloRotacao { get; set; } = 300;

    protected override void Update()
    {
        var angle = veloRotacao * World.Time.deltaTime * ToRadians;
        // X, then Y, then Z, each about the object's own axis as the earlier turns left it.
        if (rotateX)
        {
            Turn(Vector3.UnitX, angle);
        }
        if (rotateY)
        {
            Turn(Vector3.UnitY, angle);
        }
        if (rotateZ)
        {
            Turn(Vector3.UnitZ, angle);
        }
    }

    private void Turn(Vector3 ownAxis, float angle) =>
        transform.localRotation = Quaternion.Normalize(transform.localRotation * Quaternion.CreateFromAxisAngle(ownAxis, angle));
}
