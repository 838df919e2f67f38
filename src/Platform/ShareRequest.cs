namespace Platform;

/// <summary>A picture to share. A desktop has no share sheet: it goes to the pictures folder, and the rest to the log.</summary>
/// <param name="Target">The package name of the one application to offer it to.</param>
public sealed record ShareRequest(string FilePath, string Subject, string Text, string? Target = null)
{
    /// <returns>Where the picture went; none when it could not be saved.</returns>
    public string? Share()
    {
        var path = Path.Combine(Device.Shell.PicturesFolder, $"{Time.Now:yyyy-MM-dd HH.mm.ss.fff}{Path.GetExtension(FilePath)}");
        if (FileErrors.Of(() => AtomicFile.WriteBytes(path, File.ReadAllBytes(FilePath))) is { } error)
        {
            Log.Error($"The picture could not be shared: {error}");
            return null;
        }

        Log.Info($"Shared {path} with {Target ?? "any application"}: {Subject} / {Text}");
        return path;
    }
}
