using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Progression;

/// <summary>The appearing animation of a notification marker: each time it is shown it grows from nothing with a small overshoot.</summary>
public sealed class NotificationPop : Component
{
    public float duracao { get; set; } = 0.35f;

    protected override void OnEnable()
    {
        var tweens = World.Tweens();
        tweens.Cancel(gameObject);
        transform.localScale = Vector3.Zero;
        tweens.ScaleTo(gameObject, Vector3.One, duracao, Ease.OutBack);
    }
}
