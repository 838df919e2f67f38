using System.Globalization;

namespace Game;

/// <summary>Dates as stored text. They are written in one form for every language; older saves hold the device's own form.</summary>
public static class StoredDate
{
    private const string Sortable = "s";

    private static readonly DateTimeFormatInfo DayFirst = new() { ShortDatePattern = "dd/MM/yyyy" };

    public static string ToText(DateTime date) => date.ToString(Sortable, CultureInfo.InvariantCulture);

    /// <summary>None when the text is no date in any form we know.</summary>
    public static DateTime? Parse(string? text)
    {
        if (DateTime.TryParseExact(text, Sortable, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return date;
        }

        // The language may have changed since. Wherever dots separate a date, the day precedes the month.
        IFormatProvider likeliest = text?.Split(' ')[0].Contains('.') == true ? DayFirst : CultureInfo.CurrentUICulture;
        return DateTime.TryParse(text, likeliest, out date) || DateTime.TryParse(text, CultureInfo.InvariantCulture, out date)
            || DateTime.TryParse(text, DayFirst, out date) ? date : null;
    }
}
