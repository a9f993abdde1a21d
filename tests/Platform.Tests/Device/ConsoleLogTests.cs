/*
 * Checks that ConsoleLog writes one line per call, in call order, each led by its level in
 * brackets.
 */
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class ConsoleLogTests
{
    [Fact]
    public void Each_line_starts_with_its_level()
    {
        // Fixes the line ending, which would otherwise be \r\n on Windows and break the
        // comparison.
        var writer = new StringWriter { NewLine = "\n" };
        var log = new ConsoleLog(writer);

        log.Info("save opened");
        log.Warn("no sound device");
        log.Error("save damaged");

        Assert.Equal("[info] save opened\n[warn] no sound device\n[error] save damaged\n", writer.ToString());
    }
}
