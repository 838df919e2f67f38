using Platform;

namespace Game;

/// <summary>The one picture file that every share overwrites.</summary>
internal static class SharedPicture
{
    /// <summary>Writes the frame that was drawn last. Returns the file's path, or none when it could not be written.</summary>
    public static string? Capture()
    {
        var path = Path.Combine(Application.TemporaryCachePath, "shared img.png");
        if (FileErrors.Of(() => AtomicFile.WriteBytes(path, Png.Encode(Screen.Capture()))) is { } error)
        {
            Log.Error($"{path} could not be written: {error}");
            return null;
        }

        return path;
    }

    /// <summary>Tells the player, in words, where the picture went or that it went nowhere. The log has its path.</summary>
    public static void Share(string? path, string? target = null)
    {
        var saved = path is null ? null : new ShareRequest(path, "Subject goes here", "Hello world!", target).Share();
        AndroidNative.instance?.ShowToast(Localization.Get(saved is null ? "share.failed" : "share.saved"), false);
    }
}
