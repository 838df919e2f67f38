using System.Globalization;

namespace Game;

/// <summary>The texts of content/Texts.txt in the player's language.</summary>
public static class Localization
{
    public const string TaskKeyPrefix = "task.";

    public static TextTable Table => TextTable.Load("Texts");

    public static string Get(string key)
    {
        var table = Table;
        table.Language = GlobalData.oldLanguageSelected;
        return table[key];
    }

    /// <summary>A task's name from its season file, in the player's language; a name the table lacks stays as the file has it.</summary>
    public static string TaskName(string name) => Table.Find(TaskKeyPrefix + name, 0) is null ? name : Get(TaskKeyPrefix + name);

    /// <summary>Fills the {0}, {1}, … of a text. Numbers are plain digits in every language.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(CultureInfo.InvariantCulture, Get(key), values);

    /// <summary>A literal prefix before a localised word: "25+moves,+" gives "25+ " and the text of "moves". None for a malformed key.</summary>
    public static string? LocalizeAndReplaceVal(string key) => key.Split(',') switch
    {
        ["", ..] => key,
        [var body, [var separator, ..] joint, ..] when body.Split(separator) is [var prefix, var word, ..] => $"{prefix}{joint} {Get(word)}",
        _ => null,
    };
}
