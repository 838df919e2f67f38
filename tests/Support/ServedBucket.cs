using System.Text;
using Tools;

namespace TestSupport;

/// <summary>A copy of the shipped bucket on a loopback server, and a device that keeps its files from one start of the game to the next.</summary>
public sealed class ServedBucket : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("bucket-").FullName;
    private readonly MemoryPrefsStorage prefs = new();
    private GameHost? host;

    public ServedBucket()
    {
        foreach (var (path, bytes) in BucketBuilder.Build(Content))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
            File.WriteAllBytes(Path.Combine(root, path), bytes);
        }

        Server = new LoopbackServer(Path.Combine(root, BucketBuilder.Folder));
        Json.TryFromJson<ServerBaseData>(File.ReadAllText(Path.Combine(root, ConfigFile.VersionRecordPath)), out var shipped, out _);
        Record = shipped!;
        Server.Routes[PathOf(ConfigFile.VersionRecordPath)] = stream => LoopbackServer.Answer(Json.ToJson(Record))(stream);
    }

    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public LoopbackServer Server { get; }

    /// <summary>The version record that the server answers with.</summary>
    public ServerBaseData Record { get; }

    public static ConfigFile FileOf(EFile id) => ConfigFile.All.Single(file => file.Id == id);

    public static string PathOf(string file) => Bucket.PathOf(DownloadHandler.DefaultServerVersionCode, file);

    /// <summary>Serves the bytes as a new version of the file, correctly listed.</summary>
    public void Publish(EFile id, byte[] bytes)
    {
        Server.Routes[PathOf(FileOf(id).Path)] = LoopbackServer.Answer(bytes);
        BucketBuilder.Register(Record, FileOf(id), bytes);
    }

    /// <summary>Publishes the built-in text with a member that tells this edition from others, and returns that text.</summary>
    public string PublishEdition(EFile id, int edition)
    {
        var text = $"{{\"edition\":{edition}," + File.ReadAllText(Path.Combine(Content, FileOf(id).Path))[1..];
        Publish(id, Encoding.UTF8.GetBytes(text));
        return text;
    }

    /// <summary>Quits the game if it runs and starts it anew, with no scene loaded and no requests seen yet.</summary>
    public GameHost Restart(Func<HostOptions, HostOptions>? configure = null)
    {
        host?.Dispose();
        Server.Requests.Clear();
        host = new GameHost(options => (configure?.Invoke(options) ?? options) with { DataDirectory = Path.Combine(root, "device"), PrefsStorage = prefs });
        GameSettings.Current.bucketAddress = Server.Address;
        return host;
    }

    public void Dispose()
    {
        Server.Dispose();
        host?.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
