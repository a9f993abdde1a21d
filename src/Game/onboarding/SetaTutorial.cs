using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// A tutorial arrow: it hangs off the control it points at, so it follows that control at any window size, and
/// nods toward it to catch the eye. The nod follows the running time, so every arrow keeps the same beat.
/// </summary>
public sealed class SetaTutorial : Component
{
    /// <summary>Seconds per nod.</summary>
    public const float Period = 0.8f;

    /// <summary>Design units the arrow travels toward its target.</summary>
    public const float Reach = 12;

    public UiRect? rect { get; set; }

    /// <summary>Where the arrow rests, farthest from its target.</summary>
    public Vector2 repouso { get; set; }

    /// <summary>The way the arrow points, as a unit vector with y down.</summary>
    public Vector2 direcao { get; set; } = Vector2.UnitY;

    protected override void Update()
    {
        if (rect is null)
        {
            return;
        }
        var phase = (float)(World.Time.time % Period / Period);
        var toward = (1 - MathF.Cos(phase * MathF.Tau)) / 2;
        rect.anchoredPosition = repouso + direcao * (Reach * toward);
    }
}
