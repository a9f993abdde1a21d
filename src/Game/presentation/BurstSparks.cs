using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// A burst of sparks on the screen: each time it is shown, its child images fly out from the centre, slowing
/// as they go, and fade out over <see cref="lifetime"/>. Each spark gets a fresh random heading and reach, so no two bursts look alike.
/// </summary>
public sealed class BurstSparks : Component
{
    public UiImage[] sparks { get; set; } = [];
    public float reach { get; set; } = 320;
    public float lifetime { get; set; } = 0.9f;

    private Vector2[] targets = [];
    private UiRect?[] rects = [];
    private float age;

    protected override void OnEnable()
    {
        age = 0;
        targets = new Vector2[sparks.Length];
        rects = [.. sparks.Select(s => s.gameObject.GetComponent<UiRect>())];
        var random = World.Random;
        for (var i = 0; i < sparks.Length; i++)
        {
            var angle = (i + random.Range(-0.4f, 0.4f)) * MathF.Tau / sparks.Length;
            targets[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * random.Range(0.45f, 1f);
        }
        Place();
    }

    protected override void Update()
    {
        age += World.Time.deltaTime;
        Place();
    }

    private void Place()
    {
        var t = Math.Clamp(age / lifetime, 0f, 1f);
        var travelled = 1 - (1 - t) * (1 - t);
        for (var i = 0; i < sparks.Length; i++)
        {
            rects[i]?.anchoredPosition = targets[i] * travelled;
            sparks[i].colour = sparks[i].colour.WithAlpha(1 - t);
        }
    }
}
