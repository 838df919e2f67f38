/*
 * Checks that StoredDate.Parse reads its own format and the local formats of older saves, and
 * gives null for text that is no date.
 */
using System.Globalization;

namespace Game.Tests;

public class StoredDateTests
{
    /// <summary>
    /// The device's culture is not decisive: 23/04/2031 on an en-US device has no month 23, so it
    /// must be read day first.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "2031-04-03T17:05:09", "2031-04-03T17:05:09")]
    [InlineData("en-US", "4/3/2031 5:05:09 PM", "2031-04-03T17:05:09")]
    [InlineData("en-GB", "03/04/2031 17:05:09", "2031-04-03T17:05:09")]
    [InlineData("en-US", "03.04.2031 17:05:09", "2031-04-03T17:05:09")]
    [InlineData("en-US", "23/04/2031 17:05:09", "2031-04-23T17:05:09")]
    [InlineData("de-DE", "4/23/2031 5:05:09 PM", "2031-04-23T17:05:09")]
    [InlineData("en-US", "soon", null)]
    public void ReadsItsOwnFormAndThoseOfOlderSaves(string deviceCulture, string stored, string? expected)
    {
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(deviceCulture);
        var date = StoredDate.Parse(stored);
        // Restored before the assertion, so a failed case doesn't leave its culture behind.
        CultureInfo.CurrentUICulture = before;

        Assert.Equal(expected, date is null ? null : StoredDate.ToText(date.Value));
    }
}
