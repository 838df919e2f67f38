namespace TestSupport;

/// <summary>
/// The shipped content with a levels folder of a test's own: every other folder is linked to the shipped one. Give
/// its <see cref="Directory"/> to <see cref="HostOptions.ContentDirectory"/>.
/// </summary>
public sealed class LevelFolder : IDisposable
{
    public LevelFolder(IReadOnlyDictionary<string, string>? files = null)
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("content-").FullName;
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var entry in System.IO.Directory.GetFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (name != "Levels")
            {
                LinkTo(Path.Combine(Directory, name), entry);
            }
        }

        Levels = System.IO.Directory.CreateDirectory(Path.Combine(Directory, "Levels")).FullName;
        // The shipped table tunes the shipped levels; a test's own levels start untuned.
        File.WriteAllText(Path.Combine(Levels, "Data.txt"), EmptyTable);
        foreach (var (name, text) in files ?? new Dictionary<string, string>())
        {
            Write(name, text);
        }
    }

    public const string EmptyTable = """{ "ServerLevelsData": [] }""";

    public string Directory { get; }

    public string Levels { get; }

    /// <summary>A level as a file would have it: a board of the given rows, and goals of pieces.</summary>
    public static string Level(int levelNo, string rows, string goals, string more = "") =>
        $$"""{ "LevelNo": {{levelNo}}, "MaxMoves": 20, "items": [{{string.Join(", ", rows.Split('/').Select(row => $"\"{row}\""))}}], "Targets": [{{goals}}]{{more}} }""";

    /// <summary>A goal of pieces as a level file writes it.</summary>
    public static string Goal(string type, int count) => $$"""{ "SelectedItem": "Item", "TargetItemType": "{{type}}", "Count": {{count}} }""";

    /// <param name="name">The file's name in the levels folder, such as "Level_3.json".</param>
    public void Write(string name, string text) => File.WriteAllText(Path.Combine(Levels, name), text);

    /// <summary>Copies of the shipped levels, in turn, as levels 1 to <paramref name="count"/>, each with its own number.</summary>
    public void CopyShippedLevels(int count)
    {
        var shipped = System.IO.Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Levels"), "Level_*.json")
            .OrderBy(file => int.Parse(Path.GetFileNameWithoutExtension(file)["Level_".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        for (var levelNo = 1; levelNo <= count; levelNo++)
        {
            var record = (Dictionary<string, object?>)Json.Parse(File.ReadAllText(shipped[(levelNo - 1) % shipped.Length]))!;
            record["LevelNo"] = (long)levelNo;
            Write($"Level_{levelNo}.json", Json.ToJson(record));
        }
    }

    /// <summary>Removes the links before the folder, so that nothing shipped goes with it.</summary>
    public void Dispose()
    {
        foreach (var entry in new DirectoryInfo(Directory).GetFileSystemInfos().Where(entry => entry.LinkTarget is not null))
        {
            entry.Delete();
        }

        System.IO.Directory.Delete(Directory, recursive: true);
    }

    private static void LinkTo(string link, string target)
    {
        if (System.IO.Directory.Exists(target))
        {
            System.IO.Directory.CreateSymbolicLink(link, target);
        }
        else
        {
            File.CreateSymbolicLink(link, target);
        }
    }
}
