namespace Game;

/// <summary>Addresses in the storage bucket.</summary>
public static class Bucket
{
    public static string Address
    {
        get
        {
            var setting = GameSettings.Current.bucketAddress.TrimEnd('/');
            return setting.Contains("://") ? setting : new Uri(Path.GetFullPath(setting, Host.Current.Options.ContentDirectory)).AbsoluteUri;
        }
    }

    /// <summary>Whether the bucket address setting can be used: an http, https or file address, or a folder's path.</summary>
    public static bool IsAddress(string setting)
    {
        if (setting.Contains("://", StringComparison.Ordinal))
        {
            return Uri.TryCreate(setting, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "file";
        }

        try
        {
            return setting.IndexOfAny(Path.GetInvalidPathChars()) < 0 && Uri.TryCreate(Path.GetFullPath(setting, Host.Current.Options.ContentDirectory), UriKind.Absolute, out _);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>Configuration files lie under the server version code, room packages under the application's version.</summary>
    public static string PathOf(string version, string file) => $"/Nestora/{version}/GameConfig/{file}";
}
