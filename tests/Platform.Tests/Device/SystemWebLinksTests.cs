/*
 * Checks that SystemWebLinks.Open hands http and https addresses to an opener program and refuses
 * other text with a warning in the log. Starting the process is a function passed in, so no
 * browser is launched: the default one notes the start info in a list and reports success, and one
 * test passes functions that fail. RecordingWebLinks must refuse the same addresses.
 */
using System.ComponentModel;
using System.Diagnostics;
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class SystemWebLinksTests
{
    private readonly MemoryLog log = new();
    private readonly List<ProcessStartInfo> started = [];

    private SystemWebLinks Links(Func<ProcessStartInfo, bool>? start = null) =>
        new(log, "xdg-open", start ?? (info => { started.Add(info); return true; }));

    /// <summary>
    /// The argument is the normalised address: scheme and host become lower case, a bare host gains
    /// a slash, and backticks and quotes are percent-encoded. Characters such as ; and $ pass
    /// through unchanged, so the opener must be started without a shell that would interpret them.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/rate", "https://example.com/rate")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/a?b=1&c=2#top", "https://example.com/a?b=1&c=2#top")]
    [InlineData("https://example.com/a;$(reboot)`id`", "https://example.com/a;$(reboot)%60id%60")]
    [InlineData("https://example.com/\"quoted\"", "https://example.com/%22quoted%22")]
    public void A_web_address_goes_to_the_opener_as_one_argument_without_a_shell(string url, string argument)
    {
        Assert.True(Links().Open(url));

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
        // Process.Start throws when both ArgumentList and Arguments are filled, so this one has to
        // stay empty.
        Assert.Equal("", info.Arguments);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Parsing with Uri is not enough to refuse these rows: it trims a leading space, escapes an
    /// inner one, and on Unix reads /relative/path as an absolute file address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/relative/path")]
    [InlineData("example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https:///nohost")]
    [InlineData("--new-window")]
    [InlineData("")]
    public void Anything_but_an_absolute_http_address_is_refused_and_logged(string url)
    {
        Assert.False(Links().Open(url));
        // This instance is not given the log, so the single entry below belongs to the call above.
        Assert.False(new RecordingWebLinks().Open(url));

        Assert.Empty(started);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, entry.Level);
        // A line break from a refused address would let one entry pass for several.
        Assert.DoesNotContain(entry.Message, char.IsControl);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_a_logged_failure()
    {
        // Process.Start reports a missing program with this exception; Open has to turn it into
        // false. A start function that returns false is treated the same way.
        var missing = Links(_ => throw new Win32Exception(2, "No such file or directory"));
        var silent = Links(_ => false);

        Assert.False(missing.Open("https://example.com/"));
        Assert.False(silent.Open("https://example.com/"));

        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warn && e.Message.Contains("xdg-open")));
    }

    [Fact]
    public void The_test_device_records_the_address_it_would_open()
    {
        var links = new RecordingWebLinks();

        Assert.True(links.Open("https://example.com/rate?app=grillhouse"));

        Assert.Equal(["https://example.com/rate?app=grillhouse"], links.Opened);
    }
}
