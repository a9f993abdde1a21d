using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// A gentle size pulse, a thirtieth of the resting size either way, one swing every 2π / 5.5 ≈ 1.14 seconds. It
/// follows the running time, not a count of steps, so every pulse in the scene beats together, and gives way while
/// a tween (a pop or a shake) scales the object. Switched off, the object comes back to rest.
/// </summary>
public sealed class AlteradorDeTamanho : Component
{
    private const float Pace = 5.5f;
    private const float Depth = 30f;

    /// <summary>The resting scale factor: 1 from the first frame on.</summary>
    public float baseSize { get; set; } = 1;

    /// <summary>The scale factor of the latest step.</summary>
    public float anim { get; set; }

    protected override void Start() => baseSize = 1;

    protected override void FixedUpdate()
    {
        if (World.Tweens().IsTweening(gameObject))
        {
            return;
        }
        anim = baseSize + MathF.Sin((float)World.Time.time * Pace) * baseSize / Depth;
        transform.localScale = new Vector3(anim, anim, anim);
    }

    protected override void OnDisable()
    {
        if (!World.Tweens().IsTweening(gameObject))
        {
            transform.localScale = new Vector3(baseSize);
        }
    }
}
