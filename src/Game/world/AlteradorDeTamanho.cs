using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Floor;

/// <summary>
/// A gentle size pulse: the scale swings a thirtieth either side of <see cref="baseSize"/>, one swing every
/// 2π / 5.5 ≈ 1.14 s of running time, so every pulse in the scene beats together. A tween on the object (a pop,
/// a shake) has the scale to itself until it ends. Switched off, the object comes back to rest.
/// </summary>
public sealed class AlteradorDeTamanho : Component
{
    private const double Speed = 5.5;
    private const float Swing = 1f / 30f;

    public float baseSize { get; set; } = 1f;

    protected override void FixedUpdate()
    {
        if (World.Tweens().IsTweening(gameObject))
        {
            return;
        }
        var anim = baseSize + (float)Math.Sin(World.Time.time * Speed) * baseSize * Swing;
        transform.localScale = new Vector3(anim);
    }

    protected override void OnDisable()
    {
        if (!World.Tweens().IsTweening(gameObject))
        {
            transform.localScale = new Vector3(baseSize);
        }
    }
}
