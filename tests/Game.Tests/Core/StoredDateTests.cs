using System.Globalization;
using Grillhouse.Game.Core;

namespace Grillhouse.Game.Tests.Core;

/// <summary>Dates in the one stored form, and old saves' culture forms read back under any other culture.</summary>
public sealed class StoredDateTests
{
    private static readonly string[] Cultures = ["en-US", "pt-BR", "de-DE", "fr-FR", "ar-SA", "fa-IR", "th-TH", "ja-JP"];

    // 1 May reads as 5 January month first; 5 January as 1 May: each pair tells the two orders apart.
    private static readonly DateTime[] Moments = [new(2027, 5, 1, 10, 0, 8), new(2027, 1, 5, 22, 30, 59)];

    public static TheoryData<string, string> WriterReaderPairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var writer in Cultures)
        {
            foreach (var reader in Cultures)
            {
                pairs.Add(writer, reader);
            }
        }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(WriterReaderPairs))]
    public void An_old_moment_written_in_one_culture_reads_as_that_moment_an_hour_later_in_any_other(string writer, string reader)
    {
        foreach (var moment in Moments)
        {
            var text = moment.ToString("G", CultureInfo.GetCultureInfo(writer));

            Assert.True(StoredDate.TryReadMoment(text, CultureInfo.GetCultureInfo(reader), moment.AddHours(1), out var read), text);
            Assert.Equal(moment, read);
        }
    }

    [Theory]
    [MemberData(nameof(WriterReaderPairs))]
    public void An_old_day_written_in_one_culture_reads_as_that_day_in_any_other(string writer, string reader)
    {
        foreach (var moment in Moments)
        {
            var text = moment.ToString("M/d/yyyy", CultureInfo.GetCultureInfo(writer));

            Assert.True(StoredDate.TryReadDay(text, CultureInfo.GetCultureInfo(reader), moment.Date, out var read), text);
            Assert.Equal(moment.Date, read);
        }
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void The_stored_form_is_the_same_in_every_culture_and_reads_back_to_the_second(string culture)
    {
        var info = CultureInfo.GetCultureInfo(culture);
        var moment = new DateTime(2027, 5, 1, 10, 0, 8, 700);
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = info;
        try
        {
            Assert.Equal("2027-05-01T10:00:08", StoredDate.Moment(moment));
            Assert.Equal("2027-05-01", StoredDate.Day(moment));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        Assert.True(StoredDate.TryReadMoment("2027-05-01T10:00:08", info, moment, out var read));
        Assert.Equal(moment.AddMilliseconds(-700), read);
    }

    [Theory]
    [InlineData("5/1/2027")]
    [InlineData("5.1.2027")]
    public void An_old_day_after_today_stays_that_day_and_is_not_taken_for_another_calendars_year(string text)
    {
        // Read as a Buddhist year, 2027 is 1484: in the past, but no save's day.
        Assert.True(StoredDate.TryReadDay(text, CultureInfo.GetCultureInfo("en-US"), new DateTime(2027, 4, 30), out var read));
        Assert.Equal(new DateTime(2027, 5, 1), read);
    }

    [Fact]
    public void A_text_that_reads_two_ways_is_the_later_reading_not_in_the_future()
    {
        // Day first it is 1 May, month first 5 January: on 1 May it can only be the hour ago; on 4 May, 1 May still
        // pays less than January would.
        Assert.True(StoredDate.TryReadMoment("01/05/2027 10:00:08", CultureInfo.GetCultureInfo("en-US"), new DateTime(2027, 5, 4), out var read));
        Assert.Equal(new DateTime(2027, 5, 1, 10, 0, 8), read);

        // Before 1 May only January is in the past.
        Assert.True(StoredDate.TryReadMoment("01/05/2027 10:00:08", CultureInfo.GetCultureInfo("pt-BR"), new DateTime(2027, 2, 1), out read));
        Assert.Equal(new DateTime(2027, 1, 5, 10, 0, 8), read);
    }
}
