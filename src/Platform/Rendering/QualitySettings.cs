using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// The numbered rendering presets, 0 the lowest, switched while the game runs and never stored: each run starts at the
/// highest. The drawing side reads the current preset every frame; code that must react at once listens to changed.
/// </summary>
public sealed class QualitySettings : WorldSystem
{
    private static readonly QualityPreset[] presets =
    [
        new(antiAliasing: false, shadows: false, particleMultiplier: 0.3f, entranceAnimations: false),
        new(antiAliasing: true, shadows: false, particleMultiplier: 0.6f, entranceAnimations: true),
        new(antiAliasing: true, shadows: true, particleMultiplier: 1f, entranceAnimations: true),
    ];

    private int current = presets.Length - 1;

    public static int levelCount => presets.Length;

    /// <summary>
    /// The level in force. A level past either end is taken as the nearest one, the way a settings button wired to a
    /// level that does not exist should still do something sensible instead of failing.
    /// </summary>
    public int level
    {
        get => current;
        set
        {
            var clamped = Math.Clamp(value, 0, presets.Length - 1);
            if (clamped == current)
            {
                return;
            }
            current = clamped;
            changed?.Invoke(clamped);
        }
    }

    /// <summary>Raised with the new level after every change, once the new preset is in force.</summary>
    public event Action<int>? changed;

    public QualityPreset preset => presets[current];
    public bool antiAliasing => preset.antiAliasing;
    public bool shadows => preset.shadows;
    public float particleMultiplier => preset.particleMultiplier;
    public bool entranceAnimations => preset.entranceAnimations;

    public static QualityPreset PresetOf(int level) => presets[Math.Clamp(level, 0, presets.Length - 1)];
}
