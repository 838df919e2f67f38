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

    /// <summary>Configuration files lie under the server version code, room packages under the application's version.</summary>
    public static string PathOf(string version, string file) => $"/Nestora/{version}/GameConfig/{file}";
}
