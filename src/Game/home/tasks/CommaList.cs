using System.Globalization;

namespace PrimaryMeta;

/// <summary>The comma lists of the season files: whole numbers split at ",", nothing else.</summary>
public static class CommaList
{
    /// <summary>False when an entry is not a 32-bit whole number. An empty or missing list is empty.</summary>
    public static bool TryParse(string? text, out int[] values)
    {
        values = [];
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        var entries = text.Split(',');
        var parsed = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (!int.TryParse(entries[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parsed[i]))
            {
                return false;
            }
        }

        values = parsed;
        return true;
    }

    /// <summary>The list, or empty when it does not parse; files are checked as they are read, so that is never a price.</summary>
    public static int[] Parse(string? text) => TryParse(text, out var values) ? values : [];
}
