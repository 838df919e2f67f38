using System.Text.Json;

namespace Game;

/// <summary>Turns a built-in level file into a level, or into log lines that say what is wrong with it.</summary>
public static class LevelFileReader
{
    public const string Extension = ".json";

    public static bool Exists(string path) => Resources.FindFile(path, Extension) is not null;

    /// <summary>
    /// The number and the difficulty that a level file gives, read without reading the rest of it; none, quietly,
    /// for a missing or malformed one. A missing member is 0, as in a whole read.
    /// </summary>
    public static LevelHeader? ReadHeader(string path)
    {
        if (Resources.FindFile(path, Extension) is not { } file)
        {
            return null;
        }

        try
        {
            var reader = new Utf8JsonReader(File.ReadAllBytes(file), new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var (levelNo, difficulty, found) = (0, default(Difficuilty), 0);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            while (found < 2 && reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                if (name == nameof(LevelData.LevelNo) && reader.TokenType == JsonTokenType.Number)
                {
                    (levelNo, found) = (reader.GetInt32(), found + 1);
                }
                else if (name == nameof(LevelData.Difficuilty) && ReadDifficulty(ref reader) is { } read)
                {
                    (difficulty, found) = (read, found + 1);
                }
                else
                {
                    reader.Skip();
                }
            }

            return new LevelHeader(levelNo, difficulty);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Difficuilty? ReadDifficulty(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => (Difficuilty)reader.GetInt32(),
        JsonTokenType.String when LevelsDataExtensions.TryParseName<Difficuilty>(reader.GetString()!, out var named) => named,
        _ => null,
    };

    /// <summary>None for a missing file, quietly, and for one that cannot be played, with the reasons in the log.</summary>
    public static LevelData? Read(string path)
    {
        if (Resources.FindFile(path, Extension) is not { } file)
        {
            return null;
        }

        var name = path + Extension;
        if (LevelFile.Parse(File.ReadAllText(file), name, out var rows, out var error) is not { } level)
        {
            Log.Error($"{name} cannot be read. {error}");
            return null;
        }

        return LevelFileCheck.IsPlayable(name, level, rows) ? level : null;
    }
}
