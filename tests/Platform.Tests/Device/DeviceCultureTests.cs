/*
 * Checks that DeviceCulture.Resolve turns a known name into its culture and refuses others with an
 * ArgumentException, and that the resolved cultures format dates and numbers in their own way.
 */
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class DeviceCultureTests
{
    [Theory]
    [InlineData("pt-BR")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("pt")]
    public void A_known_culture_name_resolves_to_that_culture(string name)
    {
        Assert.Equal(name, DeviceCulture.Resolve(name).Name);
    }

    /// <summary>
    /// A bare CultureInfo lookup would not be enough here, since with ICU data it can accept a
    /// well-formed but unknown name such as xx-YY.
    /// </summary>
    [Theory]
    [InlineData("xx-YY")]
    [InlineData("zz")]
    [InlineData("not a culture")]
    [InlineData("")]
    [InlineData(" ")]
    public void An_unknown_culture_name_is_refused_naming_it(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => DeviceCulture.Resolve(name));

        // The quotes are part of the check, so an empty or blank name is still visible in the
        // message.
        Assert.Contains($"\"{name}\"", error.Message);
    }

    // These only hold with real culture data (ICU); in globalization-invariant mode every culture formats alike.
    [Theory]
    [InlineData("en-US", "12/5/2026", "1234.5", "12/5/2026 2:03:09 PM")]
    [InlineData("de-DE", "12.5.2026", "1234,5", "05.12.2026 14:03:09")]
    [InlineData("pt-BR", "12/5/2026", "1234,5", "05/12/2026 14:03:09")]
    public void Cultures_carry_their_own_date_and_number_forms(string name, string dayText, string number, string dateTime)
    {
        var culture = DeviceCulture.Resolve(name);
        var moment = new DateTime(2026, 12, 5, 14, 3, 9);

        // The slash in a date format stands for the culture's own separator, which is why de-DE
        // gives 12.5.2026.
        Assert.Equal(dayText, moment.ToString("M/d/yyyy", culture));
        Assert.Equal(number, 1234.5.ToString(culture));
        // ICU 72 and later put a narrow no-break space before AM/PM.
        Assert.Equal(dateTime, moment.ToString(culture).Replace('\u202F', ' '));
        Assert.Equal(moment, DateTime.Parse(moment.ToString(culture), culture));
    }
}
