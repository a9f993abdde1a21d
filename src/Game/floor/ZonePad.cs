using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// The marked pad of a zone on the floor and the sign floating over it. While it beckons (a station the player can
/// afford) the pad glows, pulsing toward a brighter colour, and the sign bounces; otherwise both rest. It writes the
/// pad's colour and the sign's height only while it beckons or just stopped, so a resting pad costs nothing a frame.
/// </summary>
public sealed class ZonePad : Component
{
    /// <summary>Pulses a second, and how high the sign jumps, in world units.</summary>
    public const float PulseRate = 1.2f;
    public const float BounceHeight = 0.35f;

    public required Material pad { get; set; }
    public required Transform sign { get; set; }
    public Rgba restColor { get; set; }
    public Rgba glowColor { get; set; } = Rgba.White;

    /// <summary>The sign's resting height over the pad, taken at start.</summary>
    private float signHeight;

    private float phase;
    private bool resting = true;

    public bool beckoning { get; set; }

    protected override void Start()
    {
        signHeight = sign.localPosition.Y;
        pad.color = restColor;
    }

    protected override void Update()
    {
        if (!beckoning)
        {
            if (!resting)
            {
                resting = true;
                phase = 0;
                pad.color = restColor;
                sign.localPosition = sign.localPosition with { Y = signHeight };
            }
            return;
        }
        resting = false;
        phase = (phase + World.Time.deltaTime * PulseRate) % 1;
        var wave = MathF.Sin(phase * MathF.PI);
        pad.color = Rgba.Lerp(restColor, glowColor, wave);
        sign.localPosition = sign.localPosition with { Y = signHeight + BounceHeight * wave };
    }
}
