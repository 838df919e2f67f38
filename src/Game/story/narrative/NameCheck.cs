namespace NarrativeTool;

public enum NameVerdict
{
    Accepted,
    BadWord,
    Empty,
}

/// <summary>Whether the name entry takes a name: none that holds a listed word, in any letter case, and not an empty one.</summary>
public static class NameCheck
{
    /// <summary>One word a line; an empty line would be inside every name, so it is no entry.</summary>
    public static List<string> ReadWordList(string? text) =>
        [.. (text ?? "").Split('\n').Select(line => line.Trim().ToLowerInvariant()).Where(word => word.Length > 0)];

    public static NameVerdict Judge(string? name, List<string> badWords)
    {
        var lower = (name ?? "").ToLowerInvariant();
        if (badWords.Exists(word => word.Length > 0 && lower.Contains(word, StringComparison.Ordinal)))
        {
            return NameVerdict.BadWord;
        }

        return string.IsNullOrWhiteSpace(name) ? NameVerdict.Empty : NameVerdict.Accepted;
    }
}
