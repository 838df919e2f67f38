using System.Globalization;
using System.Text;

namespace NarrativeTool;

/// <summary>How a line reads on screen: its markers turned into highlights, the player's name filled in, event figures set.</summary>
public static class NarrativeText
{
    public const string PlayerNameMarker = "<PlayerName>";

    private const string HighlightEnd = "</color></b>";

    /// <summary>
    /// A typed line: &lt;this&gt; in bold orange, [this] and the player's name in bold blue. The name is the player's own
    /// text, so none of it can open a tag or a highlight. <paramref name="letters"/> counts what is drawn.
    /// </summary>
    public static string Highlighted(string line, string? playerName, out int letters)
    {
        var text = new StringBuilder(line.Length * 2);
        letters = 0;
        var open = false;
        for (var i = 0; i < line.Length; i++)
        {
            var letter = line[i];
            if (string.CompareOrdinal(line, i, PlayerNameMarker, 0, PlayerNameMarker.Length) == 0)
            {
                text.Append(AnimatorHandler.GetHighlightedStringOf("", AnimatorHandler.BLUE)[..^HighlightEnd.Length]);
                letters += AppendName(text, playerName ?? "", inBold: true);
                text.Append(HighlightEnd);
                i += PlayerNameMarker.Length - 1;
            }
            else if (letter is '<' or '[' && !open)
            {
                open = true;
                text.Append(AnimatorHandler.GetHighlightedStringOf("", letter == '<' ? AnimatorHandler.ORANGE : AnimatorHandler.BLUE)[..^HighlightEnd.Length]);
            }
            else if (letter is '>' or ']' && open)
            {
                open = false;
                text.Append(HighlightEnd);
            }
            else if (letter is not ('<' or '[' or '>' or ']'))
            {
                text.Append(letter);
                letters++;
            }
        }

        if (open)
        {
            text.Append(HighlightEnd);
        }

        return text.ToString();
    }

    /// <summary>A card's line, shown without highlights on a label that reads no tags: the name goes in as it is.</summary>
    public static string Plain(string line, string? playerName) => line.Replace(PlayerNameMarker, playerName ?? "", StringComparison.Ordinal);

    /// <summary>Fills {0} with the tasks to do and {1} with the time left, for a line that has them.</summary>
    public static string WithEventFigures(string line, int taskToComplete, float seconds) =>
        line.Contains('{', StringComparison.Ordinal) ? string.Format(CultureInfo.InvariantCulture, line, taskToComplete, ToDateTime(seconds)) : line;

    /// <summary>Only the largest whole unit, followed by a space; nothing below a minute.</summary>
    public static string ToDateTime(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return span.Days > 0 ? string.Format(CultureInfo.InvariantCulture, "{0:D1} day ", span.Days)
            : span.Hours > 0 ? string.Format(CultureInfo.InvariantCulture, "{0:D2} hours ", span.Hours)
            : span.Minutes > 0 ? string.Format(CultureInfo.InvariantCulture, "{0:D2} minutes ", span.Minutes)
            : "";
    }

    // A '<' of the name stays a letter when the text up to the next '>' cannot be read as a tag: "<</b>" is none, and
    // the bold it closes is the one opened before it.
    private static int AppendName(StringBuilder text, string name, bool inBold)
    {
        foreach (var letter in name)
        {
            if (letter == '<' && inBold)
            {
                text.Append("<b><</b>");
            }
            else
            {
                text.Append(letter);
            }
        }

        return name.Length;
    }
}
