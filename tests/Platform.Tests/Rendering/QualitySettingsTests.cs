/*
 * Checks the quality level of a world and the settings that follow from it. Setting the level
 * swaps a whole preset in without waiting for a frame, so no test here steps its world. Each world
 * holds its own QualitySettings, reached through Quality() or GetSystem, and starts at the highest
 * level.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Rendering;

public class QualitySettingsTests
{
    private static World NewWorld() => new(new WorldSetup
    {
        Store = new MemoryStateStore(),
        Device = Devices.Headless(new DateTime(2026, 12, 5)),
        RethrowErrors = true,
    });

    /// <summary>
    /// Columns are the level, then the anti-aliasing, shadows, particle share and entrance
    /// animations expected of its preset.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0.3f, false)]
    [InlineData(1, true, false, 0.6f, true)]
    [InlineData(2, true, true, 1f, true)]
    public void Each_level_switches_its_preset_in_at_once(int level, bool antiAliasing, bool shadows, float particles, bool entrance)
    {
        using var world = NewWorld();
        var quality = world.Quality();

        quality.level = level;

        Assert.Equal(level, quality.level);
        Assert.Equal(antiAliasing, quality.antiAliasing);
        Assert.Equal(shadows, quality.shadows);
        Assert.Equal(particles, quality.particleMultiplier);
        Assert.Equal(entrance, quality.entranceAnimations);
        Assert.Equal(QualitySettings.PresetOf(level), quality.preset);
    }

    [Fact]
    public void A_run_starts_at_the_highest_level_and_every_world_has_its_own()
    {
        using var first = NewWorld();
        using var second = NewWorld();

        first.Quality().level = 0;

        Assert.Same(first.Quality(), first.GetSystem<QualitySettings>());
        Assert.Equal(QualitySettings.levelCount - 1, second.Quality().level);
        Assert.True(second.Quality().entranceAnimations);
    }

    [Fact]
    public void A_change_is_announced_once_with_the_new_level_after_it_is_in_force()
    {
        using var world = NewWorld();
        var quality = world.Quality();
        var heard = new List<(int level, bool shadows)>();
        // The handler reads the shadows as well as the level it is given, which shows whether the
        // new preset is already in place when listeners are called.
        quality.changed += level => heard.Add((level, quality.shadows));

        quality.level = 0;
        // Setting the level it already has must stay silent. The first change counts because a
        // world starts at level 2.
        quality.level = 0;
        quality.level = 2;

        Assert.Equal([(0, false), (2, true)], heard);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(7, 2)]
    public void A_level_past_either_end_is_taken_as_the_nearest(int asked, int expected)
    {
        using var world = NewWorld();
        var quality = world.Quality();
        // Starting from the middle makes both cases a real change. From the starting level of 2,
        // asking for 7 would end at 2 even if the request were ignored.
        quality.level = 1;

        quality.level = asked;

        Assert.Equal(expected, quality.level);
    }
}
