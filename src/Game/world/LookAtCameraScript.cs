using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// A billboard: late in every frame, after the camera has moved, its forward is turned the way the camera looks,
/// upright, so a sign or icon always shows the camera its face (built on its -Z side).
/// </summary>
public sealed class LookAtCameraScript : Component
{
    /// <summary>The camera to face; the main camera when left empty.</summary>
    public Transform? cameraTF { get; set; }

    protected override void Start() => cameraTF ??= World.FindWithTag(Camera.MainCameraTag)?.transform;

    protected override void LateUpdate()
    {
        if (cameraTF is not null)
        {
            transform.LookAt(transform.position + cameraTF.forward);
        }
    }
}
