/*
 * Checks the two ready-made devices. Devices.Headless is built from given values and has parts
 * that a test can drive or inspect, while Devices.Desktop takes a log and overrides for language
 * and culture.
 */
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class DevicesTests
{
    [Fact]
    public void The_headless_device_does_nothing_real()
    {
        var now = new DateTime(2026, 12, 5, 9, 30, 0);

        var device = Devices.Headless(now, "pt-BR", SystemLanguage.Portuguese, platform: RunningPlatform.Android);
        device.Vibrator.Vibrate();
        ((FixedClock)device.Clock).Advance(TimeSpan.FromDays(1));

        // The clock was moved by exactly one day, so equality holds only if no real time leaks
        // into it.
        Assert.Equal(now.AddDays(1), device.Clock.Now);
        Assert.Equal("pt-BR", device.Culture.Name);
        Assert.Equal("Portuguese", device.SystemLanguage);
        Assert.Equal(RunningPlatform.Android, device.Platform);
        Assert.Equal(1, ((NoVibrator)device.Vibrator).Count);
        Assert.IsType<RecordingWebLinks>(device.WebLinks);
        Assert.IsType<MemoryLog>(device.Log);
        Assert.Equal(Path.GetTempPath(), device.Files.DesktopFolder);
    }

    [Fact]
    public void The_desktop_device_follows_its_overrides()
    {
        var log = new MemoryLog();

        // The language and the culture disagree, so the asserts would catch one being derived from
        // the other.
        var device = Devices.Desktop("pt", "de-DE", log);

        Assert.Equal("Portuguese", device.SystemLanguage);
        Assert.Equal("de-DE", device.Culture.Name);
        Assert.Equal(RunningPlatform.Desktop, device.Platform);
        Assert.IsType<SystemWebLinks>(device.WebLinks);
        Assert.Same(log, device.Log);
    }

    /// <summary>
    /// Each row spoils one override and leaves the other null: es is a real language but not an
    /// accepted value, and xx-YY is no known culture.
    /// </summary>
    [Theory]
    [InlineData("es", null)]
    [InlineData(null, "xx-YY")]
    public void The_desktop_device_refuses_a_bad_override(string? language, string? culture)
    {
        Assert.Throws<ArgumentException>(() => Devices.Desktop(language, culture, new MemoryLog()));
    }
}
