namespace Engine;

/// <summary>"prefs.json" and the one before it, "prefs.previous.json", in a folder that one run at a time may write.</summary>
public sealed class FilePrefsStorage(string directory) : IPrefsStorage, IDisposable
{
    public const string ClaimFileName = ".lock";

    private FileStream? claim;

    public string FilePath { get; } = Path.Combine(directory, "prefs.json");

    public string PreviousFilePath { get; } = Path.Combine(directory, "prefs.previous.json");

    public string? Read(int generation) => File.Exists(PathOf(generation)) ? File.ReadAllText(PathOf(generation)) : null;

    /// <summary>The current file is linked or copied, not renamed, so that there is a current file at every moment.</summary>
    public void Write(string document)
    {
        if (File.Exists(FilePath))
        {
            KeepAsPrevious();
        }

        AtomicFile.WriteText(FilePath, document);
    }

    /// <inheritdoc cref="Write(string)"/>
    public void Write(ReadOnlySpan<byte> document)
    {
        if (File.Exists(FilePath))
        {
            KeepAsPrevious();
        }

        AtomicFile.WriteBytes(FilePath, document);
    }

    public string SetAside(int generation)
    {
        var path = PathOf(generation);
        var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable{number}").First(candidate => !File.Exists(candidate));
        File.Move(path, free);
        return free;
    }

    /// <summary>Holds a file open for the whole run. The system lets go of it however the run ends.</summary>
    public bool Claim()
    {
        if (claim is not null)
        {
            return true;
        }

        Directory.CreateDirectory(directory);
        try
        {
            claim = new FileStream(Path.Combine(directory, ClaimFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (FileErrors.IsInUse(exception))
        {
            return false;
        }

        RemoveLeftovers();
        return true;
    }

    public void Dispose()
    {
        claim?.Dispose();
        claim = null;
    }

    /// <summary>The folder is flushed with the current file's rename, which follows.</summary>
    private void KeepAsPrevious()
    {
        var link = AtomicFile.TemporaryPathOf(PreviousFilePath);
        if (HardLink.TryCreate(FilePath, link))
        {
            File.Move(link, PreviousFilePath, overwrite: true);

            // After a write that failed, a full disk say, both names are one file already, and the rename does nothing.
            if (File.Exists(link))
            {
                File.Delete(link);
            }
        }
        else
        {
            AtomicFile.WriteBytes(PreviousFilePath, File.ReadAllBytes(FilePath));
        }
    }

    private string PathOf(int generation) => generation == IPrefsStorage.Current ? FilePath : PreviousFilePath;

    /// <summary>Writes that a kill cut short. No other run writes here, so none is under way.</summary>
    private void RemoveLeftovers()
    {
        foreach (var path in (string[])[FilePath, PreviousFilePath])
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, Path.GetFileName(path) + AtomicFile.TemporaryPattern))
            {
                FileErrors.Of(() => File.Delete(leftover));
            }
        }
    }
}
