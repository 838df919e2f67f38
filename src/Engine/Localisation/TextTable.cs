namespace Engine;

/// <summary>
/// Texts by key and language. Each line of the source is a key and its texts, set apart by bars; the first line
/// names the languages, a line beginning with # is a comment, and \n is a line break.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string[]> rows = [];
    private readonly string[] languages;

    public TextTable(string source)
    {
        var lines = source.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
            .ToList();
        languages = lines.FirstOrDefault()?[1..] ?? [];
        foreach (var cells in lines.Skip(1))
        {
            if (!rows.TryAdd(cells[0], Array.ConvertAll(cells[1..], cell => cell.Replace("\\n", "\n"))))
            {
                Log.Error($"The text \"{cells[0]}\" is listed twice.");
            }
        }
    }

    public IReadOnlyList<string> Languages => languages;

    public IEnumerable<string> Keys => rows.Keys;

    public string Language { get; set; } = "";

    /// <summary>In the current language, else in the first one, else the key itself.</summary>
    public string this[string key] => Find(key, Array.IndexOf(languages, Language)) ?? Find(key, 0) ?? key;

    /// <summary>None when the table lacks that very text.</summary>
    public string? Find(string key, int languageIndex) =>
        rows.TryGetValue(key, out var texts) && (uint)languageIndex < texts.Length && texts[languageIndex] != "" ? texts[languageIndex] : null;

    /// <summary>The built-in table at a resource path, read once per run.</summary>
    public static TextTable Load(string path) => Resources.Load(path, static path => new TextTable(Resources.LoadText(path) ?? ""))!;
}
